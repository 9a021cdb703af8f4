/*
 * Attach subscribes to the names in CricketEventNames.All and appends to the caller's own list, so
 * a test can read it while stepping.
 */
using Pellworth.Engine;
using Pellworth.Game.Match;

namespace Pellworth.Game.Tests.Match;

/// <summary>Records the match events raised, with a time the test chooses.</summary>
internal sealed class EventRecorder : Behaviour
{
    private List<(string, double)> events = new();
    private Func<double> clock = () => 0;

    public static void Attach(Runtime runtime, List<(string, double)> events, Func<double> clock)
    {
        var recorder = runtime.CreateObject("EventRecorder").AddComponent<EventRecorder>();
        recorder.events = events;
        recorder.clock = clock;
        // The clock is read when the event is raised, so MatchRig's times follow its latest
        // delivery.
        foreach (var name in CricketEventNames.All)
            CricketEventManager.StartListening(name, () => recorder.events.Add((name, recorder.clock())));
    }
}
