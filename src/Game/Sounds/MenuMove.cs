using Pellworth.Engine;

namespace Pellworth.Game.Sounds;

/// <summary>The selection moved one entry: a short soft tick; the menus re-pitch it per line.</summary>
internal static class MenuMove
{
    public static AudioClip Build(string name)
    {
        var x = Oscillator.Partials(0.06, 1000, [1, 3], [1, 0.2], [0.012, 0.006]);
        Envelope.FadeOut(Envelope.Apply(x, t => Math.Min(1, t / 0.001)), 0.005);
        return Dsp.Mono(name, Dsp.Normalize(x, 0.6f));
    }
}
