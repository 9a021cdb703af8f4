using Pellworth.Engine;
using Raylib_cs;

namespace Pellworth.Desktop.Rendering;

/// <summary>Draws one frame of the runtime's scene: clear, then the interface on top.</summary>
internal sealed class FrameRenderer(UiRenderer ui)
{
    public void Draw(Runtime runtime)
    {
        Raylib.BeginDrawing();
        Raylib.ClearBackground(Raylib_cs.Color.Black);
        ui.Draw(runtime);
        Raylib.EndDrawing();
    }
}
