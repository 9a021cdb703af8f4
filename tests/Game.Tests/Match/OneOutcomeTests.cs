using Pellworth.Engine;
using Pellworth.Game.Core;
using Pellworth.Game.Match;
using Pellworth.Game.Tests.Audio;

namespace Pellworth.Game.Tests.Match;

/// <summary>A delivery has one outcome: whatever the keys do after it, the ball is not judged again.</summary>
public sealed class OneOutcomeTests
{
    [Theory]
    // Held past the block delay and let go before the tap limit: the release must not strike the blocked ball.
    [InlineData(GraphicOption.ThreeD, SpawnPosition.Right, Key.Right, 1.2, 1.5, CricketEventNames.Block, FailReason.NoSwing)]
    [InlineData(GraphicOption.TwoD, SpawnPosition.Right, Key.Right, 1.2, 1.5, CricketEventNames.Block, FailReason.NoSwing)]
    // Held once the middle ball has passed: the ball bouncing back off the stumps is no block.
    [InlineData(GraphicOption.ThreeD, SpawnPosition.Middle, Key.Up, 1.55, 3, CricketEventNames.MissSwing, FailReason.NoSwing)]
    // Tapped twice: the second stroke, half a second later, does not judge the struck ball again.
    [InlineData(GraphicOption.ThreeD, SpawnPosition.Left, Key.Left, 1.45, 1.5, CricketEventNames.HitSwing, FailReason.Success, 2.1)]
    public void AfterItsOutcomeABallIsNotJudgedAgain(
        GraphicOption view, SpawnPosition side, Key key, double down, double up, string outcome, FailReason reason, double again = 0)
    {
        using var log = new LogLines();
        var rig = new SceneRig(view);
        rig.Deliver(side);
        Press(rig, key, down, up);
        if (again > 0)
            Press(rig, key, again, again + 0.05);

        rig.StepToAfterDelivery(4);

        Assert.Equal([outcome], rig.Events.Select(e => e.Name));
        Assert.Equal(reason, CricketManager.FailReason);
        Assert.True(log.Lines.Count(l => l.StartsWith("Stroke ", StringComparison.Ordinal)) <= 1);
    }

    [Fact]
    public void AnArrowWithNoBallInPlayIsNoStroke()
    {
        using var log = new LogLines();
        var rig = new SceneRig(GraphicOption.ThreeD);

        rig.Host.Input.Hold(Key.Up);
        rig.Host.StepSeconds(0.1);
        rig.Host.Input.Release(Key.Up);
        rig.Host.StepSeconds(1);

        Assert.Equal(FailReason.NoSwing, CricketManager.FailReason);
        Assert.DoesNotContain(log.Lines, l => l.StartsWith("Stroke ", StringComparison.Ordinal));
    }

    private static void Press(SceneRig rig, Key key, double down, double up)
    {
        rig.StepToAfterDelivery(down);
        rig.Host.Input.Hold(key);
        rig.StepToAfterDelivery(up);
        rig.Host.Input.Release(key);
    }
}
