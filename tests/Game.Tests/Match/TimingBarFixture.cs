/*
 * Makes a TimingBar for tests on a new object, with a white UiRect on that same object as its
 * fill.
 */
using Pellworth.Engine;
using Pellworth.Game.Match;

namespace Pellworth.Game.Tests.Match;

internal static class TimingBarFixture
{
    public static TimingBar Create(Runtime runtime)
    {
        var obj = runtime.CreateObject("Bar");
        var fill = obj.AddComponent<UiRect>();
        fill.Color = Color.White;
        var bar = obj.AddComponent<TimingBar>();
        bar.fill = fill;
        return bar;
    }
}
