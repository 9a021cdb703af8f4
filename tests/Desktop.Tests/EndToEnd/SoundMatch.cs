using Pellworth.Engine;

namespace Pellworth.Desktop.Tests.EndToEnd;

/// <summary>
/// Finds the start of a known mono clip in a capture, sample by sample, in the difference between the channel it
/// was panned to and the other one: centred sounds playing at the same time (speech, heartbeat, guide tone) cancel.
/// </summary>
internal static class SoundMatch
{
    /// <summary>
    /// The best normalised correlation (−1..1) of the clip's first <paramref name="headSeconds"/> with the side difference,
    /// where it lies (seconds), and how loud the clip is there in each channel (gain against the clip as authored).
    /// </summary>
    public static (double Correlation, double At, double NearGain, double FarGain) Find(CapturedSound sound, AudioClip clip, bool left, double fromSeconds, double toSeconds, double headSeconds = 0.05)
    {
        var near = left ? sound.Left : sound.Right;
        var far = left ? sound.Right : sound.Left;
        var (correlation, start, head, headEnergy) = Best(sound.SampleRate, clip, i => near[i] - far[i], near.Length, fromSeconds, toSeconds, headSeconds);
        return (correlation, (double)start / sound.SampleRate, Gain(head, headEnergy, near, start), Gain(head, headEnergy, far, start));
    }

    /// <summary>The same search in one channel as it is: for one ear, where both channels carry the whole mix.</summary>
    public static (double Correlation, double At) FindIn(float[] channel, int sampleRate, AudioClip clip, double fromSeconds, double toSeconds, double headSeconds)
    {
        var (correlation, start, _, _) = Best(sampleRate, clip, i => channel[i], channel.Length, fromSeconds, toSeconds, headSeconds);
        return (correlation, (double)start / sampleRate);
    }

    private static (double Correlation, int Start, float[] Head, double HeadEnergy) Best(
        int rate, AudioClip clip, Func<int, double> signal, int length, double fromSeconds, double toSeconds, double headSeconds)
    {
        var head = clip.Samples.AsSpan(0, Math.Min(clip.Samples.Length, (int)(headSeconds * clip.SampleRate))).ToArray();
        double headEnergy = 0;
        foreach (var x in head)
            headEnergy += x * x;
        var from = Math.Max(0, (int)(fromSeconds * rate));
        var to = Math.Min(length - head.Length, (int)(toSeconds * rate));
        var side = new double[to - from + head.Length];
        for (var i = 0; i < side.Length; i++)
            side[i] = signal(from + i);

        double energy = 0;
        for (var i = 0; i < head.Length; i++)
            energy += side[i] * side[i];
        var best = (Correlation: -1.0, Lag: 0);
        for (var lag = 0; lag + head.Length <= side.Length; lag++)
        {
            if (lag > 0)
                energy += side[lag + head.Length - 1] * side[lag + head.Length - 1] - side[lag - 1] * side[lag - 1];
            if (energy <= 1e-9)
                continue;
            double dot = 0;
            for (var i = 0; i < head.Length; i++)
                dot += head[i] * side[lag + i];
            var correlation = dot / Math.Sqrt(headEnergy * energy);
            if (correlation > best.Correlation)
                best = (correlation, lag);
        }
        return (best.Correlation, from + best.Lag, head, headEnergy);
    }

    private static double Gain(float[] head, double headEnergy, float[] channel, int start)
    {
        double dot = 0;
        for (var i = 0; i < head.Length; i++)
            dot += head[i] * channel[start + i];
        return dot / headEnergy;
    }
}
