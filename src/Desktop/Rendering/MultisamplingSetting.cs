using System.Text.Json;
using System.Text.Json.Nodes;
using Pellworth.Engine;
using Pellworth.Game.Core;

namespace Pellworth.Desktop.Rendering;

/// <summary>
/// The persisted "multisampling" setting and look, read from the settings file before the window opens
/// (multisampling is fixed when the window is made; the game loads the rest of its settings later). A missing or
/// broken file keeps the defaults; the game's own loading reports a broken file. Read like every data file, so a
/// FIFO or a huge file in its place cannot hold the window's opening.
/// </summary>
internal static class MultisamplingSetting
{
    /// <summary>True or false as set; null when unset, for the renderer to decide.</summary>
    public static bool? Read(string dataFolder)
    {
        if (ReadFile(dataFolder) is not { } file)
            return Settings.multisampling;
        if (file[nameof(SerializedSettings.multisampling)] is JsonValue value && value.TryGetValue<bool>(out var on))
            return on;
        return null;
    }

    /// <summary>Whether the game opens in the Blind look, whose black curtain gains nothing from multisampling.</summary>
    public static bool OpensBlind(string dataFolder) =>
        ReadFile(dataFolder)?[nameof(SerializedSettings.graphicOption)] is JsonValue value && value.TryGetValue<int>(out var look)
        && look == (int)GraphicOption.Blind;

    private static JsonObject? ReadFile(string dataFolder)
    {
        try
        {
            var path = Path.Combine(dataFolder, SettingsManager.DefaultFileName);
            if (File.Exists(path))
                return JsonNode.Parse(RegularFile.ReadAllText(path, JsonFiles.MaxBytes)) as JsonObject;
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException or JsonException)
        {
        }
        return null;
    }
}
