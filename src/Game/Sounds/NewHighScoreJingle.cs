using Pellworth.Engine;

namespace Pellworth.Game.Sounds;

/// <summary>A new best score: a fast square-wave run up two octaves and a trill at the top.</summary>
internal static class NewHighScoreJingle
{
    public static AudioClip Build(string name)
    {
        const double beat = 0.07;
        var x = Dsp.Silence(1.8);
        int[] run = [60, 64, 67, 72, 76, 79, 84];
        Score.Play(x, beat, Instrument.Chip, run.Select((m, i) => (m, i * 1.0, 1.6)).ToArray(), 0.5f);
        var trill = Enumerable.Range(0, 10).Select(i => (i % 2 == 0 ? 88 : 91, 7.0 + i * 0.8, 1.2)).ToArray();
        Score.Play(x, beat, Instrument.Chip, trill, 0.35f);
        Score.Play(x, beat, Instrument.Chip, Score.Chord(15, 8, 72, 76, 79), 0.3f);
        return Dsp.Mono(name, Dsp.Normalize(x, 0.8f));
    }
}
