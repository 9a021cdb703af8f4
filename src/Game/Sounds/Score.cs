namespace Pellworth.Game.Sounds;

/// <summary>Plays written notes (MIDI pitch, start beat, length in beats) on an instrument into a buffer.</summary>
internal static class Score
{
    public static void Play(float[] target, double beatSeconds, Func<double, double, float[]> instrument,
        (int Midi, double Beat, double Beats)[] notes, float gain, bool wrapped = false)
    {
        foreach (var (midi, beat, beats) in notes)
        {
            var sound = instrument(Note.Hz(midi), beats * beatSeconds);
            if (wrapped)
                Dsp.AddWrapped(target, sound, beat * beatSeconds, gain);
            else
                Dsp.Add(target, sound, beat * beatSeconds, gain);
        }
    }

    /// <summary>The notes of a chord, all at one beat for one length.</summary>
    public static (int, double, double)[] Chord(double beat, double beats, params int[] midi) =>
        midi.Select(m => (m, beat, beats)).ToArray();
}
