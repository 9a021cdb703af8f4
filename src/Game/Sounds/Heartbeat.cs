using Pellworth.Engine;

namespace Pellworth.Game.Sounds;

/// <summary>
/// A slow heart, lub-dub at 75 beats a minute, as one seamless beat to loop under the delivery. Soft: it is heard
/// alone while the crowd hushes, and stays well under the ball once it is bowled.
/// </summary>
internal static class Heartbeat
{
    private const double BeatSeconds = 0.8;

    public static AudioClip Build(string name)
    {
        var x = Dsp.Silence(BeatSeconds);
        // The low body gives the weight; a muffled knock near 180 Hz keeps it audible on small speakers.
        Dsp.AddWrapped(x, Percussion.Thud(75, 42, 0.07, 0.5), 0.05, 1f);
        Dsp.AddWrapped(x, Percussion.Thud(190, 140, 0.04, 0.3), 0.05, 0.5f);
        Dsp.AddWrapped(x, Percussion.Thud(90, 50, 0.05, 0.5), 0.31, 0.7f);
        Dsp.AddWrapped(x, Percussion.Thud(220, 160, 0.03, 0.3), 0.31, 0.35f);
        return Dsp.Mono(name, Dsp.Normalize(Filter.LowPass(Filter.LowPass(x, 400), 400), 0.2f));
    }
}
