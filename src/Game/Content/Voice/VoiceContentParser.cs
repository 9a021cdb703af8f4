/*
 * Turns voice-line JSON into a VoiceLineLibrary in two stages. ReadSets, ReadSet and ReadVariant
 * walk the document from sets to variants to lines, checking the shape at each level and copying
 * the texts out. Parse then builds the library and runs Check once for each set the caller
 * requires. The first fault throws, so a library is returned only when both stages pass.
 */
using System.Text.Json;

namespace Pellworth.Game.Content.Voice;

/// <summary>
/// Reads the text of a voice-line file, <c>{ "sets": { "name": [ ["line", ...], ... ], ... } }</c>, and checks it
/// against the sets the game reads. Any fault is a <see cref="VoiceContentException"/> naming the file and the set.
/// </summary>
public static class VoiceContentParser
{
    public static VoiceLineLibrary Parse(string fileName, string json, IEnumerable<VoiceSetRequirement> required)
    {
        // ReadSets has already refused duplicate names, which the library's dictionary would
        // otherwise reject with an exception that names neither file nor set.
        var library = new VoiceLineLibrary(fileName, ReadSets(fileName, json));
        // Sets in the file that no requirement names are kept in the library, checked for shape
        // only.
        foreach (var requirement in required)
            Check(library, requirement);
        return library;
    }

    private static List<VoiceLineSet> ReadSets(string fileName, string json)
    {
        JsonDocument document;
        try
        {
            document = JsonDocument.Parse(json);
        }
        catch (JsonException e)
        {
            throw new VoiceContentException(fileName, null, $"not valid JSON ({e.Message})", e);
        }

        // The elements read from the document's memory and are unusable after it is disposed, so
        // the lists must be filled with strings before this block ends.
        using (document)
        {
            var root = document.RootElement;
            // The kind is tested first because TryGetProperty throws on an element that is not an
            // object.
            if (root.ValueKind != JsonValueKind.Object || !root.TryGetProperty("sets", out var setsElement)
                || setsElement.ValueKind != JsonValueKind.Object)
                throw new VoiceContentException(fileName, null, "expected an object with an object \"sets\".");

            var sets = new List<VoiceLineSet>();
            var names = new HashSet<string>(StringComparer.Ordinal);
            foreach (var property in setsElement.EnumerateObject())
            {
                // JsonDocument accepts repeated property names and enumerates each of them, so
                // duplicates have to be caught here.
                if (!names.Add(property.Name))
                    throw new VoiceContentException(fileName, property.Name, "the set appears twice.");
                sets.Add(ReadSet(fileName, property.Name, property.Value));
            }
            return sets;
        }
    }

    private static VoiceLineSet ReadSet(string fileName, string name, JsonElement element)
    {
        if (element.ValueKind != JsonValueKind.Array)
            throw new VoiceContentException(fileName, name, "expected a list of variants.");
        if (element.GetArrayLength() == 0)
            throw new VoiceContentException(fileName, name, "the set has no variant.");

        var variants = new List<IReadOnlyList<string>>();
        // The count of variants read so far is the index of the one being read, starting at 0.
        foreach (var variantElement in element.EnumerateArray())
            variants.Add(ReadVariant(fileName, name, variants.Count, variantElement));
        return new VoiceLineSet(name, variants);
    }

    private static IReadOnlyList<string> ReadVariant(string fileName, string name, int index, JsonElement element)
    {
        if (element.ValueKind != JsonValueKind.Array)
            throw new VoiceContentException(fileName, name, $"variant {index} is not a list of lines.");
        if (element.GetArrayLength() == 0)
            throw new VoiceContentException(fileName, name, $"variant {index} has no line.");

        var lines = new List<string>();
        foreach (var lineElement in element.EnumerateArray())
        {
            // Lines keep their own leading and trailing spaces: read-outs join them with numbers into footers.
            var line = lineElement.ValueKind == JsonValueKind.String ? lineElement.GetString()! : null;
            if (line is null)
                throw new VoiceContentException(fileName, name, $"variant {index}, line {lines.Count} is not a text.");
            if (string.IsNullOrWhiteSpace(line))
                throw new VoiceContentException(fileName, name, $"variant {index}, line {lines.Count} is empty.");
            lines.Add(line);
        }
        return lines;
    }

    private static void Check(VoiceLineLibrary library, VoiceSetRequirement requirement)
    {
        var fileName = library.FileName;
        if (!library.Contains(requirement.Name))
            throw new VoiceContentException(fileName, requirement.Name, "the game requires this set but the file lacks it.");
        var set = library[requirement.Name];
        if (set.Variants.Count < requirement.MinVariants)
            throw new VoiceContentException(fileName, requirement.Name,
                $"needs at least {requirement.MinVariants} variants, has {set.Variants.Count}.");
        // Without a clip count the variants may differ in length. With one, the match is exact:
        // practiceMenu asks for 1 + 5 = 6 lines, so a variant of 5 or 7 fails.
        if (requirement.ClipCount is not { } clips)
            return;
        for (var v = 0; v < set.Variants.Count; v++)
            if (set.Variants[v].Count != clips)
                throw new VoiceContentException(fileName, requirement.Name,
                    $"variant {v} has {set.Variants[v].Count} lines; every variant needs exactly {clips}.");
    }
}
