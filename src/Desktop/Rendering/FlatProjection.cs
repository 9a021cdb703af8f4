using System.Numerics;

namespace Pellworth.Desktop.Rendering;

/// <summary>World x and y of the flat view to window pixels (y down) for an orthographic camera.</summary>
internal readonly record struct FlatProjection(Vector2 CameraPosition, float OrthographicSize, float ScreenWidth, float ScreenHeight)
{
    public float PixelsPerUnit => ScreenHeight / (2 * OrthographicSize);

    public Vector2 ToScreen(Vector2 world) => new(
        ScreenWidth / 2 + (world.X - CameraPosition.X) * PixelsPerUnit,
        ScreenHeight / 2 - (world.Y - CameraPosition.Y) * PixelsPerUnit);
}
