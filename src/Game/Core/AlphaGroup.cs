/*
 * Setting Alpha writes one clamped value into the colours of the rectangles and texts found at
 * that moment, replacing the alpha they had rather than multiplying it.
 */
using Pellworth.Engine;

namespace Pellworth.Game.Core;

/// <summary>Gives every rectangle and text on its object and beneath it one alpha (0..1).</summary>
public sealed class AlphaGroup : Component
{
    private float alpha = 1f;

    public float Alpha
    {
        get => alpha;
        set
        {
            alpha = Math.Clamp(value, 0f, 1f);
            // Inactive elements are included, so they already have the right alpha when activated.
            foreach (var element in SceneObject.GetComponentsInChildren<UiElement>(includeInactive: true))
            {
                switch (element)
                {
                    case UiRect rect:
                        rect.Color = rect.Color.WithAlpha(alpha);
                        break;
                    case UiText text:
                        text.Color = text.Color.WithAlpha(alpha);
                        break;
                }
            }
        }
    }
}
