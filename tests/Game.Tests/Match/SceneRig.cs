/*
 * Builds the match scene in a chosen view and delivers balls straight from the spawner, without a
 * game mode's hold, so tests can check when match events fall relative to the delivery.
 */
using Pellworth.Game.Core;
using Pellworth.Game.Match;
using Pellworth.Game.Scenes;
using Pellworth.Testing;

namespace Pellworth.Game.Tests.Match;

/// <summary>The match scene in one of its views at 1000 Hz, recording match events with their time after the delivery.</summary>
internal sealed class SceneRig
{
    public SceneRig(GraphicOption view)
    {
        Host = new TestHost();
        GameRuntime.Use(Host.Runtime);
        Settings.graphicOption = view;
        CricketScene.Build(Host.Runtime);
        // The clock is a lambda, so it reads DeliveredAt anew at each call and follows the latest
        // delivery.
        EventRecorder.Attach(Host.Runtime, Events, () => Now - DeliveredAt);
        Host.StepSeconds(1);
    }

    public TestHost Host { get; }
    public double Now => Host.Time.Time;
    public double DeliveredAt { get; private set; }
    public List<(string Name, double After)> Events { get; } = new();
    public BallSpawner Spawner => BallSpawner.instance!;
    public CricketBat Bat => CricketManager.instance!.bat!;

    public void Deliver(SpawnPosition side)
    {
        BallSpawner.SpawnPosition = side;
        Spawner.SpawnBall(side);
        DeliveredAt = Now;
    }

    /// <summary>
    /// The 1e-9 absorbs floating-point error in the subtraction, which could otherwise cost one
    /// extra tick.
    /// </summary>
    public void StepToAfterDelivery(double seconds) => Host.StepUntil(() => Now - DeliveredAt >= seconds - 1e-9);

    public IEnumerable<double> TimesOf(string name) => Events.Where(e => e.Name == name).Select(e => e.After);
}
