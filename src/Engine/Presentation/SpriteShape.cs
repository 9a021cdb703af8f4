/*
 * Chooses the outline a SpriteRenderer has, a rectangle by default.
 */
namespace Pellworth.Engine;

public enum SpriteShape
{
    Rectangle,
    Circle,
}
