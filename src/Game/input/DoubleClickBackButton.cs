using Pellworth.Engine;

namespace Pellworth.Game.Input;

/// <summary>Goes back when a double tap lands on a button that asks for it.</summary>
public sealed class DoubleClickBackButton : Behaviour
{
    protected override void Update()
    {
        if (InputManager.CurrentInput != InputAction.DoubleClickOnButton)
            return;
        if (Runtime.FindObjectOfType<IBackButtonHandler>() is { } handler)
            handler.OnBackButtonClick();
        else
            Log.Warn("No back-button handler found.");
    }
}
