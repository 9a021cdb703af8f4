using System.Text.Json.Serialization;
using Pellworth.Engine;

namespace Pellworth.Game.Audio;

/// <summary>One clip of a group, with its caption and the gaps before and after it (seconds).</summary>
public sealed class AudioItem
{
    [JsonPropertyName("Id")]
    public string Id { get; set; } = "";

    /// <summary>WAV file below the group file's root path.</summary>
    [JsonPropertyName("File")]
    public string File { get; set; } = "";

    [JsonPropertyName("SubTitle")]
    public string SubTitle { get; set; } = "";

    [JsonPropertyName("StartDelay")]
    public float StartDelay { get; set; }

    [JsonPropertyName("EndDelay")]
    public float EndDelay { get; set; }

    /// <summary>The loaded clip; null when the file was not found.</summary>
    [JsonIgnore]
    public AudioClip? Clip { get; set; }
}
