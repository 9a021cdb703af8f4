using Pellworth.Game.Core;

namespace Pellworth.Desktop.Rendering;

/// <summary>
/// A hash of everything a frame would show, from its <see cref="FrameSnapshot"/>: equal signatures mean an unchanged
/// picture, so the frame need not be drawn again; in the Blind look only the size counts (the curtain is black
/// whatever happens). Allocates nothing.
/// </summary>
internal static class FrameSignature
{
    public static int Of(FrameSnapshot frame)
    {
        var hash = new HashCode();
        hash.Add(frame.Look);
        hash.Add(frame.Width);
        hash.Add(frame.Height);
        if (frame.Look == GraphicOption.Blind)
            return hash.ToHashCode();
        hash.Add(frame.SceneCamera);
        hash.Add(frame.FlatCamera);
        hash.Add(frame.Light);
        foreach (var mesh in frame.Meshes)
            hash.Add(mesh);
        foreach (var sprite in frame.Sprites)
            hash.Add(sprite);
        foreach (var element in frame.Elements)
            hash.Add(element);
        return hash.ToHashCode();
    }
}
