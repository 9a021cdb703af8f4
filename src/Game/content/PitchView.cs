/*
 * Builds the objects of the 3D match view in one call: camera and light, ground, scoring zones
 * with the wicket and lane markers, then the ball, which Build returns to its caller. The bat is
 * handed to the block and miss zones, and the sound holder to the wicket. Lane, ground and zone
 * positions come from MatchGeometry, with the batting crease at z = 0 and the bowling crease at z
 * = 20. Zones and ball share the height y = -4.6, so change that figure in both places.
 */
using System.Numerics;
using Pellworth.Engine;
using Pellworth.Game.Match;
using static Pellworth.Game.Content.MatchGeometry;

namespace Pellworth.Game.Content;

/// <summary>The 3D view: the batsman's view down the pitch, the stumps, the zones with their markers, and the ball.</summary>
public static class PitchView
{
    private static readonly Color Grass = new(0.2f, 0.5f, 0.22f);
    private static readonly Color Strip = new(0.78f, 0.7f, 0.5f);
    private static readonly Color Chalk = new(0.97f, 0.97f, 0.94f);
    private static readonly Color Stump = new(0.96f, 0.92f, 0.8f);

    public static Ball Build(Runtime runtime, CricketBat bat, CricketSFX sfx)
    {
        CreateCameraAndLight(runtime);
        CreateGround(runtime);
        CreateZones(runtime, bat, sfx);
        return CreateBall(runtime);
    }

    private static void CreateCameraAndLight(Runtime runtime)
    {
        var cameraObject = runtime.CreateObject("PitchCamera");
        cameraObject.Transform.Position = new Vector3(0, -3.3f, -7.5f);
        // Turning +Z by 0.12 radians about X dips it by about 7 degrees, so the camera at z = -7.5
        // looks slightly down onto the pitch.
        cameraObject.Transform.Rotation = Quaternion.CreateFromAxisAngle(Vector3.UnitX, 0.12f);
        var camera = cameraObject.AddComponent<Camera>();
        camera.FieldOfView = 50;
        camera.ClearColor = new Color(0.55f, 0.75f, 0.95f);

        var lightObject = runtime.CreateObject("Sun");
        // The right-hand factor acts first: the light is tilted about X by 0.9, then swung about Y
        // by 0.5. Swapping the factors gives another direction.
        lightObject.Transform.Rotation = Quaternion.CreateFromAxisAngle(Vector3.UnitY, 0.5f) * Quaternion.CreateFromAxisAngle(Vector3.UnitX, 0.9f);
        var light = lightObject.AddComponent<DirectionalLight>();
        light.AmbientColor = new Color(0.45f, 0.45f, 0.45f);
    }

    private static void CreateGround(Runtime runtime)
    {
        // The layers are stepped so that their top faces differ: grass ends at GroundY - 0.01, the
        // strip at GroundY + 0.01 and the chalk at GroundY + 0.0145.
        Box(runtime, "Grass", new Vector3(0, GroundY - 0.02f, 10), new Vector3(80, 0.02f, 80), Grass);
        Box(runtime, "Pitch", new Vector3(0, GroundY, 9), new Vector3(3 * LaneWidth + 0.4f, 0.02f, 26), Strip);
        Box(runtime, "BattingCrease", new Vector3(0, GroundY + 0.012f, 0), new Vector3(3 * LaneWidth + 0.4f, 0.005f, 0.06f), Chalk);
        Box(runtime, "BowlingCrease", new Vector3(0, GroundY + 0.012f, 20), new Vector3(3 * LaneWidth + 0.4f, 0.005f, 0.06f), Chalk);
        foreach (var x in new[] { -LaneWidth / 2, LaneWidth / 2 })
            Box(runtime, "LaneLine", new Vector3(x, GroundY + 0.012f, 9), new Vector3(0.04f, 0.005f, 26), Chalk.WithAlpha(0.6f));
    }

    private static void CreateZones(Runtime runtime, CricketBat bat, CricketSFX sfx)
    {
        var zoneHeight = new Vector3(0, -4.6f, 0);
        var block = runtime.CreateObject("ScoreBlockArea");
        block.Transform.Position = zoneHeight + new Vector3(0, 0, (BlockZoneFar + BlockZoneNear) / 2);
        Trigger(block, new Vector3(3 * LaneWidth, 1.2f, BlockZoneFar - BlockZoneNear));
        block.AddComponent<ScoreBlockArea>().bat = bat;

        // The outer lanes only; the middle one, around x = 0, has the wicket.
        foreach (var lane in new[] { 0, 2 })
        {
            var miss = runtime.CreateObject("ScoreMissArea");
            miss.Transform.Position = zoneHeight + LaneCentre(lane) + new Vector3(0, 0, (MissZoneFront + MissZoneBack) / 2);
            Trigger(miss, new Vector3(LaneWidth, 1.2f, MissZoneFront - MissZoneBack));
            miss.AddComponent<ScoreMissArea>().bat = bat;
        }

        var wicket = runtime.CreateObject("Wicket");
        // The centre sits half the depth back from WicketFront, which puts the front face at
        // WicketFront; 0.55, half the box's height of 1.1, stands it on the ground.
        wicket.Transform.Position = new Vector3(0, GroundY + 0.55f, WicketFront - WicketDepth / 2);
        var collider = wicket.AddComponent<BoxCollider>();
        collider.Size = new Vector3(0.5f, 1.1f, WicketDepth);
        collider.Bounciness = 0.3f;
        var wicketSound = wicket.AddComponent<AudioSource>();
        var stumps = wicket.AddComponent<Wicket>();
        stumps.sfxHolder = sfx;
        stumps.ballSource = wicketSound;
        CreateStumps(runtime, wicket);

        for (var lane = 0; lane < 3; lane++)
            CreateMarker(runtime, lane);
    }

    // Stumps 0.9 units tall, so the ball at y = -4.6 strikes them below the bails.
    private static void CreateStumps(Runtime runtime, SceneObject wicket)
    {
        const float height = 0.9f;
        foreach (var x in new[] { -0.12f, 0f, 0.12f })
        {
            var stump = runtime.CreateObject("Stump", wicket);
            stump.Transform.Position = new Vector3(x, GroundY + height / 2, WicketFront - WicketDepth / 2);
            stump.Transform.LocalScale = new Vector3(0.05f, height, 0.05f);
            var renderer = stump.AddComponent<MeshRenderer>();
            renderer.Mesh = PrimitiveMesh.Cylinder;
            renderer.Color = Stump;
        }
        // Each bail is 0.12 long and centred 0.06 to one side, so the pair spans -0.12 to 0.12 and
        // meets over the middle stump.
        foreach (var x in new[] { -0.06f, 0.06f })
        {
            var bail = runtime.CreateObject("Bail", wicket);
            bail.Transform.Position = new Vector3(x, GroundY + height + 0.015f, WicketFront - WicketDepth / 2);
            bail.Transform.LocalScale = new Vector3(0.12f, 0.03f, 0.03f);
            bail.AddComponent<MeshRenderer>().Color = Stump;
        }
    }

    // A flat strip on the pitch over the hitting window of one lane, its trigger as tall as the ball's path.
    private static void CreateMarker(Runtime runtime, int lane)
    {
        var marker = runtime.CreateObject("ScoreArea3D");
        var length = WindowOpensZ;
        // Centred at half its length, the strip runs from z = 0 to WindowOpensZ.
        marker.Transform.Position = LaneCentre(lane) + new Vector3(0, GroundY + 0.015f, length / 2);
        marker.Transform.LocalScale = new Vector3(LaneWidth * 0.55f, 0.01f, length);
        var renderer = marker.AddComponent<MeshRenderer>();
        renderer.Unlit = true;
        var collider = marker.AddComponent<BoxCollider>();
        collider.IsTrigger = true;
        // The size is multiplied by the marker's scale: 1 / 0.55 restores the full lane width, and
        // 200 times 0.01 gives 2 units of height. Changing the scale means changing this too.
        collider.Size = new Vector3(1 / 0.55f, 200, 1);
        marker.AddComponent<ScoreArea3D>();
    }

    private static Ball CreateBall(Runtime runtime)
    {
        // Created inactive, and nothing here switches it on, so the ball waits out of play at z =
        // 30, beyond the bowling crease.
        var ballObject = runtime.CreateObject("CricketBall", active: false);
        ballObject.Transform.Position = new Vector3(0, -4.6f, 30);
        ballObject.Transform.LocalScale = new Vector3(2 * BallRadius);
        var body = ballObject.AddComponent<Rigidbody>();
        body.UseGravity = false;
        ballObject.AddComponent<SphereCollider>();
        var renderer = ballObject.AddComponent<MeshRenderer>();
        renderer.Mesh = PrimitiveMesh.Sphere;
        renderer.Color = new Color(0.75f, 0.08f, 0.08f);
        var ball = ballObject.AddComponent<CricketBall>();
        ball.rigid = body;
        return ball;
    }

    /// <summary>
    /// Meant for objects left at their default scale, where the size is in world units.
    /// </summary>
    private static void Trigger(SceneObject zone, Vector3 size)
    {
        var collider = zone.AddComponent<BoxCollider>();
        collider.IsTrigger = true;
        collider.Size = size;
    }

    private static void Box(Runtime runtime, string name, Vector3 position, Vector3 scale, Color color)
    {
        var box = runtime.CreateObject(name);
        box.Transform.Position = position;
        box.Transform.LocalScale = scale;
        box.AddComponent<MeshRenderer>().Color = color;
    }
}
