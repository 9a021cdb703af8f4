using System.Text.Json.Serialization;

namespace Pellworth.Game.Audio;

/// <summary>A group description file: the folder of its clips below the packaged assets, and its groups.</summary>
public sealed class AudioInfo
{
    [JsonPropertyName("AudioRootPath")]
    public string AudioRootPath { get; set; } = "";

    [JsonPropertyName("AudioGroups")]
    public List<AudioCollection> AudioGroups { get; set; } = new();
}
