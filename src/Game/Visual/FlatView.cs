using System.Numerics;
using Pellworth.Engine;
using Pellworth.Game.Audio;
using Pellworth.Game.Core;
using Pellworth.Game.Match;
using static Pellworth.Game.Visual.MatchGeometry;

namespace Pellworth.Game.Visual;

/// <summary>
/// The flat view, in high contrast on black (on white, every colour inverted, in the inverted look): three lanes
/// seen from above, parted by white lines, the ball coming down the screen towards the batting line at the bottom
/// edge, the guide lines and the scoring strip, the bat in its lane, and the zones placed as in the 3D view
/// (<see cref="CricketBall2D.ScreenPoint"/> maps the pitch onto the screen). Every shape stands at 3:1 or more
/// against what it lies on, in both looks: the colours are chosen so that their inverses hold too.
/// </summary>
public static class FlatView
{
    /// <summary>Half the visible height (world units).</summary>
    public const float HalfHeight = 5;

    /// <summary>Drawn size of the ball (world units); its collider keeps the 3D ball's radius.</summary>
    public const float BallLookSize = 0.6f;

    // The colours of the high-contrast look; the inverted look draws each one's inverse.
    public static readonly Color Background = Color.Black;
    public static readonly Color LaneLine = Color.White;
    public static readonly Color GuideLine = Color.White;
    public static readonly Color StripColor = new(0.25f, 0.5f, 1f);
    public static readonly Color BallYellow = new(1f, 1f, 0.4f);
    public static readonly Color BallRim = Color.Black;
    public static readonly Color Willow = new(1f, 0.95f, 0.8f);
    public static readonly Color Grip = Color.Black;

    /// <summary><paramref name="color"/> in the current look: inverted in the inverted look.</summary>
    public static Color InLook(Color color) =>
        Settings.graphicOption == GraphicOption.Invert ? ColorCalculator.GetInvertColor(color) : color;

    public static Ball Build(Runtime runtime, CricketBat bat, CricketSFX sfx)
    {
        var cameraObject = runtime.CreateObject("FlatCamera");
        cameraObject.Transform.Position = new Vector3(0, 0, -10);
        var camera = cameraObject.AddComponent<Camera>();
        camera.View = CameraView.Flat;
        camera.Projection = CameraProjection.Orthographic;
        camera.OrthographicSize = HalfHeight;
        camera.ClearColor = InLook(Background);

        var halfWidth = camera.OrthographicTopRight((float)runtime.Screen.Width / runtime.Screen.Height).X;
        CreateGuideLines(runtime);
        CreateZones(runtime, bat, sfx, halfWidth);
        CreateBat(runtime, bat, halfWidth);
        return CreateBall(runtime);
    }

    // The strip spans the batting line up to a quarter of the height; the lines above the bottom edge mark
    // about where the six-run band is (a quarter up) and where the window opens (half way down).
    private static void CreateGuideLines(Runtime runtime)
    {
        var layout = runtime.CreateObject("ScoreLinePos", active: false);
        var lines = layout.AddComponent<ScoreLinePos>();
        lines.horizontalGapSizeScaler = 1;
        lines.verticalOffset = 0.25f * HalfHeight;
        lines.horizontal = Enumerable.Range(0, 3).Select(_ => Sprite(runtime, "HorizontalLine", new Vector2(100, 0.07f), GuideLine, 1)).ToArray();
        lines.vertical = Enumerable.Range(0, 2).Select(_ => Sprite(runtime, "VerticalLine", new Vector2(0.1f, 100), LaneLine, 1)).ToArray();
        var strip = Sprite(runtime, "ScoringStrip", Vector2.One, StripColor, 0);
        var body = strip.AddComponent<Rigidbody2D>();
        body.IsKinematic = true;
        body.GravityScale = 0;
        lines.scoreArea = strip;
        layout.SetActive(true);
    }

    private static void CreateZones(Runtime runtime, CricketBat bat, CricketSFX sfx, float halfWidth)
    {
        Vector2 At(float z) => CricketBall2D.ScreenPoint(new Vector3(0, 0, z), halfWidth, HalfHeight);

        var blockFar = At(BlockZoneFar).Y;
        var blockNear = At(BlockZoneNear).Y;
        var block = runtime.CreateObject("ScoreBlockArea2D");
        block.Transform.Position = new Vector3(0, (blockFar + blockNear) / 2, 0);
        Trigger(block, new Vector2(2 * halfWidth, blockFar - blockNear));
        block.AddComponent<ScoreBlockArea>().bat = bat;

        var missFront = At(MissZoneFront).Y;
        var missBack = At(MissZoneBack).Y;
        foreach (var side in new[] { -1, 1 })
        {
            var miss = runtime.CreateObject("ScoreMissArea2D");
            miss.Transform.Position = new Vector3(side * 0.6875f * halfWidth, (missFront + missBack) / 2, 0);
            Trigger(miss, new Vector2(0.625f * halfWidth, missFront - missBack));
            miss.AddComponent<ScoreMissArea>().bat = bat;
        }

        var wicketFront = At(WicketFront).Y;
        var wicketBack = At(WicketFront - WicketDepth).Y;
        var wicket = runtime.CreateObject("Wicket2D");
        wicket.Transform.Position = new Vector3(0, (wicketFront + wicketBack) / 2, 0);
        wicket.AddComponent<BoxCollider2D>().Size = new Vector2(0.5f, wicketFront - wicketBack);
        // The ball striking the stumps: heard at the ball's volume.
        var wicketSound = PlayerFollowers.Follow(wicket.AddComponent<AudioSource>(), VolumeType.Ball);
        var stumps = wicket.AddComponent<Wicket>();
        stumps.sfxHolder = sfx;
        stumps.ballSource = wicketSound;
    }

    private static Ball CreateBall(Runtime runtime)
    {
        var ballObject = runtime.CreateObject("CricketBall2D", active: false);
        ballObject.Transform.Position = new Vector3(0, 2 * HalfHeight, 0);
        var body = ballObject.AddComponent<Rigidbody2D>();
        body.GravityScale = 0;
        body.Simulated = false;
        // The collider keeps the 3D ball's radius in screen units, so zones are met at the same moments.
        var collider = ballObject.AddComponent<CircleCollider2D>();
        collider.Radius = BallRadius * HalfHeight * 2 / CricketSettings.throwDistance;
        // A dark rim keeps the yellow ball apart from the white lines it crosses.
        Disc(ballObject, BallLookSize + 0.12f, BallRim, 5);
        Disc(ballObject, BallLookSize, BallYellow, 6);
        var ball = ballObject.AddComponent<CricketBall2D>();
        ball.rigid = body;
        return ball;
    }

    // The bat lies across its lane where the ball meets a block (the far edge of the block zone), clear of the
    // footer line at the bottom edge; the handle points to the middle of the screen.
    private static void CreateBat(Runtime runtime, CricketBat bat, float halfWidth)
    {
        var blockLine = CricketBall2D.ScreenPoint(new Vector3(0, 0, BlockZoneFar), halfWidth, HalfHeight).Y;
        var batObject = runtime.CreateObject("FlatBat");
        var bladeLength = 0.42f * 0.625f * halfWidth;
        var blade = Sprite(runtime, "Blade", new Vector2(bladeLength, 0.36f), Willow, 3, batObject);
        blade.Transform.LocalPosition = new Vector3(-bladeLength / 2, 0, 0);
        var handle = Sprite(runtime, "Handle", new Vector2(0.4f * bladeLength, 0.16f), Grip, 3, batObject);
        handle.Transform.LocalPosition = new Vector3(0.2f * bladeLength, 0, 0);
        var look = batObject.AddComponent<FlatBat>();
        look.bat = bat;
        look.sideLaneX = CricketBall2D.LaneCentre * halfWidth;
        look.lineY = blockLine;
        look.parts = [blade.GetComponent<SpriteRenderer>()!, handle.GetComponent<SpriteRenderer>()!];
        look.colors = [InLook(Willow), InLook(Grip)];
    }

    private static void Disc(SceneObject owner, float size, Color color, int order)
    {
        var renderer = owner.AddComponent<SpriteRenderer>();
        renderer.Shape = SpriteShape.Circle;
        renderer.Size = new Vector2(size, size);
        renderer.Color = InLook(color);
        renderer.SortingOrder = order;
    }

    private static void Trigger(SceneObject zone, Vector2 size)
    {
        var collider = zone.AddComponent<BoxCollider2D>();
        collider.IsTrigger = true;
        collider.Size = size;
    }

    private static SceneObject Sprite(Runtime runtime, string name, Vector2 size, Color color, int order, SceneObject? parent = null)
    {
        var sprite = runtime.CreateObject(name, parent);
        var renderer = sprite.AddComponent<SpriteRenderer>();
        renderer.Size = size;
        renderer.Color = InLook(color);
        renderer.SortingOrder = order;
        return sprite;
    }
}
