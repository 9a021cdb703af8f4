/*
 * Plays the menus through a scripted gamepad and checks selection, spoken lines and plug notices.
 * The constructor attaches the pad and the notice object before the menus start, then lets them
 * settle, so each test begins at rest. Most tests go through Press, which returns what was spoken
 * for one button; the others step the rig themselves to look at the voice queue or the log.
 */
using Pellworth.Engine;
using Pellworth.Game.Audio;
using Pellworth.Game.Input;
using Pellworth.Game.Tests.Menus;
using Pellworth.Testing;

namespace Pellworth.Game.Tests.Input;

/// <summary>The menus played with a gamepad alone, its help, and a pad plugged in and out.</summary>
public sealed class GamepadPlayTests : IDisposable
{
    private readonly ScriptedGamepad pad = new();
    private readonly MenuRig rig;

    public GamepadPlayTests()
    {
        rig = new MenuRig(beforeStart: core =>
        {
            core.Host.Input.Gamepad = new GamepadKeys(pad);
            core.Create<GamepadNotice>("GamepadNotice");
        });
        rig.Settle();
    }

    public void Dispose() => rig.Dispose();

    /// <summary>
    /// Holds the button for 50 steps, lets it go and waits for silence, so that speech from one
    /// press does not run into the next. The result is a copy, because the next call clears
    /// rig.Spoken.
    /// </summary>
    private List<string> Press(PadButton button)
    {
        rig.Spoken.Clear();
        pad.Hold(button);
        rig.Step(50);
        pad.Release(button);
        rig.Step(5);
        rig.StepUntilQuiet();
        return rig.Spoken.ToList();
    }

    [Fact]
    public void TheDPadMovesASelectsAndBGoesBackAsTheirKeysDo()
    {
        var first = rig.Selected;
        Press(PadButton.Down);
        var second = rig.Selected;
        Assert.NotEqual(first, second);
        Press(PadButton.Up);
        Assert.Equal(first, rig.Selected);

        var entered = Press(PadButton.A);
        // The first thing spoken on entering is the name of the item that was selected.
        Assert.Equal(first, entered[0]);
        var inside = rig.Selected;
        Press(PadButton.B);
        Assert.NotEqual(inside, rig.Selected);
        Assert.Equal(first, rig.Selected);
    }

    [Fact]
    public void StartOpensTheGameMenu()
    {
        Assert.Equal("Game menu", Press(PadButton.Start)[0]);
    }

    [Fact]
    public void YPlaysTheHelpInTheButtonsOfThePadAndAKeyBringsBackTheKeysHelp()
    {
        // Press is not used here because it waits until the speech is over, and the queue has to
        // be read while the help lines are still in it.
        pad.Hold(PadButton.Y);
        rig.Step(2);
        Assert.Equal(GamepadHelp.Menu, rig.Voice.queue.Where(i => i.Text is not null).Select(i => i.Text!));
        pad.Release(PadButton.Y);
        rig.StepUntilQuiet();

        rig.Press(Key.Escape);
        var keys = rig.Press(Key.I);
        Assert.DoesNotContain(GamepadHelp.Menu[0], keys);
        Assert.Equal("Menu help.", keys[0]);
    }

    [Fact]
    public void APadPluggedInAndOutIsAnnouncedOnceEach()
    {
        pad.Available = false;
        rig.StepSeconds(0.2);
        rig.StepUntilQuiet();
        pad.Available = true;
        rig.StepSeconds(0.2);
        rig.StepUntilQuiet();
        // The extra second gives a repeated notice time to reach the log, where the exact
        // comparison below would show it.
        rig.StepSeconds(1);
        Assert.Equal(["Gamepad notice: " + GamepadHelp.Disconnected, "Gamepad notice: " + GamepadHelp.Connected],
            rig.Core.LogLines.Where(l => l.Contains("Gamepad notice", StringComparison.Ordinal)).Select(l => l[l.IndexOf("Gamepad notice", StringComparison.Ordinal)..]));
    }

    [Fact]
    public void APadAlreadyThereAtTheStartIsNotAnnounced()
    {
        // The constructor has already started the menus with the pad attached and let them settle,
        // so a notice at the start would be in the log by now.
        Assert.DoesNotContain(rig.Core.LogLines, l => l.Contains("Gamepad notice", StringComparison.Ordinal));
    }
}
