using Pellworth.Game.Match;
using Pellworth.Game.Content;

namespace Pellworth.Game.Tests.Match;

public sealed class GameModeLauncherTests
{
    [Theory]
    [InlineData("Challenge")]
    [InlineData("Tutorial")]
    [InlineData("")]
    public void AModeTheSceneDoesNotHoldStartsNothingAndSaysSo(string mode)
    {
        using var rig = new PracticeRig(mode);
        rig.StepSeconds(3);

        Assert.Empty(rig.MatchLines);
        Assert.Equal(GameState.Intro, rig.Practice!.currentState);
        Assert.Contains(rig.Core.LogLines, l => l.StartsWith($"Game mode '{mode}'", StringComparison.Ordinal));
        Assert.Null(rig.Controller.challenge);
        Assert.Null(rig.Controller.tutorial);
    }

    [Fact]
    public void EveryOneOfTheHundredSetsIsInItsFieldInTheOrderOfTheContent()
    {
        using var rig = new PracticeRig();

        Assert.Equal(
            Pellworth.Game.Content.CricketDialogueSets.Required.Select(r => r.Name),
            CricketDialogues.SetFields.Select(f => f.Name));
        Assert.All(CricketDialogues.SetFields, f => Assert.Equal(f.Name, ((Pellworth.Game.Audio.RandomDialogue)f.GetValue(rig.Lines)!).SceneObject.Name));
    }
}
