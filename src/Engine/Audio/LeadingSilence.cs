namespace Pellworth.Engine;

/// <summary>
/// Cuts the silence a synthesiser puts before a line's first sound, keeping <see cref="KeptSeconds"/> of it: every
/// answer of a menu starts with its line, and a line heard late by the length of its silence sounds slow.
/// </summary>
public static class LeadingSilence
{
    /// <summary>Seconds of the silence kept before the first sound, so its onset is not clipped.</summary>
    public const double KeptSeconds = 0.005;

    /// <summary>Below this level (about −54 dB of full scale) a sample counts as silence.</summary>
    public const float Threshold = 0.002f;

    /// <summary>The clip from a little before its first sound; the clip itself when there is little or nothing to cut.</summary>
    public static AudioClip Trim(AudioClip clip)
    {
        var first = 0;
        while (first < clip.SampleCount && Math.Abs(clip.SampleAt(first)) < Threshold)
            first++;
        if (first == clip.SampleCount)
            return clip;
        var cut = (first / clip.Channels - (int)Math.Round(KeptSeconds * clip.SampleRate)) * clip.Channels;
        if (cut <= 0)
            return clip;
        var trimmed = clip.Pcm16 is { } pcm16
            ? new AudioClip(clip.Name, Kept(pcm16.AsSpan(cut)), clip.SampleRate, clip.Channels)
            : new AudioClip(clip.Name, clip.Floats![cut..], clip.SampleRate, clip.Channels);
        return clip.SpokenText is { } text ? trimmed.WithSpokenText(text) : trimmed;
    }

    private static short[] Kept(ReadOnlySpan<short> samples)
    {
        var kept = AudioClip.KeptPcm16(samples.Length);
        samples.CopyTo(kept);
        return kept;
    }
}
