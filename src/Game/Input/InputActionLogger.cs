using Pellworth.Engine;

namespace Pellworth.Game.Input;

/// <summary>
/// Developer aid: logs the tick's input action as "Input action: SwipeLeft". A press or drag repeats on
/// every tick of a hold (1000 a second), so an action that repeats the previous tick's is not logged again.
/// </summary>
public sealed class InputActionLogger : Behaviour
{
    private InputAction previous = InputAction.Null;

    protected override void LateUpdate()
    {
        var action = InputManager.CurrentInput;
        if (action != InputAction.Null && action != previous)
            Log.Info($"Input action: {action}");
        previous = action;
    }
}
