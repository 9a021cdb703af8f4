using Pellworth.Engine;

namespace Pellworth.Game.Sounds;

/// <summary>An achievement unlocked: two bell strokes a fifth apart, the second held to ring out.</summary>
internal static class AchievementJingle
{
    public static AudioClip Build(string name)
    {
        var x = Dsp.Silence(1.6);
        Dsp.Add(x, Instrument.Bell(Note.Hz(76), 1.2), 0, 0.7f);
        Dsp.Add(x, Instrument.Bell(Note.Hz(83), 1.4), 0.18, 0.9f);
        return Dsp.Mono(name, Dsp.Normalize(x, 0.8f));
    }
}
