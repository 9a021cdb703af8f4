using System.Numerics;
using Pellworth.Engine;
using Pellworth.Game.Core;
using Pellworth.Game.Input;
using Pellworth.Game.Match;
using Pellworth.Testing;

namespace Pellworth.Game.Tests.Match;

/// <summary>
/// A match without zones or sounds at 1000 Hz: recogniser, bus, controller, bat and a spawner with a pool of
/// 3D balls; it records every match event with its time after the last delivery.
/// </summary>
internal sealed class MatchRig
{
    public MatchRig(int poolSize = 1)
    {
        Host = new TestHost();
        var runtime = Host.Runtime;
        GameRuntime.Use(runtime);
        runtime.CreateObject("InputManager").AddComponent<InputManager>();
        runtime.CreateObject("Bus").AddComponent<CricketEventManager>();
        Controller = runtime.CreateObject("Controller").AddComponent<CricketManager>();
        var batObject = runtime.CreateObject("Bat");
        batObject.AddComponent<Rigidbody>().UseGravity = false;
        Bat = batObject.AddComponent<CricketBat>();
        // An effects holder without clips: strokes and blocks play nothing.
        Bat.sfx = runtime.CreateObject("Sfx").AddComponent<CricketSFX>();
        Controller.bat = Bat;
        var spawnerObject = runtime.CreateObject("Spawner");
        spawnerObject.AddComponent<AudioSource>();
        Spawner = spawnerObject.AddComponent<BallSpawner>();
        Spawner.sfx = Bat.sfx;
        Spawner.ballPool = Enumerable.Range(0, poolSize).Select(i => CreateBall(runtime, i)).ToArray<Ball>();
        EventRecorder.Attach(runtime, Events, () => Now - DeliveredAt);
        // Press times of 0 read as "no press" in the recogniser; start a second in.
        Host.StepSeconds(1);
    }

    public TestHost Host { get; }
    public CricketManager Controller { get; }
    public CricketBat Bat { get; }
    public BallSpawner Spawner { get; }
    public ScriptedInput Input => Host.Input;
    public double Now => Host.Time.Time;
    public double DeliveredAt { get; private set; }
    public List<(string Name, double After)> Events { get; } = new();

    public CricketBall BallAt(int slot) => (CricketBall)Spawner.ballPool[slot];

    public void Deliver(SpawnPosition side)
    {
        Spawner.SpawnBall(side);
        DeliveredAt = Now;
    }

    /// <summary>Steps until <paramref name="seconds"/> have passed since the delivery.</summary>
    public void StepToAfterDelivery(double seconds) => Host.StepUntil(() => Now - DeliveredAt >= seconds - 1e-9);

    private static CricketBall CreateBall(Runtime runtime, int slot)
    {
        var ballObject = runtime.CreateObject($"Ball{slot}", active: false);
        var body = ballObject.AddComponent<Rigidbody>();
        body.UseGravity = false;
        ballObject.AddComponent<SphereCollider>().Radius = 0.12f;
        var ball = ballObject.AddComponent<CricketBall>();
        ball.rigid = body;
        return ball;
    }
}
