using Pellworth.Engine;
using Pellworth.Game.Content.Voice;
namespace Pellworth.Game.Audio;

/// <summary>
/// Turns authored voice-line sets into clips rendered by the voice-line service. Every line of a set is made
/// ready before the set is built (rendered on the first run, read from the disk cache afterwards), so a set is
/// never spoken with a clip still missing. Call while a scene loads, never during play.
/// </summary>
public static class VoiceLineDialogues
{
    /// <summary>
    /// A <see cref="RandomDialogue"/> per set, each on a child of <paramref name="parent"/> named after its set; without
    /// a voice-line service the lines have texts only.
    /// </summary>
    public static Dictionary<string, RandomDialogue> AddSets(SceneObject parent, VoiceLineLibrary library, VoiceLineService? lines)
    {
        lines?.WarmUp(KeyedLine.ToRender(library.Sets.SelectMany(s => s.Variants).SelectMany(v => v)));
        var dialogues = new Dictionary<string, RandomDialogue>(StringComparer.Ordinal);
        foreach (var set in library.Sets)
        {
            var holder = parent.Runtime.CreateObject(set.Name, parent).AddComponent<RandomDialogue>();
            holder.dialogues = set.Variants
                .Select(v => v.Any(KeyedLine.NamesAKey) ? Dialogue.Keyed(v.ToList(), lines) : new Dialogue(v.ToList(), Clips(v, lines)))
                .ToList();
            dialogues[set.Name] = holder;
        }
        return dialogues;
    }

    /// <summary>Gives the reader its number words from the sets of the numbers file.</summary>
    public static void LoadNumberWords(NumberReader reader, VoiceLineLibrary numbers, VoiceLineService lines)
    {
        lines.WarmUp(numbers.Sets.SelectMany(s => s.Variant(0)));
        reader.singleDigits = Clips(numbers[NumberWordSets.SingleDigits].Variant(0), lines);
        reader.tennerDigits = Clips(numbers[NumberWordSets.TennerDigits].Variant(0), lines);
        reader.s_TennerDigits = Clips(numbers[NumberWordSets.TeenDigits].Variant(0), lines);
        reader.non_Digits = Clips(numbers[NumberWordSets.ScaleWords].Variant(0), lines);
        reader.minus = Clips(numbers[NumberWordSets.Minus].Variant(0), lines)[0];
        NumberWords.Add([.. reader.singleDigits, .. reader.tennerDigits, .. reader.s_TennerDigits, .. reader.non_Digits, reader.minus]);
    }

    private static List<AudioClip?> Clips(IEnumerable<string> texts, VoiceLineService? lines) =>
        texts.Select(t => lines?.Get(t).Clip).ToList();
}
