using System.Numerics;
using Pellworth.Engine;
using Raylib_cs;

namespace Pellworth.Desktop.Rendering;

/// <summary>Draws the active interface elements in tree order over whatever was drawn before.</summary>
internal sealed class UiRenderer(Fonts fonts)
{
    private const float Spacing = 1f;

    private readonly List<UiElement> found = new();
    private readonly TextLayoutCache layouts = new();

    public void Draw(Runtime runtime)
    {
        var screen = runtime.Screen;
        runtime.FindObjectsOfType(found);
        foreach (var element in found)
        {
            var rect = element.RectOn(screen);
            // Interface boxes have y upwards; the window's y grows downwards.
            var top = screen.Height - (rect.y + rect.height);
            switch (element)
            {
                case UiRect r:
                    Raylib.DrawRectangleRec(new Rectangle(rect.x, top, rect.width, rect.height), r.Color.ToRaylib());
                    break;
                case UiFrame f when f.Color.a > 0:
                    Raylib.DrawRectangleLinesEx(new Rectangle(rect.x, top, rect.width, rect.height), f.Thickness, f.Color.ToRaylib());
                    break;
                case UiImage i when i.DrawnColor.a > 0:
                    DrawImage(i, rect, top);
                    break;
                case UiText t when t.Text.Length > 0:
                    DrawText(t, rect, top);
                    break;
            }
        }
    }

    private static void DrawImage(UiImage image, ScreenRect rect, float top)
    {
        var color = image.DrawnColor.ToRaylib();
        if (image.Sprite.Shape == SpriteShape.Rectangle)
        {
            Raylib.DrawRectangleRec(new Rectangle(rect.x, top, rect.width, rect.height), color);
            return;
        }
        var centre = new Vector2(rect.x + rect.width / 2, top + rect.height / 2);
        var radius = Math.Min(rect.width, rect.height) / 2;
        Raylib.DrawCircleV(centre, radius, color);
        // The seam of a cricket ball, in a darker shade of the same picture.
        var seam = new Pellworth.Engine.Color(image.DrawnColor.r * 0.55f, image.DrawnColor.g * 0.55f, image.DrawnColor.b * 0.55f, image.DrawnColor.a).ToRaylib();
        Raylib.DrawRing(centre, radius * 0.62f, radius * 0.68f, -60, 60, 24, seam);
        Raylib.DrawRing(centre, radius * 0.62f, radius * 0.68f, 120, 240, 24, seam);
    }

    private void DrawText(UiText text, ScreenRect rect, float top)
    {
        var font = fonts.Regular;
        var layout = layouts.For(text, font, text.Text, text.FontSize, Spacing, rect.width, rect.height);
        var size = layout.Size;
        var lines = layout.Lines;
        var lineHeight = size * 1.15f;
        var y = top + (rect.height - lineHeight * lines.Count) / 2f;
        var color = text.Color.ToRaylib();
        for (var i = 0; i < lines.Count; i++)
        {
            var line = lines[i];
            var width = layout.LineWidths[i];
            var x = text.Alignment switch
            {
                TextAlignment.Left => rect.x,
                TextAlignment.Right => rect.x + rect.width - width,
                _ => rect.x + (rect.width - width) / 2f,
            };
            Raylib.DrawTextEx(font, line, new Vector2(x, y), size, Spacing, color);
            y += lineHeight;
        }
    }
}
