using Pellworth.Engine;
using Pellworth.Game.Core;

namespace Pellworth.Desktop.Rendering;

/// <summary>
/// A hash of everything a frame would show: the look, the window's size, the cameras and the light, and every
/// drawn mesh, sprite and interface element with what it is drawn with. Equal signatures mean an unchanged picture,
/// so the frame need not be drawn again; in the Blind look only the size counts (the curtain is black whatever
/// happens). Works from reused lists: a still menu computes it without allocating.
/// </summary>
internal sealed class FrameSignature
{
    private readonly List<MeshRenderer> meshes = new();
    private readonly List<SpriteRenderer> sprites = new();
    private readonly List<UiElement> elements = new();

    public int Of(Runtime runtime)
    {
        var hash = new HashCode();
        var screen = runtime.Screen;
        hash.Add(Settings.graphicOption);
        hash.Add(screen.Width);
        hash.Add(screen.Height);
        if (Settings.graphicOption == GraphicOption.Blind)
            return hash.ToHashCode();
        AddCamera(ref hash, Pellworth.Engine.Camera.Active(runtime, CameraView.Scene));
        AddCamera(ref hash, Pellworth.Engine.Camera.Active(runtime, CameraView.Flat));
        if (DirectionalLight.Active(runtime) is { } light)
        {
            hash.Add(light.Transform.LocalToWorld);
            hash.Add(light.Color);
            hash.Add(light.Intensity);
            hash.Add(light.AmbientColor);
        }
        runtime.FindObjectsOfType(meshes);
        foreach (var mesh in meshes)
        {
            if (!mesh.IsActiveAndEnabled)
                continue;
            hash.Add(mesh.Transform.LocalToWorld);
            hash.Add(mesh.Mesh);
            hash.Add(mesh.Color);
            hash.Add(mesh.DrawnAlpha);
            hash.Add(mesh.Unlit);
        }
        runtime.FindObjectsOfType(sprites);
        foreach (var sprite in sprites)
        {
            if (!sprite.IsActiveAndEnabled)
                continue;
            hash.Add(sprite.Transform.LocalToWorld);
            hash.Add(sprite.Shape);
            hash.Add(sprite.Size);
            hash.Add(sprite.Color);
            hash.Add(sprite.SortingOrder);
        }
        runtime.FindObjectsOfType(elements);
        foreach (var element in elements)
            AddElement(ref hash, element, screen);
        return hash.ToHashCode();
    }

    private static void AddCamera(ref HashCode hash, Pellworth.Engine.Camera? camera)
    {
        hash.Add(camera is null);
        if (camera is null)
            return;
        hash.Add(camera.Transform.LocalToWorld);
        hash.Add(camera.Projection);
        hash.Add(camera.FieldOfView);
        hash.Add(camera.OrthographicSize);
        hash.Add(camera.ClearColor);
    }

    private static void AddElement(ref HashCode hash, UiElement element, Screen screen)
    {
        hash.Add(element.RectOn(screen));
        switch (element)
        {
            case UiRect r:
                hash.Add(1);
                hash.Add(r.Color);
                break;
            case UiFrame f:
                hash.Add(2);
                hash.Add(f.Color);
                hash.Add(f.Thickness);
                break;
            case UiImage i:
                hash.Add(3);
                hash.Add(i.DrawnColor);
                hash.Add(i.Sprite.Shape);
                break;
            case UiText t:
                hash.Add(4);
                hash.Add(t.Text);
                hash.Add(t.FontSize);
                hash.Add(t.Color);
                hash.Add(t.Alignment);
                break;
        }
    }
}
