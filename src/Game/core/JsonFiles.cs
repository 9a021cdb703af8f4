using System.Text.Json;
using System.Text.Json.Nodes;
using Pellworth.Engine;

namespace Pellworth.Game.Core;

/// <summary>How the game's small JSON files are written: indented, public fields as keys in declaration order.</summary>
public static class JsonFiles
{
    public static readonly JsonSerializerOptions Options = new()
    {
        WriteIndented = true,
        IncludeFields = true,
    };

    /// <summary>The record with the keys of <paramref name="json"/> written over it; keys it does not have are ignored.</summary>
    /// <exception cref="JsonException">The text is not a JSON object, or a value does not fit its member.</exception>
    public static T Overwrite<T>(T record, string json) where T : class
    {
        if (JsonNode.Parse(json) is not JsonObject file)
            throw new JsonException("The file does not hold a JSON object.");
        var merged = JsonSerializer.SerializeToNode(record, Options)!.AsObject();
        foreach (var (key, value) in file)
        {
            if (merged.ContainsKey(key))
                merged[key] = value?.DeepClone();
        }
        return merged.Deserialize<T>(Options) ?? throw new JsonException("The file holds null.");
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
}
