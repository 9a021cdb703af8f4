/*
 * Builds the help object once per run: a holder with the InfoManager, and below it a hidden panel
 * that is handed to that manager as its instruction picture. The two constants are the texts the
 * panel can show; HelpPanelText picks one by the active scene whenever the panel is enabled.
 */
using System.Numerics;
using Pellworth.Engine;
using Pellworth.Game.Audio;
using Pellworth.Game.Sounds;

namespace Pellworth.Game.Visual;

/// <summary>The spoken help and its instruction picture: a panel with the controls of the menus or the match written on it, hidden until the help plays.</summary>
public static class HelpPanel
{
    /// <summary>
    /// Fixed wording, not read from any key binding, so a key changed elsewhere must be changed
    /// here too.
    /// </summary>
    public const string Controls =
        "Controls\n\n" +
        "Hold Space or Return for one second: call for the next ball\n" +
        "Left or Right arrow, tapped as the ball arrives: strike to that side\n" +
        "Up or Down arrow, tapped: strike a ball from the middle\n" +
        "Hold an arrow: block on that side\n" +
        "Between balls, R: say the last message again    Control: stop the speech\n" +
        "During a career level's introduction, N: skip the rest of it\n" +
        "I: this help    S: game menu    Escape: back to the menus";

    /// <summary>
    /// Eight rows with the blank one: at 1/24 of the screen height each, the letters take a third
    /// of it before line spacing.
    /// </summary>
    public const string MenuControls =
        "Menu controls\n\n" +
        "Up or Down arrow: the previous or next entry\n" +
        "Home, End, Page Up, Page Down: the ends and the pages\n" +
        "Enter or Space: select    Backspace or Escape: back\n" +
        "S: game menu    G: look    F: text size    I: this help\n" +
        "R: say the last message again    Control: stop the speech\n" +
        "Mouse: click to hear an entry, double click to select";

    /// <summary>Creates the help once for the whole run; later calls keep the first.</summary>
    public static void AddTo(Runtime runtime, SoundLibrary sounds)
    {
        if (InfoManager.Instance is not null)
            return;
        var holder = runtime.CreateObject("InfoManager");
        var help = holder.AddComponent<InfoManager>();
        help.ding = sounds.Get(SoundLibrary.Ding);

        // Created inactive, so the switcher's text can be assigned before its first OnEnable,
        // which does nothing while that is null.
        var panel = runtime.CreateObject("Instructions", holder, active: false);
        var back = panel.AddComponent<UiRect>();
        back.Color = new Color(0.02f, 0.05f, 0.1f, 0.88f);
        back.AnchorMin = new Vector2(0.1f, 0.2f);
        back.AnchorMax = new Vector2(0.9f, 0.85f);
        var text = runtime.CreateObject("Instruction text", panel).AddComponent<UiText>();
        text.Text = Controls;
        var switcher = panel.AddComponent<HelpPanelText>();
        switcher.text = text;
        // Only a starting value: each showing sets the size again, in the menus 1080 / 24 * 1.1 =
        // 49.5 on a 1080-pixel-high screen at factor 1.1.
        text.FontSize = 34;
        text.Color = Color.White;
        text.AnchorMin = back.AnchorMin;
        text.AnchorMax = back.AnchorMax;
        help.instructionImage.Add(panel);
    }
}
