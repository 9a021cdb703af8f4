/*
 * Builds the flat match view in its two looks and checks the colours of what it draws. The first
 * test covers the active camera, its ground shade and the ball; the second measures the contrast
 * of each listed pair of shapes with the Wcag helpers. Colours are read from the built sprites
 * through Ball, BallSprites and Named, so a renamed scene object makes a lookup throw.
 */
using Pellworth.Engine;
using Pellworth.Game.Core;
using Pellworth.Game.Match;
using Pellworth.Game.Tests.Match;
using Pellworth.Game.Visual;

namespace Pellworth.Game.Tests.Looks;

/// <summary>The high-contrast match view and its inverse, as built: every shape at 3:1 or more against what it lies on.</summary>
public sealed class FlatViewContrastTests : IDisposable
{
    /// <summary>
    /// The look is a program-wide setting, so it is put back for the tests that follow.
    /// </summary>
    public void Dispose() => Settings.ResetToDefaults();

    [Theory]
    [InlineData(GraphicOption.TwoD, 0f)]
    [InlineData(GraphicOption.Invert, 1f)]
    public void TheFlatViewIsDrawnInTheHighContrastLookAndInItsInverse(GraphicOption look, float groundShade)
    {
        var rig = new SceneRig(look);
        var runtime = rig.Host.Runtime;

        var camera = Camera.Active(runtime, CameraView.Flat);
        Assert.NotNull(camera);
        Assert.Null(Camera.Active(runtime, CameraView.Scene));
        Assert.Equal(new Color(groundShade, groundShade, groundShade), camera.ClearColor);
        // The ball's colour is expected as InLook converts it, so the same check serves the normal
        // and the inverted look.
        Assert.Equal(FlatView.InLook(FlatView.BallYellow), Ball(runtime).Color);
    }

    [Theory]
    [InlineData(GraphicOption.TwoD)]
    [InlineData(GraphicOption.Invert)]
    public void EveryShapeOfTheFlatViewStandsAtThreeToOneOrMoreOnWhatItLiesOn(GraphicOption look)
    {
        var rig = new SceneRig(look);
        var runtime = rig.Host.Runtime;
        var ground = Camera.Active(runtime, CameraView.Flat)!.ClearColor;
        var strip = Named(runtime, "ScoringStrip");
        var ball = Ball(runtime).Color;
        // The ball is made of several sprites: the one drawn first, with the lowest sorting order,
        // is the rim, and the one drawn last is the ball itself.
        var rim = BallSprites(runtime).MinBy(s => s.SortingOrder)!.Color;
        var blade = Named(runtime, "Blade");
        var handle = Named(runtime, "Handle");
        var pairs = new (string Name, Color Top, Color Under)[]
        {
            ("strip on the ground", strip, ground),
            ("lane line on the ground", Named(runtime, "VerticalLine"), ground),
            ("lane line on the strip", Named(runtime, "VerticalLine"), strip),
            ("guide line on the ground", Named(runtime, "HorizontalLine"), ground),
            ("guide line on the strip", Named(runtime, "HorizontalLine"), strip),
            ("ball in its rim", ball, rim),
            ("ball on the ground", ball, ground),
            ("ball's rim on the strip", rim, strip),
            ("ball's rim on a line", rim, Named(runtime, "HorizontalLine")),
            ("blade on the strip", blade, strip),
            ("handle on the strip", handle, strip),
            ("handle on the blade", handle, blade),
        };
        // Colours can be translucent, so the lower shape is first blended onto the ground and the
        // upper one onto that result. Half-transparent white on black, for example, counts as mid
        // grey at about 5.3:1, not as white at 21:1.
        var low = pairs.Select(p => (p.Name, Ratio: Wcag.Contrast(Wcag.Over(p.Top, Wcag.Over(p.Under, ground)), Wcag.Over(p.Under, ground))))
            .Where(p => p.Ratio < Wcag.Shape).ToList();
        Assert.True(low.Count == 0, string.Join("; ", low.Select(p => $"{p.Name} {p.Ratio:0.00}:1")));

        // No large area stands out less from the ground than a shape should (the rim is the ground's own colour).
        var faint = runtime.FindObjectsOfType<SpriteRenderer>(includeInactive: true).Where(s => s.Color != rim && Wcag.Contrast(Wcag.Over(s.Color, ground), ground) < Wcag.Shape)
            .Select(s => s.SceneObject.Name).ToList();
        Assert.True(faint.Count == 0, string.Join(", ", faint));
    }

    private static SpriteRenderer Ball(Runtime runtime) =>
        BallSprites(runtime).MaxBy(s => s.SortingOrder)!;

    /// <summary>
    /// Inactive objects are included so that the ball is found even while it is hidden. Single
    /// throws unless there is exactly one ball.
    /// </summary>
    private static IEnumerable<SpriteRenderer> BallSprites(Runtime runtime) =>
        runtime.FindObjectsOfType<CricketBall2D>(includeInactive: true).Single().SceneObject.Components.OfType<SpriteRenderer>();

    /// <summary>
    /// Takes the first active sprite of that name, so one line stands for all that share it.
    /// </summary>
    private static Color Named(Runtime runtime, string name) =>
        runtime.FindObjectsOfType<SpriteRenderer>().First(s => s.SceneObject.Name == name).Color;
}
