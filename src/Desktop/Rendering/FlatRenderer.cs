/*
 * Turns each sprite's world transform into a pixel position, size and angle, then draws an ellipse
 * or a turned rectangle, later sprites covering earlier ones.
 */
using System.Numerics;
using Raylib_cs;

namespace Pellworth.Desktop.Rendering;

/// <summary>Draws a frame's sprites through its flat camera, in the order they were recorded.</summary>
internal sealed class FlatRenderer
{
    public void Draw(FrameSnapshot frame, FrameSnapshot.ViewCamera camera)
    {
        var projection = new FlatProjection(new Vector2(camera.Position.X, camera.Position.Y), camera.OrthographicSize, frame.Width, frame.Height);
        foreach (var sprite in frame.Sprites)
            DrawSprite(sprite, projection);
    }

    private static void DrawSprite(in FrameSnapshot.DrawnSprite sprite, FlatProjection projection)
    {
        var world = sprite.World;
        // The first two rows are the sprite's own axes in the world, so their lengths are its
        // scale: width 3 scaled by 2 at 10 pixels per unit is 60 pixels.
        var xAxis = new Vector2(world.M11, world.M12);
        var yAxis = new Vector2(world.M21, world.M22);
        var size = sprite.Size * new Vector2(xAxis.Length(), yAxis.Length()) * projection.PixelsPerUnit;
        var center = projection.ToScreen(new Vector2(world.M41, world.M42));
        var color = sprite.Color.ToRaylib();
        if (sprite.Shape == Pellworth.Engine.SpriteShape.Circle)
        {
            Raylib.DrawEllipse((int)MathF.Round(center.X), (int)MathF.Round(center.Y), size.X / 2, size.Y / 2, color);
            return;
        }
        // Counter-clockwise in the world is clockwise on the window, whose y grows downwards.
        var degrees = -MathF.Atan2(xAxis.Y, xAxis.X) * 180f / MathF.PI;
        // An origin of half the size puts the rectangle's middle, not its corner, on the centre
        // and turns it about that point.
        Raylib.DrawRectanglePro(new Rectangle(center.X, center.Y, size.X, size.Y), size / 2, degrees, color);
    }
}
