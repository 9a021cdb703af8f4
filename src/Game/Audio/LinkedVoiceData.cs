using Pellworth.Engine;

namespace Pellworth.Game.Audio;

/// <summary>One entry of a <see cref="LinkedVoice"/>: a clip, else a text to speak, else a silent gap (seconds).</summary>
public sealed class LinkedVoiceData
{
    public string text = "";
    public AudioClip? audio;
    public float delay;

    /// <summary>The text also forms part of a button's title.</summary>
    public bool showTextInTitle;

    public bool readText = true;
}
