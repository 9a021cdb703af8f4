using Pellworth.Engine;

namespace Pellworth.Game.Core;

/// <summary>
/// A manager that lives for the whole run: the first one awakened registers itself as <see cref="Instance"/>
/// and is kept across scene changes; a later copy disables and removes itself before it does anything.
/// Subclasses do their set-up in <see cref="OnRegistered"/>.
/// </summary>
public abstract class SingleInstance<T> : Behaviour where T : SingleInstance<T>
{
    public static T? Instance => KeptInstance<T>.Current;

    protected sealed override void Awake()
    {
        if (!KeptInstance<T>.Claim((T)this))
        {
            Enabled = false;
            Runtime.Destroy(this);
            return;
        }
        OnRegistered();
    }

    protected virtual void OnRegistered() { }

    protected override void OnDestroy() => KeptInstance<T>.Release((T)this);
}
