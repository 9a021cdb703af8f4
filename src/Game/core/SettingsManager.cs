using System.Text.Json;
using System.Text.Json.Nodes;
using Pellworth.Engine;

namespace Pellworth.Game.Core;

/// <summary>
/// Reads <c>Settings.json</c> from the data folder when it registers and writes it at the game's save moments.
/// There is no automatic saving of a changed setting.
/// </summary>
public sealed class SettingsManager : SingleInstance<SettingsManager>
{
    public const string DefaultFileName = "Settings.json";

    /// <summary>The load record: the keys of the file overwrite it, missing keys keep what it holds.</summary>
    public static SerializedSettings settings = new();

    public string saveFileName = DefaultFileName;

    protected override void OnRegistered() => LoadSettings();

    public static void SaveSettings()
    {
        if (Instance?.SavePath() is not { } path)
            return;
        try
        {
            AtomicFile.WriteAllText(path, JsonSerializer.Serialize(new SerializedSettings(), JsonFiles.Options));
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            Log.Error($"Could not save the settings to {path}", e);
        }
    }

    public static void LoadSettings()
    {
        if (Instance?.SavePath() is not { } path)
            return;
        if (!File.Exists(path))
        {
            Settings.firstTimePlaying = true;
            return;
        }
        try
        {
            settings = Overwrite(settings, File.ReadAllText(path));
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException or JsonException or InvalidOperationException)
        {
            Log.Error($"Could not read the settings from {path}; the defaults apply", e);
            AtomicFile.SetAside(path);
            return;
        }
        settings.Apply();
    }

    /// <summary>The record with the keys of <paramref name="json"/> written over it; keys it does not have are ignored.</summary>
    private static SerializedSettings Overwrite(SerializedSettings record, string json)
    {
        if (JsonNode.Parse(json) is not JsonObject file)
            throw new JsonException("The settings file does not hold a JSON object.");
        var merged = JsonSerializer.SerializeToNode(record, JsonFiles.Options)!.AsObject();
        foreach (var (key, value) in file)
        {
            if (merged.ContainsKey(key))
                merged[key] = value?.DeepClone();
        }
        return merged.Deserialize<SerializedSettings>(JsonFiles.Options)
            ?? throw new JsonException("The settings file holds null.");
    }

    private string? SavePath()
    {
        if (Runtime.Services.Find<IFileLocations>() is not { } files)
        {
            Log.Warn("Settings: no data folder is known; nothing is read or written.");
            return null;
        }
        return Path.Combine(files.DataFolder, saveFileName);
    }
}
