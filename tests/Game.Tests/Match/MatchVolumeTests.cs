using Pellworth.Game.Audio;
using Pellworth.Game.Core;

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
        var player = rig.Runtime.FindObjectsOfType<AudioManager>().Single(m => m.SceneObject.Name == queue).audioSource!;
        Assert.Equal(Expected(followed), player.Volume);

        SetEveryVolumeApart();
        EventManager.TriggerEvent(GlobalEventNames.ChangeVolume);

        Assert.Equal(Expected(followed), player.Volume);
    }

    private static void SetEveryVolumeApart()
    {
        Settings.ambienceVolume = 0.1f;
        Settings.voiceVolume = 0.2f;
        Settings.sfxVolume = 0.3f;
        Settings.musicVolume = 0.4f;
        Settings.locationSoundVolume = 0.5f;
        Settings.ballVolume = 0.6f;
    }

    private static float Expected(VolumeType type) => Settings.TryGetVolume(type, out var volume) ? volume : float.NaN;
}
