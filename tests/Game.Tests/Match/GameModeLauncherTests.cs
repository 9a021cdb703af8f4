/*
 * Checks how the text of the game mode decides what starts in the match scene, and that the spoken
 * sets are wired to their fields. Each test builds a PracticeRig, which starts the scene with the
 * given text, and reads the controller's modes, the spoken lines and the log.
 */
using Pellworth.Game.Content.Voice;
using Pellworth.Game.Match;
namespace Pellworth.Game.Tests.Match;

public sealed class GameModeLauncherTests
{
    [Theory]
    [InlineData("Friendly")]
    [InlineData("")]
    public void AModeTextThatIsNoModeStartsNothingAndSaysSo(string mode)
    {
        using var rig = new PracticeRig(mode);
        // Three seconds give a wrongly started mode time to speak or to leave Intro.
        rig.StepSeconds(3);

        Assert.Empty(rig.MatchLines);
        Assert.Equal(GameState.Intro, rig.Practice!.currentState);
        Assert.Contains(rig.Core.LogLines, l => l.StartsWith($"Game mode '{mode}' is not a mode", StringComparison.Ordinal));
    }

    [Theory]
    [InlineData("Challenge")]
    [InlineData("Tutorial")]
    public void TheChallengeAndTheTutorialStartAloneWithTheOtherModesSwitchedOff(string mode)
    {
        using var rig = new PracticeRig(mode);
        rig.Step();
        var controller = rig.Controller;
        var chosen = mode == "Challenge" ? controller.challenge : controller.tutorial;

        // The comparison reads from left to right: being the chosen mode must equal being active,
        // so an active mode that was not chosen fails just as an inactive chosen one does.
        Assert.All(new[] { controller.practice, controller.career, controller.challenge, controller.tutorial },
            m => Assert.True(m == chosen == m!.SceneObject.ActiveSelf, $"{m.GetType().Name} active {m.SceneObject.ActiveSelf}"));
        Assert.Contains(rig.Core.LogLines, l => l.StartsWith($"Game mode '{mode}' starts.", StringComparison.Ordinal));
    }

    [Fact]
    public void EveryOneOfTheHundredSetsIsInItsFieldInTheOrderOfTheContent()
    {
        using var rig = new PracticeRig();

        // Sequences are compared element by element, so a swapped pair fails as well as a missing
        // name. The expected number comes from Required.
        Assert.Equal(
            Pellworth.Game.Content.Voice.CricketDialogueSets.Required.Select(r => r.Name),
            CricketDialogues.SetFields.Select(f => f.Name));
        // The object held in each field must bear the field's own name, which catches a set put in
        // the wrong field.
        Assert.All(CricketDialogues.SetFields, f => Assert.Equal(f.Name, ((Pellworth.Game.Audio.RandomDialogue)f.GetValue(rig.Lines)!).SceneObject.Name));
    }
}
