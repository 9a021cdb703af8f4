using Pellworth.Engine;
using Pellworth.Game.Audio;
using Pellworth.Game.Core;
using Pellworth.Game.Match;

namespace Pellworth.Game.Visual;

/// <summary>
/// The caption at the foot of the window, in the footer band below the play: the sentence being said, or a note of
/// a sound that tells where the ball is. Shown while captions are on, in the look's colours (white on black, black
/// on white in the inverted look, on an opaque panel so nothing of the footer shows through) and at the text size
/// step. One in every scene.
/// </summary>
public sealed class CaptionLine : Behaviour
{
    /// <summary>Line height in pixels at the normal size step: two lines fit the footer band of a 720 px window.</summary>
    public const float BaseFontSize = 24f;

    public UiText? text;
    public UiRect? panel;

    /// <summary>The caption line of the current scene.</summary>
    public static CaptionLine? instance => SceneInstance<CaptionLine>.Current;

    protected override void Awake() => SceneInstance<CaptionLine>.Register(this);

    protected override void OnDestroy() => SceneInstance<CaptionLine>.Release(this);

    protected override void LateUpdate()
    {
        if (text is null || panel is null)
            return;
        var line = Settings.captions ? Captions.At(Time.Time, Speaking) : "";
        text.Text = line;
        var inverted = Settings.graphicOption == GraphicOption.Invert;
        text.Color = inverted ? Color.Black : Color.White;
        text.FontSize = BaseFontSize * SizeStep;
        panel.Color = line.Length == 0 ? Color.Black.WithAlpha(0) : inverted ? Color.White : Color.Black;
    }

    private static float SizeStep =>
        (int)Settings.scaleEnum is var step && step >= 0 && step < Settings.fontSizes.Length ? Settings.fontSizes[step] : 1f;

    private static bool Speaking => VoiceManager.Instance?.IsSaying == true || CricketVoiceManager.GetManager()?.IsSaying == true;
}
