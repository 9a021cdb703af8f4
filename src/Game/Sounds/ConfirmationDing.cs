using Pellworth.Engine;

namespace Pellworth.Game.Sounds;

/// <summary>The ready hold accepted: one clear, bright bell stroke.</summary>
internal static class ConfirmationDing
{
    public static AudioClip Build(string name)
    {
        var x = Oscillator.Partials(1.2, Note.Hz(91), [1, 2, 3], [1, 0.3, 0.1], [0.3, 0.18, 0.08]);
        Envelope.FadeOut(Envelope.Apply(x, t => Math.Min(1, t / 0.002)));
        return Dsp.Mono(name, Dsp.Normalize(x, 0.8f));
    }
}
