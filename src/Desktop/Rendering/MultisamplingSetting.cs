using Pellworth.Game.Core;

namespace Pellworth.Desktop.Rendering;

/// <summary>
/// The persisted "multisampling" setting, read from the settings file before the window opens (multisampling is
/// fixed when the window is made; the game loads the rest of its settings later), by the settings' own reader.
/// </summary>
internal static class MultisamplingSetting
{
    /// <summary>
    /// True or false as set; null when unset, for the renderer to decide. Off when the game opens in the Blind look,
    /// whose black curtain gains nothing from it.
    /// </summary>
    public static bool? Read(string dataFolder)
    {
        var early = SettingsManager.ReadEarly(dataFolder);
        return early.graphicOption == (int)GraphicOption.Blind ? false : early.multisampling;
    }
}
