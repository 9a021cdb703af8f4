/*
 * Tests two things about the game's audio objects: that the voice and effects queues outlive a
 * scene change, and that players obey the volume and pause events. For the first, a scene that
 * creates both queues is loaded twice, and the first instances must win over the copies. For the
 * second, events are triggered by hand and the players are read straight afterwards.
 */
using Pellworth.Engine;
using Pellworth.Game.Audio;
using Pellworth.Game.Core;
using Pellworth.Game.Tests.Core;

namespace Pellworth.Game.Tests.Audio;

public sealed class KeptQueueTests : IDisposable
{
    private readonly CoreHost core = new();

    public void Dispose() => core.Dispose();

    [Fact]
    public void TheFirstQueueIsKeptAcrossScenesAndACopyFromAReloadedSceneRemovesItsObject()
    {
        core.Runtime.RegisterScene("Start", r =>
        {
            // Runs at each load, so the second load creates a copy of both queues.
            r.CreateObject("VoiceManager").AddComponent<VoiceManager>();
            r.CreateObject("MenuSFXManager").AddComponent<MenuSFXManager>();
        });
        core.Runtime.LoadScene("Start");
        core.Host.Step();
        var voice = VoiceManager.Instance;
        var effects = MenuSFXManager.Instance;

        core.Runtime.LoadScene("Start");
        // Gives the copies time to find the kept instances and remove themselves.
        core.Host.Step(2);

        Assert.Same(voice, VoiceManager.Instance);
        Assert.Same(effects, MenuSFXManager.Instance);
        // Each kind of queue keeps an instance of its own, so one must not take the other's place.
        Assert.NotSame(voice, effects);
        Assert.Single(core.Runtime.FindObjectsOfType<VoiceManager>());
        Assert.Single(core.Runtime.FindObjectsOfType<MenuSFXManager>());
    }

    [Fact]
    public void PlayersFollowTheirVolumeAndThePause()
    {
        core.Create<EventManager>("EventManager");
        var voice = core.Create<VoiceManager>("VoiceManager");
        var music = core.Runtime.CreateObject("Music");
        var player = music.AddComponent<AudioSource>();
        music.AddComponent<VolumeChangeEventListener>().volumeType = VolumeType.Music;
        music.AddComponent<AudioPauseListener>();
        player.Clip = new AudioClip("tune", new float[1000], 1000, 1);
        player.Play();

        Settings.musicVolume = 0.3f;
        Settings.voiceVolume = 0.6f;
        EventManager.TriggerEvent(GlobalEventNames.ChangeVolume);
        // No tick is run between the events and the checks, so the listeners have to act inside
        // TriggerEvent.
        EventManager.TriggerEvent(GlobalEventNames.Pause);

        // Two different volumes show that the music player and the voice each follow their own
        // setting.
        Assert.Equal((0.3f, 0.6f), (player.Volume, voice.audioSource!.Volume));
        Assert.True(player.IsPaused);
        EventManager.TriggerEvent(GlobalEventNames.UnPause);
        Assert.True(player.IsPlaying);
    }
}
