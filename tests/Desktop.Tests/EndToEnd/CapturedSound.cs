/*
 * Splits a raw stereo recording into one sample array per channel and measures loudness and pitch
 * over spans of it. FromRawFloatStereo is the way in; the measuring methods then take whichever
 * array the caller passes, a channel or a mix made from both. Times are seconds from the start of
 * the capture, turned into sample indices through SampleRate, so a mix must keep that rate and
 * start.
 */
namespace Pellworth.Desktop.Tests.EndToEnd;

/// <summary>Captured stereo sound, measured in short windows: where it sounds, in which channel, at what pitch.</summary>
internal sealed class CapturedSound
{
    private CapturedSound(float[] left, float[] right, int sampleRate)
    {
        Left = left;
        Right = right;
        SampleRate = sampleRate;
    }

    public float[] Left { get; }
    public float[] Right { get; }
    public int SampleRate { get; }
    public double Seconds => (double)Left.Length / SampleRate;

    public static CapturedSound FromRawFloatStereo(byte[] bytes, int sampleRate)
    {
        // A frame is two 4-byte floats, left first. Whole division drops a cut-off last frame: 20
        // bytes give 2 frames.
        var frames = bytes.Length / 8;
        var left = new float[frames];
        var right = new float[frames];
        for (var f = 0; f < frames; f++)
        {
            left[f] = BitConverter.ToSingle(bytes, 8 * f);
            right[f] = BitConverter.ToSingle(bytes, 8 * f + 4);
        }
        return new CapturedSound(left, right, sampleRate);
    }

    /// <summary>Start and end (seconds) of each stretch where <paramref name="channel"/> is louder than <paramref name="threshold"/> RMS in 10 ms windows.</summary>
    public IReadOnlyList<(double Start, double End)> SoundingStretches(float[] channel, double threshold = 0.05)
    {
        var window = SampleRate / 100;
        var stretches = new List<(double, double)>();
        double? start = null;
        for (var w = 0; w + window <= channel.Length; w += window)
        {
            var loud = Rms(channel, w, window) > threshold;
            if (loud && start is null)
                start = (double)w / SampleRate;
            else if (!loud && start is { } s)
            {
                stretches.Add((s, (double)w / SampleRate));
                start = null;
            }
        }
        // Sound that lasts to the end has no quiet window to close its stretch, so the capture's
        // length does.
        if (start is { } open)
            stretches.Add((open, Seconds));
        return stretches;
    }

    public double Rms(float[] channel, double fromSeconds, double toSeconds)
    {
        var from = (int)(fromSeconds * SampleRate);
        // A span wholly past the end leaves a count of zero or less, which the private overload
        // answers with 0.
        var to = Math.Min(channel.Length, (int)(toSeconds * SampleRate));
        return Rms(channel, from, to - from);
    }

    /// <summary>Frequency in Hz from upward zero crossings between two times.</summary>
    public double Frequency(float[] channel, double fromSeconds, double toSeconds)
    {
        var from = (int)(fromSeconds * SampleRate);
        var to = Math.Min(channel.Length, (int)(toSeconds * SampleRate));
        var crossings = 0;
        for (var i = from + 1; i < to; i++)
        {
            // Only the step from negative to non-negative counts, once per cycle of a plain tone:
            // 220 crossings in 0.5 s give 440 Hz.
            if (channel[i - 1] < 0 && channel[i] >= 0)
                crossings++;
        }
        return crossings / (toSeconds - fromSeconds);
    }

    private static double Rms(float[] channel, int from, int count)
    {
        if (count <= 0)
            return 0;
        double sum = 0;
        for (var i = from; i < from + count; i++)
            sum += (double)channel[i] * channel[i];
        return Math.Sqrt(sum / count);
    }
}
