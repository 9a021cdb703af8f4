namespace Pellworth.Game.Sounds;

/// <summary>Equal-tempered pitches by MIDI number (69 = A4 = 440 Hz).</summary>
internal static class Note
{
    public static double Hz(int midi) => 440 * Math.Pow(2, (midi - 69) / 12.0);
}
