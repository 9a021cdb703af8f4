using Pellworth.Engine;
using Pellworth.Game.Core;
using Raylib_cs;

namespace Pellworth.Desktop.Rendering;

/// <summary>
/// Draws one frame: clear with the first view's camera colour, the 3D scene, the flat view over it,
/// then the interface on top. In the Blind look only the black curtain is drawn: nothing there is seen, so nothing
/// else costs the machine a draw. A frame that would show what the last one showed is not drawn at all (a still
/// menu, the curtain), except once every <see cref="RefreshSeconds"/>, in case the window was covered and uncovered.
/// </summary>
internal sealed class FrameRenderer(SceneRenderer scene, FlatRenderer flat, UiRenderer ui)
{
    private const double RefreshSeconds = 1;

    private readonly FrameSignature signature = new();
    private int lastSignature;
    private double lastDrawn = double.NegativeInfinity;

    /// <summary>Draws the frame if it changed, at <paramref name="now"/> (seconds); false when nothing was drawn.</summary>
    public bool DrawIfChanged(Runtime runtime, double now)
    {
        var current = signature.Of(runtime);
        if (current == lastSignature && now - lastDrawn < RefreshSeconds)
            return false;
        lastSignature = current;
        lastDrawn = now;
        Draw(runtime);
        return true;
    }

    private void Draw(Runtime runtime)
    {
        if (Settings.graphicOption == GraphicOption.Blind)
        {
            Raylib.BeginDrawing();
            Raylib.ClearBackground(Raylib_cs.Color.Black);
            Raylib.EndDrawing();
            return;
        }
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
