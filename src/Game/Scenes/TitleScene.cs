/*
 * Builds a static screen in one pass: the text object is a child of the background, and nothing is
 * returned or kept for later changes.
 */
using System.Numerics;
using Pellworth.Engine;

namespace Pellworth.Game.Scenes;

/// <summary>The game's name on a dark ground, shown after the logo.</summary>
public static class TitleScene
{
    public const string Title = "Pellworth Cricket";

    public static void Build(Runtime runtime)
    {
        var background = runtime.CreateObject("Background");
        background.AddComponent<UiRect>().Color = new Color(0.05f, 0.18f, 0.09f);

        var title = runtime.CreateObject("Title", background);
        var text = title.AddComponent<UiText>();
        text.Text = Title;
        text.FontSize = 96;
        text.Color = new Color(1f, 0.97f, 0.85f);
        // Full width, in a band 0.75 - 0.45 = 0.3 of the height.
        text.AnchorMin = new Vector2(0, 0.45f);
        text.AnchorMax = new Vector2(1, 0.75f);
    }
}
