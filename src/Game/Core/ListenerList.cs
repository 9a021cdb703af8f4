using Pellworth.Engine;

namespace Pellworth.Game.Core;

/// <summary>
/// An ordered list of handlers. Two handlers are the same when they call the same method on the same object.
/// The list is replaced, never changed in place, so a raise that is running keeps the handlers it started with.
/// </summary>
public sealed class ListenerList<T> where T : Delegate
{
    private T[] listeners = [];

    /// <summary>The handlers as they are now; the array behind it never changes.</summary>
    public ReadOnlySpan<T> Current => listeners;

    public void Add(T listener) => listeners = [.. listeners, listener];

    /// <summary>Removes every registration of the same handler.</summary>
    public void Remove(T listener)
    {
        if (Array.IndexOf(listeners, listener) >= 0)
            listeners = Array.FindAll(listeners, l => !l.Equals(listener));
    }

    /// <summary>False when the handler's object (a component or scene object) has been destroyed.</summary>
    public static bool IsAlive(T listener) => listener.Target switch
    {
        Component c => !c.IsDestroyed,
        SceneObject o => !o.IsDestroyed,
        _ => true,
    };
}
