/*
 * Checks how the stadium's crowd sound and heartbeat change over time. Matrix starts the hush,
 * which slows the crowd to silence as the heartbeat rises, and ReverseMatrix starts the recovery;
 * both are static calls whose effect shows only as the rig steps time. Fades, level loops and
 * transition music act on the same ambience player, while cheers and applause have a player of
 * their own. Expected volumes are scaled by the static Settings, which some tests change first.
 */
using Pellworth.Engine;
using Pellworth.Game.Core;
using Pellworth.Game.Sounds;
using Pellworth.Game.Stadium;
using Pellworth.Game.Tests.Audio;

namespace Pellworth.Game.Tests.Stadium;

public sealed class CricketAmbienceManagerTests : IDisposable
{
    private readonly StadiumRig stadium = new();

    public void Dispose() => stadium.Dispose();

    [Fact]
    public void TheHushSlowsTheCrowdToSilenceUnderARisingHeartbeat()
    {
        CricketAmbienceManager.Matrix();
        stadium.StepSeconds(0.5);
        // Pitch does not fall in a straight line: halfway through the hush it is already under a
        // third, while the heartbeat is only around half its final volume.
        Assert.InRange(stadium.Ambience.Pitch, 0.15f, 0.3f);
        Assert.InRange(stadium.Heartbeat.Volume, 0.35f * Settings.sfxVolume, 0.55f * Settings.sfxVolume);

        stadium.StepSeconds(0.6);

        Assert.Equal(0f, stadium.Ambience.Volume);
        Assert.True(stadium.Heartbeat.IsPlaying);
        Assert.Equal(Settings.sfxVolume, stadium.Heartbeat.Volume, 0.01f);
    }

    [Fact]
    public void ABallPlayedWithinTheFirstSecondOfTheHushStartsTheRecoveryFromPitchZero()
    {
        CricketAmbienceManager.Matrix();
        stadium.StepSeconds(0.4);

        // Called at 0.4 s, with the hush still under way. The recovery does not carry on from the
        // pitch reached but drops to zero and climbs from there, with the crowd's volume back at
        // once.
        CricketAmbienceManager.ReverseMatrix();
        stadium.Step();
        Assert.InRange(stadium.Ambience.Pitch, 0f, 0.001f);
        Assert.Equal(Settings.ambienceVolume, stadium.Ambience.Volume);
        stadium.StepSeconds(0.5);
        Assert.InRange(stadium.Ambience.Pitch, 0.2f, 0.3f);

        // Past the end of the hush and of the recovery the crowd is back at full speed and volume.
        stadium.StepSeconds(1.2);
        Assert.Equal(1f, stadium.Ambience.Pitch);
        Assert.Equal(Settings.ambienceVolume, stadium.Ambience.Volume);
        Assert.False(stadium.Heartbeat.IsPlaying);
    }

    [Fact]
    public void WhilePausedAFadeAdvancesEverySecondTickAndHushAndRecoveryStandStill()
    {
        // Paused before either call, so both the fade and the hush begin during the pause.
        Settings.isPaused = true;
        stadium.Manager.FadeOut(1, false);
        CricketAmbienceManager.Matrix();
        var volumes = new List<float>();
        for (var i = 0; i < 20; i++)
        {
            stadium.Step();
            volumes.Add(stadium.Ambience.Volume);
        }

        // Lists the ticks whose volume differs from the tick before. Nineteen comparisons with a
        // change at every second one give nine or ten; the range allows one fewer.
        var changedAt = Enumerable.Range(1, volumes.Count - 1).Where(i => volumes[i] != volumes[i - 1]).ToList();
        Assert.InRange(changedAt.Count, 8, 10);
        Assert.All(changedAt.Zip(changedAt.Skip(1)), pair => Assert.Equal(2, pair.Second - pair.First));
        Assert.Equal(1f, stadium.Ambience.Pitch);
        Assert.Equal(0f, stadium.Heartbeat.Volume);

        // The hush requested during the pause was held, not dropped: once time runs again it takes
        // the pitch down while the fade finishes.
        Settings.isPaused = false;
        stadium.StepSeconds(1.1);
        Assert.Equal(0f, stadium.Ambience.Volume);
        Assert.True(stadium.Ambience.Pitch < 0.1f);
    }

    [Fact]
    public void FadesKeepASilentAmbienceSilentWhileTheHeartbeatFollowsTheEffectsVolume()
    {
        // Fades scale to the ambience setting, so at zero even a fade in stays silent. The
        // heartbeat depends on sfxVolume alone and, 0.2 s into the recovery, is still close to its
        // 0.5.
        Settings.ambienceVolume = 0;
        Settings.sfxVolume = 0.5f;
        stadium.Manager.FadeIn(0.5f, false);
        CricketAmbienceManager.ReverseMatrix();

        stadium.StepSeconds(0.2);

        Assert.Equal(0f, stadium.Ambience.Volume);
        Assert.InRange(stadium.Heartbeat.Volume, 0.4f, 0.5f);
    }

    /// <summary>
    /// Unequal lists expose an index drawn from the wrong one: with 5 domestic and 2 international
    /// clips it would reach only domestic 0 and 1, and with the counts swapped it could run past
    /// the end.
    /// </summary>
    [Theory]
    [InlineData(2, 5)]
    [InlineData(5, 2)]
    public void TheLevelLoopIsDrawnFromThatLevelsOwnList(int domesticCount, int internationalCount)
    {
        stadium.Manager.domestic = Enumerable.Range(0, domesticCount).Select(i => (AudioClip?)Clips.Of($"domestic {i}", 1)).ToList();
        stadium.Manager.international = Enumerable.Range(0, internationalCount).Select(i => (AudioClip?)Clips.Of($"international {i}", 1)).ToList();
        var drawn = new HashSet<string>();

        // With even draws, 200 leave a negligible chance of missing one of five clips.
        for (var i = 0; i < 200; i++)
        {
            stadium.Manager.SetAmbience(CrowdLevel.Domestic);
            drawn.Add(stadium.Ambience.Clip!.Name);
        }

        Assert.Equal(Enumerable.Range(0, domesticCount).Select(i => $"domestic {i}").ToHashSet(), drawn);
        Assert.True(stadium.Ambience.Loop && stadium.Ambience.IsPlaying);
    }

    [Fact]
    public void AReactionForNoLevelReplaysTheCrowdPlayersLastClip()
    {
        stadium.Manager.domesticCheer = [Clips.Of("cheer", 1)];
        stadium.Manager.Cheer(CrowdLevel.Domestic);
        // Moves playback off the start, so that position 0 after Applaud proves a restart and not
        // an untouched player.
        stadium.StepSeconds(0.3);

        stadium.Manager.Applaud(null);

        Assert.Equal("cheer", stadium.Manager.cheerSource!.Clip!.Name);
        Assert.True(stadium.Manager.cheerSource.IsPlaying);
        Assert.Equal(0, stadium.Manager.cheerSource.PlayPosition);
    }

    [Fact]
    public void TheTransitionMusicPlaysOnceOnTheAmbiencePlayer()
    {
        stadium.Manager.transitionMusicSchool = Clips.Of("school tune", 3);

        // The music takes over the ambience player, so looping must be off or the tune would
        // repeat.
        stadium.Manager.TransitionSchool();

        Assert.Equal("school tune", stadium.Ambience.Clip!.Name);
        Assert.False(stadium.Ambience.Loop);
        Assert.True(stadium.Ambience.IsPlaying);
    }

    [Theory]
    [InlineData(Key.A)]
    [InlineData(Key.S)]
    public void NoKeyHushesOrRecoversTheStadium(Key key)
    {
        // For S the hush is completed first, since a recovery could not be noticed with the crowd
        // already at full speed.
        if (key == Key.S)
        {
            CricketAmbienceManager.Matrix();
            stadium.StepSeconds(1.2);
        }
        var before = (stadium.Ambience.Pitch, stadium.Ambience.Volume);

        // Time passes both with the key held and after its release, so a reaction to either would
        // show.
        stadium.Core.Host.Input.Hold(key);
        stadium.StepSeconds(0.1);
        stadium.Core.Host.Input.Release(key);
        stadium.StepSeconds(0.1);

        Assert.Equal(before, (stadium.Ambience.Pitch, stadium.Ambience.Volume));
    }
}
