/*
 * Builds the credits screen in one pass: an input manager, a coloured ground carrying a title and
 * a text panel, then the reading. The same Credits list feeds the panel's scroller and the voice,
 * and the lengths of the voice clips set how long the scroll lasts, which ties the two together.
 * Without a voice manager the panel is still built, but nothing is read.
 */
using System.Numerics;
using Pellworth.Engine;
using Pellworth.Game.Audio;
using Pellworth.Game.Input;
using Pellworth.Game.MenuSystem;
using Pellworth.Game.Visual;

namespace Pellworth.Game.Scenes;

/// <summary>
/// The credits, "AboutScene": read out by the voice while the panel scrolls with the reading; Escape or Backspace
/// goes back to the menus, at the entry it was opened from.
/// </summary>
public static class AboutScene
{
    public static readonly IReadOnlyList<string> Credits =
    [
        "Pellworth Cricket.",
        "A cricket batting game played by ear, for blind and low-vision players first.",
        "Listen for each ball from the left, the middle or the right, and strike it as it reaches you.",
        "Every sound is made by the game itself.",
        "The voice is eSpeak NG.",
        "The window, drawing and sound device come through raylib.",
        "The text on screen is set in Atkinson Hyperlegible, by the Braille Institute, under the SIL Open Font License.",
        "Pellworth Cricket is free software under the MIT licence.",
        "Escape or Backspace goes back to the menus.",
    ];

    public static void Build(Runtime runtime)
    {
        runtime.CreateObject("InputManager").AddComponent<InputManager>();
        var ground = runtime.CreateObject("Credits ground");
        ground.AddComponent<UiRect>().Color = MenuSystemScene.Ground3D;
        var colours = ground.AddComponent<ImageColorChanger>();
        colours.imagesToChange = ground.GetComponent<UiRect>();
        colours.color_3d = MenuSystemScene.Ground3D;
        colours.color_2d = Color.Black;

        var title = Text(runtime, ground, "Credits title", new Vector2(0.1f, 0.85f), new Vector2(0.9f, 0.97f), 56);
        title.Text = "Credits";
        var panel = Text(runtime, ground, "Credits text", new Vector2(0.1f, 0.05f), new Vector2(0.9f, 0.82f), 34);
        MenuHeader.UpdateHeader("Credits");
        MenuFooter.UpdateFooter("");
        var scroller = ground.AddComponent<PanelScroller>();
        scroller.panel = panel;
        scroller.lines = Credits.ToList();
        scroller.visibleLines = 6;

        var lines = runtime.Services.Find<VoiceLineService>();
        lines?.WarmUp(Credits);
        // An entry is null when there is no voice-line service or the line has no clip. Nulls are
        // kept, so each credit has its place in the list.
        var clips = Credits.Select(t => lines?.Get(t).Clip).ToList();
        // A missing clip counts as 3, so the nine credits without any clips give 27. Max keeps the
        // duration at 1 or more.
        scroller.scrollDuration = (float)Math.Max(1, clips.Sum(c => c?.Length ?? 3));
        if (VoiceManager.Instance is { } voice)
        {
            // Comes before the queueing, since a stop after it would cut off the credits
            // themselves.
            voice.Stop();
            // All or nothing: if a single clip is missing, every credit is queued as text instead,
            // so clips and texts are not mixed in one reading.
            if (clips.All(c => c is not null))
                voice.EnqueueAudio(clips);
            else
                foreach (var text in Credits)
                    voice.EnqueueText(text);
        }
        Log.Info("About scene built.");
    }

    /// <summary>
    /// Sets no colour itself: the text is handed to a TextColorChanger on the same object for that,
    /// and to FontScaler for its size.
    /// </summary>
    private static UiText Text(Runtime runtime, SceneObject parent, string name, Vector2 min, Vector2 max, float size)
    {
        var text = runtime.CreateObject(name, parent).AddComponent<UiText>();
        (text.AnchorMin, text.AnchorMax, text.FontSize) = (min, max, size);
        text.SceneObject.AddComponent<TextColorChanger>().textsToChange = text;
        FontScaler.On(text);
        return text;
    }
}
