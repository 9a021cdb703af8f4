using System.Diagnostics;
using System.Numerics;
using Pellworth.Engine;

namespace Pellworth.Bench;

/// <summary>A tick with 20 moving balls and 10 thin trigger zones in the 3D world; at 1000 Hz it must cost a small share of a core.</summary>
public sealed class PhysicsBenchmark : IBenchmark
{
    public string Name => "physics";

    public void Run()
    {
        var clock = new VirtualClock();
        var runtime = new Runtime(clock);
        for (var i = 0; i < 10; i++)
        {
            var zone = runtime.CreateObject($"zone{i}");
            zone.Transform.Position = new Vector3(i - 4.5f, -4.6f, 0.5f * i);
            var box = zone.AddComponent<BoxCollider>();
            box.Size = new Vector3(1, 1, 0.05f);
            box.IsTrigger = true;
        }
        var balls = new List<Rigidbody>();
        for (var i = 0; i < 20; i++)
        {
            var ball = runtime.CreateObject($"ball{i}");
            ball.AddComponent<SphereCollider>().Radius = 0.035f;
            var body = ball.AddComponent<Rigidbody>();
            body.UseGravity = false;
            balls.Add(body);
        }

        void Bowl()
        {
            for (var i = 0; i < balls.Count; i++)
            {
                balls[i].Position = new Vector3(i % 10 - 4.5f, -4.6f, 20);
                balls[i].Velocity = new Vector3(0, 0, -30);
                balls[i].AngularVelocity = new Vector3(0, 100, 0);
            }
        }

        const int ticks = 100_000;
        Bowl();
        for (var i = 0; i < 5000; i++)
        {
            if (i % 1000 == 0)
                Bowl();
            clock.Advance(0.001);
            runtime.Tick();
        }
        var sw = Stopwatch.StartNew();
        for (var i = 0; i < ticks; i++)
        {
            // Every second the balls start again from the bowler's end, so they keep crossing the zones.
            if (i % 1000 == 0)
                Bowl();
            clock.Advance(0.001);
            runtime.Tick();
        }
        sw.Stop();
        var rate = ticks / sw.Elapsed.TotalSeconds;
        Console.WriteLine($"{Name}: {rate:N0} ticks/s with 20 moving bodies and 10 triggers; {100.0 * 1000 / rate:0.00} % of a core at 1000 Hz");
    }
}
