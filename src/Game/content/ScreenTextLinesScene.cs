using System.Numerics;
using Pellworth.Engine;

namespace Pellworth.Game.Content;

/// <summary>Creates the header line at the top of the screen and the footer line at the bottom, once for the whole run.</summary>
public static class ScreenTextLinesScene
{
    public static void AddTo(Runtime runtime)
    {
        if (ScreenTextLines.Instance is not null)
            return;
        var holder = runtime.CreateObject("ScreenTextLines");
        var lines = holder.AddComponent<ScreenTextLines>();
        lines.header = Line(runtime, holder, "Header", 0.9f, 0.99f, 44);
        lines.footer = Line(runtime, holder, "Footer", 0.07f, 0.13f, 30);
    }

    private static UiText Line(Runtime runtime, SceneObject holder, string name, float bottom, float top, float size)
    {
        var text = runtime.CreateObject(name, holder).AddComponent<UiText>();
        text.FontSize = size;
        text.Color = Color.White;
        text.AnchorMin = new Vector2(0, bottom);
        text.AnchorMax = new Vector2(1, top);
        return text;
    }
}
