using Pellworth.Engine;
using Pellworth.Game.Core;
using Pellworth.Game.Scenes;
using Pellworth.Game.Tests.Core;
using Pellworth.Game.Tests.Match;
using Pellworth.Game.Visual;

namespace Pellworth.Game.Tests.Looks;

/// <summary>Texts over the match and the caption line: legible over whatever lies under them, and as large as the text size asks.</summary>
public sealed class MatchTextContrastTests : IDisposable
{
    public void Dispose() => RunState.Reset();

    // The header and footer lines stand on panels of their own: at 7:1 or more over white, black or the view's ground.
    [Theory]
    [InlineData(GraphicOption.ThreeD)]
    [InlineData(GraphicOption.TwoD)]
    [InlineData(GraphicOption.Invert)]
    public void TheHeaderAndFooterLinesOfTheMatchAreLegibleOverAnything(GraphicOption look)
    {
        var rig = new SceneRig(look);
        var lines = ScreenTextLines.Instance!;
        lines.header!.Text = "Practice";
        lines.footer!.Text = "Six runs";
        rig.Host.StepSeconds(0.1);

        var backed = lines.SceneObject.GetComponentsInChildren<FadeTextWithBackground>().ToList();
        Assert.Equal([lines.header, lines.footer], backed.Select(b => b.text));
        foreach (var (text, panel) in backed.Select(b => (b.text!, b.background!)))
        {
            foreach (var under in new[] { Color.White, Color.Black, new Color(0.72f, 0.63f, 0.44f) })
            {
                var contrast = Wcag.Contrast(text.Color, Wcag.Over(panel.Color, under));
                Assert.True(contrast >= Wcag.Text, $"{look}, \"{text.Text}\" over {under}: {contrast:0.0}:1");
            }
        }
        Assert.Equal(look == GraphicOption.Invert ? Color.Black : Color.White, lines.header!.Color);
    }

    // Two lines of caption at the size step's letters fit the band, which grows for them.
    [Theory]
    [InlineData(GameScale.Normal, 24f)]
    [InlineData(GameScale.Big, 36f)]
    [InlineData(GameScale.Large, 48f)]
    public void CaptionsFollowTheTextSizeAndTheirBandHoldsTwoLines(GameScale step, float letters)
    {
        using var core = new CoreHost();
        CaptionScene.AddTo(core.Runtime);
        Settings.scaleEnum = step;
        core.Host.Step();

        var caption = CaptionLine.instance!;
        Assert.Equal(letters, caption.text!.FontSize, 3);
        var band = caption.panel!.RectOn(core.Runtime.Screen);
        var room = caption.text.RectOn(core.Runtime.Screen);
        Assert.True(room.height >= 2 * 1.15f * letters, $"{room.height} px for two lines of {letters} px");
        Assert.True(band.y <= 0 && band.y + band.height >= room.y + room.height);
    }
}
