using Pellworth.Engine;
using Pellworth.Game.Match;
using Pellworth.Testing;

namespace Pellworth.Game.Tests.Match;

/// <summary>Practice batted with a gamepad: A held calls the ball, the D-pad strikes, judged to the pad's poll.</summary>
public sealed class GamepadStrokeTests
{
    [Theory]
    [InlineData(3)]
    [InlineData(-17)]
    public void APadStrokeIsJudgedToTheMillisecondOfItsPoll(int lateMs)
    {
        var pad = new ScriptedGamepad();
        using var rig = new PracticeRig(beforeStart: core => core.Host.Input.Gamepad = new GamepadKeys(pad));
        rig.StepUntilWaiting();
        rig.Random.Side = (int)SpawnPosition.Left;
        pad.Hold(PadButton.A);
        rig.StepSeconds(1);
        pad.Release(PadButton.A);
        var timer = rig.Spawner.Timer;
        rig.StepUntil(() => rig.Spawner.Timer < 0.01 && (rig.Spawner.Timer != timer || rig.Spawner.audioSource?.IsPlaying == true));
        var bowled = rig.Now;

        rig.StepUntil(() => rig.Now >= bowled + 1.5 + lateMs / 1000.0 - 0.0020);
        // A tap, as the keyboard's: the recogniser reports it when it is let go, a tick later.
        pad.Hold(PadButton.Left);
        rig.Step();
        pad.Release(PadButton.Left);
        rig.Step();
        var polled = rig.Now;

        Assert.Equal(polled - bowled, rig.Controller.bat!.strokeTime, 4);
        Assert.InRange((rig.Controller.bat.strokeTime - 1.5) * 1000, lateMs - 0.5, lateMs + 1.5);
    }
}
