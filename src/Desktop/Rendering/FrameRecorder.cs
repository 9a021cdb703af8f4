using Pellworth.Engine;
using Pellworth.Game.Core;

namespace Pellworth.Desktop.Rendering;

/// <summary>
/// Fills a <see cref="FrameSnapshot"/> from the runtime, on the tick thread at the end of a tick. A view without its
/// camera records nothing of its own, nor does the Blind look (its curtain is black whatever happens); neither do
/// meshes and interface elements that cannot be seen. Works from reused lists: a still menu records without allocating.
/// </summary>
internal sealed class FrameRecorder
{
    private readonly List<MeshRenderer> meshes = new();
    private readonly List<SpriteRenderer> sprites = new();
    private readonly List<UiElement> elements = new();

    public void Record(Runtime runtime, FrameSnapshot into)
    {
        into.Clear();
        var screen = runtime.Screen;
        into.Look = Settings.graphicOption;
        into.Width = screen.Width;
        into.Height = screen.Height;
        if (into.Look == GraphicOption.Blind)
            return;
        into.SceneCamera = ViewOf(Pellworth.Engine.Camera.Active(runtime, CameraView.Scene));
        into.FlatCamera = ViewOf(Pellworth.Engine.Camera.Active(runtime, CameraView.Flat));
        if (into.SceneCamera is not null)
            RecordScene(runtime, into);
        if (into.FlatCamera is not null)
            RecordSprites(runtime, into.Sprites);
        runtime.FindObjectsOfType(elements);
        foreach (var element in elements)
        {
            if (DrawnOf(element, element.RectOn(screen)) is { } drawn)
                into.Elements.Add(drawn);
        }
    }

    private static FrameSnapshot.ViewCamera? ViewOf(Pellworth.Engine.Camera? camera) =>
        camera is null
            ? null
            : new FrameSnapshot.ViewCamera(camera.Transform.Position, camera.Forward, camera.Up, camera.Projection, camera.FieldOfView,
                camera.OrthographicSize, camera.ClearColor);

    private void RecordScene(Runtime runtime, FrameSnapshot into)
    {
        if (DirectionalLight.Active(runtime) is { } light)
            into.Light = new FrameSnapshot.SceneLight(light.Direction, light.Color, light.Intensity, light.AmbientColor);
        runtime.FindObjectsOfType(meshes);
        foreach (var mesh in meshes)
        {
            var alpha = mesh.DrawnAlpha;
            if (mesh.IsActiveAndEnabled && alpha > 0)
                into.Meshes.Add(new FrameSnapshot.DrawnMesh(mesh.Transform.LocalToWorld, mesh.Mesh, mesh.Color.WithAlpha(alpha), mesh.Unlit));
        }
    }

    // List.Sort is not stable: inserting after its equals keeps tree order within one sorting order.
    private void RecordSprites(Runtime runtime, List<FrameSnapshot.DrawnSprite> into)
    {
        runtime.FindObjectsOfType(sprites);
        foreach (var sprite in sprites)
        {
            if (!sprite.IsActiveAndEnabled)
                continue;
            var at = into.Count;
            while (at > 0 && into[at - 1].SortingOrder > sprite.SortingOrder)
                at--;
            into.Insert(at, new FrameSnapshot.DrawnSprite(sprite.Transform.LocalToWorld, sprite.Shape, sprite.Size, sprite.Color, sprite.SortingOrder));
        }
    }

    private static FrameSnapshot.DrawnElement? DrawnOf(UiElement element, ScreenRect rect) => element switch
    {
        UiRect r => new(FrameSnapshot.ElementKind.Rect, rect, r.Color),
        UiFrame f when f.Color.a > 0 => new(FrameSnapshot.ElementKind.Frame, rect, f.Color, Thickness: f.Thickness),
        UiImage i when i.DrawnColor.a > 0 => new(FrameSnapshot.ElementKind.Image, rect, i.DrawnColor, Shape: i.Sprite.Shape),
        UiText t when t.Text.Length > 0 => new(FrameSnapshot.ElementKind.Text, rect, t.Color, Text: t.Text, FontSize: t.FontSize, Alignment: t.Alignment, LayoutKey: t),
        _ => null,
    };
}
