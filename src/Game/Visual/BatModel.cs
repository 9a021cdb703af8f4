using System.Numerics;
using Pellworth.Engine;
using Pellworth.Game.Match;

namespace Pellworth.Game.Visual;

/// <summary>
/// The bat's look, along the body's forward axis (+z): a gap for the batter's arms, the handle, then the blade,
/// its face on the body's -x side and its width along the body's y, so the block poses show the face to the
/// bowler and the side swings sweep it edge up through the ball's height. Looks only: the body and its poses
/// are the bat's own.
/// </summary>
public static class BatModel
{
    /// <summary>From the pivot to the top of the handle (world units): the reach of the batter's arms.</summary>
    public const float Reach = 0.5f;

    public const float HandleLength = 0.5f;
    public const float BladeLength = 1f;
    public const float BladeWidth = 0.2f;
    public const float BladeThickness = 0.07f;

    private static readonly Color Willow = new(0.95f, 0.84f, 0.6f);
    private static readonly Color Grip = new(0.1f, 0.16f, 0.5f);
    private static readonly Color Cane = new(0.75f, 0.6f, 0.38f);
    private static readonly Color Sticker = new(0.75f, 0.1f, 0.12f);

    public static void Build(Runtime runtime, SceneObject batObject)
    {
        var bat = runtime.CreateObject("BatLook", batObject);
        bat.AddComponent<BatLook>().bat = batObject.GetComponent<CricketBat>();
        const float splice = 0.12f;
        const float bladeStart = Reach + HandleLength;
        Part(runtime, bat, "Grip", PrimitiveMesh.Cylinder, new Vector3(0, 0, Reach + (HandleLength - splice) / 2),
            new Vector3(0.075f, HandleLength - splice, 0.075f), Grip, alongBlade: true);
        Part(runtime, bat, "Splice", PrimitiveMesh.Cylinder, new Vector3(0, 0, bladeStart - splice / 2),
            new Vector3(0.06f, splice, 0.06f), Cane, alongBlade: true);
        Part(runtime, bat, "Blade", PrimitiveMesh.Cube, new Vector3(0, 0, bladeStart + BladeLength / 2),
            new Vector3(BladeThickness, BladeWidth, BladeLength), Willow);
        // The ridge down the back, thickest below the middle, as on a real blade.
        Part(runtime, bat, "Spine", PrimitiveMesh.Cube, new Vector3(BladeThickness / 2 + 0.015f, 0, bladeStart + 0.55f * BladeLength),
            new Vector3(0.03f, 0.45f * BladeWidth, 0.75f * BladeLength), Willow);
        Part(runtime, bat, "Sticker", PrimitiveMesh.Cube, new Vector3(BladeThickness / 2 + 0.002f, 0, bladeStart + 0.1f),
            new Vector3(0.006f, BladeWidth * 1.01f, 0.12f), Sticker);
    }

    private static void Part(Runtime runtime, SceneObject bat, string name, PrimitiveMesh mesh, Vector3 position, Vector3 scale, Color color, bool alongBlade = false)
    {
        var part = runtime.CreateObject(name, bat);
        part.Transform.LocalPosition = position;
        // Cylinders stand along y; the handle lies along the blade.
        if (alongBlade)
            part.Transform.LocalRotation = Quaternion.CreateFromAxisAngle(Vector3.UnitX, MathF.PI / 2);
        part.Transform.LocalScale = scale;
        var renderer = part.AddComponent<MeshRenderer>();
        renderer.Mesh = mesh;
        renderer.Color = color;
    }
}
