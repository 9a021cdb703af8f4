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

    protected override void OnRegistered()
    {
        LoadSettings();
        SpeechSettings.Apply(Runtime.Services);
        Runtime.Audio.OneEar = Settings.oneEar;
    }

    public static void SaveSettings()
    {
        if (Instance?.SavePath() is not { } path)
            return;
        JsonFiles.Save(path, new SerializedSettings(), "the settings");
    }

    /// <summary>
    /// Reads the file into <see cref="Settings"/>. Every key that reads is applied; a key that does not keeps its
    /// default and is logged, and the file is then kept as <c>Settings.json.bad</c>, as is a file that does not read.
    /// </summary>
    public static void LoadSettings()
    {
        if (Instance?.SavePath() is not { } path)
            return;
        if (!Path.Exists(path))
        {
            Settings.firstTimePlaying = true;
            return;
        }
        try
        {
            settings = JsonFiles.Overwrite(settings, RegularFile.ReadAllText(path, JsonFiles.MaxBytes), "Settings", out var clean);
            if (!clean)
                UnusableFile.SetAside(path, JsonFiles.MaxBytes);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException or JsonException)
        {
            Log.Error($"Could not read the settings from {path}; the defaults apply: {e.Message}");
            UnusableFile.SetAside(path, JsonFiles.MaxBytes);
            return;
        }
        settings.Apply();
    }

    /// <summary>
    /// The file's settings for what is read before the game loads them (the window's multisampling), read as the
    /// loading reads them; nothing is logged or set aside, which the loading does later. The defaults when it does not read.
    /// </summary>
    public static SerializedSettings ReadEarly(string dataFolder)
    {
        var path = Path.Combine(dataFolder, DefaultFileName);
        try
        {
            if (Path.Exists(path))
                return JsonFiles.Overwrite(new SerializedSettings(), RegularFile.ReadAllText(path, JsonFiles.MaxBytes), null, out _);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException or JsonException)
        {
        }
        return new SerializedSettings();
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
