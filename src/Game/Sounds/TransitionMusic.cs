using Pellworth.Engine;

namespace Pellworth.Game.Sounds;

/// <summary>
/// Played after a won level: for the school field a bright marimba tune climbing to a chord (about 3.5 s); for
/// the county ground a brass fanfare with a drum, broader and longer (about 4 s).
/// </summary>
internal static class TransitionMusic
{
    public static AudioClip School(string name)
    {
        const double beat = 60.0 / 150;
        var x = Dsp.Silence(3.6);
        Score.Play(x, beat, Instrument.Mallet, [(72, 0, 1), (76, 0.5, 1), (79, 1, 1), (84, 1.5, 1), (81, 2.5, 1), (84, 3, 1)], 0.5f);
        Score.Play(x, beat, (hz, s) => Instrument.Mallet(hz, s + 1.2), Score.Chord(4, 2, 72, 76, 79, 84), 0.35f);
        return Dsp.Mono(name, Dsp.Normalize(x, 0.8f));
    }

    public static AudioClip Domestic(string name)
    {
        const double beat = 60.0 / 112;
        var x = Dsp.Silence(4.2);
        (int, double, double)[] fanfare = [(67, 0, 0.33), (67, 0.33, 0.33), (67, 0.67, 0.33), (72, 1, 1.5), (67, 2.5, 0.5), (72, 3, 0.5), (76, 3.5, 3.5)];
        Score.Play(x, beat, Instrument.Brass, fanfare, 0.4f);
        Score.Play(x, beat, Instrument.Brass, Score.Chord(3.5, 3.5, 48, 55, 64), 0.25f);
        foreach (var at in new[] { 0.0, 1.0, 2.0, 2.5, 3.0, 3.5 })
            Dsp.Add(x, Percussion.Thud(110, 60, 0.12, 0.6), at * beat, 0.5f);
        return Dsp.Mono(name, Dsp.Normalize(x, 0.85f));
    }
}
