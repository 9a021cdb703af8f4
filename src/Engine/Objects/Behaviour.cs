using System.Collections;

namespace Pellworth.Engine;

/// <summary>
/// A component with a lifecycle. The runtime calls, for each behaviour:
/// <list type="number">
/// <item><see cref="Awake"/> once, when its object is first active in the hierarchy (even if the behaviour is disabled).</item>
/// <item><see cref="OnEnable"/> each time it becomes enabled and active, right after Awake the first time.</item>
/// <item><see cref="Start"/> once, before its first <see cref="Update"/>; a behaviour added during a tick starts in the next tick.</item>
/// <item>Every tick while enabled and active, in the order the behaviours were added: <see cref="FixedUpdate"/>, then physics contacts
/// (exits before enters; 3D: <see cref="OnTriggerEnter"/>, <see cref="OnTriggerExit"/>, <see cref="OnCollisionEnter"/>, <see cref="OnCollisionExit"/>;
/// the flat view: the same names ending in 2D), then <see cref="Update"/>, its coroutines, then <see cref="LateUpdate"/>.</item>
/// <item><see cref="OnDisable"/> when disabled, deactivated or about to be destroyed; its coroutines stop when its object is deactivated or destroyed (not when only the behaviour is disabled).</item>
/// <item><see cref="OnDestroy"/> once, at the end of the tick in which it or its object was destroyed, if it was awakened.</item>
/// </list>
/// </summary>
public abstract class Behaviour : Component
{
    private bool enabled = true;

    internal bool Awakened { get; set; }
    internal bool Started { get; set; }
    internal bool EnableCalled { get; set; }

    /// <summary>The per-tick steps this behaviour's type overrides.</summary>
    internal TickSteps Steps { get; }

    protected Behaviour() => Steps = TickStepsOf.For(GetType());

    public bool Enabled
    {
        get => enabled;
        set
        {
            if (enabled == value)
                return;
            enabled = value;
            SceneObject.Runtime.RefreshEnabled(this);
        }
    }

    /// <summary>Enabled and on an object that is active in the hierarchy.</summary>
    public bool IsActiveAndEnabled => EnableCalled;

    protected internal virtual void Awake() { }
    protected internal virtual void OnEnable() { }
    protected internal virtual void Start() { }
    protected internal virtual void FixedUpdate() { }
    protected internal virtual void Update() { }
    protected internal virtual void LateUpdate() { }
    protected internal virtual void OnDisable() { }
    protected internal virtual void OnDestroy() { }
    protected internal virtual void OnTriggerEnter(Component other) { }
    protected internal virtual void OnTriggerExit(Component other) { }
    protected internal virtual void OnCollisionEnter(Component other) { }
    protected internal virtual void OnCollisionExit(Component other) { }
    protected internal virtual void OnTriggerEnter2D(Component other) { }
    protected internal virtual void OnTriggerExit2D(Component other) { }
    protected internal virtual void OnCollisionEnter2D(Component other) { }
    protected internal virtual void OnCollisionExit2D(Component other) { }

    /// <summary>Runs <paramref name="routine"/> until its first yield now, then on later ticks; see <see cref="Coroutine"/>.</summary>
    public Coroutine StartCoroutine(IEnumerator routine) => StartCoroutine(routine, null);

    /// <summary>
    /// Runs <paramref name="routine"/> on <paramref name="clock"/>: its timed waits are measured on it, and it is not
    /// resumed while the clock is stopped (game time when null).
    /// </summary>
    public Coroutine StartCoroutine(IEnumerator routine, IFrameClock? clock)
    {
        if (!SceneObject.ActiveInHierarchy || SceneObject.DestroyPending)
            throw new InvalidOperationException($"Coroutine started on behaviour {GetType().Name} of inactive object '{SceneObject.Name}'.");
        return Runtime.Coroutines.Start(this, routine, clock);
    }

    public void StopCoroutine(Coroutine? coroutine)
    {
        if (coroutine is not null)
            Runtime.Coroutines.Stop(coroutine);
    }

    public void StopAllCoroutines() => Runtime.Coroutines.StopAll(this);
}
