using System.Text.Json.Serialization;

namespace Pellworth.Game.Audio;

/// <summary>A group of clips played in order by <see cref="AudioPlayer.PlayGroup"/>.</summary>
public sealed class AudioCollection
{
    [JsonPropertyName("Id")]
    public string Id { get; set; } = "";

    [JsonPropertyName("Items")]
    public List<AudioItem> Items { get; set; } = new();
}
