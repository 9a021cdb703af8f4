using System.Numerics;
using Pellworth.Engine;
using Pellworth.Game.Audio;
using Pellworth.Game.Core;
using Pellworth.Game.Match;
using static Pellworth.Game.Visual.MatchGeometry;

namespace Pellworth.Game.Visual;

/// <summary>
/// The 3D view: from high behind the batting end down the pitch, so the bat is in sight in every pose over the
/// stumps; the creases and stumps at both ends, the zones with their markers, and the ball with its shadow.
/// The middle of the picture is kept for the batting end; the sky above leaves room for the header, the timing
/// bar and the score, the near grass below for the footer.
/// </summary>
public static class PitchView
{
    /// <summary>How much larger the ball is drawn than its collider, so it can be followed down the pitch.</summary>
    public const float BallLookScale = 2.2f;

    /// <summary>Height of the stumps (world units): the ball's path at y = -4.6 meets them just below the bails.</summary>
    public const float StumpHeight = 0.9f;

    /// <summary>Width of a score-zone marker (world units): a narrow stripe down the lane, so its green does not swamp the pitch.</summary>
    public const float MarkerWidth = 0.3f;

    private static readonly Color Sky = new(0.24f, 0.47f, 0.76f);
    private static readonly Color Grass = new(0.2f, 0.48f, 0.22f);
    private static readonly Color GrassStripe = new(0.24f, 0.54f, 0.25f);
    private static readonly Color Strip = new(0.72f, 0.63f, 0.44f);
    private static readonly Color Chalk = new(0.98f, 0.98f, 0.95f);
    private static readonly Color Stump = new(0.97f, 0.94f, 0.84f);
    private static readonly Color Stand = new(0.22f, 0.27f, 0.36f);
    private static readonly Color BallRed = new(0.86f, 0.1f, 0.08f);

    private const float PitchWidth = 3 * LaneWidth + 0.6f;
    private const float CreaseWidth = 0.08f;

    /// <summary>Line through the stumps at each end (z).</summary>
    private const float BatterStumpsZ = WicketFront - WicketDepth / 2;
    private const float BowlerStumpsZ = 22.15f;

    private const float PitchNearEnd = BatterStumpsZ - 0.4f;

    public static Ball Build(Runtime runtime, CricketBat bat, CricketSFX sfx)
    {
        CreateCameraAndLight(runtime);
        CreateGround(runtime);
        CreateCreases(runtime);
        CreateZones(runtime, bat, sfx);
        CreateStumps(runtime, "BowlerStumps", null, BowlerStumpsZ);
        return CreateBall(runtime);
    }

    private static void CreateCameraAndLight(Runtime runtime)
    {
        var cameraObject = runtime.CreateObject("PitchCamera");
        var position = new Vector3(0, -1.9f, -6f);
        var lookAt = new Vector3(0, GroundY, 2.5f);
        cameraObject.Transform.Position = position;
        cameraObject.Transform.Rotation = Quaternion.CreateFromAxisAngle(Vector3.UnitX, MathF.Atan2(position.Y - lookAt.Y, lookAt.Z - position.Z));
        var camera = cameraObject.AddComponent<Camera>();
        camera.FieldOfView = 52;
        camera.ClearColor = Sky;

        // From behind and above the batter's left shoulder: the faces turned to the camera are lit.
        var lightObject = runtime.CreateObject("Sun");
        lightObject.Transform.Rotation = Quaternion.CreateFromAxisAngle(Vector3.UnitY, 0.5f) * Quaternion.CreateFromAxisAngle(Vector3.UnitX, 0.9f);
        var light = lightObject.AddComponent<DirectionalLight>();
        light.Color = new Color(0.8f, 0.8f, 0.78f);
        light.AmbientColor = new Color(0.38f, 0.38f, 0.4f);
    }

    // Layers a centimetre apart, so the depth test keeps them in order even at the far end.
    private static void CreateGround(Runtime runtime)
    {
        Box(runtime, "Grass", new Vector3(0, GroundY - 0.05f, 30), new Vector3(160, 0.04f, 120), Grass);
        for (var z = -14f; z < 80; z += 8)
            Box(runtime, "GrassStripe", new Vector3(0, GroundY - 0.025f, z), new Vector3(160, 0.01f, 4), GrassStripe);
        // The strip ends just behind the stumps, so the footer line at the bottom of the screen lies on dark grass.
        Box(runtime, "Pitch", new Vector3(0, GroundY - 0.01f, (PitchNearEnd + 25) / 2), new Vector3(PitchWidth, 0.02f, 25 - PitchNearEnd), Strip);
        Box(runtime, "Stand", new Vector3(0, GroundY + 3, 75), new Vector3(160, 6, 2), Stand);
    }

    private static void CreateCreases(Runtime runtime)
    {
        foreach (var z in new[] { 0f, BatterStumpsZ, CricketSettings.throwDistance, BowlerStumpsZ })
            ChalkLine(runtime, "Crease", new Vector3(0, 0, z), new Vector2(PitchWidth - 0.2f, CreaseWidth));
        foreach (var x in new[] { -1, 1 })
        {
            ChalkLine(runtime, "ReturnCrease", new Vector3(x * (PitchWidth / 2 - 0.4f), 0, (PitchNearEnd + 1) / 2), new Vector2(CreaseWidth, 1 - PitchNearEnd));
            ChalkLine(runtime, "ReturnCrease", new Vector3(x * (PitchWidth / 2 - 0.4f), 0, (CricketSettings.throwDistance + BowlerStumpsZ) / 2), new Vector2(CreaseWidth, BowlerStumpsZ - CricketSettings.throwDistance + 1.2f));
            ChalkLine(runtime, "LaneLine", new Vector3(x * LaneWidth / 2, 0, 10), new Vector2(0.05f, 19.4f), 0.55f);
        }
    }

    private static void CreateZones(Runtime runtime, CricketBat bat, CricketSFX sfx)
    {
        var zoneHeight = new Vector3(0, -4.6f, 0);
        var block = runtime.CreateObject("ScoreBlockArea");
        block.Transform.Position = zoneHeight + new Vector3(0, 0, (BlockZoneFar + BlockZoneNear) / 2);
        Trigger(block, new Vector3(3 * LaneWidth, 1.2f, BlockZoneFar - BlockZoneNear));
        block.AddComponent<ScoreBlockArea>().bat = bat;

        foreach (var lane in new[] { 0, 2 })
        {
            var miss = runtime.CreateObject("ScoreMissArea");
            miss.Transform.Position = zoneHeight + LaneCentre(lane) + new Vector3(0, 0, (MissZoneFront + MissZoneBack) / 2);
            Trigger(miss, new Vector3(LaneWidth, 1.2f, MissZoneFront - MissZoneBack));
            miss.AddComponent<ScoreMissArea>().bat = bat;
        }

        var wicket = runtime.CreateObject("Wicket");
        wicket.Transform.Position = new Vector3(0, GroundY + 0.55f, BatterStumpsZ);
        var collider = wicket.AddComponent<BoxCollider>();
        collider.Size = new Vector3(0.5f, 1.1f, WicketDepth);
        collider.Bounciness = 0.3f;
        // The ball striking the stumps: heard at the ball's volume.
        var wicketSound = PlayerFollowers.Follow(wicket.AddComponent<AudioSource>(), VolumeType.Ball);
        var stumps = wicket.AddComponent<Wicket>();
        stumps.sfxHolder = sfx;
        stumps.ballSource = wicketSound;
        CreateStumps(runtime, "Stumps", wicket, BatterStumpsZ);

        for (var lane = 0; lane < 3; lane++)
            CreateMarker(runtime, lane);
    }

    // Three stumps standing on the crease, two bails resting across their tops.
    private static void CreateStumps(Runtime runtime, string name, SceneObject? parent, float z)
    {
        const float gap = 0.11f;
        const float diameter = 0.07f;
        var set = runtime.CreateObject(name, parent);
        foreach (var x in new[] { -gap, 0f, gap })
        {
            var stump = Part(runtime, "Stump", set, PrimitiveMesh.Cylinder, Stump);
            stump.Transform.Position = new Vector3(x, GroundY + StumpHeight / 2, z);
            stump.Transform.LocalScale = new Vector3(diameter, StumpHeight, diameter);
        }
        foreach (var x in new[] { -gap / 2, gap / 2 })
        {
            var bail = Part(runtime, "Bail", set, PrimitiveMesh.Cube, Stump);
            bail.Transform.Position = new Vector3(x, GroundY + StumpHeight + 0.02f, z);
            bail.Transform.LocalScale = new Vector3(gap + 0.02f, 0.035f, 0.035f);
        }
    }

    // A stripe down the middle of one lane over its hitting window; its trigger spans the lane and the ball's path.
    private static void CreateMarker(Runtime runtime, int lane)
    {
        var marker = runtime.CreateObject("ScoreArea3D");
        var length = WindowOpensZ;
        marker.Transform.Position = LaneCentre(lane) + new Vector3(0, GroundY + 0.015f, length / 2);
        marker.Transform.LocalScale = new Vector3(MarkerWidth, 0.01f, length);
        var renderer = marker.AddComponent<MeshRenderer>();
        renderer.Unlit = true;
        renderer.Opacity = 0.5f;
        var collider = marker.AddComponent<BoxCollider>();
        collider.IsTrigger = true;
        collider.Size = new Vector3(LaneWidth / MarkerWidth, 200, 1);
        marker.AddComponent<ScoreArea3D>();
    }

    private static Ball CreateBall(Runtime runtime)
    {
        var ballObject = runtime.CreateObject("CricketBall", active: false);
        ballObject.Transform.Position = new Vector3(0, -4.6f, 30);
        ballObject.Transform.LocalScale = new Vector3(2 * BallRadius);
        var body = ballObject.AddComponent<Rigidbody>();
        body.UseGravity = false;
        ballObject.AddComponent<SphereCollider>();
        var look = Part(runtime, "BallLook", ballObject, PrimitiveMesh.Sphere, BallRed);
        look.Transform.LocalScale = new Vector3(BallLookScale);
        var ball = ballObject.AddComponent<CricketBall>();
        ball.rigid = body;
        CreateShadow(runtime, ballObject);
        return ball;
    }

    private static void CreateShadow(Runtime runtime, SceneObject ball)
    {
        var shadowObject = runtime.CreateObject("BallShadow");
        var diameter = 2 * BallRadius * BallLookScale * 1.1f;
        shadowObject.Transform.LocalScale = new Vector3(diameter, 0.004f, diameter);
        var disc = Part(runtime, "Disc", shadowObject, PrimitiveMesh.Cylinder, new Color(0.05f, 0.08f, 0.03f, 0.5f));
        disc.GetComponent<MeshRenderer>()!.Unlit = true;
        var shadow = shadowObject.AddComponent<GroundShadow>();
        shadow.target = ball;
        shadow.groundY = GroundY + 0.025f;
        shadow.disc = disc.GetComponent<MeshRenderer>();
    }

    private static void Trigger(SceneObject zone, Vector3 size)
    {
        var collider = zone.AddComponent<BoxCollider>();
        collider.IsTrigger = true;
        collider.Size = size;
    }

    // A chalk line lying on the pitch, sized in x and z.
    private static void ChalkLine(Runtime runtime, string name, Vector3 centre, Vector2 size, float alpha = 1)
    {
        Box(runtime, name, new Vector3(centre.X, GroundY + 0.004f, centre.Z), new Vector3(size.X, 0.008f, size.Y), Chalk.WithAlpha(alpha));
    }

    private static void Box(Runtime runtime, string name, Vector3 position, Vector3 scale, Color color)
    {
        var box = runtime.CreateObject(name);
        box.Transform.Position = position;
        box.Transform.LocalScale = scale;
        box.AddComponent<MeshRenderer>().Color = color;
    }

    private static SceneObject Part(Runtime runtime, string name, SceneObject parent, PrimitiveMesh mesh, Color color)
    {
        var part = runtime.CreateObject(name, parent);
        var renderer = part.AddComponent<MeshRenderer>();
        renderer.Mesh = mesh;
        renderer.Color = color;
        return part;
    }
}
