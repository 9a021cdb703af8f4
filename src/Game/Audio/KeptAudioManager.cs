using Pellworth.Game.Core;

namespace Pellworth.Game.Audio;

/// <summary>
/// A queue that lives for the whole run: the first one awakened becomes <see cref="Instance"/> and is kept across
/// scene changes; a copy created later (its scene loaded again) removes its own object at once.
/// </summary>
public abstract class KeptAudioManager<T> : AudioManager where T : KeptAudioManager<T>
{
    public static T? Instance => KeptInstance<T>.Current;

    protected sealed override bool Register()
    {
        if (KeptInstance<T>.Claim((T)this))
            return true;
        Enabled = false;
        Runtime.Destroy(SceneObject);
        return false;
    }

    protected override void OnDestroy() => KeptInstance<T>.Release((T)this);
}
