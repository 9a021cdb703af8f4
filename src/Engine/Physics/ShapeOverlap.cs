/*
 * Decides whether two world-space volumes intersect and which push would part them. Test picks a
 * routine by the two kinds: spheres compare centre distance with radii, a sphere meets a box in
 * the box's own axes, and two boxes are searched for a separating axis. The normal and depth
 * describe a contact only when the result is true.
 */
using System.Numerics;

namespace Pellworth.Engine;

/// <summary>Overlap tests between two shapes; the normal points from <c>b</c> towards <c>a</c>, the depth is how far to push <c>a</c> out.</summary>
internal static class ShapeOverlap
{
    public static bool Test(in Shape a, in Shape b, out Vector3 normal, out float depth)
    {
        if (a.Kind == ShapeKind.Sphere && b.Kind == ShapeKind.Sphere)
            return Spheres(a, b, out normal, out depth);
        if (a.Kind == ShapeKind.Sphere)
            return SphereBox(a, b, out normal, out depth);
        if (b.Kind == ShapeKind.Sphere)
        {
            // SphereBox points its normal from the box to the sphere, here from a to b, so it is
            // flipped to keep the b-to-a rule.
            var hit = SphereBox(b, a, out normal, out depth);
            normal = -normal;
            return hit;
        }
        return Boxes(a, b, out normal, out depth);
    }

    private static bool Spheres(in Shape a, in Shape b, out Vector3 normal, out float depth)
    {
        var offset = a.Center - b.Center;
        var distance = offset.Length();
        depth = a.Radius + b.Radius - distance;
        // Coinciding centres give no direction, so up is used instead of dividing by zero.
        normal = distance > 1e-6f ? offset / distance : Vector3.UnitY;
        return depth > 0;
    }

    private static bool SphereBox(in Shape sphere, in Shape box, out Vector3 normal, out float depth)
    {
        // The conjugate undoes the box's turn, so a plain clamp to the half sizes finds its
        // closest point.
        var local = Vector3.Transform(sphere.Center - box.Center, Quaternion.Conjugate(box.Rotation));
        var closest = Vector3.Clamp(local, -box.HalfSize, box.HalfSize);
        var outside = local - closest;
        var distanceSquared = outside.LengthSquared();
        if (distanceSquared > 0)
        {
            var distance = MathF.Sqrt(distanceSquared);
            depth = sphere.Radius - distance;
            normal = Vector3.Transform(outside / distance, box.Rotation);
            return depth > 0;
        }
        // The centre is inside the box: leave through the nearest face.
        var gap = box.HalfSize - Vector3.Abs(local);
        // A centre coordinate of 0 counts as positive, so the normal never becomes zero.
        Vector3 axis;
        float nearest;
        if (gap.X <= gap.Y && gap.X <= gap.Z)
            (axis, nearest) = (new Vector3(MathF.Sign(local.X) is 0 ? 1 : MathF.Sign(local.X), 0, 0), gap.X);
        else if (gap.Y <= gap.Z)
            (axis, nearest) = (new Vector3(0, MathF.Sign(local.Y) is 0 ? 1 : MathF.Sign(local.Y), 0), gap.Y);
        else
            (axis, nearest) = (new Vector3(0, 0, MathF.Sign(local.Z) is 0 ? 1 : MathF.Sign(local.Z)), gap.Z);
        normal = Vector3.Transform(axis, box.Rotation);
        // With half width 1, local x 0.8 and radius 0.5, the push is 0.2 + 0.5 = 0.7.
        depth = sphere.Radius + nearest;
        return true;
    }

    // Separating axes: the three faces of each box and the nine edge pairs.
    private static bool Boxes(in Shape a, in Shape b, out Vector3 normal, out float depth)
    {
        Span<Vector3> axesA = [Vector3.Transform(Vector3.UnitX, a.Rotation), Vector3.Transform(Vector3.UnitY, a.Rotation), Vector3.Transform(Vector3.UnitZ, a.Rotation)];
        Span<Vector3> axesB = [Vector3.Transform(Vector3.UnitX, b.Rotation), Vector3.Transform(Vector3.UnitY, b.Rotation), Vector3.Transform(Vector3.UnitZ, b.Rotation)];
        var offset = a.Center - b.Center;
        normal = Vector3.UnitY;
        depth = float.MaxValue;
        for (var i = 0; i < 15; i++)
        {
            var axis = i switch
            {
                < 3 => axesA[i],
                < 6 => axesB[i - 3],
                _ => Vector3.Cross(axesA[(i - 6) / 3], axesB[(i - 6) % 3]),
            };
            var lengthSquared = axis.LengthSquared();
            // Parallel edges have a cross product near zero, which can't be normalised; the face
            // axes cover that case.
            if (lengthSquared < 1e-8f)
                continue;
            axis /= MathF.Sqrt(lengthSquared);
            // Unturned boxes of half width 1 with centres 1.5 apart in x overlap there by 1 + 1 -
            // 1.5 = 0.5. One axis without overlap proves them apart.
            var overlap = Reach(a.HalfSize, axesA, axis) + Reach(b.HalfSize, axesB, axis) - MathF.Abs(Vector3.Dot(offset, axis));
            if (overlap <= 0)
                return false;
            // On a tie the earlier axis stays, so faces win over edge pairs.
            if (overlap < depth)
            {
                depth = overlap;
                normal = Vector3.Dot(offset, axis) < 0 ? -axis : axis;
            }
        }
        return true;
    }

    /// <summary>
    /// Half the box's extent along a unit axis, summed from its three turned half sizes.
    /// </summary>
    private static float Reach(Vector3 half, ReadOnlySpan<Vector3> axes, Vector3 axis) =>
        half.X * MathF.Abs(Vector3.Dot(axes[0], axis)) + half.Y * MathF.Abs(Vector3.Dot(axes[1], axis)) + half.Z * MathF.Abs(Vector3.Dot(axes[2], axis));
}
