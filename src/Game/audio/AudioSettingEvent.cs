using Pellworth.Engine;
using Pellworth.Game.Core;

namespace Pellworth.Game.Audio;

/// <summary>Keeps a player at the volume of its <see cref="volumeType"/> while enabled; the type Ball leaves it as it is.</summary>
public sealed class AudioSettingEvent : Behaviour
{
    public AudioSource? audioSource;
    public VolumeType volumeType;

    private Action? callback;

    protected override void Awake()
    {
        audioSource ??= GetComponent<AudioSource>();
        callback = ApplyVolume;
    }

    protected override void OnEnable()
    {
        audioSource ??= GetComponent<AudioSource>();
        ApplyVolume();
        EventManager.StartListening(GlobalEventNames.ChangeVolume, callback!);
    }

    protected override void OnDisable() => EventManager.StopListening(GlobalEventNames.ChangeVolume, callback!);

    private void ApplyVolume()
    {
        if (audioSource is null || volumeType == VolumeType.Ball)
            return;
        if (Settings.TryGetVolume(volumeType, out var volume))
            audioSource.Volume = volume;
    }
}
