using System.Reflection;
using Pellworth.Engine;

namespace Pellworth.Game.Audio;

/// <summary>The voice-line sets of a holder of lines: its <see cref="RandomDialogue"/> fields, named as the sets, in declaration order.</summary>
public static class DialogueSetFields
{
    public static IReadOnlyList<FieldInfo> Of(Type holder) => holder
        .GetFields(BindingFlags.Public | BindingFlags.Instance)
        .Where(f => f.FieldType == typeof(RandomDialogue))
        .OrderBy(f => f.MetadataToken)
        .ToArray();

    /// <summary>Gives each field the set of its name; a set missing is logged, naming <paramref name="owner"/>.</summary>
    public static void Fill(object holder, IReadOnlyList<FieldInfo> fields, IReadOnlyDictionary<string, RandomDialogue> sets, string owner)
    {
        foreach (var field in fields)
        {
            if (sets.TryGetValue(field.Name, out var set))
                field.SetValue(holder, set);
            else
                Log.Error($"No voice-line set named '{field.Name}' for {owner}.");
        }
    }
}
