/*
 * Checks that scene changes and work posted from other threads take effect in the next host step,
 * not at the call. Scenes are registered as builder callbacks, LoadScene asks for one by name, and
 * Step then runs the builder, so each test asks first, steps, and looks at the runtime's roots
 * afterwards.
 */
using Pellworth.Engine;
using Pellworth.Testing;

namespace Pellworth.Engine.Tests;

public class SceneTests
{
    [Fact]
    public void SceneChangeKeepsKeptObjectsAndBuildsTheNewScene()
    {
        var host = new TestHost();
        var rt = host.Runtime;
        var journal = new List<string>();
        rt.RegisterScene("First", r =>
        {
            var kept = r.CreateObject("manager");
            r.KeepAcrossScenes(kept);
            var temp = r.CreateObject("temp");
            var rec = temp.AddComponent<Recorder>();
            rec.Journal = journal;
            rec.Label = "temp";
        });
        rt.RegisterScene("Second", r => r.CreateObject("second"));
        var loaded = new List<string>();
        rt.SceneLoaded += loaded.Add;

        rt.LoadScene("First");
        // Loading is only requested here; the builder has not run yet, so there are no roots.
        Assert.Empty(rt.Roots);
        host.Step();
        Assert.Equal(["manager", "temp"], rt.Roots.Select(o => o.Name));

        rt.LoadScene("Second");
        host.Step();
        Assert.Equal(["manager", "second"], rt.Roots.Select(o => o.Name));
        Assert.Equal("Second", rt.ActiveScene);
        Assert.Equal(["First", "Second"], loaded);
        // The temp object was not marked as kept, so the change of scene destroys it and its
        // recorder notes that.
        Assert.Contains("temp.OnDestroy", journal);
    }

    [Fact]
    public void UnknownSceneIsIgnored()
    {
        var host = new TestHost();
        host.Runtime.CreateObject("stay");
        host.Runtime.LoadScene("Nowhere");
        host.Step();
        Assert.Single(host.Runtime.Roots);
    }

    [Fact]
    public void DispatcherRunsPostedWorkOnTheNextTick()
    {
        var host = new TestHost();
        var ran = false;
        var thread = new Thread(() => host.Runtime.Dispatcher.Post(() => ran = true));
        thread.Start();
        // Joining first makes sure the work has been posted, so the check below shows that posting
        // alone does not run it.
        thread.Join();
        Assert.False(ran);
        host.Step();
        Assert.True(ran);
    }
}
