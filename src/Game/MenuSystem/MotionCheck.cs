using Pellworth.Engine;

namespace Pellworth.Game.MenuSystem;

/// <summary>Whether a motion controller is here: the control-method choice is offered only then.</summary>
public static class MotionCheck
{
    public static bool HasGyroscope(ServiceRegistry services)
    {
        var sensor = services.Find<IMotionSensor>();
        // A sensor reports a gyroscope only once switched on.
        sensor?.Enable();
        return sensor is { HasGyroscope: true };
    }
}
