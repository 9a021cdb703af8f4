namespace Pellworth.Engine.Tests.Audio;

/// <summary>What the mixer would send to the speakers, split into channels.</summary>
internal sealed class Heard
{
    private Heard(float[] left, float[] right)
    {
        Left = left;
        Right = right;
    }

    /// <summary>Frames of a gain ramp: a fade-out after a stop or pause, a fade-in on resume.</summary>
    public static readonly int RampFrames = (int)Math.Round(AudioMixer.GainRampSeconds * AudioMixer.OutputRate);

    public float[] Left { get; }
    public float[] Right { get; }

    public static Heard Render(AudioMixer mixer, double seconds)
    {
        var frames = (int)Math.Round(seconds * AudioMixer.OutputRate);
        var buffer = new float[frames * 2];
        mixer.Render(buffer);
        return new Heard(
            Enumerable.Range(0, frames).Select(f => buffer[2 * f]).ToArray(),
            Enumerable.Range(0, frames).Select(f => buffer[2 * f + 1]).ToArray());
    }

    public static double Rms(IReadOnlyList<float> samples) =>
        samples.Count == 0 ? 0 : Math.Sqrt(samples.Sum(s => (double)s * s) / samples.Count);

    public static double MaxStep(IReadOnlyList<float> samples) =>
        Enumerable.Range(1, samples.Count - 1).Max(i => Math.Abs(samples[i] - samples[i - 1]));

    public static int SoundingFrames(IReadOnlyList<float> samples) => samples.Count(s => s != 0);
}
