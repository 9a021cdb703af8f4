/*
 * Checks that a StoppableClock adds up frame time only while its stop condition is false, alone
 * and as the clock of coroutines. The clock asks a delegate whether it is stopped, so the tests
 * stop and restart it by flipping a captured local. The first test feeds it frames by hand; the
 * second lets a component feed it from the host's ticks and compares the clock's waits with the
 * host's own time.
 */
using System.Collections;
using Pellworth.Testing;

namespace Pellworth.Engine.Tests;

public class StoppableClockTests
{
    private sealed class Host : Behaviour { }

    /// <summary>A clock moved by every tick of the host, in the tick's first stage, as a match clock is.</summary>
    private sealed class ClockDriver : Behaviour
    {
        /// <summary>
        /// Must be set before the first tick after the component is added, since FixedUpdate uses
        /// it without a null check.
        /// </summary>
        public StoppableClock? Clock;

        protected internal override void FixedUpdate() => Clock!.ProcessFrame(Time.DeltaTime);
    }

    [Fact]
    public void TheClockStandsStillWhileStoppedAndGoesOnFromWhereItStood()
    {
        var stopped = false;
        var clock = new StoppableClock(() => stopped);
        clock.ProcessFrame(0.25);
        stopped = true;
        // The elapsed time drops to 0 as soon as the condition turns true, with no further frame
        // processed.
        Assert.Equal(0, clock.ElapsedFrameTime);
        // These 10 seconds are swallowed: 0.25 before and 0.5 after the stop give 0.75.
        clock.ProcessFrame(10);
        stopped = false;
        clock.ProcessFrame(0.5);

        Assert.Equal(0.75, clock.CurrentTime, 12);
        Assert.Equal(0.5, clock.ElapsedFrameTime, 12);
    }

    [Fact]
    public void ARoutineOnAStoppedClockIsNotResumedAndItsWaitExcludesTheStoppedTime()
    {
        var host = new TestHost(1000);
        var stopped = false;
        var clock = new StoppableClock(() => stopped);
        var obj = host.Runtime.CreateObject("o");
        obj.AddComponent<ClockDriver>().Clock = clock;
        var b = obj.AddComponent<Host>();
        host.Step();
        var frames = 0;
        double? firedAt = null;
        IEnumerator Waiting()
        {
            yield return new WaitForSeconds(1);
            firedAt = b.Time.Time;
        }
        IEnumerator EveryFrame()
        {
            while (true)
            {
                frames++;
                yield return null;
            }
        }
        var start = b.Time.Time;
        b.StartCoroutine(Waiting(), clock);
        b.StartCoroutine(EveryFrame(), clock);

        // The wait uses up 0.4 s here, stands still for 5 s and needs 0.6 s more, so it fires
        // about 6 s of host time after the start. The last 0.7 s leave 0.1 s to spare, and the
        // tolerance is one and a half ticks of 1 ms.
        host.StepSeconds(0.4);
        stopped = true;
        var framesAtStop = frames;
        host.StepSeconds(5);
        Assert.Equal(framesAtStop, frames);
        Assert.Null(firedAt);
        stopped = false;
        host.StepSeconds(0.7);

        Assert.NotNull(firedAt);
        Assert.InRange(firedAt!.Value - start, 6 - 0.0015, 6 + 0.0015);
        Assert.True(frames > framesAtStop);
    }
}
