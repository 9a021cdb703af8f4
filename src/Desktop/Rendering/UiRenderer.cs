using System.Numerics;
using Pellworth.Engine;
using Raylib_cs;

namespace Pellworth.Desktop.Rendering;

/// <summary>Draws the active interface elements in tree order over whatever was drawn before.</summary>
internal sealed class UiRenderer(Fonts fonts)
{
    private const float Spacing = 1f;

    public void Draw(Runtime runtime)
    {
        var screen = runtime.Screen;
        foreach (var element in runtime.FindObjectsOfType<UiElement>())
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
                case UiText t when t.Text.Length > 0:
                    DrawText(t, rect, top);
                    break;
            }
        }
    }

    private void DrawText(UiText text, ScreenRect rect, float top)
    {
        var font = fonts.Regular;
        var lines = TextLayout.Wrap(font, text.Text, text.FontSize, Spacing, rect.width);
        var lineHeight = text.FontSize * 1.15f;
        var y = top + (rect.height - lineHeight * lines.Count) / 2f;
        var color = text.Color.ToRaylib();
        foreach (var line in lines)
        {
            var width = TextLayout.Measure(font, line, text.FontSize, Spacing).X;
            var x = text.Alignment switch
            {
                TextAlignment.Left => rect.x,
                TextAlignment.Right => rect.x + rect.width - width,
                _ => rect.x + (rect.width - width) / 2f,
            };
            Raylib.DrawTextEx(font, line, new Vector2(x, y), text.FontSize, Spacing, color);
            y += lineHeight;
        }
    }
}
