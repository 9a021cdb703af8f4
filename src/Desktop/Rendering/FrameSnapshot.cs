using System.Numerics;
using Pellworth.Engine;
using Pellworth.Game.Core;

namespace Pellworth.Desktop.Rendering;

/// <summary>
/// What one frame shows, copied from the runtime by the tick thread (<see cref="FrameRecorder"/>) for the window thread
/// to draw without touching the runtime: the look, the window's size, the two views' cameras and the light, and the
/// meshes, sprites and interface elements in the order they are drawn, with what they are drawn with. Only what is
/// seen is kept. Its lists are reused from frame to frame.
/// </summary>
internal sealed class FrameSnapshot
{
    public GraphicOption Look { get; set; }

    public int Width { get; set; }

    public int Height { get; set; }

    public ViewCamera? SceneCamera { get; set; }

    public ViewCamera? FlatCamera { get; set; }

    public SceneLight? Light { get; set; }

    /// <summary>The scene's meshes in tree order, all drawn with some alpha.</summary>
    public List<DrawnMesh> Meshes { get; } = new();

    /// <summary>The flat view's sprites by sorting order, then tree order.</summary>
    public List<DrawnSprite> Sprites { get; } = new();

    /// <summary>The interface in tree order, with each box on this window.</summary>
    public List<DrawnElement> Elements { get; } = new();

    public void Clear()
    {
        SceneCamera = null;
        FlatCamera = null;
        Light = null;
        Meshes.Clear();
        Sprites.Clear();
        Elements.Clear();
    }

    /// <summary>A camera in world space; sizes in degrees (field of view) and world units (half the height, orthographic).</summary>
    public readonly record struct ViewCamera(Vector3 Position, Vector3 Forward, Vector3 Up, CameraProjection Projection, float FieldOfView, float OrthographicSize, Color ClearColor);

    public readonly record struct SceneLight(Vector3 Direction, Color Color, float Intensity, Color Ambient);

    /// <summary>A mesh at its world transform, in its colour with the alpha it is drawn with.</summary>
    public readonly record struct DrawnMesh(Matrix4x4 World, PrimitiveMesh Mesh, Color Color, bool Unlit);

    public readonly record struct DrawnSprite(Matrix4x4 World, SpriteShape Shape, Vector2 Size, Color Color, int SortingOrder);

    /// <summary>
    /// One interface element: its kind, its box (pixels, y upwards) and colour, and what its kind needs besides. A
    /// text keeps its element as the key of its cached layout, never read on the window thread.
    /// </summary>
    public readonly record struct DrawnElement(ElementKind Kind, ScreenRect Rect, Color Color, float Thickness = 0, SpriteShape Shape = default,
        string Text = "", float FontSize = 0, TextAlignment Alignment = default, object? LayoutKey = null);

    public enum ElementKind
    {
        Rect,
        Frame,
        Image,
        Text,
    }
}
