using Pellworth.Game.Core;
using Raylib_cs;

namespace Pellworth.Desktop.Rendering;

/// <summary>
/// Draws one frame from its snapshot: clear with the first view's camera colour, the 3D scene, the flat view over it,
/// then the interface on top. In the Blind look only the black curtain is drawn: nothing there is seen, so nothing
/// else costs the machine a draw. A frame that would show what the last one showed is not drawn at all (a still
/// menu, the curtain), except once every <see cref="RefreshSeconds"/>, in case the window was covered and uncovered.
/// </summary>
internal sealed class FrameRenderer(SceneRenderer scene, FlatRenderer flat, UiRenderer ui)
{
    private const double RefreshSeconds = 1;

    private int lastSignature;
    private double lastDrawn = double.NegativeInfinity;

    /// <summary>Draws the frame if it changed, at <paramref name="now"/> (seconds); false when nothing was drawn.</summary>
    public bool DrawIfChanged(FrameSnapshot frame, double now)
    {
        var current = FrameSignature.Of(frame);
        if (current == lastSignature && now - lastDrawn < RefreshSeconds)
            return false;
        lastSignature = current;
        lastDrawn = now;
        Draw(frame);
        return true;
    }

    private void Draw(FrameSnapshot frame)
    {
        if (frame.Look == GraphicOption.Blind)
        {
            Raylib.BeginDrawing();
            Raylib.ClearBackground(Color.Black);
            Raylib.EndDrawing();
            return;
        }
        Raylib.BeginDrawing();
        Raylib.ClearBackground((frame.SceneCamera ?? frame.FlatCamera)?.ClearColor.ToRaylib() ?? Color.Black);
        if (frame.SceneCamera is { } sceneCamera)
            scene.Draw(frame, sceneCamera);
        if (frame.FlatCamera is { } flatCamera)
            flat.Draw(frame, flatCamera);
        ui.Draw(frame);
        Raylib.EndDrawing();
    }
}
