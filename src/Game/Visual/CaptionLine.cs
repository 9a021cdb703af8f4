using Pellworth.Engine;
using Pellworth.Game.Audio;
using Pellworth.Game.Core;
using Pellworth.Game.Match;

namespace Pellworth.Game.Visual;

/// <summary>
/// The caption at the foot of the window, in the footer band below the play: the sentence being said, or a note of
/// a sound that tells where the ball is. Shown while captions are on, in the look's colours (white on black, black
/// on white in the inverted look, on an opaque panel so nothing of the footer shows through) and at the text size
/// step: the band grows upwards to hold two lines at that size. One in every scene.
/// </summary>
public sealed class CaptionLine : Behaviour
{
    /// <summary>Letter size in pixels at the normal size step, before the step's text factor.</summary>
    public const float BaseFontSize = 24f;

    /// <summary>Pixels between the band's edges and the letters, above and below.</summary>
    public const float Padding = 4f;

    /// <summary>Lines the band holds at every size step.</summary>
    public const int Lines = 2;

    /// <summary>
    /// Height of the band in pixels: the footer band of the match screen, or more where two lines at the size step's
    /// letters need it (each line 1.15 letters high, as the renderer sets them).
    /// </summary>
    public static float BandHeight(float screenHeight, float fontFactor) =>
        Math.Max(MatchScreenLayout.Footer.Max.Y * screenHeight, Lines * 1.15f * BaseFontSize * fontFactor + 2 * Padding + 2);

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
        text.FontSize = BaseFontSize * GenericScaler.FontFactor;
        var height = BandHeight(Runtime.Screen.Height, GenericScaler.FontFactor);
        panel.OffsetMax = new System.Numerics.Vector2(0, height);
        text.OffsetMax = new System.Numerics.Vector2(-16, height - Padding);
        panel.Color = line.Length == 0 ? Color.Black.WithAlpha(0) : inverted ? Color.White : Color.Black;
    }

    private static bool Speaking => VoiceManager.Instance?.IsSaying == true || CricketVoiceManager.GetManager()?.IsSaying == true;
}
