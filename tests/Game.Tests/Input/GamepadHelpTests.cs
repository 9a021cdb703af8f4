/*
 * Checks the spoken gamepad help in two ways: its wording against the key mapping, and its
 * playback in a practice match. The first test scans the menu and match lines for control names
 * and looks each one up through GamepadKeys.Keys in HandledKeys. The second holds Y on a scripted
 * pad and reads the voice queue.
 */
using System.Text.RegularExpressions;
using Pellworth.Engine;
using Pellworth.Game.Audio;
using Pellworth.Game.Input;
using Pellworth.Game.Tests.Content;
using Pellworth.Game.Tests.Match;
using Pellworth.Testing;

namespace Pellworth.Game.Tests.Input;

/// <summary>The pad's spoken help: said in a match when the pad was last used, and naming only what the pad does.</summary>
public sealed class GamepadHelpTests
{
    // How the help names a pad control, and the pad controls that name covers.
    private static readonly (string Name, PadButton[] Buttons)[] Names =
    [
        ("D-pad", [PadButton.Left, PadButton.Right, PadButton.Up, PadButton.Down]),
        ("stick", [PadButton.Left, PadButton.Right, PadButton.Up, PadButton.Down]),
        ("A", [PadButton.A]), ("B", [PadButton.B]), ("Y", [PadButton.Y]), ("Start", [PadButton.Start]),
        ("X", []), ("Select", []), ("Back", []), ("trigger", []), ("bumper", []), ("right stick", []),
    ];

    [Fact]
    public void EveryPadControlTheHelpNamesIsOneThePadPlaysAsAHandledKey()
    {
        // A name counts only as a whole word in the same case, with no letter or hyphen beside it,
        // so "A" is not found in "Again". A name with no buttons is a fault wherever it occurs;
        // the others need a handled key for each of their buttons.
        var faults =
            from line in GamepadHelp.Menu.Concat(GamepadHelp.Match)
            from name in Names
            where Regex.IsMatch(line, $@"(?<![A-Za-z-]){Regex.Escape(name.Name)}(?![A-Za-z-])")
            where name.Buttons.Length == 0 || !name.Buttons.All(b => HandledKeys.All.ContainsKey(GamepadKeys.Keys[b]))
            select $"{name.Name}: \"{line}\"";

        Assert.Empty(faults);
        Assert.Contains(GamepadHelp.Match, l => l.Contains("hold A", StringComparison.Ordinal));
    }

    [Fact]
    public void YInAMatchPlaysThePadsControls()
    {
        var pad = new ScriptedGamepad();
        // The pad is put in before the match starts, so the match runs with it from its first
        // step.
        using var rig = new PracticeRig(beforeStart: core => core.Host.Input.Gamepad = new GamepadKeys(pad));
        rig.StepUntilWaiting();
        pad.Hold(PadButton.Y);
        rig.Step(2);

        Assert.Equal(GamepadHelp.Match, VoiceManager.Instance!.queue.Where(i => i.Text is not null).Select(i => i.Text!));
    }
}
