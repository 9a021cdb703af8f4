using System.Numerics;
using Pellworth.Engine;
using Pellworth.Game.Core;

namespace Pellworth.Game.Match;

/// <summary>
/// The motion swing: with the input method <see cref="InputMethod.Swing"/> a motion controller held like a bat
/// handle is the bat. A sharp move strikes and a controller held still blocks, facing straight ahead for the middle or
/// turned towards the left or the right; every throw calibrates it (<see cref="Reset"/>), so the pose at the throw
/// is straight ahead. Without a controller, or once it is unplugged, the bat is left to the keys and the mouse.
/// The newest one is <see cref="instance"/>. It must run after the match controller in a tick (created after it),
/// which clears the block pose each tick before this renews it.
/// </summary>
public sealed class GyroManager : Behaviour
{
    /// <summary>The controller's twist about its handle at the last calibration (degrees).</summary>
    public float initial_Z;

    /// <summary>The controller's heading at the last calibration (degrees): a controller has no compass, so straight ahead is where it faced at the throw.</summary>
    public float initial_Y;

    /// <summary>This tick's attitude in the game's frame (degrees, each in [0, 360)), its heading taken from the last calibration.</summary>
    public Vector3 euler;

    /// <summary>User acceleration (g) of a swing; half of it tells a moving controller from a still one.</summary>
    public float swingMagnitude = 2;

    public CricketBat? bat;

    /// <summary>A pivot turned about its vertical axis by the controller's twist.</summary>
    public SceneObject? anchor;

    /// <summary>Attached to <see cref="anchor"/> at an offset; its world x tells the side.</summary>
    public SceneObject? blockTracker;

    private IMotionSensor? sensor;
    private bool? reportedReady;

    public static GyroManager? instance => SceneInstance<GyroManager>.Current;

    /// <summary>The tracker, not the keys or the mouse, moves the bat in this tick.</summary>
    public static bool DrivesTheBat => Settings.inputMethod == InputMethod.Swing && instance is { Ready: true };

    /// <summary>The input method the player bats with now: keys and mouse when the swing has no controller.</summary>
    public static InputMethod InputMethodInUse =>
        Settings.inputMethod == InputMethod.Swing && !DrivesTheBat ? InputMethod.PC : Settings.inputMethod;

    private bool Ready => sensor is { HasGyroscope: true };

    protected override void Awake()
    {
        SceneInstance<GyroManager>.Register(this);
        sensor = Runtime.Services.Find<IMotionSensor>();
        SwitchOnWhenChosen();
    }

    protected override void OnDestroy() => SceneInstance<GyroManager>.Release(this);

    protected override void Update()
    {
        if (Settings.inputMethod != InputMethod.Swing)
            return;
        SwitchOnWhenChosen();
        ReportReadiness();
        // Every other input waits out a pause too: a stroke then would be judged against a stopped timer.
        if (Ready && !Settings.isPaused)
            Track();
    }

    /// <summary>Calibrates: the controller's pose now counts as straight ahead.</summary>
    public void Reset()
    {
        if (!Ready)
            return;
        var game = ControllerFrame.ToGame(sensor!.Attitude);
        initial_Z = ControllerFrame.Roll(game);
        initial_Y = EulerAngles.Of(game).Y;
        if (anchor is not null)
            anchor.Transform.LocalRotation = CricketBat.EulerDegrees(new Vector3(180, 0, 0));
    }

    /// <summary>The controller is still: its user acceleration is below half of <see cref="swingMagnitude"/>.</summary>
    public bool IsIdle() => (sensor?.UserAcceleration.Length() ?? 0) < swingMagnitude * 0.5f;

    private void Track()
    {
        var game = ControllerFrame.ToGame(sensor!.Attitude);
        if (anchor is not null)
            anchor.Transform.LocalRotation = CricketBat.EulerDegrees(new Vector3(180, ControllerFrame.Roll(game) - initial_Z, 0));
        var angles = EulerAngles.Of(game);
        euler = angles with { Y = EulerAngles.Wrap(angles.Y - initial_Y) };
        if (bat is null || blockTracker is null)
            return;

        var x = blockTracker.Transform.Position.X;
        // A block's zones are narrower than a stroke's: 10 degrees against 15 for the middle, x from 4.0 against 3.4 to a side.
        if (IsIdle())
            InZones(bat, strike: false, x, middleDegrees: 10, sideFrom: 4.0f);
        else
            InZones(bat, strike: true, x, middleDegrees: 15, sideFrom: 3.4f);
    }

    // Middle, then left, then right: of several strokes in one tick the bat takes the first, a block renews each tick.
    private void InZones(CricketBat bat, bool strike, float x, float middleDegrees, float sideFrom)
    {
        const float sideTo = 5.1f;
        if (euler.Y < middleDegrees || euler.Y > 360 - middleDegrees)
            Act(bat, strike, SpawnPosition.Middle);
        if (x > -sideTo && x < -sideFrom)
            Act(bat, strike, SpawnPosition.Left);
        if (x > sideFrom && x < sideTo)
            Act(bat, strike, SpawnPosition.Right);
    }

    private static void Act(CricketBat bat, bool strike, SpawnPosition side)
    {
        if (strike)
            bat.Swing(side);
        else
            bat.Block(side);
    }

    private void SwitchOnWhenChosen()
    {
        if (Settings.inputMethod == InputMethod.Swing)
            sensor?.Enable();
    }

    // One line each time the controller comes or goes, not one a tick.
    private void ReportReadiness()
    {
        var ready = Ready;
        if (reportedReady == ready)
            return;
        if (ready)
            Log.Info("Motion controller ready: swinging it moves the bat.");
        else if (reportedReady is null)
            Log.Warn("Swing chosen but no motion controller found: the keys and the mouse move the bat.");
        else
            Log.Warn("The motion controller stopped: the keys and the mouse move the bat.");
        reportedReady = ready;
    }
}
