/*
 * Builds two text lines, each a clear panel with a text child, and gives both to one
 * ScreenTextLines component. AddTo returns early while its instance is set, so repeated calls add
 * no second pair.
 */
using System.Numerics;
using Pellworth.Engine;
using Pellworth.Game.Visual;

namespace Pellworth.Game.Scenes;

/// <summary>Creates the header line at the top of the screen and the footer line at the bottom, once for the whole run.</summary>
public static class ScreenTextLinesScene
{
    public static void AddTo(Runtime runtime)
    {
        if (ScreenTextLines.Instance is not null)
            return;
        var holder = runtime.CreateObject("ScreenTextLines");
        var lines = holder.AddComponent<ScreenTextLines>();
        lines.header = Line(runtime, holder, "Header", MatchScreenLayout.Header, 44);
        lines.footer = Line(runtime, holder, "Footer", MatchScreenLayout.Footer, 30);
    }

    /// <summary>
    /// Panel and text take the same band as anchors, so the background covers exactly the area of
    /// its text. FadeTextWithBackground gets both, and the panel stays clear until its colour is
    /// changed.
    /// </summary>
    private static UiText Line(Runtime runtime, SceneObject holder, string name, (Vector2 Min, Vector2 Max) band, float size)
    {
        var line = runtime.CreateObject(name, holder);
        var panel = line.AddComponent<UiRect>();
        panel.Color = Color.Clear;
        (panel.AnchorMin, panel.AnchorMax) = band;
        var text = runtime.CreateObject(name + " text", line).AddComponent<UiText>();
        text.FontSize = size;
        text.Color = Color.White;
        (text.AnchorMin, text.AnchorMax) = band;
        FontScaler.On(text);
        var backed = line.AddComponent<FadeTextWithBackground>();
        backed.text = text;
        backed.background = panel;
        return text;
    }
}
