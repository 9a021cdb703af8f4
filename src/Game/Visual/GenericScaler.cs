using Pellworth.Engine;
using Pellworth.Game.Core;

namespace Pellworth.Game.Visual;

/// <summary>
/// Base of the components that bring one object to the interface size step (<see cref="Settings.scaleEnum"/>).
/// Order: when created, <see cref="Initialize"/> records the designed size; when first started, <see cref="OnStart"/>;
/// each time it becomes active it listens for "Change Scale" (when <see cref="listenToEvent"/>) and then
/// <see cref="Apply"/>; when deactivated it stops listening.
/// </summary>
public abstract class GenericScaler : Behaviour
{
    /// <summary>Extra factor set by the owner, such as a selected button's.</summary>
    public float scaleFactor = 1;

    public bool listenToEvent = true;

    /// <summary>The text factor of the current step (1.0, 1.1, 1.2 by default).</summary>
    public static float FontFactor => Step(Settings.fontSizes);

    /// <summary>The picture, panel and position factor of the current step (1.0 at every step by default).</summary>
    public static float ImageFactor => Step(Settings.imageScale);

    /// <summary>Brings the object to the current step.</summary>
    public virtual void Apply() { }

    /// <summary>Reacts to a change of step.</summary>
    public virtual void ChangeScale() => Apply();

    protected virtual void OnStart() { }

    /// <summary>Records the object's designed size.</summary>
    protected virtual void Initialize() { }

    protected override void Awake() => Initialize();

    protected override void Start() => OnStart();

    protected override void OnEnable()
    {
        if (listenToEvent)
            EventManager.StartListening(GlobalEventNames.ChangeScale, ChangeScale);
        Apply();
    }

    protected override void OnDisable()
    {
        if (listenToEvent)
            EventManager.StopListening(GlobalEventNames.ChangeScale, ChangeScale);
    }

    private static float Step(float[] factors) =>
        factors.Length == 0 ? 1 : factors[Math.Clamp((int)Settings.scaleEnum, 0, factors.Length - 1)];
}
