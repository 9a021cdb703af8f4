using System.Text.Json;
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
        JsonFiles.Save(path, new SerializedSettings(), "the settings");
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
            settings = JsonFiles.Overwrite(settings, File.ReadAllText(path));
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException or JsonException or InvalidOperationException)
        {
            Log.Error($"Could not read the settings from {path}; the defaults apply", e);
            AtomicFile.SetAside(path);
            return;
        }
        settings.Apply();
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
