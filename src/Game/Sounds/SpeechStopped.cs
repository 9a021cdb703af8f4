using Pellworth.Engine;

namespace Pellworth.Game.Sounds;

/// <summary>Control stopped the speech: a short soft tone gliding down an octave, as of a voice put down (0.12 s).</summary>
internal static class SpeechStopped
{
    public static AudioClip Build(string name)
    {
        const double length = 0.12;
        var x = Oscillator.Tone(length, t => 660 * Math.Pow(0.5, t / length), Waveform.Triangle);
        Envelope.FadeOut(Envelope.Apply(x, t => Envelope.AttackDecay(t, 0.004, 0.025)), 0.01);
        return Dsp.Mono(name, Dsp.Normalize(x, 0.5f));
    }
}
