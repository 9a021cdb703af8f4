/*
 * Clamps each colour channel to 0..1 before scaling it to a byte: 0.5 becomes 127.5, then 128.
 */
namespace Pellworth.Desktop.Rendering;

internal static class ColorConversion
{
    public static Raylib_cs.Color ToRaylib(this Pellworth.Engine.Color c) => new(
        (byte)Math.Round(Math.Clamp(c.r, 0f, 1f) * 255),
        (byte)Math.Round(Math.Clamp(c.g, 0f, 1f) * 255),
        (byte)Math.Round(Math.Clamp(c.b, 0f, 1f) * 255),
        (byte)Math.Round(Math.Clamp(c.a, 0f, 1f) * 255));
}
