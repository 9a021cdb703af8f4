/*
 * Covers the R and Control speech keys in a practice session: R repeats the last message and
 * Control silences it, but only between balls. The SpeechKeys component is added before the
 * session starts, and each test first steps until practice waits for the player.
 */
using Pellworth.Engine;
using Pellworth.Game.Audio;
using Pellworth.Game.Match;

namespace Pellworth.Game.Tests.Match;

public sealed class SpeechKeysTests : IDisposable
{
    private readonly PracticeRig rig = new(beforeStart: core => core.Create<SpeechKeys>("SpeechKeys"));

    public void Dispose() => rig.Dispose();

    /// <summary>
    /// The key is held for one step and released for another, so the game sees both the press and
    /// the release.
    /// </summary>
    private void Press(Key key)
    {
        rig.Core.Host.Input.Hold(key);
        rig.Step();
        rig.Core.Host.Input.Release(key);
        rig.Step();
    }

    /// <summary>
    /// An item counts by its clip's name, or by its text when it has no clip; items with neither
    /// are dropped.
    /// </summary>
    private static IEnumerable<string> Words(SpokenMessage message) =>
        message.Items.Select(i => i.Clip?.Name ?? i.Text).OfType<string>();

    [Fact]
    public void Between_balls_R_says_the_last_message_again_and_Control_stops_it_at_once()
    {
        rig.StepUntilWaiting();
        // Taken before R is pressed, since a repeat must speak the same words without adding a
        // message to the history.
        var last = SpeechHistory.Last!;
        var count = SpeechHistory.Messages.Count;
        rig.MatchLines.Clear();

        Press(Key.R);
        rig.StepUntilWaiting();
        Assert.NotEmpty(rig.MatchLines);
        Assert.Equal(Words(last), rig.MatchLines);
        Assert.Equal(count, SpeechHistory.Messages.Count);

        Press(Key.R);
        rig.StepSeconds(0.005);
        Assert.True(rig.MatchVoice.IsSaying);
        Press(Key.Control);
        Assert.False(rig.MatchVoice.IsSaying);
        Assert.False(rig.MatchVoice.isPlaying);

        // Practice still waits for the hold, and a hold still bowls.
        Assert.Equal(GameState.WaitAction, rig.Practice!.currentState);
        rig.BowlFrom(SpawnPosition.Left);
    }

    [Fact]
    public void While_a_ball_is_bowled_R_and_Control_do_nothing_and_are_no_stroke()
    {
        rig.StepUntilWaiting();
        rig.HoldSpace(1);
        Assert.Equal(GameState.Play, rig.Practice!.currentState);
        var saying = rig.MatchVoice.IsSaying;
        var last = SpeechHistory.Last;

        Press(Key.Control);
        Press(Key.R);
        Assert.Equal(saying, rig.MatchVoice.IsSaying);
        Assert.Same(last, SpeechHistory.Last);

        var timer = rig.Spawner.Timer;
        // Waits until the timer has moved and is close to zero, which puts the key presses right
        // after a delivery.
        rig.StepUntil(() => rig.Spawner.Timer != timer && rig.Spawner.Timer < 0.01);
        Press(Key.R);
        Press(Key.Control);
        rig.MatchLines.Clear();
        rig.StepUntilWaiting();

        // NoSwing shows that the ball went by without either key counting as a stroke.
        Assert.Equal(FailReason.NoSwing, CricketManager.FailReason);
        Assert.Contains(rig.MatchLines, l => l.Length > 0);
    }
}
