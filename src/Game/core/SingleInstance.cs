using Pellworth.Engine;

namespace Pellworth.Game.Core;

/// <summary>
/// A manager that lives for the whole run: the first one awakened registers itself as <see cref="Instance"/>
/// and is kept across scene changes; a later copy disables and removes itself before it does anything.
/// Subclasses do their set-up in <see cref="OnRegistered"/>.
/// </summary>
public abstract class SingleInstance<T> : Behaviour where T : SingleInstance<T>
{
    public static T? Instance { get; private set; }

    protected sealed override void Awake()
    {
        // An instance left by an earlier runtime (a finished test host) no longer counts.
        if (Instance is { IsDestroyed: false } current && current != this && current.Runtime == Runtime)
        {
            Enabled = false;
            Runtime.Destroy(this);
            return;
        }
        Instance = (T)this;
        SingleInstances.Track(Forget);
        Runtime.KeepAcrossScenes(SceneObject);
        OnRegistered();
    }

    protected virtual void OnRegistered() { }

    protected override void OnDestroy()
    {
        if (Instance == this)
            Instance = null;
    }

    private static void Forget() => Instance = null;
}
