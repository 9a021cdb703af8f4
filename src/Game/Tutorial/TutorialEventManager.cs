using Pellworth.Engine;
using Pellworth.Game.Core;
using Pellworth.Game.MenuSystem;

namespace Pellworth.Game.Tutorial;

/// <summary>
/// The menu tutorial's own event bus: one per tutorial scene, gone with it. The newest instance receives the static
/// calls; without one (outside the tutorial) they do nothing. While it lives, the player's Back in the menus is
/// raised here as "OnBack" (<see cref="MenuManager.sceneBack"/>), for the tutorial to decide what it means.
/// </summary>
public sealed class TutorialEventManager : Behaviour
{
    internal EventBus? eventDictionary;

    private readonly Action raiseBack = () => TriggerEvent(TutorialEventNames.OnBack);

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
        if (MenuManager.Instance is { } menus)
            menus.sceneBack = raiseBack;
    }

    protected override void OnDestroy()
    {
        SceneInstance<TutorialEventManager>.Release(this);
        if (MenuManager.Instance is { } menus && menus.sceneBack == raiseBack)
            menus.sceneBack = null;
    }
}
