namespace Pellworth.Engine;

/// <summary>Size of the drawing surface in pixels, kept current by the host (window resizes).</summary>
public sealed class Screen
{
    public int Width { get; set; } = 1280;
    public int Height { get; set; } = 720;

    /// <summary>Counts size changes, so dependants can recompute lazily.</summary>
    public int Version { get; private set; }

    public void Resize(int width, int height)
    {
        if (width == Width && height == Height)
            return;
        Width = width;
        Height = height;
        Version++;
    }
}
