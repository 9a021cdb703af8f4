namespace Pellworth.Engine.Tests.Audio;

/// <summary>Small clips whose every sample is known.</summary>
internal static class TestClips
{
    public static AudioClip Sine(double frequency, double seconds, int rate = 48000, int channels = 1, float amplitude = 0.5f)
    {
        var frames = (int)Math.Round(seconds * rate);
        var samples = new float[frames * channels];
        for (var f = 0; f < frames; f++)
        {
            for (var c = 0; c < channels; c++)
                samples[f * channels + c] = amplitude * (float)Math.Sin(2 * Math.PI * frequency * f / rate);
        }
        return new AudioClip("sine", samples, rate, channels);
    }

    public static AudioClip Constant(float value, double seconds, int rate = 48000) =>
        new("constant", Enumerable.Repeat(value, (int)Math.Round(seconds * rate)).ToArray(), rate, 1);

    /// <summary>Each sample is its own time in seconds: what is heard tells where in the clip it came from.</summary>
    public static AudioClip Ramp(double seconds, int rate = 48000) =>
        new("ramp", Enumerable.Range(0, (int)Math.Round(seconds * rate)).Select(i => (float)i / rate).ToArray(), rate, 1);
}
