/*
 * Follows the player from the Play menu into a match and back, through the keys a player would
 * press. The tests read the outcome from shared static state: Settings.gameOption for the mode and
 * sizes chosen, Settings.isPaused, and the menu pool, which is inactive while a match is played.
 * They also cover the game menu over a match, keys during a scene change, and how a saved career
 * changes the entries of the Play menu. Files are written to the rig's own data folder before the
 * menu that looks for them is opened.
 */
using Pellworth.Engine;
using Pellworth.Game.Core;
using Pellworth.Game.Match;
using Pellworth.Game.MenuSystem;
using Pellworth.Game.Sounds;

namespace Pellworth.Game.Tests.Menus;

public sealed class InGameMenuTests
{
    [Fact]
    public void PracticeStartsFromThePlayMenuAndTheGameMenuPausesItUntilEscape()
    {
        using var rig = StartPractice();
        Assert.False(rig.Pool.SceneObject.ActiveSelf);
        Assert.Equal("Practice", Settings.gameOption.gameMode);
        var paused = new List<string>();
        // Listening starts once the match is running, so the list holds just the events caused by
        // opening and closing the game menu.
        EventManager.StartListening(GlobalEventNames.Pause, () => paused.Add("Pause"));
        EventManager.StartListening(GlobalEventNames.UnPause, () => paused.Add("UnPause"));

        // Press returns what was spoken in answer to the key, here the menu's name and then its
        // selected entry.
        var said = rig.Press(Key.S);

        Assert.Equal(["Game menu", "Resume"], said);
        Assert.Equal(["Resume", "Instructions", "Settings", "What was said", "Leave the match", "Quit the game"], rig.Entries);
        Assert.True(Settings.isPaused);
        Assert.True(rig.Pool.IsActive);

        rig.Press(Key.Escape);
        Assert.False(Settings.isPaused);
        Assert.False(rig.Pool.SceneObject.ActiveSelf);
        Assert.Equal(SceneNames.Cricket, rig.Runtime.ActiveScene);
        // One sound for the closing Escape: the sounds of the earlier S press are no longer in the
        // list.
        Assert.Equal(SoundLibrary.BackwardNav, Assert.Single(rig.Played).Name);
        Assert.Equal(["Pause", "UnPause"], paused);
    }

    [Fact]
    public void EscapeInTheMatchReturnsToThePracticeEntryOfThePlayMenu()
    {
        using var rig = StartPractice();

        rig.Press(Key.Escape);
        rig.StepUntilScene(SceneNames.Menu);
        // The menu scene speaks on arrival; settling first keeps those words out of what the next
        // Escape returns.
        rig.Settle();

        Assert.Equal("Play", MenuHeader.Instance!.textObj!.Text);
        Assert.Equal("Practice", rig.Selected);
        Assert.Equal(["Main menu", "Up and Down arrows choose, Enter selects. Press I for help.", "Play"], rig.Press(Key.Escape));
    }

    [Fact]
    public void LeaveTheMatchInTheGameMenuReturnsToTheMenusUnpaused()
    {
        using var rig = StartPractice();
        rig.Press(Key.S);
        // From Resume these three presses pass Instructions, Settings and What was said; the
        // fourth lands on Leave the match.
        rig.Press(Key.Down);
        rig.Press(Key.Down);
        rig.Press(Key.Down);
        Assert.Equal(["Leave the match"], rig.Press(Key.Down));

        rig.Press(Key.Return);
        rig.StepUntilScene(SceneNames.Menu);
        rig.Settle();

        // Leaving from a paused menu must clear both flags, or the menus would come up still
        // paused and still marked as the global menu.
        Assert.False(Settings.isPaused);
        Assert.False(MenuManager.globalMenu);
        Assert.Equal("Practice", rig.Selected);
    }

    [Fact]
    public void ResumeGivesControlBackToTheMatch()
    {
        using var rig = StartPractice();
        rig.Press(Key.S);

        // Resume is the entry selected on opening, so Space activates it without any arrow key.
        // Unlike the Escape case, this goes through the entry itself.
        rig.Press(Key.Space);

        Assert.False(Settings.isPaused);
        Assert.False(rig.Pool.IsActive);
        Assert.Equal(SceneNames.Cricket, rig.Runtime.ActiveScene);
    }

    [Fact]
    public void KeysPressedWhileTheSceneChangesAreIgnored()
    {
        using var rig = new MenuRig();
        rig.Settle();
        rig.Press(Key.Return);
        // The first Return opens Play, the second chooses Practice. It is tapped so that the test
        // can look in while the scene is still loading.
        rig.Tap(Key.Return);
        Assert.True(rig.Manager.isLoading);
        rig.Step(5);
        // Cleared after a few steps so that the words and sounds of choosing Practice do not count
        // against the ignored keys.
        rig.Spoken.Clear();
        rig.Played.Clear();

        rig.Tap(Key.Down);
        rig.Tap(Key.Escape);
        rig.Tap(Key.S);
        // Still loading after the third tap, which proves that all three keys fell inside the
        // scene change.
        Assert.True(rig.Manager.isLoading);
        rig.StepUntilScene(SceneNames.Cricket);
        rig.StepSeconds(0.5);

        // Names the words the three keys would have caused instead of asking for silence, since
        // the match scene may speak for itself.
        Assert.DoesNotContain(rig.Spoken, s => s is "Play" or "Game menu" or "Main menu");
        Assert.Empty(rig.Played);
        Assert.False(Settings.isPaused);
        Assert.Equal(SceneNames.Cricket, rig.Runtime.ActiveScene);
    }

    [Fact]
    public void ThePlayMenuOffersToContinueTheCareerOnlyWhileOneIsSaved()
    {
        using var rig = new MenuRig();
        rig.Settle();
        rig.Press(Key.Return);
        Assert.Equal(["Practice", "Gameplay tutorial", "New career", "Versus", "Menu tutorial"], rig.Entries);
        // Play has to be left and opened again: its entries are filtered when it opens, so a save
        // written while it is up would not show.
        rig.Press(Key.Escape);

        File.WriteAllText(rig.Core.Folders.DataFile(Game.Career.CricketSaveLoadManager.DefaultFileName), Tests.Career.SavedCareers.Json());
        rig.Press(Key.Return);

        Assert.Equal(["Practice", "Gameplay tutorial", "New career", "Continue the career", "Versus", "Menu tutorial"], rig.Entries);
    }

    [Fact]
    public void ASaveThatDoesNotLoadIsSetAsideAndContinueIsNotOffered()
    {
        using var rig = new MenuRig();
        rig.Settle();
        var save = rig.Core.Folders.DataFile(Game.Career.CricketSaveLoadManager.DefaultFileName);
        // A career of zero players is readable JSON but not a career that loads, which is the case
        // wanted here.
        File.WriteAllText(save, Tests.Career.SavedCareers.Json(s => s.numPlayer = 0));

        rig.Press(Key.Return);

        Assert.Equal(["Practice", "Gameplay tutorial", "New career", "Versus", "Menu tutorial"], rig.Entries);
        // Opening the menu is what moves the file: it is gone from its own name and kept under the
        // added .bad, so the data is not lost.
        Assert.False(File.Exists(save));
        Assert.True(File.Exists(save + ".bad"));
    }

    [Fact]
    public void VersusAsksForThePlayersThenTheOversAndStartsTheChallengeOfThatSize()
    {
        using var rig = new MenuRig();
        rig.Settle();
        rig.Press(Key.Return);
        // End goes to Menu tutorial, the last entry, and Up from there to Versus. This holds with
        // or without the Continue entry.
        rig.Press(Key.End);
        rig.Press(Key.Up);
        Assert.Equal("Versus", rig.Selected);
        rig.Press(Key.Return);
        Assert.Equal(["Two players", "Three players", "Four players", "Five players", "Six players", "Seven players", "Eight players"], rig.Entries);
        // Each list starts at its first entry, so one Down gives three players here and two overs
        // in the next menu: the 3 and 2 expected below.
        rig.Press(Key.Down);
        rig.Press(Key.Return);
        Assert.Equal(["One over each", "Two overs each", "Three overs each", "Four overs each", "Five overs each"], rig.Entries);
        rig.Press(Key.Down);
        rig.Press(Key.Return);
        rig.StepUntilScene(SceneNames.Cricket);

        Assert.Equal(("Challenge", 3, 2), (Settings.gameOption.gameMode, Settings.gameOption.numPlayer, Settings.gameOption.numRound));
        // Gives the match scene time to build its challenge before it is read from the manager.
        rig.StepSeconds(0.5);
        Assert.Equal(3, ((Game.Career.CricketChallenge)CricketManager.instance!.challenge!).PlayerCount);
    }

    [Fact]
    public void ANewCareerAfterAChallengeIsACareerOfOneBatter()
    {
        using var rig = new MenuRig();
        rig.Settle();
        // Stands for the size left behind by an earlier challenge. Choosing One batter must
        // overwrite it with 1, or the career would start with four.
        Settings.gameOption.numPlayer = 4;
        rig.Press(Key.Return);
        rig.Press(Key.Down);
        rig.Press(Key.Down);
        Assert.Equal("New career", rig.Selected);
        rig.Press(Key.Return);
        Assert.Equal("One batter", rig.Selected);
        rig.Press(Key.Return);
        rig.StepUntilScene(SceneNames.Cricket);

        Assert.Equal(("Career", 1), (Settings.gameOption.gameMode, Settings.gameOption.numPlayer));
    }

    /// <summary>
    /// Gives a rig already in a practice match. The caller owns it and disposes it; the mode is
    /// checked here so that a failed start shows up before the test's own steps.
    /// </summary>
    private static MenuRig StartPractice()
    {
        var rig = MenuRig.InPractice();
        Assert.Equal("Practice", Settings.gameOption.gameMode);
        return rig;
    }
}
