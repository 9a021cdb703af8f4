/*
 * Drives the shipped menus by key and by mouse and checks what is spoken, which sounds play and
 * what is selected or drawn. Keys go through the rig's Press, which returns the words spoken in
 * answer; mouse tests set the pointer on the host's input and step the clock themselves, because
 * clicks and holds depend on time. The selection has two places, the middle list and the header
 * row above it, told apart by SelectionManager.ButtonPosition. Settings such as the look, the text
 * size and one ear are static.
 */
using Pellworth.Engine;
using Pellworth.Game.Core;
using Pellworth.Game.MenuSystem;
using Pellworth.Game.Sounds;

namespace Pellworth.Game.Tests.Menus;

public sealed class MenuNavigationTests
{
    private const string MainMessage = "Up and Down arrows choose, Enter selects. Press I for help.";

    /// <summary>At 1280 x 720 a row is 90 px: the third entry's line is the fourth row from the top (y upwards).</summary>
    private static readonly System.Numerics.Vector2 AboutLine = new(640, 720 - 90 * 3 - 45);

    [Fact]
    public void TheStartMenuSpeaksItsNameMessageAndFirstEntryWithoutASound()
    {
        using var rig = new MenuRig();
        rig.StepUntilQuiet();

        Assert.Equal(["Main menu", MainMessage, "Play"], rig.Spoken);
        // Opening the first menu is no navigation, so no sound goes with it, unlike later menus
        // with their forward and backward sounds.
        Assert.Empty(rig.Played);
        Assert.Equal(["Play", "Instructions", "About", "Achievements", "Leaderboards", "Quit"], rig.Entries);
        // With no menu to go back to, the back button shows the logo.
        Assert.Equal(BackButtonState.Logo, BackState());
    }

    [Fact]
    public void ArrowsMoveTheSelectionWithAFallingPitchAndStopAtTheBottomWithTheEndSound()
    {
        using var rig = new MenuRig();
        rig.Settle();

        Assert.Equal(["Instructions"], rig.Press(Key.Down));
        var first = Assert.Single(rig.Played);
        Assert.Equal(SoundLibrary.MenuMove, first.Name);
        // The pitch falls by 0.35 / 6 a line from 1.35: the second line takes two such steps,
        // which gives about 1.23.
        Assert.Equal(1.35f - 0.35f * 2 / 6, first.Pitch, 4);
        rig.Press(Key.Down);
        rig.Press(Key.Down);
        rig.Press(Key.Down);
        Assert.Equal(["Quit"], rig.Press(Key.Down));

        // At the last entry the list does not wrap round: nothing is spoken and the selection
        // stays.
        Assert.Empty(rig.Press(Key.Down));
        // The parts are the sound, its pitch and its pan: the bottom end sounds at normal pitch in
        // the middle.
        Assert.Equal((SoundLibrary.ListEndBottom, 1f, 0f), Assert.Single(rig.Played));
        Assert.Equal("Quit", rig.Selected);

        Assert.Equal(["Play"], rig.Press(Key.Home));
        Assert.Equal(["Quit"], rig.Press(Key.End));
    }

    [Fact]
    public void AboveTheFirstEntryAreTheUsableHeaderButtonsThenTheTopEndSound()
    {
        using var rig = new MenuRig();
        rig.Settle();

        // The start menu has no back button: the game-menu button is the first of the header row.
        Assert.Equal(["Game menu"], rig.Press(Key.Up));
        // Up from the first entry leaves the list for the header, so the position changes along
        // with the button's own selected flag.
        Assert.Equal(ButtonLocation.Header, SelectionManager.ButtonPosition);
        Assert.True(rig.Manager.settingsButton!.isSelected);

        Assert.Empty(rig.Press(Key.Up));
        // Pan 1 places the sound at the right, where the game-menu button is.
        Assert.Equal((SoundLibrary.ListEndTop, 1f, 1f), Assert.Single(rig.Played));

        Assert.Equal(["Play"], rig.Press(Key.Down));
        Assert.Equal(SoundLibrary.MenuMove, Assert.Single(rig.Played).Name);
        // Going down must clear the button, or both it and a list line would be drawn as selected.
        Assert.False(rig.Manager.settingsButton.isSelected);
        Assert.Equal(ButtonLocation.Middle, SelectionManager.ButtonPosition);
    }

    [Fact]
    public void WithOneEarTheTopEndSoundAtTheRightOfTheHeaderIsHigherInsteadOfPanned()
    {
        using var rig = new MenuRig();
        // Static, so it is put back in the finally block even if a check fails; later tests would
        // otherwise hear the raised pitch.
        Settings.oneEar = true;
        try
        {
            rig.Settle();
            rig.Press(Key.Up);
            Assert.Empty(rig.Press(Key.Up));
            // The third value is the same 1 as with two ears; the pitch of 1.26 in place of 1 is
            // what tells the cases apart.
            Assert.Equal((SoundLibrary.ListEndTop, 1.26f, 1f), Assert.Single(rig.Played));
        }
        finally
        {
            Settings.oneEar = false;
        }
    }

    [Fact]
    public void EnterOpensAMenuGoingForwardAndEscapeReturnsToTheEntryItWasOpenedFrom()
    {
        using var rig = new MenuRig();
        rig.Settle();
        rig.Press(Key.Down);
        rig.Press(Key.Down);

        // The order is the menu's name, its message, then the first entry.
        Assert.Equal(["About", "Pellworth Cricket is a cricket batting game played by ear. Listen for each ball from the left, the middle or the right, and strike it as it reaches you. The text on screen is set in Atkinson Hyperlegible, by the Braille Institute.", "Credits"],
            rig.Press(Key.Return));
        Assert.Equal(SoundLibrary.ForwardNav, Assert.Single(rig.Played).Name);
        // There is now a menu to return to, so the logo gives way to the back button.
        Assert.Equal(BackButtonState.Back, BackState());

        // The selection comes back to About, the entry that was left, and not to the first.
        Assert.Equal(["Main menu", MainMessage, "About"], rig.Press(Key.Escape));
        Assert.Equal(SoundLibrary.BackwardNav, Assert.Single(rig.Played).Name);

        // Back at the start menu leads nowhere: it says where the player is, with no navigation sound.
        Assert.Equal([MenuManager.AtFirstMenu], rig.Press(Key.Backspace));
        // The empty list shows that the refused Back gives words alone, and the selection below
        // shows that the menu was not loaded anew.
        Assert.Empty(rig.Played);
        Assert.Equal("About", rig.Selected);
    }

    [Fact]
    public void TheBackEntryGoesBackLikeEscape()
    {
        using var rig = new MenuRig();
        rig.Settle();
        rig.Press(Key.Down);
        rig.Press(Key.Down);
        rig.Press(Key.Return);
        // Moves from Credits to the Back entry below it.
        rig.Press(Key.Down);

        // Space selects just as Enter does. The outcome must be the same as for Escape, down to
        // the remembered entry.
        Assert.Equal(["Main menu", MainMessage, "About"], rig.Press(Key.Space));
    }

    [Fact]
    public void SFromTheMenusOpensTheGameMenuWithoutTheMatchEntriesAndPauses()
    {
        using var rig = new MenuRig();
        rig.Settle();
        // Moves off the first entry, so that the return from the game menu can be told from a
        // fresh start.
        rig.Press(Key.Down);
        var paused = 0;
        EventManager.StartListening(GlobalEventNames.Pause, () => paused++);

        Assert.Equal(["Game menu", "Instructions"], rig.Press(Key.S));
        // No match is running, so Resume and Leave the match are filtered out.
        Assert.Equal(["Instructions", "Settings", "What was said", "Quit the game"], rig.Entries);
        Assert.True(Settings.isPaused);
        Assert.True(MenuManager.globalMenu);
        // Counted, since raising Pause twice for one opening would also leave isPaused true.
        Assert.Equal(1, paused);

        // Closing the game menu reads the menu below again in full and takes up the entry it had.
        Assert.Equal(["Main menu", MainMessage, "Instructions"], rig.Press(Key.Escape));
        Assert.False(Settings.isPaused);
        Assert.False(MenuManager.globalMenu);
    }

    [Fact]
    public void QuitPlaysTheClosingSoundAndThenQuits()
    {
        using var rig = new MenuRig();
        rig.Settle();
        rig.Press(Key.End);

        rig.Press(Key.Return);
        Assert.Equal(SoundLibrary.BackwardNav, Assert.Single(rig.Played).Name);
        // Quitting waits for the closing sound; half a second of steps is enough for it to come
        // through.
        rig.StepSeconds(0.5);

        // Exactly one: the steps that follow must not ask the device to quit again.
        Assert.Equal(1, rig.Device.Quits);
    }

    [Fact]
    public void GStepsThroughTheFourLooksSpeakingEachAndCoversTheScreenInTheBlindOne()
    {
        using var rig = new MenuRig();
        rig.Settle();
        var curtain = MenuHeader.Instance!.blindCurtain!;

        // The looks form a ring starting from three dee, so four presses come back to it.
        Assert.Equal(["High contrast look."], rig.Press(Key.G));
        Assert.Equal(GraphicOption.TwoD, Settings.graphicOption);
        Assert.Equal(["Inverted look."], rig.Press(Key.G));
        // The curtain is checked before, during and after the blind look, as it must cover the
        // screen in that one alone.
        Assert.False(curtain.ActiveSelf);
        Assert.Equal(["Blind mode: the screen is covered."], rig.Press(Key.G));
        Assert.True(curtain.ActiveInHierarchy);
        Assert.Equal(["Three dee look."], rig.Press(Key.G));
        Assert.Equal(GraphicOption.ThreeD, Settings.graphicOption);
        Assert.False(curtain.ActiveSelf);
    }

    [Fact]
    public void FStepsTheTextSizeAndTheLabelsGrow()
    {
        using var rig = new MenuRig();
        rig.Settle();
        // Holds on to the label itself, to show that text already on screen changes size without
        // the menu being loaded again.
        var label = ((MenuListButton)rig.Pool.buttons[1]).elementText!;
        var before = label.FontSize;

        rig.Press(Key.F);

        Assert.Equal(GameScale.Big, Settings.scaleEnum);
        // Index 1 is the factor for Big, the first step up from Normal.
        Assert.Equal(before * Settings.fontSizes[1], label.FontSize, 3);
    }

    [Fact]
    public void TheMouseSelectsTheLineItClicksAndADoubleClickActivatesIt()
    {
        using var rig = new MenuRig();
        rig.Settle();
        Click(rig, AboutLine);
        // Waits long enough for the click to count as a single one, so that the next click does
        // not pair with it.
        rig.StepSeconds(0.4);
        rig.StepUntilQuiet();
        Assert.Equal("About", rig.Selected);
        Assert.Equal(["About"], rig.Spoken);

        // These two clicks are close enough together to make a pair, which opens About instead of
        // selecting it again.
        Click(rig, AboutLine);
        rig.Step(100);
        Click(rig, AboutLine);
        rig.StepSeconds(0.4);
        rig.StepUntilQuiet();
        Assert.Equal("About", MenuHeader.Instance!.textObj!.Text);
    }

    [Fact]
    public void AHeaderButtonClickedWithTheMouseTakesTheSelectionAndNoListLineStaysDrawnSelected()
    {
        using var rig = new MenuRig();
        rig.Settle();
        rig.Press(Key.Return);
        rig.Settle();
        // The back button sits at the left of the header row, the top 90 px of the 720.
        var backButton = new System.Numerics.Vector2(190, 720 - 45);

        Click(rig, backButton);
        // The extra time lets the change of colour finish; earlier, the line would still be
        // between its two colours.
        rig.StepSeconds(0.4 + Settings.colorChangeTime);
        rig.StepUntilQuiet();

        Assert.Equal(["Back"], rig.Spoken);
        Assert.Equal(ButtonLocation.Header, SelectionManager.ButtonPosition);
        // The first line was selected before the click. Its size, frame and background must all be
        // back to the unselected look.
        var line = (MenuListButton)rig.Pool.buttons[0];
        Assert.Equal(1, line.scale);
        Assert.Equal(Visual.ColorCalculator.GetFrameColor(false), line.frame!.Color);
        Assert.Equal(Visual.ColorCalculator.GetButtonBackgroundColor(false), line.background!.Color);
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void AHeldArrowStepsOneLineAndNeverSelectsTheLineUnderAPointerThatDidNotMoveSinceTheKey(bool movedBeforeTheKey)
    {
        // The pointer rests at the window's centre, over the fourth line (Achievements).
        using var rig = new MenuRig(beforeStart: core => core.Host.Input.SetPointer(new(640, 360), false));
        rig.Settle();
        // The pointer moves by 10 px within the same line, between 270 and 360 from the bottom. A
        // move made before the key must count no more than none at all.
        if (movedBeforeTheKey)
        {
            rig.Core.Host.Input.SetPointer(new(640, 350), false);
            rig.Step();
        }

        rig.Core.Host.Input.Hold(Key.Down);
        rig.StepSeconds(0.6);
        // While the arrow is held nothing has moved yet: the step is made on release, and a long
        // hold does not repeat it.
        Assert.Equal("Play", rig.Selected);
        rig.Core.Host.Input.Release(Key.Down);
        rig.Step(5);
        rig.StepUntilQuiet();

        Assert.Equal("Instructions", rig.Selected);
        // One spoken entry shows that the selection did not pass through another line on its way.
        Assert.Equal(["Instructions"], rig.Spoken);
    }

    [Fact]
    public void APointerMovedOntoALineAfterTheLastKeyAndHeldThereSelectsIt()
    {
        using var rig = new MenuRig(beforeStart: core => core.Host.Input.SetPointer(new(640, 360), false));
        rig.Settle();
        // The key comes first here, which makes the move that follows the newest input and lets
        // the pointer take over.
        rig.Press(Key.Down);

        rig.Core.Host.Input.SetPointer(AboutLine, false);
        // The move gets a step of its own before the button goes down, so it is seen as a move and
        // not as part of the press.
        rig.Step();
        rig.Core.Host.Input.SetPointer(AboutLine, true);
        // Half a second is a hold and not a click, so this tests selection by holding.
        rig.StepSeconds(0.5);
        rig.Core.Host.Input.SetPointer(AboutLine, false);
        rig.Step();

        Assert.Equal("About", rig.Selected);
    }

    [Fact]
    public void AClickAfterAPageTurnSelectsTheLineOfTheNewPage()
    {
        using var rig = new MenuRig();
        rig.Settle();
        rig.Press(Key.S);
        // Settings is the second entry of the game menu when no match is running.
        rig.Press(Key.Down);
        rig.Press(Key.Return);
        Assert.Equal("Settings", MenuHeader.Instance!.textObj!.Text);
        // The pointer comes to rest on the second line of page 1, then Page Down turns to page 2 under it.
        var secondLine = new System.Numerics.Vector2(640, 720 - 90 * 2 - 45);
        rig.Core.Host.Input.SetPointer(secondLine, false);
        rig.Step();
        // The entries change under a pointer that stays still, so a line remembered from page 1
        // would now be the wrong one.
        rig.Press(Key.PageDown);
        // The entry's text has more than one line; the first is its name, so the test does not
        // depend on the rest.
        Assert.Equal("Guide tone volume", rig.Selected.Split("\r\n")[0]);

        // Same place as before the page turn: it must now give page 2's second entry.
        Click(rig, secondLine);
        rig.StepSeconds(0.4);
        rig.StepUntilQuiet();

        Assert.Equal("Crowd volume", rig.Selected.Split("\r\n")[0]);
    }

    /// <summary>
    /// One press and release at a point, with the spoken list emptied first so that it holds what
    /// this click causes. It does not wait for the answer: the caller steps on, for a short time to
    /// make a double click or a longer one to let a single click settle.
    /// </summary>
    private static void Click(MenuRig rig, System.Numerics.Vector2 at)
    {
        rig.Spoken.Clear();
        rig.Core.Host.Input.SetPointer(at, true);
        rig.Step(30);
        rig.Core.Host.Input.SetPointer(at, false);
        rig.Step();
    }

    private enum BackButtonState { Logo, Back }

    private static BackButtonState BackState()
    {
        var changer = MenuManager.Instance!.backButton!.GetComponent<BackButtonChanger>()!;
        // Brings the button up to date before it is read, so the result is that of the present
        // menu and not of an earlier one.
        changer.ApplyChange();
        return changer.isLogo ? BackButtonState.Logo : BackButtonState.Back;
    }
}
