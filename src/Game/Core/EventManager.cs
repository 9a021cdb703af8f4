namespace Pellworth.Game.Core;

/// <summary>
/// The global event bus, alive for the whole run. Calls made before it exists are ignored.
/// The names used on it are in <see cref="GlobalEventNames"/>.
/// </summary>
public sealed class EventManager : SingleInstance<EventManager>
{
    internal readonly EventBus eventDictionary = new();

    public static void StartListening(string eventName, Action listener) =>
        Instance?.eventDictionary.StartListening(eventName, listener);

    public static void StopListening(string eventName, Action listener) =>
        Instance?.eventDictionary.StopListening(eventName, listener);

    public static void TriggerEvent(string eventName) => Instance?.eventDictionary.TriggerEvent(eventName);
}
