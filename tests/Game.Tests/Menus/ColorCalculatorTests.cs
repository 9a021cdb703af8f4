using Pellworth.Engine;
using Pellworth.Game.Core;
using Pellworth.Game.Scenes;
using Pellworth.Game.Visual;

namespace Pellworth.Game.Tests.Menus;

public sealed class ColorCalculatorTests : IDisposable
{
    private static readonly Color Red = new(179 / 255f, 32 / 255f, 38 / 255f);

    public ColorCalculatorTests() => RunState.Reset();

    public void Dispose() => RunState.Reset();

    // Look, selected: frame and text colour, button background.
    [Theory]
    [InlineData(GraphicOption.ThreeD, false, "white", "clear")]
    [InlineData(GraphicOption.ThreeD, true, "red", "black 100")]
    [InlineData(GraphicOption.TwoD, false, "white", "clear")]
    [InlineData(GraphicOption.TwoD, true, "red", "black 50")]
    [InlineData(GraphicOption.Invert, false, "black", "clear white")]
    [InlineData(GraphicOption.Invert, true, "red", "white 50")]
    [InlineData(GraphicOption.Blind, false, "white", "clear")]
    [InlineData(GraphicOption.Blind, true, "red", "black 50")]
    public void FrameTextAndBackgroundFollowTheLookAndTheSelection(GraphicOption look, bool selected, string frame, string background)
    {
        Settings.graphicOption = look;

        AssertColor(Named(frame), ColorCalculator.GetFrameColor(selected));
        AssertColor(Named(frame), ColorCalculator.GetTextColor(selected));
        AssertColor(Named(background), ColorCalculator.GetButtonBackgroundColor(selected));
        AssertColor(Named(frame), ColorCalculator.GetSettingsIconColor(selected, isActive: true));
        AssertColor(Color.Clear, ColorCalculator.GetSettingsIconColor(selected, isActive: false));
    }

    [Fact]
    public void InvertingKeepsTheHighlightRedAndTheAlpha()
    {
        AssertColor(Red, ColorCalculator.GetInvertColor(Settings.selectedFrameColor));
        AssertColor(new Color(0.75f, 0.5f, 1f, 0.2f), ColorCalculator.GetInvertColor(new Color(0.25f, 0.5f, 0f, 0.2f)));
    }

    // The labels against the ground of each look, selected or not: at least 7:1. (The blind look covers the screen.)
    [Theory]
    [InlineData(GraphicOption.ThreeD)]
    [InlineData(GraphicOption.TwoD)]
    [InlineData(GraphicOption.Invert)]
    public void MenuLabelsStandOutFromTheGroundByAtLeastSevenToOne(GraphicOption look)
    {
        Settings.graphicOption = look;
        var ground = look switch
        {
            GraphicOption.ThreeD => MenuSystemScene.Ground3D,
            GraphicOption.Invert => ColorCalculator.GetInvertColor(Color.Black),
            _ => Color.Black,
        };
        var label = ColorCalculator.GetTextColor(false);
        foreach (var selected in new[] { false, true })
        {
            var behind = Over(ColorCalculator.GetButtonBackgroundColor(selected), ground);
            Assert.True(Contrast(label, behind) >= 7, $"{look}, selected {selected}: {Contrast(label, behind):0.0}:1");
        }
        // The highlight red alone would not do as the label colour: it marks the frame.
        Assert.True(Contrast(Red, ground) < 7);
    }

    private static Color Named(string name) => name switch
    {
        "white" => Color.White,
        "black" => Color.Black,
        "red" => Red,
        "clear" => Color.Clear,
        "clear white" => new Color(1, 1, 1, 0),
        "black 100" => new Color(0, 0, 0, 100 / 255f),
        "black 50" => new Color(0, 0, 0, 50 / 255f),
        "white 50" => new Color(1, 1, 1, 50 / 255f),
        _ => throw new ArgumentException(name),
    };

    private static void AssertColor(Color expected, Color actual) =>
        Assert.True(ColorCalculator.AreEqual(expected, actual) || Distance(expected, actual) < 1e-3, $"expected {expected}, got {actual}");

    private static float Distance(Color a, Color b) => Math.Abs(a.r - b.r) + Math.Abs(a.g - b.g) + Math.Abs(a.b - b.b) + Math.Abs(a.a - b.a);

    private static Color Over(Color top, Color under) => Color.Lerp(under, top with { a = 1 }, top.a);

    private static double Contrast(Color a, Color b)
    {
        double la = Luminance(a), lb = Luminance(b);
        return (Math.Max(la, lb) + 0.05) / (Math.Min(la, lb) + 0.05);
    }

    private static double Luminance(Color c) => 0.2126 * Linear(c.r) + 0.7152 * Linear(c.g) + 0.0722 * Linear(c.b);

    private static double Linear(float v) => v <= 0.04045 ? v / 12.92 : Math.Pow((v + 0.055) / 1.055, 2.4);
}
