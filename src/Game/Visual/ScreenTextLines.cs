using Pellworth.Engine;
using Pellworth.Game.Core;

namespace Pellworth.Game.Visual;

/// <summary>
/// The header line at the top of the screen and the footer line at the bottom, written by the game modes (the
/// mode or level, results), white (black in the inverted look) on panels of their own, so they stay legible over
/// either view. Plain texts until the menus' header and footer rows take these two calls over. Kept for the whole
/// run; each change is logged.
/// </summary>
public sealed class ScreenTextLines : SingleInstance<ScreenTextLines>
{
    public UiText? header;
    public UiText? footer;
    public FadeTextWithBackground? headerPanel;
    public FadeTextWithBackground? footerPanel;

    protected override void LateUpdate()
    {
        var letters = Settings.graphicOption == GraphicOption.Invert ? Color.Black : Color.White;
        Show(header, headerPanel, letters);
        Show(footer, footerPanel, letters);
    }

    private static void Show(UiText? line, FadeTextWithBackground? panel, Color letters)
    {
        if (line is null)
            return;
        line.Color = letters;
        panel?.RefreshBackgrounAlpha();
    }

    public static void UpdateHeader(string text) => Set(Instance?.header, "Header", text);

    public static void UpdateFooter(string text) => Set(Instance?.footer, "Footer", text);

    private static void Set(UiText? line, string name, string text)
    {
        if (line is null)
            return;
        line.Text = text;
        Log.Info($"{name}: \"{text}\"");
    }
}
