using Pellworth.Engine;
using Pellworth.Game.Tests.Sounds;

namespace Pellworth.Game.Tests.Match;

/// <summary>What the mix tests measure a render with: a clip silenced at the same length, levels in decibels.</summary>
internal static class MixLevels
{
    public static AudioClip Silent(AudioClip clip) => new(clip.Name, new float[clip.Samples.Length], clip.SampleRate, clip.Channels);

    public static double Decibels(double ratio) => 20 * Math.Log10(ratio);

    public static double Rms(float[] x, int from, int to) => SoundFeatures.Rms(x, from, to);
}
