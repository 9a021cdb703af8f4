namespace Pellworth.Engine;

/// <summary>
/// Owns the scene objects, behaviours, coroutines, scenes and services of one game and runs its ticks.
/// One tick: dispatched work, input poll, FixedUpdate, physics systems, Start for newcomers, Update,
/// coroutines, LateUpdate, end-of-tick coroutines, end-of-tick systems, deferred destruction, scene loading.
/// </summary>
public sealed class Runtime
{
    private readonly IClock clock;
    private readonly List<SceneObject> roots = new();
    private readonly TickList fixedUpdates = new(TickSteps.FixedUpdate);
    private readonly TickList updates = new(TickSteps.Update);
    private readonly TickList lateUpdates = new(TickSteps.LateUpdate);
    private readonly List<Behaviour> startQueue = new();
    private readonly List<SceneObject> destroyQueue = new();
    private readonly List<Component> componentDestroyQueue = new();
    private readonly Dictionary<string, Action<Runtime>> scenes = new();
    // Systems added besides the engine's own worlds and mixer, which run first in their stages.
    private readonly List<ITickSystem> physicsSystems = new();
    private readonly List<ITickSystem> endOfTickSystems = new();
    private string? pendingScene;

    // Made once: a method group made into a delegate on every tick would allocate each time.
    private readonly Action<Exception> reportException;

    public Runtime(IClock clock, IInputSource? inputSource = null)
    {
        this.clock = clock;
        reportException = ReportException;
        InputSource = inputSource;
        Coroutines = new CoroutineScheduler(this);
        Physics = new PhysicsWorld(this, flat: false);
        Physics2D = new PhysicsWorld(this, flat: true);
        Audio = new AudioMixer(Time);
    }

    public EngineTime Time { get; } = new();
    public InputState Input { get; } = new();
    public Screen Screen { get; } = new();
    public ServiceRegistry Services { get; } = new();
    public MainThreadDispatcher Dispatcher { get; } = new();
    public CoroutineScheduler Coroutines { get; }

    /// <summary>The 3D bodies and colliders; stepped before the systems added later.</summary>
    public PhysicsWorld Physics { get; }

    /// <summary>The flat view's bodies and colliders.</summary>
    public PhysicsWorld Physics2D { get; }
    /// <summary>The one mixer; advances players at the end of every tick (the first end-of-tick system).</summary>
    public AudioMixer Audio { get; }
    public IInputSource? InputSource { get; set; }

    /// <summary>The interface element that holds the user-interface selection, if any.</summary>
    public SceneObject? CurrentSelection { get; set; }

    public string ActiveScene { get; private set; } = "";

    /// <summary>Changes whenever a parent changes or a component is added or removed, so lookups up the tree can be kept.</summary>
    internal int HierarchyVersion { get; private set; }
    public IReadOnlyList<SceneObject> Roots => roots;

    /// <summary>Raised after a scene was built, with its name.</summary>
    public event Action<string>? SceneLoaded;

    /// <summary>Receives exceptions thrown by behaviours and coroutines; by default they are logged and the tick goes on.</summary>
    public Action<Exception> ExceptionHandler { get; set; } = e => Log.Error("Unhandled exception in a behaviour", e);

    public SceneObject CreateObject(string name, SceneObject? parent = null, bool active = true)
    {
        var obj = new SceneObject(this, name);
        if (!active)
            obj.SetActiveQuietly(false);
        if (parent is null)
            roots.Add(obj);
        else
            obj.Transform.SetParent(parent.Transform);
        return obj;
    }

    /// <summary>Moves <paramref name="obj"/> under <paramref name="parent"/> (null: to the root), updating activity.</summary>
    public void SetParent(SceneObject obj, SceneObject? parent)
    {
        if (obj.Transform.Parent is null)
            roots.Remove(obj);
        obj.Transform.SetParent(parent?.Transform);
        if (parent is null)
            roots.Add(obj);
        RefreshSubtree(obj);
    }

    /// <summary>Keeps the root of <paramref name="obj"/> across scene changes.</summary>
    public void KeepAcrossScenes(SceneObject obj)
    {
        var root = obj;
        while (root.Transform.Parent is not null)
            root = root.Transform.Parent.SceneObject;
        root.KeptAcrossScenes = true;
    }

    /// <summary>Destroys the object and its subtree at the end of this tick.</summary>
    public void Destroy(SceneObject obj)
    {
        if (obj.DestroyPending || obj.IsDestroyed)
            return;
        obj.DestroyPending = true;
        destroyQueue.Add(obj);
    }

    /// <summary>Destroys one component at the end of this tick.</summary>
    public void Destroy(Component component)
    {
        if (!component.IsDestroyed && !componentDestroyQueue.Contains(component))
            componentDestroyQueue.Add(component);
    }

    public void RegisterScene(string name, Action<Runtime> build) => scenes[name] = build;

    public bool HasScene(string name) => scenes.ContainsKey(name);

    /// <summary>Replaces the scene at the end of this tick: objects not kept are destroyed, then the scene is built.</summary>
    public void LoadScene(string name)
    {
        if (!scenes.ContainsKey(name))
        {
            Log.Warn($"No scene named '{name}'.");
            return;
        }
        pendingScene = name;
    }

    public void AddSystem(TickStage stage, ITickSystem system) =>
        (stage == TickStage.Physics ? physicsSystems : endOfTickSystems).Add(system);

    /// <summary>First active component of type T in tree order, across all roots.</summary>
    public T? FindObjectOfType<T>(bool includeInactive = false) where T : class
    {
        foreach (var t in FindObjectsOfType<T>(includeInactive))
            return t;
        return null;
    }

    /// <summary>
    /// Fills <paramref name="found"/> (cleared first) with the components of type T in tree order across all roots,
    /// without allocating: what is looked up every tick or frame reuses one list.
    /// </summary>
    public void FindObjectsOfType<T>(List<T> found, bool includeInactive = false) where T : class
    {
        found.Clear();
        for (var i = 0; i < roots.Count; i++)
        {
            if (!roots[i].IsDestroyed)
                roots[i].CollectComponentsInChildren(found, includeInactive);
        }
    }

    /// <summary>The first active component of type T in tree order that <paramref name="match"/> accepts, without allocating.</summary>
    public T? FindObjectOfType<T, TState>(TState state, Func<T, TState, bool> match) where T : class
    {
        for (var i = 0; i < roots.Count; i++)
        {
            if (!roots[i].IsDestroyed && roots[i].FindInChildren(state, match) is { } found)
                return found;
        }
        return null;
    }

    public IEnumerable<T> FindObjectsOfType<T>(bool includeInactive = false) where T : class
    {
        foreach (var root in roots.ToArray())
        {
            if (root.IsDestroyed)
                continue;
            foreach (var t in root.GetComponentsInChildren<T>(includeInactive))
                yield return t;
        }
    }

    /// <summary>Runs one tick at the clock's current time.</summary>
    public void Tick()
    {
        Time.Advance(clock.Now);
        Dispatcher.Drain(reportException);
        InputSource?.Poll(Input, Time);

        ForEachRunning(fixedUpdates);
        Physics.Step(Time);
        Physics2D.Step(Time);
        for (var i = 0; i < physicsSystems.Count; i++)
            physicsSystems[i].Step(Time);

        RunStarts();
        ForEachRunning(updates);
        Coroutines.Resume(endOfTick: false);
        ForEachRunning(lateUpdates);
        Coroutines.Resume(endOfTick: true);
        Audio.Step(Time);
        for (var i = 0; i < endOfTickSystems.Count; i++)
            endOfTickSystems[i].Step(Time);

        ProcessDestruction();
        LoadPendingScene();
        CompactBehaviours();
    }

    internal void ReportException(Exception e) => ExceptionHandler(e);

    internal void HierarchyChanged() => HierarchyVersion++;

    internal void Register(Behaviour behaviour)
    {
        fixedUpdates.Add(behaviour);
        updates.Add(behaviour);
        lateUpdates.Add(behaviour);
        RefreshEnabled(behaviour);
    }

    internal void RefreshSubtree(SceneObject obj)
    {
        foreach (var c in obj.Components.ToArray())
        {
            if (c is Behaviour b)
                RefreshEnabled(b);
        }
        foreach (var child in obj.Transform.Children.ToArray())
            RefreshSubtree(child.SceneObject);
    }

    internal void RefreshEnabled(Behaviour b)
    {
        if (b.IsDestroyed)
            return;
        var obj = b.SceneObject;
        var active = obj.ActiveInHierarchy && !obj.IsDestroyed;
        if (active && !b.Awakened)
        {
            b.Awakened = true;
            Call(b, static x => x.Awake());
            active = obj.ActiveInHierarchy && !obj.IsDestroyed;
        }
        var shouldRun = active && b.Enabled;
        if (shouldRun && !b.EnableCalled)
        {
            b.EnableCalled = true;
            if (!b.Started && !startQueue.Contains(b))
                startQueue.Add(b);
            Call(b, static x => x.OnEnable());
        }
        else if (!shouldRun && b.EnableCalled)
        {
            b.EnableCalled = false;
            if (!active)
                Coroutines.StopAll(b);
            Call(b, static x => x.OnDisable());
        }
    }

    private void Call(Behaviour b, Action<Behaviour> step)
    {
        try
        {
            step(b);
        }
        catch (Exception e)
        {
            ReportException(e);
        }
    }

    // Those added during the step wait for the next tick; they have not started yet in any case.
    private void ForEachRunning(TickList list)
    {
        var which = list.Step;
        var count = list.Count;
        for (var i = 0; i < count; i++)
        {
            var b = list[i];
            if (b is null || !b.Started || !b.EnableCalled)
                continue;
            try
            {
                switch (which)
                {
                    case TickSteps.FixedUpdate: b.FixedUpdate(); break;
                    case TickSteps.Update: b.Update(); break;
                    default: b.LateUpdate(); break;
                }
            }
            catch (Exception e)
            {
                ReportException(e);
            }
        }
    }

    private void RunStarts()
    {
        if (startQueue.Count == 0)
            return;
        var starting = startQueue.ToArray();
        startQueue.Clear();
        foreach (var b in starting)
        {
            if (b.Started || b.IsDestroyed)
                continue;
            if (!b.EnableCalled)
                continue;
            b.Started = true;
            Call(b, static x => x.Start());
        }
    }

    private void ProcessDestruction()
    {
        while (componentDestroyQueue.Count > 0 || destroyQueue.Count > 0)
        {
            var components = componentDestroyQueue.ToArray();
            componentDestroyQueue.Clear();
            foreach (var c in components)
                DestroyComponentNow(c);
            var objects = destroyQueue.ToArray();
            destroyQueue.Clear();
            foreach (var obj in objects)
                DestroyNow(obj);
        }
    }

    private void DestroyNow(SceneObject obj)
    {
        if (obj.IsDestroyed)
            return;
        foreach (var child in obj.Transform.Children.ToArray())
            DestroyNow(child.SceneObject);
        foreach (var c in obj.Components.ToArray())
            DestroyComponentNow(c);
        obj.IsDestroyed = true;
        if (obj.Transform.Parent is { } parent)
            parent.DetachChild(obj.Transform);
        else
            roots.Remove(obj);
        if (CurrentSelection == obj)
            CurrentSelection = null;
    }

    private void DestroyComponentNow(Component c)
    {
        if (c.IsDestroyed)
            return;
        if (c is Behaviour b)
        {
            if (b.EnableCalled)
            {
                b.EnableCalled = false;
                Coroutines.StopAll(b);
                Call(b, static x => x.OnDisable());
            }
            Coroutines.StopAll(b);
            if (b.Awakened)
                Call(b, static x => x.OnDestroy());
            fixedUpdates.Remove(b);
            updates.Remove(b);
            lateUpdates.Remove(b);
        }
        c.IsDestroyed = true;
        c.SceneObject.RemoveComponent(c);
    }

    private void LoadPendingScene()
    {
        if (pendingScene is null)
            return;
        var name = pendingScene;
        pendingScene = null;
        foreach (var root in roots.ToArray())
        {
            if (!root.KeptAcrossScenes)
                DestroyNow(root);
        }
        ActiveScene = name;
        try
        {
            scenes[name](this);
        }
        catch (Exception e)
        {
            ReportException(e);
        }
        Log.Info($"Scene loaded: {name}");
        SceneLoaded?.Invoke(name);
    }

    private void CompactBehaviours()
    {
        fixedUpdates.Compact();
        updates.Compact();
        lateUpdates.Compact();
    }
}
