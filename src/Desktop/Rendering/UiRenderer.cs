/*
 * Turns a frame's elements into raylib calls one after another, so a later element paints over an
 * earlier one. Draw first flips each box into window space, and the image and text helpers work
 * from that flipped box. Text takes its size, lines and widths from a cache kept between frames,
 * so unchanged text is not measured again.
 */
using System.Numerics;
using Pellworth.Engine;
using Raylib_cs;
using Kind = Pellworth.Desktop.Rendering.FrameSnapshot.ElementKind;

namespace Pellworth.Desktop.Rendering;

/// <summary>Draws a frame's interface elements in tree order over whatever was drawn before.</summary>
internal sealed class UiRenderer(Fonts fonts)
{
    private const float Spacing = 1f;

    private readonly TextLayoutCache layouts = new();

    public void Draw(FrameSnapshot frame)
    {
        foreach (var element in frame.Elements)
        {
            var rect = element.Rect;
            // Interface boxes have y upwards; the window's y grows downwards.
            var top = frame.Height - (rect.y + rect.height);
            // The height counts because rect.y is the lower edge: in a frame 600 high, y 100 and
            // height 50 give a top of 450.
            var box = new Rectangle(rect.x, top, rect.width, rect.height);
            switch (element.Kind)
            {
                case Kind.Rect:
                    Raylib.DrawRectangleRec(box, element.Color.ToRaylib());
                    break;
                case Kind.Frame:
                    Raylib.DrawRectangleLinesEx(box, element.Thickness, element.Color.ToRaylib());
                    break;
                case Kind.Image:
                    DrawImage(element, box);
                    break;
                case Kind.Text:
                    DrawText(element, box);
                    break;
            }
        }
    }

    private static void DrawImage(in FrameSnapshot.DrawnElement image, Rectangle box)
    {
        var color = image.Color.ToRaylib();
        if (image.Shape == SpriteShape.Rectangle)
        {
            Raylib.DrawRectangleRec(box, color);
            return;
        }
        var centre = new Vector2(box.X + box.Width / 2, box.Y + box.Height / 2);
        var radius = Math.Min(box.Width, box.Height) / 2;
        Raylib.DrawCircleV(centre, radius, color);
        // The seam of a cricket ball, in a darker shade of the same picture.
        var c = image.Color;
        var seam = new Pellworth.Engine.Color(c.r * 0.55f, c.g * 0.55f, c.b * 0.55f, c.a).ToRaylib();
        // Two facing arcs of 120 degrees, right then left; a radius of 50 puts them 31 to 34 from
        // the centre.
        Raylib.DrawRing(centre, radius * 0.62f, radius * 0.68f, -60, 60, 24, seam);
        Raylib.DrawRing(centre, radius * 0.62f, radius * 0.68f, 120, 240, 24, seam);
    }

    private void DrawText(in FrameSnapshot.DrawnElement text, Rectangle box)
    {
        var font = fonts.Regular;
        // The key must not be null: the cache's weak table throws on one.
        var layout = layouts.For(text.LayoutKey!, font, text.Text, text.FontSize, Spacing, box.Width, box.Height);
        var size = layout.Size;
        var lines = layout.Lines;
        // The same 1.15 that TextLayout.Fit tests heights with; if the two differ, text judged to
        // fit could leave its box.
        var lineHeight = size * 1.15f;
        // Three lines at size 20 take 69, so in a box 100 high they start 15.5 down. Text too tall
        // even at the smallest size spills evenly above and below.
        var y = box.Y + (box.Height - lineHeight * lines.Count) / 2f;
        var color = text.Color.ToRaylib();
        for (var i = 0; i < lines.Count; i++)
        {
            var line = lines[i];
            var width = layout.LineWidths[i];
            var x = text.Alignment switch
            {
                TextAlignment.Left => box.X,
                TextAlignment.Right => box.X + box.Width - width,
                _ => box.X + (box.Width - width) / 2f,
            };
            Raylib.DrawTextEx(font, line, new Vector2(x, y), size, Spacing, color);
            y += lineHeight;
        }
    }
}
