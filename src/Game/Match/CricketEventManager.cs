using Pellworth.Engine;
using Pellworth.Game.Core;

namespace Pellworth.Game.Match;

/// <summary>
/// The match event bus: one per match scene, gone with the scene. The newest instance receives the static
/// calls; without one they do nothing.
/// </summary>
public sealed class CricketEventManager : Behaviour
{
    internal EventBus? eventDictionary;

    public static CricketEventManager? instance => SceneInstance<CricketEventManager>.Current;

    protected override void Awake()
    {
        SceneInstance<CricketEventManager>.Register(this);
        eventDictionary = new EventBus();
    }

    protected override void OnDestroy() => SceneInstance<CricketEventManager>.Release(this);

    public static void StartListening(string eventName, Action listener) =>
        instance?.eventDictionary?.StartListening(eventName, listener);

    public static void StopListening(string eventName, Action listener) =>
        instance?.eventDictionary?.StopListening(eventName, listener);

    public static void TriggerEvent(string eventName) => instance?.eventDictionary?.TriggerEvent(eventName);
}
