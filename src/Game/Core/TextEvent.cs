namespace Pellworth.Game.Core;

/// <summary>An event with one text argument (an achievement id, an error message), with the bus's rules of order and removal.</summary>
public sealed class TextEvent
{
    private readonly ListenerList<Action<string>> listeners = new();

    public void AddListener(Action<string> listener) => listeners.Add(listener);

    public void RemoveListener(Action<string> listener) => listeners.Remove(listener);

    public void Invoke(string text)
    {
        foreach (var listener in listeners.Current)
        {
            if (ListenerList<Action<string>>.IsAlive(listener))
                listener(text);
        }
    }
}
