using Pellworth.Engine;

namespace Pellworth.Game.MenuSystem;

/// <summary>A line of the list pool: a background, a frame, the label, the icon-area text and a separator line.</summary>
public sealed class MenuListButton : MenuButton
{
    public UiRect? background;
    public UiFrame? frame;
    public UiText? elementText;
    public UiText? iconText;
    public UiRect? line;

    /// <summary>The object holding the pictures; hidden while the button's line is on another page.</summary>
    public SceneObject? look;

    /// <summary>Frame line width in pixels, unselected and selected.</summary>
    public const float FrameWidth = 2f, SelectedFrameWidth = 6f;

    /// <summary>Pixels between the edge of the selected line's inverted ground and its accent frame.</summary>
    public const float SelectedFrameInset = 6f;

    /// <summary>Puts the button's pictures in the box (anchors, y upwards) with labels of <paramref name="fontSize"/> pixels.</summary>
    public void Place(System.Numerics.Vector2 min, System.Numerics.Vector2 max, float fontSize)
    {
        // Placed every tick: no array of the three, which would be garbage each time.
        Anchor(background, min, max);
        Anchor(frame, min, max);
        Anchor(elementText, min, max);
        if (frame is not null)
        {
            var selected = scale > 1;
            frame.Thickness = selected ? SelectedFrameWidth : FrameWidth;
            var inset = selected ? SelectedFrameInset : 0;
            frame.OffsetMin = new System.Numerics.Vector2(inset, inset);
            frame.OffsetMax = new System.Numerics.Vector2(-inset, -inset);
        }
        if (elementText is not null)
            elementText.FontSize = fontSize;
        if (iconText is not null)
        {
            iconText.AnchorMin = min;
            iconText.AnchorMax = new System.Numerics.Vector2(min.X + (max.X - min.X) * 0.15f, max.Y);
            iconText.FontSize = fontSize * 0.8f;
        }
        if (line is not null)
        {
            line.AnchorMin = min;
            line.AnchorMax = new System.Numerics.Vector2(max.X, min.Y);
            line.OffsetMax = new System.Numerics.Vector2(0, 2);
        }
    }

    private static void Anchor(UiElement? element, System.Numerics.Vector2 min, System.Numerics.Vector2 max)
    {
        if (element is null)
            return;
        element.AnchorMin = min;
        element.AnchorMax = max;
    }

    public override void SetText(string text)
    {
        if (elementText is not null)
            elementText.Text = text;
    }

    public override void SetIconText(string text)
    {
        if (iconText is not null)
            iconText.Text = text;
    }

    public override void SetIconTextEnable(bool enabled) => iconText?.SceneObject.SetActive(enabled);

    public override void SetBottomLineEnable(bool enabled) => line?.SceneObject.SetActive(enabled);
}
