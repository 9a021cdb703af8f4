using Pellworth.Engine;
using Pellworth.Game.Core;

namespace Pellworth.Game.Tutorial;

/// <summary>
/// The menu tutorial's own event bus: one per tutorial scene, gone with it. The newest instance receives the static
/// calls; without one (outside the tutorial) they do nothing, so they may be raised anywhere.
/// </summary>
public sealed class TutorialEventManager : Behaviour
{
    internal EventBus? eventDictionary;

    public static TutorialEventManager? _Instance => SceneInstance<TutorialEventManager>.Current;

    public static void StartListening(string eventName, Action listener)
    {
        if (_Instance?.eventDictionary is not { } bus)
            return;
        bus.StartListening(eventName, listener);
        Log.Info("Listening to " + eventName);
    }

    public static void StopListening(string eventName, Action listener)
    {
        if (_Instance?.eventDictionary is not { } bus)
            return;
        bus.StopListening(eventName, listener);
        Log.Info("No longer listening to " + eventName);
    }

    public static void TriggerEvent(string eventName) => _Instance?.eventDictionary?.TriggerEvent(eventName);

    protected override void Awake()
    {
        SceneInstance<TutorialEventManager>.Register(this);
        eventDictionary = new EventBus();
    }

    protected override void OnDestroy() => SceneInstance<TutorialEventManager>.Release(this);
}
