/*
 * Raises the game's global events against a running match scene and compares each audio player's
 * state with the static settings. PracticeRig supplies the scene; the first test finds players
 * through their AudioManager, the second through the objects that own them. Both tests give the
 * settings different values with SetEveryVolumeApart, trigger ChangeVolume and compare with
 * Expected.
 */
using Pellworth.Engine;
using Pellworth.Game.Audio;
using Pellworth.Game.Core;
using Pellworth.Game.Match;

namespace Pellworth.Game.Tests.Match;

/// <summary>Every player of the match scene follows its own volume setting.</summary>
public sealed class MatchVolumeTests : IDisposable
{
    private readonly PracticeRig rig = new();

    public void Dispose() => rig.Dispose();

    [Theory]
    [InlineData("VoiceManager", VolumeType.Voice)]
    [InlineData("CricketVoiceManager", VolumeType.Voice)]
    [InlineData("MenuSFXManager", VolumeType.SFX)]
    [InlineData("Practice effects", VolumeType.SFX)]
    public void EachQueueFollowsItsVolumeSetting(string queue, VolumeType followed)
    {
        // Single throws unless exactly one manager sits on an object of this name, so a missing or
        // doubled queue fails here.
        var player = rig.Runtime.FindObjectsOfType<AudioManager>().Single(m => m.SceneObject.Name == queue).audioSource!;
        // Checked before any event is raised: the player must already carry its setting's volume
        // from scene start.
        Assert.Equal(Expected(followed), player.Volume);

        SetEveryVolumeApart();
        EventManager.TriggerEvent(GlobalEventNames.ChangeVolume);

        Assert.Equal(Expected(followed), player.Volume);
    }

    [Theory]
    [InlineData("approach", VolumeType.Ball)]
    [InlineData("bat", VolumeType.SFX)]
    [InlineData("wicket", VolumeType.Ball)]
    [InlineData("guide tone", VolumeType.Location)]
    public void EachMatchPlayerFollowsItsVolumeAndHoldsThroughAPause(string name, VolumeType followed)
    {
        var players = Players(name);
        SetEveryVolumeApart();
        EventManager.TriggerEvent(GlobalEventNames.ChangeVolume);
        Assert.All(players, p => Assert.Equal(Expected(followed), p.Volume));

        foreach (var player in players)
        {
            // The clip outlasts the test because no tick is stepped after Play, so only the Pause
            // and UnPause events can change the state checked below.
            player.Clip = new AudioClip(name, new float[10_000], 1000, 1);
            player.Play();
        }
        EventManager.TriggerEvent(GlobalEventNames.Pause);
        Assert.All(players, p => Assert.True(p.IsPaused));
        EventManager.TriggerEvent(GlobalEventNames.UnPause);
        Assert.All(players, p => Assert.True(p.IsPlaying));
    }

    private AudioSource[] Players(string name) => name switch
    {
        "approach" => [rig.Spawner.audioSource!],
        "bat" => rig.Controller.bat!.SceneObject.Components.OfType<AudioSource>().ToArray(),
        "wicket" => [rig.Runtime.FindObjectOfType<Wicket>()!.ballSource!],
        _ => [rig.Practice!.SceneObject.GetComponent<AudioSource>()!],
    };

    private static void SetEveryVolumeApart()
    {
        // The six values differ, so a player wired to the wrong setting shows a wrong number: a
        // Ball player must read 0.6, not the 0.3 of SFX.
        Settings.ambienceVolume = 0.1f;
        Settings.voiceVolume = 0.2f;
        Settings.sfxVolume = 0.3f;
        Settings.musicVolume = 0.4f;
        Settings.locationSoundVolume = 0.5f;
        Settings.ballVolume = 0.6f;
    }

    /// <summary>
    /// NaN equals no ordinary volume, so a type without a setting fails the comparison instead of
    /// passing by chance.
    /// </summary>
    private static float Expected(VolumeType type) => Settings.TryGetVolume(type, out var volume) ? volume : float.NaN;
}
