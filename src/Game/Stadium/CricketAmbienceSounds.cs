/*
 * Assembles the stadium's object tree and hands back its manager ready to play. The manager's own
 * object carries the ambience player, and two child objects carry the crowd and heartbeat players.
 * Each player is bound to a volume type as it is made, then the manager's clip lists are filled
 * from the sound library.
 */
using Pellworth.Engine;
using Pellworth.Game.Audio;
using Pellworth.Game.Core;
using Pellworth.Game.Sounds;

namespace Pellworth.Game.Stadium;

/// <summary>Builds the stadium of the match scene: its three players, their volume and pause followers, and its sounds.</summary>
public static class CricketAmbienceSounds
{
    public static CricketAmbienceManager AddTo(Runtime runtime, SoundLibrary sounds, SceneObject? parent = null)
    {
        var stadium = runtime.CreateObject("CricketAmbienceManager", parent);
        var ambience = Player(stadium, VolumeType.Ambience);
        stadium.AddComponent<DuckedUnderSpeech>();
        // Added after the player, because the manager's Awake looks for an AudioSource on its own
        // object when audioSource is unset.
        var manager = stadium.AddComponent<CricketAmbienceManager>();
        manager.audioSource = ambience;
        var crowd = runtime.CreateObject("Crowd", stadium);
        manager.cheerSource = Player(crowd, VolumeType.Ambience);
        crowd.AddComponent<DuckedUnderSpeech>();
        // SFX matches the manager's hush and recovery, which scale the heartbeat by sfxVolume;
        // unlike the other two players, it gets no DuckedUnderSpeech.
        manager.heartBeat = Player(runtime.CreateObject("Heartbeat", stadium), VolumeType.SFX);
        manager.heartBeat.Clip = sounds.Get(SoundLibrary.Heartbeat);
        // The manager starts the heartbeat once per hush, so it must loop until the recovery stops
        // it.
        manager.heartBeat.Loop = true;

        // With one clip in a list, the manager's random draw is Next(1), which gives index 0;
        // further clips would add variety.
        manager.school = [sounds.Get(SoundLibrary.Ambience(CrowdLevel.School))];
        manager.domestic = [sounds.Get(SoundLibrary.Ambience(CrowdLevel.Domestic))];
        manager.international = [sounds.Get(SoundLibrary.Ambience(CrowdLevel.International))];
        manager.schoolCheer = [sounds.Get(SoundLibrary.Cheer(CrowdLevel.School))];
        manager.domesticCheer = [sounds.Get(SoundLibrary.Cheer(CrowdLevel.Domestic))];
        manager.internationalCheer = [sounds.Get(SoundLibrary.Cheer(CrowdLevel.International))];
        manager.schoolMiss = [sounds.Get(SoundLibrary.Groan(CrowdLevel.School))];
        manager.domesticMiss = [sounds.Get(SoundLibrary.Groan(CrowdLevel.Domestic))];
        manager.internationalMiss = [sounds.Get(SoundLibrary.Groan(CrowdLevel.International))];
        manager.schoolApplaud = [sounds.Get(SoundLibrary.Applause(CrowdLevel.School))];
        manager.domesticApplaud = [sounds.Get(SoundLibrary.Applause(CrowdLevel.Domestic))];
        manager.internationalApplaud = [sounds.Get(SoundLibrary.Applause(CrowdLevel.International))];
        manager.transitionMusicSchool = sounds.Get(SoundLibrary.TransitionSchool);
        manager.transitionMusicDomestic = sounds.Get(SoundLibrary.TransitionDomestic);
        // The challenge replays the crowd player's clip: it starts with the international applause.
        manager.cheerSource.Clip = manager.internationalApplaud[0];
        return manager;
    }

    private static AudioSource Player(SceneObject owner, VolumeType volume) =>
        PlayerFollowers.Follow(owner.AddComponent<AudioSource>(), volume);
}
