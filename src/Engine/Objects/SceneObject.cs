/*
 * Keeps a scene object's components and its own active flag, and searches them together with those
 * of the objects beneath it. The tree itself lives in the transforms, so activity is worked out by
 * walking up the parents and searches walk down the children. Searches go depth first, an object's
 * own components before its children's, and pass over destroyed components. Changes to components
 * or activity are reported to the runtime, which must hear of them after the object's own state is
 * updated.
 */
namespace Pellworth.Engine;

/// <summary>A named object in a scene: a transform, components and an active flag of its own.</summary>
public sealed class SceneObject
{
    private readonly List<Component> components = new();
    private bool activeSelf = true;

    internal SceneObject(Runtime runtime, string name)
    {
        Runtime = runtime;
        Name = name;
        Transform = new Transform(this);
    }

    public Runtime Runtime { get; }
    public string Name { get; set; }
    public Transform Transform { get; }
    public IReadOnlyList<Component> Components => components;

    /// <summary>Survives scene changes (set on root objects).</summary>
    public bool KeptAcrossScenes { get; internal set; }
    public bool IsDestroyed { get; internal set; }
    internal bool DestroyPending { get; set; }

    public bool ActiveSelf => activeSelf;

    /// <summary>Active itself and every ancestor active.</summary>
    public bool ActiveInHierarchy => activeSelf && (Transform.Parent?.SceneObject.ActiveInHierarchy ?? true);

    /// <summary>
    /// Under an inactive parent this changes only the object's own flag: ActiveInHierarchy stays
    /// false until the ancestors are active too.
    /// </summary>
    public void SetActive(bool active)
    {
        if (activeSelf == active)
            return;
        activeSelf = active;
        Runtime.RefreshSubtree(this);
    }

    public T AddComponent<T>() where T : Component, new()
    {
        var component = new T();
        // Must come before registration, because SceneObject, Transform and Runtime on a component
        // throw until it has an owner.
        component.Attach(this);
        components.Add(component);
        // Colliders keep the body they found for one hierarchy version, so a newly added body is
        // noticed only once the hierarchy is reported changed.
        Runtime.HierarchyChanged();
        if (component is Behaviour behaviour)
            Runtime.Register(behaviour);
        return component;
    }

    public T? GetComponent<T>() where T : class
    {
        foreach (var c in components)
        {
            if (c is T t && !c.IsDestroyed)
                return t;
        }
        return null;
    }

    /// <summary>First component of type T on this object or beneath it, in tree order.</summary>
    public T? GetComponentInChildren<T>(bool includeInactive = false) where T : class
    {
        foreach (var t in GetComponentsInChildren<T>(includeInactive))
            return t;
        return null;
    }

    /// <summary>Components of type T on this object and beneath it, in tree order.</summary>
    public IEnumerable<T> GetComponentsInChildren<T>(bool includeInactive = false) where T : class
    {
        // As an iterator, this runs when enumeration starts, not when the method is called.
        if (!includeInactive && !ActiveInHierarchy)
            yield break;
        foreach (var c in components)
        {
            if (c is T t && !c.IsDestroyed)
                yield return t;
        }
        // The copy lets the caller reparent or add children between results; the component list
        // above is enumerated live, so adding a component there makes the enumeration throw.
        foreach (var child in Transform.Children.ToArray())
        {
            if (!includeInactive && !child.SceneObject.activeSelf)
                continue;
            foreach (var t in child.SceneObject.GetComponentsInChildren<T>(includeInactive))
                yield return t;
        }
    }

    internal void CollectComponentsInChildren<T>(List<T> found, bool includeInactive) where T : class
    {
        if (!includeInactive && !ActiveInHierarchy)
            return;
        // The ancestors are known to be active here, so the recursion need test only each child's
        // own flag.
        Collect(found, includeInactive);
    }

    /// <summary>
    /// The state is handed to the match so that a caller can use a delegate that captures nothing.
    /// </summary>
    internal T? FindInChildren<T, TState>(TState state, Func<T, TState, bool> match) where T : class
    {
        if (!ActiveInHierarchy)
            return null;
        return Find(state, match);
    }

    private void Collect<T>(List<T> found, bool includeInactive) where T : class
    {
        for (var i = 0; i < components.Count; i++)
        {
            if (components[i] is T t && !components[i].IsDestroyed)
                found.Add(t);
        }
        var children = Transform.Children;
        for (var i = 0; i < children.Count; i++)
        {
            var child = children[i].SceneObject;
            if (includeInactive || child.activeSelf)
                child.Collect(found, includeInactive);
        }
    }

    private T? Find<T, TState>(TState state, Func<T, TState, bool> match) where T : class
    {
        for (var i = 0; i < components.Count; i++)
        {
            if (components[i] is T t && !components[i].IsDestroyed && match(t, state))
                return t;
        }
        var children = Transform.Children;
        for (var i = 0; i < children.Count; i++)
        {
            var child = children[i].SceneObject;
            // An inactive child hides its whole subtree, even descendants whose own flag is set.
            if (child.activeSelf && child.Find(state, match) is { } found)
                return found;
        }
        return null;
    }

    /// <summary>
    /// Changes the flag without refreshing the subtree in the runtime, unlike SetActive.
    /// </summary>
    internal void SetActiveQuietly(bool active) => activeSelf = active;

    internal void RemoveComponent(Component component)
    {
        components.Remove(component);
        Runtime.HierarchyChanged();
    }

    public override string ToString() => Name;
}
