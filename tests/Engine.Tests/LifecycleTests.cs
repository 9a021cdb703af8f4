/*
 * Checks the order in which the runtime calls behaviours as objects are created, switched on and
 * off, and destroyed. Add attaches a Recorder that writes "label.Event" lines into the one journal
 * of the test, so entries from several objects can be compared in sequence. Tests step the host a
 * set number of ticks and then compare the journal, clearing it where only later entries matter.
 * The last test leaves the journal aside and checks the order of a component search.
 */
using Pellworth.Engine;
using Pellworth.Testing;

namespace Pellworth.Engine.Tests;

public class LifecycleTests
{
    private readonly TestHost host = new();
    private readonly List<string> journal = new();

    // Awake runs inside AddComponent on an active object, so the recorder is set up while its object is inactive.
    private Recorder Add(SceneObject obj, string label)
    {
        // The earlier state is put back at the end: an active object runs Awake and OnEnable at
        // that point, with the journal already set, while an inactive one stays silent until a
        // test activates it.
        var wasActive = obj.ActiveSelf;
        obj.SetActive(false);
        var r = obj.AddComponent<Recorder>();
        r.Journal = journal;
        r.Label = label;
        obj.SetActive(wasActive);
        return r;
    }

    [Fact]
    public void FirstTicksRunInOrder()
    {
        var obj = host.Runtime.CreateObject("a", active: false);
        Add(obj, "a");
        obj.SetActive(true);
        host.Step(2);
        // The first tick has Start and no FixedUpdate; from the second tick on, FixedUpdate comes
        // before Update.
        Assert.Equal(
            ["a.Awake", "a.OnEnable", "a.Start", "a.Update", "a.LateUpdate",
             "a.FixedUpdate", "a.Update", "a.LateUpdate"],
            journal);
    }

    [Fact]
    public void BehaviourAddedDuringUpdateStartsBeforeItsFirstUpdateNextTick()
    {
        var spawner = Add(host.Runtime.CreateObject("spawner"), "s");
        spawner.OnUpdate = s =>
        {
            if (s.Time.TickCount == 1)
                Add(s.Runtime.CreateObject("child"), "c");
        };
        host.Step(3);
        var child = journal.Where(j => j.StartsWith("c.")).ToList();
        Assert.Equal(["c.Awake", "c.OnEnable", "c.Start", "c.Update", "c.LateUpdate"], child.Take(5).ToList());
        // Created during tick 1's Update: no Update or LateUpdate in that tick, Start opens tick 2.
        var created = journal.IndexOf("c.OnEnable");
        // The spawner's own LateUpdate directly after c.OnEnable proves that the child got no call
        // in between.
        Assert.Equal("s.LateUpdate", journal[created + 1]);
    }

    [Fact]
    public void ObjectActivatedLaterAwakesThen()
    {
        var obj = host.Runtime.CreateObject("late", active: false);
        Add(obj, "l");
        host.Step(2);
        Assert.Empty(journal);
        obj.SetActive(true);
        // Awake and OnEnable run inside SetActive, before any step; Start waits for the next tick.
        Assert.Equal(["l.Awake", "l.OnEnable"], journal);
        host.Step();
        Assert.Contains("l.Start", journal);
    }

    [Fact]
    public void DeactivatingParentDisablesSubtreeAndStopsItsCoroutines()
    {
        var parent = host.Runtime.CreateObject("parent");
        var child = host.Runtime.CreateObject("child", parent);
        var r = Add(child, "c");
        host.Step();
        r.StartCoroutine(r.Ticker());
        host.Step();
        parent.SetActive(false);
        // OnDisable also runs at once, inside the parent's SetActive, and reaches the child
        // although only the parent was switched off.
        Assert.Equal("c.OnDisable", journal[^1]);
        Assert.False(child.ActiveInHierarchy);
        journal.Clear();
        host.Step(3);
        Assert.Empty(journal);
        Assert.Equal(0, host.Runtime.Coroutines.Count);

        parent.SetActive(true);
        host.Step();
        // Coming back gives OnEnable but no second Awake or Start, and since the behaviour has
        // already started, FixedUpdate runs in this very tick. There is no c.Tick entry because
        // the stopped coroutine is not resumed.
        Assert.Equal(["c.OnEnable", "c.FixedUpdate", "c.Update", "c.LateUpdate"], journal);
    }

    [Fact]
    public void DisablingOnlyTheBehaviourKeepsItsCoroutines()
    {
        var r = Add(host.Runtime.CreateObject("o"), "o");
        host.Step();
        r.StartCoroutine(r.Ticker());
        r.Enabled = false;
        // Clearing after the disable drops the OnDisable entry, so that only what the next tick
        // writes is compared.
        journal.Clear();
        host.Step();
        Assert.Equal(["o.Tick"], journal);
    }

    [Fact]
    public void DestructionIsDeferredToTheEndOfTheTick()
    {
        var a = Add(host.Runtime.CreateObject("a"), "a");
        var obj = host.Runtime.CreateObject("b");
        var b = Add(obj, "b");
        a.OnUpdate = x =>
        {
            if (x.Time.TickCount == 1)
                x.Runtime.Destroy(obj);
        };
        host.Step(2);
        // The object marked during Update still gets its LateUpdate in that tick, and OnDisable
        // and OnDestroy follow. Taking the last four entries leaves out those from before.
        Assert.Equal(["b.Update", "b.LateUpdate", "b.OnDisable", "b.OnDestroy"],
            journal.Where(j => j.StartsWith("b.")).TakeLast(4).ToList());
        Assert.True(b.IsDestroyed);
        Assert.True(obj.IsDestroyed);
        journal.Clear();
        host.Step();
        Assert.DoesNotContain(journal, j => j.StartsWith("b."));
    }

    [Fact]
    public void TreeOrderIsDepthFirstAndSkipsInactiveBranches()
    {
        var rt = host.Runtime;
        var root = rt.CreateObject("root");
        var a = rt.CreateObject("a", root);
        rt.CreateObject("a1", a);
        var b = rt.CreateObject("b", root, active: false);
        rt.CreateObject("b1", b);
        rt.CreateObject("c", root);
        // Markers are attached children first, so root gets its own after a, b and c. The expected
        // order can therefore come only from walking the tree, not from the order of attachment.
        // a, b and c get two markers each, which is why the names go through Distinct.
        foreach (var o in new[] { root }.Concat(root.Transform.Children.Select(c => c.SceneObject)))
        {
            foreach (var t in o.Transform.Children)
                t.SceneObject.AddComponent<Marker>().Name = t.SceneObject.Name;
            o.AddComponent<Marker>().Name = o.Name;
        }
        // b1 is itself active but is left out here because its parent b is not.
        Assert.Equal(["root", "a", "a1", "c"], root.GetComponentsInChildren<Marker>().Select(m => m.Name).Distinct().ToList());
        Assert.Equal(["root", "a", "a1", "b", "b1", "c"], root.GetComponentsInChildren<Marker>(includeInactive: true).Select(m => m.Name).Distinct().ToList());
    }

    private sealed class Marker : Component
    {
        public string Name { get; set; } = "";
    }
}
