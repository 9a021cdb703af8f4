using Pellworth.Engine;

namespace Pellworth.Game.Sounds;

/// <summary>
/// The menus' background: a calm four-bar loop in G (G, Em, C, D) at 96 beats a minute, soft pad chords,
/// a plucked arpeggio and a round bass. Notes that ring past the end come round to the start, so it loops seamlessly.
/// </summary>
internal static class MenuMusic
{
    private const double BeatSeconds = 60.0 / 96;
    private const int Bars = 4;

    public static AudioClip Build(string name)
    {
        int[][] chords = [[55, 59, 62], [52, 55, 59], [48, 52, 55], [50, 54, 57]];
        var x = Dsp.Silence(Bars * 4 * BeatSeconds);
        for (var bar = 0; bar < Bars; bar++)
        {
            var chord = chords[bar];
            Score.Play(x, BeatSeconds, Instrument.Pad, Score.Chord(bar * 4, 4.2, chord.Select(m => m + 12).ToArray()), 0.12f, wrapped: true);
            Score.Play(x, BeatSeconds, Instrument.Pluck, [(chord[0] - 12, bar * 4, 2), (chord[0] - 12, bar * 4 + 2.5, 1.5)], 0.35f, wrapped: true);
            int[] arpeggio = [chord[0] + 12, chord[1] + 12, chord[2] + 12, chord[1] + 24];
            var notes = Enumerable.Range(0, 8).Select(i => (arpeggio[i % 4], bar * 4 + i * 0.5, 1.0)).ToArray();
            Score.Play(x, BeatSeconds, Instrument.Pluck, notes, 0.18f, wrapped: true);
        }
        return Dsp.Mono(name, Dsp.Normalize(x, 0.6f));
    }
}
