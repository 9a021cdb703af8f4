using Pellworth.Engine;

namespace Pellworth.Game.Audio;

/// <summary>Marks the player on its object as a bed (music, crowd) that <see cref="SpeechDucking"/> brings down under speech.</summary>
public sealed class DuckedUnderSpeech : Behaviour
{
    public AudioSource? player;

    protected override void OnEnable()
    {
        player ??= GetComponent<AudioSource>();
        if (player is not null)
            SpeechDucking.Beds.Add(player);
    }

    protected override void OnDisable()
    {
        if (player is null)
            return;
        SpeechDucking.Beds.Remove(player);
        player.Duck = 1;
    }
}
