using Pellworth.Game.Core;

namespace Pellworth.Game.Audio;

/// <summary>
/// A queue that lives for the whole run: the first one awakened becomes <see cref="Instance"/> and is kept across
/// scene changes; a copy created later (its scene loaded again) removes its own object at once.
/// </summary>
public abstract class KeptAudioManager<T> : AudioManager where T : KeptAudioManager<T>
{
    public static T? Instance { get; private set; }

    protected sealed override bool Register()
    {
        // An instance left by an earlier runtime (a finished test host) no longer counts.
        if (Instance is { IsDestroyed: false } current && current != this && current.Runtime == Runtime)
        {
            Enabled = false;
            Runtime.Destroy(SceneObject);
            return false;
        }
        Instance = (T)this;
        SingleInstances.Track(Forget);
        Runtime.KeepAcrossScenes(SceneObject);
        return true;
    }

    protected override void OnDestroy()
    {
        if (Instance == this)
            Instance = null;
    }

    private static void Forget() => Instance = null;
}
