using Pellworth.Engine;

namespace Pellworth.Game.Match;

/// <summary>A horizontal fill bar: <see cref="fillAmount"/> (0..1) of its width is filled from the left.</summary>
public sealed class TimingBar : Component
{
    public UiRect? fill;

    /// <summary>Width of the full bar as a fraction of the screen's width; the fill grows from its left anchor.</summary>
    public float width = 1;
    private float amount;

    public float fillAmount
    {
        get => amount;
        set
        {
            amount = Math.Clamp(value, 0f, 1f);
            if (fill is not null)
                fill.AnchorMax = fill.AnchorMax with { X = fill.AnchorMin.X + amount * width };
        }
    }

    public Color color
    {
        get => fill?.Color ?? Color.Clear;
        set
        {
            if (fill is not null)
                fill.Color = value;
        }
    }
}
