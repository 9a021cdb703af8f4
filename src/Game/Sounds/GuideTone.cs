using Pellworth.Engine;

namespace Pellworth.Game.Sounds;

/// <summary>
/// The practice guide tone: a steady, soft 660 Hz tone with a touch of its octave, one second that loops
/// seamlessly (a whole number of cycles); practice changes its pitch and volume as the ball comes on.
/// It stays in the centre and about 10 dB under the ball: it teaches the timing, and only the ball tells the side,
/// as it will in a match where no tone plays. A tone on the ball's side would cover the ball's own timbre at the
/// one ear that hears it.
/// </summary>
internal static class GuideTone
{
    public static AudioClip Build(string name)
    {
        var x = Oscillator.Tone(1.0, 660);
        Dsp.Add(x, Oscillator.Tone(1.0, 1320), 0, 0.15f);
        return Dsp.Mono(name, Dsp.Normalize(x, 0.12f));
    }
}
