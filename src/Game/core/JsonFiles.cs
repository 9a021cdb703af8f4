using System.Reflection;
using System.Text.Json;
using Pellworth.Engine;

namespace Pellworth.Game.Core;

/// <summary>How the game's small JSON files are written and read: indented, public fields as keys in declaration order.</summary>
public static class JsonFiles
{
    /// <summary>A data file larger than this is refused and set aside: the game's own are under a kilobyte.</summary>
    public const int MaxBytes = 1024 * 1024;

    public static readonly JsonSerializerOptions Options = new()
    {
        WriteIndented = true,
        IncludeFields = true,
    };

    /// <summary>
    /// A copy of the record with each key of <paramref name="json"/> that names one of its public fields written over
    /// that field; other keys are ignored. A value that does not fit its field leaves the field as it was, and a key
    /// given twice takes its last value; each is logged under <paramref name="what"/> and clears <paramref name="clean"/>.
    /// </summary>
    /// <exception cref="JsonException">The text is not JSON, or not a JSON object.</exception>
    public static T Overwrite<T>(T record, string json, string what, out bool clean) where T : class
    {
        using var file = JsonDocument.Parse(json);
        if (file.RootElement.ValueKind != JsonValueKind.Object)
            throw new JsonException("The file does not hold a JSON object.");
        var copy = JsonSerializer.SerializeToElement(record, Options).Deserialize<T>(Options)!;
        clean = true;
        var seen = new HashSet<string>();
        foreach (var key in file.RootElement.EnumerateObject())
        {
            if (typeof(T).GetField(key.Name, BindingFlags.Public | BindingFlags.Instance) is not { } field)
                continue;
            if (!seen.Add(key.Name))
            {
                Log.Warn($"{what}: {key.Name} is given more than once; the last one counts.");
                clean = false;
            }
            try
            {
                var value = key.Value.Deserialize(field.FieldType, Options);
                // Null is a value only for a field that may be unset.
                if (value is null && Nullable.GetUnderlyingType(field.FieldType) is null)
                    throw new JsonException("null");
                field.SetValue(copy, value);
            }
            catch (JsonException e)
            {
                Log.Warn($"{what}: {key.Name} {Shown(key.Value.GetRawText())} is not a {field.FieldType.Name} ({e.Message}); it keeps {field.GetValue(copy)}.");
                clean = false;
            }
        }
        return copy;
    }

    /// <summary>Writes the record atomically; a failure is logged as not saving <paramref name="what"/>.</summary>
    public static void Save<T>(string path, T record, string what)
    {
        try
        {
            AtomicFile.WriteAllText(path, JsonSerializer.Serialize(record, Options));
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            Log.Error($"Could not save {what} to {path}", e);
        }
    }

    private static string Shown(string value) => value.Length <= 40 ? value : value[..40] + "...";
}
