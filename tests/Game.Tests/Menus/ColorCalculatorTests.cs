/*
 * Holds the menu colours to fixed values and to contrast ratios for each look. The look is read
 * from the static Settings, so a test sets it first and the colour methods then answer for it.
 * Backgrounds can be transparent, so the contrast tests lay them over the look's ground before
 * measuring. Named and AssertColor turn the words of the test table into colours and compare them
 * with a small tolerance.
 */
using Pellworth.Engine;
using Pellworth.Game.Core;
using Pellworth.Game.Scenes;
using Pellworth.Game.Tests.Looks;
using Pellworth.Game.Visual;

namespace Pellworth.Game.Tests.Menus;

public sealed class ColorCalculatorTests : IDisposable
{
    private static readonly Color Red = new(179 / 255f, 32 / 255f, 38 / 255f);

    /// <summary>
    /// Settings are shared by the whole process, so they are reset before and after each case.
    /// Otherwise the look chosen by one case would carry over into the next.
    /// </summary>
    public ColorCalculatorTests() => Settings.ResetToDefaults();

    public void Dispose() => Settings.ResetToDefaults();

    // Look, selected: frame, text colour, button background.
    [Theory]
    [InlineData(GraphicOption.ThreeD, false, "grey", "white", "clear")]
    [InlineData(GraphicOption.ThreeD, true, "red", "black", "white")]
    [InlineData(GraphicOption.TwoD, false, "grey", "white", "clear")]
    [InlineData(GraphicOption.TwoD, true, "red", "black", "white")]
    [InlineData(GraphicOption.Invert, false, "dark grey", "black", "clear white")]
    [InlineData(GraphicOption.Invert, true, "red", "white", "black")]
    [InlineData(GraphicOption.Blind, false, "grey", "white", "clear")]
    [InlineData(GraphicOption.Blind, true, "red", "black", "white")]
    public void FrameTextAndBackgroundFollowTheLookAndTheSelection(GraphicOption look, bool selected, string frame, string text, string background)
    {
        Settings.graphicOption = look;

        AssertColor(Named(frame), ColorCalculator.GetFrameColor(selected));
        AssertColor(Named(text), ColorCalculator.GetTextColor(selected));
        AssertColor(Named(background), ColorCalculator.GetButtonBackgroundColor(selected));
        // An active settings icon shares the frame's colour, and an inactive one is clear whether
        // selected or not.
        AssertColor(Named(frame), ColorCalculator.GetSettingsIconColor(selected, isActive: true));
        AssertColor(Color.Clear, ColorCalculator.GetSettingsIconColor(selected, isActive: false));
    }

    [Fact]
    public void InvertingKeepsTheHighlightRedAndTheAlpha()
    {
        // Plain inversion would turn this red into the blue-green 76, 223, 217, so the highlight
        // has to be an exception.
        AssertColor(Red, ColorCalculator.GetInvertColor(Settings.selectedFrameColor));
        // Each colour channel becomes one minus itself, 0.25 to 0.75 and 0 to 1, while the alpha
        // of 0.2 stays.
        AssertColor(new Color(0.75f, 0.5f, 1f, 0.2f), ColorCalculator.GetInvertColor(new Color(0.25f, 0.5f, 0f, 0.2f)));
    }

    // Every label against what lies under it, selected or not: at least 7:1. (The blind look covers the screen.)
    [Theory]
    [InlineData(GraphicOption.ThreeD)]
    [InlineData(GraphicOption.TwoD)]
    [InlineData(GraphicOption.Invert)]
    public void MenuLabelsStandOutFromWhatLiesUnderThemByAtLeastSevenToOne(GraphicOption look)
    {
        Settings.graphicOption = look;
        var ground = Ground(look);
        foreach (var selected in new[] { false, true })
        {
            // An unselected button is clear, so its label is measured against the ground itself.
            var behind = Wcag.Over(ColorCalculator.GetButtonBackgroundColor(selected), ground);
            var contrast = Wcag.Contrast(ColorCalculator.GetTextColor(selected), behind);
            Assert.True(contrast >= Wcag.Text, $"{look}, selected {selected}: {contrast:0.0}:1");
        }
    }

    // The selected entry is the most visible thing on the screen: its inverted ground stands at 7:1 or more from the
    // menus' ground, and farther from it than the frames of the other entries do, which still stand at 3:1 or more.
    // The red is only an accent: alone it would not do.
    [Theory]
    [InlineData(GraphicOption.ThreeD)]
    [InlineData(GraphicOption.TwoD)]
    [InlineData(GraphicOption.Invert)]
    public void TheSelectedEntryStandsOutMoreThanAnyOtherAndByAtLeastSevenToOne(GraphicOption look)
    {
        Settings.graphicOption = look;
        var ground = Ground(look);
        // In the 2D look this is white on black, 21:1, against about 7.4:1 for the grey frames.
        var selection = Wcag.Contrast(Wcag.Over(ColorCalculator.GetButtonBackgroundColor(true), ground), ground);
        var others = Wcag.Contrast(ColorCalculator.GetFrameColor(false), ground);

        Assert.True(selection >= Wcag.Text, $"{look}: the selection stands at {selection:0.0}:1");
        Assert.True(selection > others, $"{look}: the selection {selection:0.0}:1, the other frames {others:0.0}:1");
        Assert.True(others >= Wcag.Shape, $"{look}: the other frames stand at {others:0.0}:1");
        // Keeps the reason for the inverted ground true: the red reaches only about 3:1 on black
        // and 6.7:1 on white.
        Assert.True(Wcag.Contrast(Red, ground) < Wcag.Text);
    }

    /// <summary>
    /// The colour behind the menus in each look. Inverted black is white, so the inverted look is
    /// measured against a light ground.
    /// </summary>
    private static Color Ground(GraphicOption look) => look switch
    {
        GraphicOption.ThreeD => MenuSystemScene.Ground3D,
        GraphicOption.Invert => ColorCalculator.GetInvertColor(Color.Black),
        _ => Color.Black,
    };

    /// <summary>
    /// An unknown word throws, so a slip in the test table fails the case instead of comparing with
    /// some default colour.
    /// </summary>
    private static Color Named(string name) => name switch
    {
        "white" => Color.White,
        "black" => Color.Black,
        "grey" => new Color(0.6f, 0.6f, 0.6f),
        "dark grey" => new Color(0.4f, 0.4f, 0.4f),
        "red" => Red,
        "clear" => Color.Clear,
        "clear white" => new Color(1, 1, 1, 0),
        _ => throw new ArgumentException(name),
    };

    /// <summary>
    /// The tolerance absorbs float rounding, such as that of 1 - 0.6 against 0.4.
    /// </summary>
    private static void AssertColor(Color expected, Color actual) =>
        Assert.True(ColorCalculator.AreEqual(expected, actual) || Distance(expected, actual) < 1e-3, $"expected {expected}, got {actual}");

    /// <summary>
    /// Sums the differences of all four channels, so a wrong alpha counts as much as a wrong
    /// colour.
    /// </summary>
    private static float Distance(Color a, Color b) => Math.Abs(a.r - b.r) + Math.Abs(a.g - b.g) + Math.Abs(a.b - b.b) + Math.Abs(a.a - b.a);
}
