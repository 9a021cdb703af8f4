using System.Numerics;
using Pellworth.Engine;
using Raylib_cs;

namespace Pellworth.Desktop.Rendering;

/// <summary>Draws the enabled sprites through the flat camera, by sorting order, then tree order.</summary>
internal sealed class FlatRenderer
{
    private readonly List<SpriteRenderer> found = new();
    private readonly List<SpriteRenderer> sprites = new();

    public void Draw(Runtime runtime, Pellworth.Engine.Camera camera)
    {
        var position = camera.Transform.Position;
        var projection = new FlatProjection(new Vector2(position.X, position.Y), camera.OrthographicSize, runtime.Screen.Width, runtime.Screen.Height);
        sprites.Clear();
        runtime.FindObjectsOfType(found);
        foreach (var sprite in found)
        {
            if (sprite.IsActiveAndEnabled)
                InsertBySortingOrder(sprite);
        }
        foreach (var sprite in sprites)
            DrawSprite(sprite, projection);
    }

    // List.Sort is not stable: inserting after its equals keeps tree order within one sorting order, without the
    // allocations of a LINQ ordering every frame.
    private void InsertBySortingOrder(SpriteRenderer sprite)
    {
        var at = sprites.Count;
        while (at > 0 && sprites[at - 1].SortingOrder > sprite.SortingOrder)
            at--;
        sprites.Insert(at, sprite);
    }

    private static void DrawSprite(SpriteRenderer sprite, FlatProjection projection)
    {
        var world = sprite.Transform.LocalToWorld;
        var xAxis = new Vector2(world.M11, world.M12);
        var yAxis = new Vector2(world.M21, world.M22);
        var size = sprite.Size * new Vector2(xAxis.Length(), yAxis.Length()) * projection.PixelsPerUnit;
        var center = projection.ToScreen(new Vector2(world.M41, world.M42));
        var color = sprite.Color.ToRaylib();
        if (sprite.Shape == SpriteShape.Circle)
        {
            Raylib.DrawEllipse((int)MathF.Round(center.X), (int)MathF.Round(center.Y), size.X / 2, size.Y / 2, color);
            return;
        }
        // Counter-clockwise in the world is clockwise on the window, whose y grows downwards.
        var degrees = -MathF.Atan2(xAxis.Y, xAxis.X) * 180f / MathF.PI;
        Raylib.DrawRectanglePro(new Rectangle(center.X, center.Y, size.X, size.Y), size / 2, degrees, color);
    }
}
