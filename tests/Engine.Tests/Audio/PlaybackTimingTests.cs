/*
 * Checks PlayPosition, the playing and paused flags and the Ended event as the host's clock is
 * stepped, without rendering any audio. Each test takes an idle player, starts it, steps a known
 * time and compares the position with elapsed time multiplied by pitch. Results therefore depend
 * on ticks alone, not on a device asking for samples.
 */
using Pellworth.Testing;

namespace Pellworth.Engine.Tests.Audio;

/// <summary>Play positions and ends on the tick clock, as game code sees them.</summary>
public class PlaybackTimingTests
{
    private readonly TestHost host = new();

    /// <summary>
    /// The player is returned idle, so a test can subscribe to Ended and note the time around its
    /// own Play call.
    /// </summary>
    private AudioSource Player(AudioClip clip, float pitch = 1, bool loop = false)
    {
        // Past the first tick, whose DeltaTime is 0.
        host.Step();
        var player = host.Runtime.CreateObject("player").AddComponent<AudioSource>();
        player.Clip = clip;
        player.Pitch = pitch;
        player.Loop = loop;
        return player;
    }

    [Fact]
    public void AtPitchPointSevenTheBoundaryOfASecondLongClipFallsAtOneOverPointSeven()
    {
        var player = Player(TestClips.Constant(0.5f, 1.0), pitch: 0.7f);
        var endings = new List<double>();
        player.Ended += _ => endings.Add(host.Time.Time);
        player.Play();
        var start = host.Time.Time;

        host.StepSeconds(1.0);
        Assert.Equal(0.7, player.PlayPosition, 6);
        host.StepUntil(() => !player.IsPlaying);

        var heardLength = host.Time.Time - start;
        // The end is noticed on a tick, so it may come up to one tick after the exact 1/0.7, about
        // 1.4286 s, but never before it.
        Assert.InRange(heardLength, 1 / 0.7, 1 / 0.7 + host.TickDuration);
        // One entry, equal to the current time: Ended was raised once, in the very tick that
        // cleared IsPlaying.
        Assert.Equal([host.Time.Time], endings);
        Assert.Equal(0, player.PlayPosition);
    }

    [Fact]
    public void PauseHoldsThePositionAndResumeContinuesFromIt()
    {
        var player = Player(TestClips.Constant(0.5f, 1.0));
        player.Play();
        host.StepSeconds(0.3);
        player.Pause();
        var held = player.PlayPosition;
        host.StepSeconds(0.5);

        Assert.Equal(held, player.PlayPosition);
        Assert.True(player.IsPaused);
        Assert.False(player.IsPlaying);

        player.Resume();
        host.StepSeconds(0.2);
        // Only the 0.2 s after Resume counts; the 0.5 s spent paused adds nothing.
        Assert.Equal(held + 0.2, player.PlayPosition, 9);
        Assert.True(player.IsPlaying);
    }

    [Fact]
    public void StopRewindsAndNeitherPausesNorEnds()
    {
        var player = Player(TestClips.Constant(0.5f, 1.0));
        var ended = false;
        player.Ended += _ => ended = true;
        player.Play();
        host.StepSeconds(0.4);
        player.Stop();
        host.StepSeconds(1);

        Assert.Equal(0, player.PlayPosition);
        Assert.False(player.IsPlaying);
        Assert.False(player.IsPaused);
        Assert.False(ended);
        // Resume acts on a paused player, and Stop leaves none, so this must not restart it.
        player.Resume();
        Assert.False(player.IsPlaying);
    }

    [Fact]
    public void ALoopingPlayerWrapsItsPositionAndNeverEnds()
    {
        var player = Player(TestClips.Constant(0.5f, 0.25), loop: true);
        var ended = false;
        player.Ended += _ => ended = true;
        player.Play();
        host.StepSeconds(1.1);

        Assert.True(player.IsPlaying);
        Assert.False(ended);
        // 1.1 s over a 0.25 s clip is four full passes and 0.1 s into the fifth.
        Assert.Equal(0.1, player.PlayPosition, 6);
    }

    [Fact]
    public void ANewClipStopsThePlayerAndAPlayerThatIsDisabledCannotStart()
    {
        var player = Player(TestClips.Constant(0.5f, 1.0));
        player.Play();
        host.StepSeconds(0.1);
        // Setting the clip stops playback at once, with no step in between.
        player.Clip = TestClips.Constant(0.2f, 1.0);
        Assert.False(player.IsPlaying);

        player.Enabled = false;
        player.Play();
        host.StepSeconds(0.1);
        Assert.False(player.IsPlaying);
        Assert.Equal(0, player.PlayPosition);
    }
}
