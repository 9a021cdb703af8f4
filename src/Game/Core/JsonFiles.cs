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
    /// given twice takes its last value; each is logged under <paramref name="what"/> (unless it is null: a reader whose
    /// file another reports) and clears <paramref name="clean"/>.
    /// </summary>
    /// <exception cref="JsonException">The text is not JSON, or not a JSON object.</exception>
    public static T Overwrite<T>(T record, string json, string? what, out bool clean) where T : class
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
                if (what is not null)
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
                if (what is not null)
                    Log.Warn($"{what}: {key.Name} {ShortText.Of(key.Value.GetRawText(), 40)} is not a {field.FieldType.Name} ({e.Message}); it keeps {field.GetValue(copy)}.");
                clean = false;
            }
        }
        return copy;
    }

    /// <summary>
    /// Every save's outcome: what was saved ("the career"), and the failure, null when it was written. Raised on the
    /// thread that saved.
    /// </summary>
    public static event Action<string, Exception?>? Saved;

    /// <summary>
    /// Writes the record atomically, through a link the player put in the file's place; a failure is logged as not
    /// saving <paramref name="what"/>. An unusable file that could not be kept aside is not written over.
    /// </summary>
    public static void Save<T>(string path, T record, string what)
    {
        var failure = UnusableFile.LeftInPlace(path);
        if (failure is not null)
        {
            Log.Error($"Could not save {what} to {path}: the unusable file there could not be kept aside ({failure.Message}), so it is left as it is.");
        }
        else
        {
            try
            {
                AtomicFile.WriteAllText(path, JsonSerializer.Serialize(record, Options), throughLink: true);
            }
            catch (Exception e) when (e is IOException or UnauthorizedAccessException)
            {
                Log.Error($"Could not save {what} to {path}", e);
                failure = e;
            }
        }
        Saved?.Invoke(what, failure);
    }
}
