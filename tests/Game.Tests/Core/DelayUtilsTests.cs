/*
 * Checks delayed calls, timed animations and free-standing routines by stepping a simulated clock.
 * Delays and animations run on an owner component and end when its object is deactivated, while
 * ExecuteRoutine uses a shared executor that outlives scene loads. The step counts rely on ticks
 * of one millisecond.
 */
using System.Collections;
using Pellworth.Engine;
using Pellworth.Game.Core;

namespace Pellworth.Game.Tests.Core;

public sealed class DelayUtilsTests : IDisposable
{
    private readonly CoreHost core = new();
    private readonly Owner owner;

    public DelayUtilsTests()
    {
        core.Host.Step();
        owner = core.Create<Owner>("Owner");
    }

    public void Dispose() => core.Dispose();

    [Theory]
    [InlineData(0)]
    [InlineData(-1)]
    public void ADelayOfZeroOrLessCallsBeforeReturning(double delay)
    {
        // There is no step between the call and the assertion, so the callback must have run
        // inside ExecuteDelay.
        var called = 0;
        DelayUtils.ExecuteDelay(owner, delay, () => called++);
        Assert.Equal(1, called);
    }

    [Fact]
    public void ADelayCallsOnceOnTheTickItsTimeIsReached()
    {
        var calledAt = new List<double>();
        // The constructor has already stepped the host, so times are measured from here and not
        // from zero.
        var start = core.Host.Time.RealTime;
        DelayUtils.ExecuteDelay(owner, 0.25, () => calledAt.Add(core.Host.Time.RealTime - start));

        // After 249 ticks 0.249 s have passed and nothing may have run; the next tick reaches 0.25
        // s. The other 499 ticks would expose a second call.
        core.Host.Step(249);
        Assert.Empty(calledAt);
        core.Host.Step(500);
        Assert.Equal(0.25, Assert.Single(calledAt), 9);
    }

    [Fact]
    public void DelaysRunOnRealTimeWhilePaused()
    {
        var called = false;
        Settings.isPaused = true;
        DelayUtils.ExecuteDelay(owner, 0.1, () => called = true);
        core.Host.StepSeconds(0.1);
        Assert.True(called);
    }

    [Fact]
    public void AnAnimationRisesBelowOneAndEndsWithExactlyOne()
    {
        var values = new List<float>();
        DelayUtils.ExecuteDelay(owner, 1.0, p => values.Add(p));

        core.Host.StepSeconds(2);

        Assert.True(values.Count > 900);
        Assert.Equal(0f, values[0]);
        Assert.Equal(1f, values[^1]);
        // Exactly 1 is passed once, as the last value, so a callback can take it as the sign that
        // the animation has ended.
        Assert.Equal(1, values.Count(v => v == 1f));
        Assert.Equal(values.Order(), values);
    }

    [Fact]
    public void AnAnimationAfterADelayStartsAtItsDelayAndAZeroDurationOnlyCallsOne()
    {
        var delayed = new List<float>();
        var instant = new List<float>();
        // The first number is the delay and the second the duration, so this one runs from 0.5 s
        // to 0.6 s. The call below has a duration of zero and gets a single 1 with no values
        // before it.
        DelayUtils.ExecuteDelay(owner, 0.5, 0.1, p => delayed.Add(p));
        DelayUtils.ExecuteDelay(owner, 0.0, p => instant.Add(p));

        core.Host.StepSeconds(0.499);
        Assert.Empty(delayed);
        core.Host.StepSeconds(0.2);

        Assert.Equal([1f], instant);
        // A duration of 0.1 s spans 100 ticks; the range leaves room for the calls at either end.
        Assert.InRange(delayed.Count, 100, 102);
        Assert.Equal(1f, delayed[^1]);
    }

    [Fact]
    public void DeactivatingTheOwnerCancels()
    {
        var called = false;
        var values = new List<float>();
        DelayUtils.ExecuteDelay(owner, 0.2, () => called = true);
        DelayUtils.ExecuteDelay(owner, 0.5, p => values.Add(p));
        core.Host.StepSeconds(0.1);

        owner.SceneObject.SetActive(false);
        // Counted while the owner is inactive. Activating it again must not resume either routine,
        // and the second that follows goes well past both end times.
        var heard = values.Count;
        owner.SceneObject.SetActive(true);
        core.Host.StepSeconds(1);

        Assert.False(called);
        Assert.Equal(heard, values.Count);
        Assert.DoesNotContain(1f, values);
    }

    [Fact]
    public void RoutinesOnTheExecutorSurviveSceneChanges()
    {
        core.Runtime.RegisterScene("Next", _ => { });
        var steps = new List<string>();
        IEnumerator Routine(string a, int b)
        {
            steps.Add($"{a} {b}");
            // The wait spans the scene load, so "after" is added only if the object running the
            // routine survives the change.
            yield return new WaitForSecondsRealtime(0.1);
            steps.Add("after");
        }
        DelayUtils.ExecuteRoutine(Routine, "first", 2);
        core.Runtime.LoadScene("Next");
        core.Host.StepSeconds(0.2);

        Assert.Equal(["first 2", "after"], steps);
        Assert.Equal("executor", DelayUtils.exec.SceneObject.Name);
        // Reading the property again must give the same executor, not a new one.
        Assert.Same(DelayUtils.exec, DelayUtils.exec);
    }
}
