/*
 * Checks when coroutines resume, counted in ticks of a TestHost that moves only when Step is
 * called. Make gives each test a host at a chosen tick rate and a behaviour to own the coroutines.
 * The routines are local functions that write to captured variables, so a test can step an exact
 * number of ticks and then see how far its routine has come.
 */
using System.Collections;
using Pellworth.Engine;
using Pellworth.Testing;

namespace Pellworth.Engine.Tests;

public class CoroutineTests
{
    private sealed class Host : Behaviour { }

    private static (TestHost, Host) Make(int rate)
    {
        var host = new TestHost(rate);
        var b = host.Runtime.CreateObject("o").AddComponent<Host>();
        // One tick passes first, so the owner is past its first tick before a test reads TickCount
        // or starts a coroutine.
        host.Step();
        return (host, b);
    }

    [Theory]
    [InlineData(1000, 250)]
    [InlineData(60, 15)]
    [InlineData(144, 36)]
    public void WaitForSecondsFiresOnFirstTickAtOrAfterTarget(int rate, int expectedTicks)
    {
        var (host, b) = Make(rate);
        long firedAt = -1;
        var start = host.Time.TickCount;
        IEnumerator Routine()
        {
            yield return new WaitForSeconds(0.25);
            firedAt = b.Time.TickCount;
        }
        b.StartCoroutine(Routine());
        // The wait is 0.25 s times the rate, for example 15 ticks at 60 Hz. Stopping one tick
        // short shows that it does not fire early.
        host.Step(expectedTicks - 1);
        Assert.Equal(-1, firedAt);
        host.Step();
        Assert.Equal(start + expectedTicks, firedAt);
    }

    [Fact]
    public void EveryWaitKindResumesWhenDue()
    {
        var (host, b) = Make(1000);
        var log = new List<string>();
        var flag = false;
        IEnumerator Inner()
        {
            log.Add("inner");
            yield return null;
            log.Add("inner done");
        }
        IEnumerator Other()
        {
            yield return new WaitForSeconds(0.01);
        }
        IEnumerator Routine()
        {
            log.Add("start");
            yield return null;
            log.Add("next tick");
            yield return new WaitUntil(() => flag);
            log.Add("until");
            yield return new WaitWhile(() => flag);
            log.Add("while");
            yield return Inner();
            yield return b.StartCoroutine(Other());
            log.Add("other");
            yield return new WaitForSecondsRealtime(0.005);
            log.Add("realtime");
            yield return WaitForEndOfTick.Instance;
            log.Add("end of tick");
        }
        b.StartCoroutine(Routine());
        // StartCoroutine runs the routine up to its first yield before it returns, so "start" is
        // there without a step.
        Assert.Equal(["start"], log);
        host.Step(3);
        Assert.Equal(["start", "next tick"], log);
        flag = true;
        host.Step();
        flag = false;
        host.Step();
        // A yielded IEnumerator begins in the same tick: "while" and "inner" both come from this
        // one step.
        Assert.Equal(["start", "next tick", "until", "while", "inner"], log);
        host.Step();
        Assert.Equal("inner done", log[^1]);
        // The awaited coroutine ends in its tenth tick; the waiting one sees that in the next.
        host.Step(11);
        Assert.Equal("other", log[^1]);
        // The 5 ms wait takes five ticks at 1000 Hz, which leaves none over: the end-of-tick wait
        // has to resume in the tick that reached it.
        host.Step(5);
        Assert.Equal("end of tick", log[^1]);
    }

    [Fact]
    public void StoppedCoroutineNeverResumes()
    {
        var (host, b) = Make(1000);
        var ran = 0;
        IEnumerator Routine()
        {
            while (true)
            {
                ran++;
                yield return null;
            }
        }
        var c = b.StartCoroutine(Routine());
        host.Step(2);
        b.StopCoroutine(c);
        host.Step(5);
        // One run comes from StartCoroutine itself and two from the steps before the stop; the
        // five later steps add none.
        Assert.Equal(3, ran);
        Assert.True(c.IsFinished);
    }
}
