using System.Reflection;
using System.Text.Json;
using Pellworth.Engine;

namespace Pellworth.Game.Core;

/// <summary>Reads the keys of a settings file into a <see cref="SerializedSettings"/> one by one.</summary>
internal static class SettingsKeys
{
    /// <summary>
    /// Writes each key of <paramref name="file"/> that the record has over its field; a key the record does not
    /// have is ignored. A value that does not read leaves its field as it is; a key given twice takes its last
    /// value. Each is logged.
    /// </summary>
    /// <returns>False when some key did not read or was given twice.</returns>
    public static bool Overwrite(SerializedSettings record, JsonElement file)
    {
        var clean = true;
        var seen = new HashSet<string>();
        foreach (var key in file.EnumerateObject())
        {
            if (typeof(SerializedSettings).GetField(key.Name, BindingFlags.Public | BindingFlags.Instance) is not { } field)
                continue;
            if (!seen.Add(key.Name))
            {
                Log.Warn($"Settings: {key.Name} is given more than once; the last one counts.");
                clean = false;
            }
            try
            {
                field.SetValue(record, key.Value.Deserialize(field.FieldType, JsonFiles.Options) ?? throw new JsonException("null"));
            }
            catch (JsonException e)
            {
                Log.Warn($"Settings: {key.Name} {Shown(key.Value.GetRawText())} is not a {field.FieldType.Name} ({e.Message}); it keeps {field.GetValue(record)}.");
                clean = false;
            }
        }
        return clean;
    }

    private static string Shown(string value) => value.Length <= 40 ? value : value[..40] + "...";
}
