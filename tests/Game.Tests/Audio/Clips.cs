using Pellworth.Engine;

namespace Pellworth.Game.Tests.Audio;

/// <summary>Silent clips of exact lengths: 1000 frames a second, so a length in ms is a frame count.</summary>
internal static class Clips
{
    public static AudioClip Of(string name, double seconds) => new(name, new float[(int)Math.Round(seconds * 1000)], 1000, 1);
}
