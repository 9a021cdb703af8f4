namespace Pellworth.Game.Core;

/// <summary>
/// Event names (exact, case-sensitive) to ordered handlers without arguments. The global, match and menu-tutorial
/// buses each hold one; their names are separate.
/// </summary>
public sealed class EventBus
{
    private readonly Dictionary<string, ListenerList<Action>> events = new(StringComparer.Ordinal);

    /// <summary>Appends the handler; one registered twice runs twice per raise.</summary>
    public void StartListening(string eventName, Action listener)
    {
        if (!events.TryGetValue(eventName, out var list))
            events[eventName] = list = new ListenerList<Action>();
        list.Add(listener);
    }

    /// <summary>Removes every registration of the same handler under that name.</summary>
    public void StopListening(string eventName, Action listener)
    {
        if (events.TryGetValue(eventName, out var list))
            list.Remove(listener);
    }

    /// <summary>Runs the handlers registered when the raise began, in order, skipping those of destroyed objects.</summary>
    public void TriggerEvent(string eventName)
    {
        if (!events.TryGetValue(eventName, out var list))
            return;
        foreach (var listener in list.Current)
        {
            if (ListenerList<Action>.IsAlive(listener))
                listener();
        }
    }
}
