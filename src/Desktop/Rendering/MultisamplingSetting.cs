using Pellworth.Game.Core;

namespace Pellworth.Desktop.Rendering;

/// <summary>
/// The persisted "multisampling" setting, read from the settings file before the window opens (multisampling is
/// fixed when the window is made; the game loads the rest of its settings later), by the settings' own reader.
/// </summary>
internal static class MultisamplingSetting
{
    public static bool Read(string dataFolder) => SettingsManager.ReadEarly(dataFolder).multisampling;
}
