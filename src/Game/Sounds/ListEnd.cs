using Pellworth.Engine;

namespace Pellworth.Game.Sounds;

/// <summary>
/// Nothing further in the list: at the top two hollow knocks rising, as against a ceiling; at the bottom
/// two low knocks falling, as against a floor.
/// </summary>
internal static class ListEnd
{
    public static AudioClip Top(string name) => Build(name, Note.Hz(76), Note.Hz(83));

    public static AudioClip Bottom(string name) => Build(name, Note.Hz(50), Note.Hz(43));

    private static AudioClip Build(string name, double firstHz, double secondHz)
    {
        var x = Dsp.Silence(0.32);
        Dsp.Add(x, Percussion.Knock(firstHz, 0.05, 0.2, [1, 2.0, 3.0]), 0, 0.8f);
        Dsp.Add(x, Percussion.Knock(secondHz, 0.07, 0.22, [1, 2.0, 3.0]), 0.1, 1f);
        return Dsp.Mono(name, Dsp.Normalize(x, 0.8f));
    }
}
