/*
 * Builds the opening scene: an object that carries the input manager and its action logger, and a
 * dark background with the title text as its child.
 */
using System.Numerics;
using Pellworth.Engine;
using Pellworth.Game.Input;

namespace Pellworth.Game.Content;

/// <summary>The first scene: the game's name on a dark ground.</summary>
public static class TitleScene
{
    public const string Title = "Pellworth Cricket";

    public static void Build(Runtime runtime)
    {
        var input = runtime.CreateObject("InputManager");
        input.AddComponent<InputManager>();
        input.AddComponent<InputActionLogger>();

        var background = runtime.CreateObject("Background");
        background.AddComponent<UiRect>().Color = new Color(0.05f, 0.18f, 0.09f);

        var title = runtime.CreateObject("Title", background);
        var text = title.AddComponent<UiText>();
        text.Text = Title;
        text.FontSize = 96;
        text.Color = new Color(1f, 0.97f, 0.85f);
        // Anchors are fractions of the parent: full width, and from 45 to 75 percent of the
        // height.
        text.AnchorMin = new Vector2(0, 0.45f);
        text.AnchorMax = new Vector2(1, 0.75f);
    }
}
