using Pellworth.Engine;
using Pellworth.Game.Core;

namespace Pellworth.Game.Visual;

/// <summary>
/// The header line at the top of the screen and the footer line at the bottom, written by the game modes (the
/// mode or level, results: <see cref="Match.CricketGameMode.UpdateHeader"/>), white (black in the inverted look) on
/// panels of their own, so they stay legible over either view. Kept for the whole run.
/// </summary>
public sealed class ScreenTextLines : SingleInstance<ScreenTextLines>
{
    public UiText? header;
    public UiText? footer;

    // Before the panels, which follow their letters in the same tick.
    protected override void LateUpdate()
    {
        var letters = Settings.graphicOption == GraphicOption.Invert ? Color.Black : Color.White;
        if (header is not null)
            header.Color = letters;
        if (footer is not null)
            footer.Color = letters;
    }
}
