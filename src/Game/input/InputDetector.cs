using Pellworth.Engine;

namespace Pellworth.Game.Input;

/// <summary>Calls <see cref="OnInput"/> when the tick's action is <see cref="input"/>; with <see cref="onlyOnce"/>, the first time only.</summary>
public sealed class InputDetector : Behaviour
{
    public bool onlyOnce;
    public InputAction input = InputAction.DoubleClick;
    public bool detected;

    public event Action? OnInput;

    protected override void Update()
    {
        if (onlyOnce && detected)
            return;
        if (InputManager.CurrentInput != input)
            return;
        detected = true;
        OnInput?.Invoke();
    }
}
