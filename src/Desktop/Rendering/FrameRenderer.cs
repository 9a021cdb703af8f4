using Pellworth.Engine;
using Raylib_cs;

namespace Pellworth.Desktop.Rendering;

/// <summary>
/// Draws one frame: clear with the first view's camera colour, the 3D scene, the flat view over it,
/// then the interface on top.
/// </summary>
internal sealed class FrameRenderer(SceneRenderer scene, FlatRenderer flat, UiRenderer ui)
{
    public void Draw(Runtime runtime)
    {
        var sceneCamera = Pellworth.Engine.Camera.Active(runtime, CameraView.Scene);
        var flatCamera = Pellworth.Engine.Camera.Active(runtime, CameraView.Flat);
        Raylib.BeginDrawing();
        Raylib.ClearBackground((sceneCamera ?? flatCamera)?.ClearColor.ToRaylib() ?? Raylib_cs.Color.Black);
        if (sceneCamera is not null)
            scene.Draw(runtime, sceneCamera);
        if (flatCamera is not null)
            flat.Draw(runtime, flatCamera);
        ui.Draw(runtime);
        Raylib.EndDrawing();
    }
}
