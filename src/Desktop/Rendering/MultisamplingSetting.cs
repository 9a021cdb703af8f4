using System.Text.Json;
using System.Text.Json.Nodes;
using Pellworth.Engine;
using Pellworth.Game.Core;

namespace Pellworth.Desktop.Rendering;

/// <summary>
/// The persisted "multisampling" setting, read from the settings file before the window opens (multisampling is
/// fixed when the window is made; the game loads the rest of its settings later). A missing or broken file keeps the
/// default; the game's own loading reports a broken file. Read like every data file, so a FIFO or a huge file in
/// its place cannot hold the window's opening.
/// </summary>
internal static class MultisamplingSetting
{
    public static bool Read(string dataFolder)
    {
        try
        {
            var path = Path.Combine(dataFolder, SettingsManager.DefaultFileName);
            if (File.Exists(path) && JsonNode.Parse(RegularFile.ReadAllText(path, JsonFiles.MaxBytes)) is JsonObject file
                && file[nameof(SerializedSettings.multisampling)] is JsonValue value && value.TryGetValue<bool>(out var on))
                return on;
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException or JsonException)
        {
        }
        return Settings.multisampling;
    }
}
