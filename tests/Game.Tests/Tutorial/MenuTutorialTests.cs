/*
 * Plays the menu tutorial from the keyboard and checks what is heard and which step comes next.
 * Each test makes its own TutorialRig, steps it to a state or until the narrator is quiet, taps a
 * key and compares the state and the recorded speech. A tap through the rig empties the records
 * first, so an assertion after it covers only what that key brought about. The steps run from
 * Intro through SwipeWaitAction, Page, PageWaitAction and Back to ShortCuts, after which the menu
 * scene loads.
 */
using Pellworth.Engine;
using Pellworth.Game.Audio;
using Pellworth.Game.Core;
using Pellworth.Game.MenuSystem;
using Pellworth.Game.Sounds;
using Pellworth.Game.Tutorial;
using Pellworth.Game.Visual;

namespace Pellworth.Game.Tests.Tutorial;

public sealed class MenuTutorialTests
{
    /// <summary>
    /// Joins the sets in the order given, with every version of each, so an equality check on it
    /// fits only sets that are said whole. One line of well_Done is said at a time, so the tests
    /// look for that line among the set instead.
    /// </summary>
    private static string[] Said(params string[] sets) => sets.SelectMany(TutorialRig.Lines).ToArray();

    [Fact]
    public void AFirstRunWalksThroughEveryStepByKeysAndEndsAtTheStartMenu()
    {
        using var rig = new TutorialRig();
        // Seen only once finished: until then the next start offers it again.
        Assert.True(Settings.firstTimePlaying);

        rig.StepUntilState(TutorialState.SwipeWaitAction);
        Assert.Equal(["Bat", "Ball", "Stumps", "Pads", "Gloves"], rig.Menus.Entries);
        rig.StepUntilNarratorQuiet();
        // No key has been tapped yet, so the record still reaches back to the tutorial's first
        // tick.
        Assert.Equal(Said("welcome", "menu_2", "menu_3"), rig.Narrated);
        // The narrator introduces the practice menu; the menu's own speech is cut before it begins.
        Assert.Empty(rig.Menus.Spoken);

        rig.Tap(Key.Down);
        Assert.Equal(["Ball"], rig.Menus.Spoken);
        rig.Tap(Key.Down);
        rig.Tap(Key.Return);
        Assert.Equal(TutorialState.Page, rig.State);
        // The tap of Return emptied the record, so the sounds of the two moves before it are not
        // counted here.
        Assert.Equal(SoundLibrary.ForwardNav, Assert.Single(rig.Menus.Played).Name);

        rig.StepUntilState(TutorialState.PageWaitAction);
        // Which line of praise is said is left open; only its place, ahead of the step's own
        // lines, is fixed.
        Assert.Contains(rig.Narrated[0], TutorialRig.Lines("well_Done"));
        Assert.Equal(Said("menu_7", "menu_8", "menu_9"), rig.Narrated.Skip(1));
        rig.Tap(Key.PageDown);
        Assert.Equal(TutorialState.Back, rig.State);
        Assert.False(rig.Menus.Pool.SceneObject.ActiveSelf);
        rig.StepUntilNarratorQuiet();
        // The page is announced as separate clips, the position first and then the entry the
        // selection lands on.
        Assert.Equal(["Page", "two", "of", "two", "July"], rig.Menus.Spoken);
        Assert.Equal(Said("menu_14", "menu_15", "menu_16"), rig.Narrated);

        rig.Tap(Key.Escape);
        // Escape is itself the awaited action of this step: it plays the backward sound and moves
        // the tutorial on, while the menus have nothing to go back to and the scene stays.
        Assert.Equal(TutorialState.ShortCuts, rig.State);
        Assert.Equal(SoundLibrary.BackwardNav, Assert.Single(rig.Menus.Played).Name);
        Assert.Contains("Can't go back.", rig.Menus.Core.LogLines);
        Assert.Equal(SceneNames.Tutorial, rig.Menus.Runtime.ActiveScene);

        rig.Menus.StepUntilScene(SceneNames.Menu);
        Assert.Equal(Said("menu_19", "menu_20", "menu_22", "menu_23", "menu_50"), rig.Narrated);
        Assert.False(Settings.firstTimePlaying);
        // The test has not saved anything itself, so the file shows that finishing the tutorial
        // also writes the setting and does not only change it in memory.
        Assert.Contains("\"firstTimePlaying\": false", File.ReadAllText(rig.Menus.Core.Folders.DataFile(SettingsManager.DefaultFileName)));
        // Drops what was said up to the scene change, so that only the start menu's opening is
        // compared.
        rig.Menus.Spoken.Clear();
        rig.Menus.StepUntilQuiet();
        Assert.Equal(["Main menu", "Up and Down arrows choose, Enter selects. Press I for help.", "Play"], rig.Menus.Spoken);
        // The start menu with one entry of history under it, as on any other start: back only says where it is.
        Assert.Equal([MenuManager.AtFirstMenu], rig.Menus.Press(Key.Escape));
        Assert.Equal(0, SelectionManager.CurMenuId);
    }

    [Fact]
    public void QSkipsEachStepAndASkippedStepIsNotMovedOnAgainWhenTheNarratorEnds()
    {
        using var rig = new TutorialRig();
        // Half a second in, the intro is still going, so one Q lands on the first waiting step.
        rig.Menus.StepSeconds(0.5);

        rig.Tap(Key.Q);
        Assert.Equal(TutorialState.SwipeWaitAction, rig.State);
        rig.StepUntilNarratorQuiet();
        // The rest of the intro is not said: the selection line comes at once.
        Assert.Equal(Said("menu_3"), rig.Narrated);
        // Checked a second time once the narrator has ended: if the end of a line still moved a
        // skipped step on, the state would be past SwipeWaitAction by now.
        Assert.Equal(TutorialState.SwipeWaitAction, rig.State);

        rig.Tap(Key.Q);
        Assert.Equal(TutorialState.Page, rig.State);
        // The menu takes no part while the page step is being explained and becomes active again
        // with the waiting state.
        Assert.False(rig.Menus.Pool.IsActive);
        rig.Tap(Key.Q);
        Assert.Equal(TutorialState.PageWaitAction, rig.State);
        Assert.True(rig.Menus.Pool.IsActive);
        rig.StepUntilNarratorQuiet();
        Assert.Equal(TutorialState.PageWaitAction, rig.State);

        rig.Tap(Key.Q);
        Assert.Equal(TutorialState.Back, rig.State);
        rig.Tap(Key.Q);
        Assert.Equal(TutorialState.ShortCuts, rig.State);
        rig.Tap(Key.Q);
        rig.Menus.StepUntilScene(SceneNames.Menu);
        rig.Menus.StepUntilQuiet();
        Assert.Equal("Play", rig.Menus.Selected);
    }

    [Fact]
    public void OnlyTheThirdEntryActivatedMovesOnAndWellDoneFollowsHalfASecondLater()
    {
        using var rig = new TutorialRig();
        rig.StepUntilState(TutorialState.SwipeWaitAction);
        rig.StepUntilNarratorQuiet();
        var activated = 0;
        // Index 1 is Ball, the second entry. The counter proves that Return does activate it, so
        // the unchanged state below is the tutorial turning the entry down and not a lost key.
        rig.Menus.Pool.elements![1].triggerEvent += () => activated++;

        rig.Tap(Key.Down);
        rig.Tap(Key.Return);
        Assert.Equal(1, activated);
        Assert.Equal(TutorialState.SwipeWaitAction, rig.State);
        // The wrong entry is named, in its own voice, and the right one asked for again.
        rig.StepUntilNarratorQuiet();
        Assert.Equal(["That is ", "Ball", ". Find Stumps, the third entry."], rig.Narrated);

        // The selection is still on Ball, so one move reaches Stumps; Space activates it as Return
        // does elsewhere.
        rig.Tap(Key.Down);
        rig.Tap(Key.Space);
        Assert.Equal(TutorialState.Page, rig.State);
        // The tap has already run a few ticks, and with them this wait must still fall short of
        // half a second. The next 0.1 s brings it past: 0.45 + 0.1 = 0.55.
        rig.Menus.StepSeconds(0.45);
        Assert.Empty(rig.Narrated);
        rig.Menus.StepSeconds(0.1);
        Assert.Contains(Assert.Single(rig.Narrated), TutorialRig.Lines("well_Done"));
    }

    [Fact]
    public void ThePageKeysDoNothingUntilThePageStepIsExplained()
    {
        using var rig = new TutorialRig();
        // Two taps of Q get here, from Intro to SwipeWaitAction and from there to Page.
        rig.SkipTo(TutorialState.Page);
        rig.Menus.StepSeconds(1);

        rig.Tap(Key.PageDown);
        Assert.Equal(0, SelectionManager.Page);
        Assert.Equal(TutorialState.Page, rig.State);

        rig.StepUntilState(TutorialState.PageWaitAction);
        // The step accepts End as well as PageDown, so it is not bound to one key.
        rig.Tap(Key.End);
        Assert.Equal(TutorialState.Back, rig.State);
    }

    [Theory]
    [InlineData(Key.A, TutorialState.Intro)]
    [InlineData(Key.Escape, TutorialState.SwipeWaitAction)]
    [InlineData(Key.Backspace, TutorialState.PageWaitAction)]
    public void LeavingBeforeTheEndReturnsToTheEntryTheTutorialWasStartedFrom(Key key, TutorialState during)
    {
        using var rig = new TutorialRig(firstRun: false);
        rig.SkipTo(during);
        // Here Backspace is tried after a move, with the selection no longer where the step put
        // it.
        if (during == TutorialState.PageWaitAction)
            rig.Tap(Key.Down);

        rig.Tap(key);
        rig.Menus.StepUntilScene(SceneNames.Menu);
        rig.Menus.StepUntilQuiet();

        Assert.Equal(["Practice", "Gameplay tutorial", "New career", "Versus", "Menu tutorial"], rig.Menus.Entries);
        Assert.Equal("Menu tutorial", rig.Menus.Selected);
        // Going up one level from the play menu reaches the main menu, so the menu history has
        // come back along with the selected entry.
        Assert.Equal("Main menu", rig.Menus.Press(Key.Escape)[0]);
        Assert.Equal("Play", rig.Menus.Selected);
    }

    [Fact]
    public void TheSpokenHelpHoldsTheNarratorUntilItEnds()
    {
        using var rig = new TutorialRig();
        // The help opens in the last moments of the gap after the welcome, before the narrator would go on.
        rig.Host.StepUntil(() => rig.Narrator.pauseTime is > 0 and < 0.01f);

        // Less than 0.01 of the pause is left, so a narrator that is not held would soon speak
        // while the help is open.
        rig.Tap(Key.I);
        Assert.NotEmpty(rig.Menus.Spoken);
        Assert.Contains(rig.Menus.Runtime.FindObjectsOfType<UiText>(), t => t.Text == HelpPanel.MenuControls);
        Assert.Equal(TutorialState.Intro, rig.State);
        rig.Host.StepUntil(() => InfoManager.Instance is { isActive: false }, 10);
        Assert.Empty(rig.Narrated);

        rig.StepUntilState(TutorialState.SwipeWaitAction);
        rig.StepUntilNarratorQuiet();
        // The welcome was said before the tap emptied the record. An intro begun again would show
        // it here; the narrator goes on with the next line instead.
        Assert.Equal(Said("menu_2", "menu_3"), rig.Narrated);
    }

    // Control cuts the narrator off; the step that waited for it goes on, and R says the cut line again.
    [Fact]
    public void ControlStopsTheNarratorAndTheStepWaitingForItGoesOn()
    {
        using var rig = new TutorialRig();
        rig.Menus.Core.Create<SpeechKeys>("SpeechKeys");
        rig.Menus.StepSeconds(0.5);

        rig.Tap(Key.Control);
        // Cutting the line counts as its end for the waiting step, and the rest of the intro is
        // dropped as it is after Q.
        Assert.Equal(TutorialState.SwipeWaitAction, rig.State);
        rig.StepUntilNarratorQuiet();
        Assert.Equal(Said("menu_3"), rig.Narrated);

        // This tap empties the record, so the menu_3 found afterwards is the repeat and not the
        // first saying.
        rig.Tap(Key.R);
        rig.StepUntilNarratorQuiet();
        Assert.Equal(Said("menu_3"), rig.Narrated);
        Assert.Equal(TutorialState.SwipeWaitAction, rig.State);
    }

    // W over the narrator: it says where in the practice menu the player is, and the step goes on.
    [Fact]
    public void WSaysWhereInThePracticeMenuAndTheStepGoesOn()
    {
        using var rig = new TutorialRig();
        rig.Menus.Core.Create<SpeechKeys>("SpeechKeys");
        rig.StepUntilState(TutorialState.SwipeWaitAction);
        // The state can change before its line starts, and W has to be tapped while the narrator
        // is really speaking.
        rig.Host.StepUntil(() => rig.Narrator.IsSaying, 10);
        rig.Menus.Spoken.Clear();

        rig.Tap(Key.W);
        rig.Menus.StepUntilQuiet();

        Assert.False(rig.Narrator.IsSaying);
        Assert.Equal(["Practice menu", "Bat", "one", "of", "five"], rig.Menus.Spoken);
        rig.Menus.Press(Key.Down);
        rig.Menus.Press(Key.Down);
        rig.Narrated.Clear();
        rig.Tap(Key.Return);
        rig.StepUntilNarratorQuiet();
        // Searched for anywhere in the record, since lines of the next step may follow the praise
        // before the narrator falls quiet.
        Assert.Contains(rig.Narrated, l => TutorialRig.Lines("well_Done").Contains(l));
    }

    [Fact]
    public void TheGameMenuPausesThePageStepAndItsClosingRestartsItFromItsFirstLine()
    {
        using var rig = new TutorialRig();
        rig.SkipTo(TutorialState.Page);
        rig.Menus.StepSeconds(1.5);

        rig.Tap(Key.S);
        Assert.Equal(TutorialState.Paused, rig.State);
        Assert.True(Settings.isPaused);
        // In the tutorial there is no match to leave.
        Assert.Equal(["Resume", "Instructions", "Settings", "What was said", "Quit the game"], rig.Menus.Entries);
        rig.Menus.StepSeconds(5);
        Assert.Empty(rig.Narrated);
        // Q skips a step only while the tutorial runs; under the game menu it must leave the state
        // alone.
        rig.Tap(Key.Q);
        Assert.Equal(TutorialState.Paused, rig.State);

        // The open game menu takes this Escape to close itself, so the tutorial returns to its
        // step and is not left.
        rig.Tap(Key.Escape);
        Assert.Equal(TutorialState.Page, rig.State);
        Assert.False(Settings.isPaused);
        Assert.Equal("January", rig.Menus.Selected);
        Assert.False(rig.Menus.Pool.IsActive);
        rig.StepUntilState(TutorialState.PageWaitAction);
        // The tap of Escape emptied the record, so menu_7 in first place shows that the step began
        // anew, whatever was said in the 1.5 seconds before the pause.
        Assert.Equal(Said("menu_7", "menu_8", "menu_9"), rig.Narrated);
    }

    // Back before the lesson about it says where the tutorial is kept, and only A counts it as seen.
    [Theory]
    [InlineData(Key.Escape, true)]
    [InlineData(Key.Backspace, true)]
    [InlineData(Key.A, false)]
    public void LeftDuringTheIntroItSaysWhereToFindItAndOnlyAMarksItSeen(Key key, bool offeredAgain)
    {
        using var rig = new TutorialRig();
        rig.Menus.StepSeconds(0.3);
        Assert.Equal(TutorialState.Intro, rig.State);

        rig.Tap(key);
        Assert.Equal(TutorialState.Leaving, rig.State);
        rig.Menus.StepUntilScene(SceneNames.Menu);

        Assert.Equal(Said("leftTutorial"), rig.Narrated);
        Assert.Equal(offeredAgain, Settings.firstTimePlaying);
        // Saved by the test, so the file holds the current value for all three keys, whether or
        // not leaving wrote it.
        SettingsManager.SaveSettings();
        Assert.Contains($"\"firstTimePlaying\": {(offeredAgain ? "true" : "false")}", File.ReadAllText(rig.Menus.Core.Folders.DataFile(SettingsManager.DefaultFileName)));
    }

    // Back is the tutorial's only while its scene lives: after it, Back in a match is the menus' again.
    [Fact]
    public void BackGoesToTheTutorialOnlyWhileItsSceneLives()
    {
        using var rig = new TutorialRig();
        rig.Menus.StepSeconds(0.3);
        Assert.NotNull(MenuManager.Instance!.sceneBack);

        rig.Tap(Key.Escape);
        rig.Menus.StepUntilScene(SceneNames.Menu);

        // Asked of the instance present after the scene change: a handler left behind would send
        // Back to a tutorial that is gone.
        Assert.Null(MenuManager.Instance!.sceneBack);
    }

    // About ten seconds of quiet without the awaited action bring the step's instruction once, and only once.
    [Theory]
    [InlineData(TutorialState.SwipeWaitAction, "menu_4")]
    [InlineData(TutorialState.PageWaitAction, "menu_9")]
    [InlineData(TutorialState.Back, "menu_16")]
    public void AStepWaitedOnInSilenceSaysItsInstructionOnceMore(TutorialState step, string instruction)
    {
        using var rig = new TutorialRig();
        rig.SkipTo(step);
        rig.StepUntilNarratorQuiet();
        rig.Menus.StepUntilQuiet();
        // The instruction may have been said on entering the step, so the record is emptied to
        // leave only the reminder.
        rig.Narrated.Clear();

        // Stops half a second short of the reminder; the next second ends half a second past it,
        // as -0.5 + 1 = 0.5.
        rig.Menus.StepSeconds(TutorialManager.ReminderSeconds - 0.5);
        Assert.Empty(rig.Narrated);
        rig.Menus.StepSeconds(1);
        Assert.Equal(Said(instruction), rig.Narrated);
        // Time enough for three more reminders. The record is not emptied, so a second one would
        // show as an extra line.
        rig.Menus.StepSeconds(3 * TutorialManager.ReminderSeconds);
        Assert.Equal(Said(instruction), rig.Narrated);
        Assert.Equal(step, rig.State);
    }

    // The praise for a turned page is not said when the page step was skipped.
    [Fact]
    public void APageStepSkippedWithQIsNotPraisedAsATurnedPage()
    {
        using var rig = new TutorialRig();
        rig.SkipTo(TutorialState.PageWaitAction);
        rig.StepUntilNarratorQuiet();

        rig.Tap(Key.Q);
        rig.StepUntilNarratorQuiet();

        Assert.Equal(TutorialState.Back, rig.State);
        // After a page that was really turned, this step opens with menu_14; here it starts at
        // menu_15.
        Assert.Equal(Said("menu_15", "menu_16"), rig.Narrated);
    }
}
