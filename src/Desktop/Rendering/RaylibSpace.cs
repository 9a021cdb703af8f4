using System.Numerics;

namespace Pellworth.Desktop.Rendering;

/// <summary>
/// The game's world is left-handed (z away from an unturned camera), Raylib's is right-handed:
/// mirroring z takes one to the other. Matrices are also transposed, as Raylib's multiply column vectors.
/// </summary>
internal static class RaylibSpace
{
    private static readonly Matrix4x4 MirrorZ = Matrix4x4.CreateScale(1, 1, -1);

    public static Vector3 Point(Vector3 p) => new(p.X, p.Y, -p.Z);

    /// <summary>Object-to-world of a Raylib mesh: mirrored on both sides, so the mesh keeps its winding.</summary>
    public static Matrix4x4 Model(in Matrix4x4 meshOffset, in Matrix4x4 localToWorld) =>
        Matrix4x4.Transpose(meshOffset * MirrorZ * localToWorld * MirrorZ);
}
