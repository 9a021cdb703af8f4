using System.Numerics;
using Pellworth.Engine;
using Pellworth.Game.Core;
using Pellworth.Game.Input;
using Pellworth.Testing;

namespace Pellworth.Game.Tests.Input;

/// <summary>A recogniser on a 1280 × 720 screen (minSwipeDist 51.2 px) in a test host, recording every action with its tick time.</summary>
internal sealed class GestureRig
{
    public static readonly Vector2 Centre = new(640, 360);

    public GestureRig(int tickRate = 1000)
    {
        Host = new TestHost(tickRate);
        GameRuntime.Use(Host.Runtime);
        Manager = Host.Runtime.CreateObject("InputManager").AddComponent<InputManager>();
        // Press times of 0 read as "no press"; start every script a second in.
        Wait(1);
        Reported.Clear();
    }

    public TestHost Host { get; }
    public InputManager Manager { get; }
    public ScriptedInput Input => Host.Input;
    public double Now => Host.Time.Time;
    public List<(double Time, InputAction Action)> Reported { get; } = new();
    public IEnumerable<InputAction> Actions => Reported.Select(r => r.Action);

    public void Tick()
    {
        Host.Step();
        if (Manager.currentInput != InputAction.Null)
            Reported.Add((Now, Manager.currentInput));
    }

    public void Wait(double seconds)
    {
        var end = Now + seconds - Host.TickDuration / 2;
        while (Now < end)
            Tick();
    }

    public void PointerDown(Vector2 at)
    {
        Input.SetPointer(at, true);
        Tick();
    }

    public void PointerTo(Vector2 at)
    {
        Input.SetPointer(at, true);
        Tick();
    }

    public void PointerUp(Vector2 at)
    {
        Input.SetPointer(at, false);
        Tick();
    }

    /// <summary>Presses, holds still for <paramref name="seconds"/> and releases at <paramref name="at"/>.</summary>
    public void Tap(Vector2 at, double seconds = 0.1)
    {
        PointerDown(at);
        Wait(seconds);
        PointerUp(at);
    }

    /// <summary>Presses at <paramref name="from"/>, moves in steps for <paramref name="seconds"/>, releases at <paramref name="to"/>.</summary>
    public void Swipe(Vector2 from, Vector2 to, double seconds = 0.1)
    {
        PointerDown(from);
        var steps = Math.Max(1, (int)Math.Round(seconds * Host.TickRate));
        for (var i = 1; i < steps; i++)
            PointerTo(Vector2.Lerp(from, to, (float)i / steps));
        PointerUp(to);
    }

    public void FingersDown(params (int Id, Vector2 At)[] fingers)
    {
        foreach (var (id, at) in fingers)
            Input.PutDown(id, at);
        Tick();
    }

    public void FingersTo(params (int Id, Vector2 At)[] fingers)
    {
        foreach (var (id, at) in fingers)
            Input.MoveTo(id, at);
        Tick();
    }

    public void FingersUp(params int[] ids)
    {
        foreach (var id in ids)
            Input.Lift(id);
        Tick();
    }

    /// <summary>Fingers 0..count-1 side by side, 60 px apart, starting at <paramref name="at"/>.</summary>
    public static (int, Vector2)[] Row(int count, Vector2 at, Vector2 offset = default) =>
        Enumerable.Range(0, count).Select(i => (i, at + offset + new Vector2(60 * i, 0))).ToArray();

    public static int[] Ids(int count) => Enumerable.Range(0, count).ToArray();
}
