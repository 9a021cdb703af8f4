using Pellworth.Engine;
using Pellworth.Game.Core;

namespace Pellworth.Game.Visual;

/// <summary>
/// Recolours one night overlay element for the look in use when it becomes active and on every "Change Color";
/// an element that is fully transparent is left alone, so a change of look by day never shows the night.
/// </summary>
public abstract class TransitionColorChanger : Behaviour
{
    public Color color_3d;
    public Color color_2d;

    private readonly Action colorChangeListener;

    protected TransitionColorChanger() => colorChangeListener = ApplyChange;

    public abstract void ApplyChange();

    public abstract void OverrideColor(Color newColor);

    protected override void OnEnable()
    {
        EventManager.StartListening(GlobalEventNames.ChangeColor, colorChangeListener);
        ApplyChange();
    }

    protected override void OnDisable() => EventManager.StopListening(GlobalEventNames.ChangeColor, colorChangeListener);
}
