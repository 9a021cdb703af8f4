using Pellworth.Engine;
using Pellworth.Game.Core;

namespace Pellworth.Game.Audio;

/// <summary>Ties a player to one volume setting and to the game's pause, with a follower of each beside it on its object.</summary>
public static class PlayerFollowers
{
    public static AudioSource Follow(AudioSource player, VolumeType volumeType)
    {
        var owner = player.SceneObject;
        var volume = owner.AddComponent<VolumeChangeEventListener>();
        // Set after the follower has woken: an object can hold several players, and the category is not known then.
        volume.audioSource = player;
        volume.volumeType = volumeType;
        volume.ChangeVolume();
        owner.AddComponent<AudioPauseListener>().audioSource = player;
        return player;
    }
}
