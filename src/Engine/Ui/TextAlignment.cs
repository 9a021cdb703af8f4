/*
 * Which side a text's lines keep to; `UiText` defaults to `Center`.
 */
namespace Pellworth.Engine;

public enum TextAlignment
{
    Left,
    Center,
    Right,
}
