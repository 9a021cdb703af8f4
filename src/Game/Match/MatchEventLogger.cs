/*
 * Subscribes one logging handler per name in CricketEventNames.All at Start and removes them in
 * OnDestroy.
 */
using Pellworth.Engine;

namespace Pellworth.Game.Match;

/// <summary>Writes every match event to the log, for developers following a match.</summary>
public sealed class MatchEventLogger : Behaviour
{
    /// <summary>
    /// Keeps each delegate so that OnDestroy passes StopListening the same instance Start
    /// registered.
    /// </summary>
    private readonly List<(string Name, Action Handler)> handlers = new();

    protected override void Start()
    {
        foreach (var name in CricketEventNames.All)
        {
            // Fail reason and timer are read when the event fires; without a spawner the timer
            // prints empty.
            Action handler = () => Log.Info($"Match event {name} (fail reason {CricketManager.FailReason}, delivery timer {BallSpawner.instance?.Timer * 1000:0} ms)");
            handlers.Add((name, handler));
            CricketEventManager.StartListening(name, handler);
        }
    }

    protected override void OnDestroy()
    {
        foreach (var (name, handler) in handlers)
            CricketEventManager.StopListening(name, handler);
    }
}
