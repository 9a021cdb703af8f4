/*
 * Assembles the bat from two child objects of the given one, so both follow it; the handle covers
 * local z 0 to 0.4 and the blade carries on from 0.4 to 1.5.
 */
using System.Numerics;
using Pellworth.Engine;

namespace Pellworth.Game.Content;

/// <summary>The bat's look: a handle at the pivot and the blade reaching out along the body's forward axis.</summary>
public static class BatModel
{
    private static readonly Color Willow = new(0.93f, 0.8f, 0.55f);
    private static readonly Color Grip = new(0.15f, 0.2f, 0.55f);

    public static void Build(Runtime runtime, SceneObject bat)
    {
        var handle = runtime.CreateObject("Handle", bat);
        handle.Transform.LocalPosition = new Vector3(0, 0, 0.2f);
        // The quarter turn about X lays the cylinder's Y axis along Z, so the 0.4 in the scale is
        // its length forward.
        handle.Transform.LocalRotation = Quaternion.CreateFromAxisAngle(Vector3.UnitX, MathF.PI / 2);
        handle.Transform.LocalScale = new Vector3(0.09f, 0.4f, 0.09f);
        handle.AddComponent<MeshRenderer>().Mesh = PrimitiveMesh.Cylinder;
        handle.GetComponent<MeshRenderer>()!.Color = Grip;

        var blade = runtime.CreateObject("Blade", bat);
        blade.Transform.LocalPosition = new Vector3(0, 0, 0.95f);
        blade.Transform.LocalScale = new Vector3(0.28f, 0.1f, 1.1f);
        var renderer = blade.AddComponent<MeshRenderer>();
        renderer.Color = Willow;
    }
}
