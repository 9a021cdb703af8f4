using Pellworth.Engine;
using Pellworth.Game.Core;

namespace Pellworth.Game.Audio;

/// <summary>Keeps the player on its object at the volume its <see cref="volumeType"/> selects in the settings.</summary>
public sealed class VolumeChangeEventListener : Behaviour
{
    public AudioSource? audioSource;
    public VolumeType volumeType;

    public void ChangeVolume()
    {
        if (audioSource is not null && Settings.TryGetVolume(volumeType, out var volume))
            audioSource.Volume = volume;
    }

    protected override void Awake()
    {
        audioSource ??= GetComponent<AudioSource>();
        ChangeVolume();
    }

    protected override void OnEnable() => EventManager.StartListening(GlobalEventNames.ChangeVolume, ChangeVolume);

    protected override void OnDisable() => EventManager.StopListening(GlobalEventNames.ChangeVolume, ChangeVolume);
}
