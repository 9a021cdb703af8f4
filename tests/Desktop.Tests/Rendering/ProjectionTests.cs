/*
 * Checks the conversion from the game's space to Raylib's, and the flat view's mapping to pixels.
 * The 3D tests build a look-at view from converted points and test on which side of the camera a
 * point falls, or compare a converted model matrix with points converted one by one. The expected
 * values follow from the game's axes: z forward, y up.
 */
using System.Numerics;
using Pellworth.Desktop.Rendering;

namespace Pellworth.Desktop.Tests.Rendering;

public class ProjectionTests
{
    // Raylib's view matrix is a right-handed look-at, as System.Numerics builds it.
    private static Vector3 InView(Vector3 eye, Quaternion turn, Vector3 world)
    {
        var forward = Vector3.Transform(Vector3.UnitZ, turn);
        var up = Vector3.Transform(Vector3.UnitY, turn);
        // The up direction goes through Point like a position, which works as long as Point moves
        // nothing and merely changes axes.
        var view = Matrix4x4.CreateLookAt(RaylibSpace.Point(eye), RaylibSpace.Point(eye + forward), RaylibSpace.Point(up));
        return Vector3.Transform(RaylibSpace.Point(world), view);
    }

    [Theory]
    [InlineData(-2f, -1)]
    [InlineData(2f, 1)]
    public void ABallFromTheLeftIsDrawnOnTheLeftOfTheBatsmansView(float x, int side)
    {
        var p = InView(new Vector3(0, -3, -2), Quaternion.Identity, new Vector3(x, -4.6f, 20));
        // In a right-handed view x grows to the right and the camera looks along -z, so a point
        // ahead has a negative z.
        Assert.Equal(side, Math.Sign(p.X));
        Assert.True(p.Z < 0, "The bowler's end is behind the camera.");
    }

    [Fact]
    public void ACameraTurnedByAPositiveAngleAboutXLooksDown()
    {
        // A positive turn about x takes forward (0, 0, 1) to about (0, -0.30, 0.96), which is
        // downwards.
        var p = InView(Vector3.Zero, Quaternion.CreateFromAxisAngle(Vector3.UnitX, 0.3f), new Vector3(0, 0, 10));
        Assert.True(p.Y > 0, "Straight ahead should now be above the centre of the view.");
    }

    [Fact]
    public void AMeshLandsWhereItsObjectIsAndKeepsItsWinding()
    {
        var world = Matrix4x4.CreateScale(2, 1, 3) * Matrix4x4.CreateFromYawPitchRoll(0.5f, 0.2f, 0.1f) * Matrix4x4.CreateTranslation(1, 2, 3);
        // Vector3.Transform treats points as rows, so the matrix made for Raylib is transposed
        // before it is used here.
        var model = Matrix4x4.Transpose(RaylibSpace.Model(Matrix4x4.Identity, world));
        // The origin and one point on each axis settle an affine matrix completely, uneven scale
        // and rotation included.
        foreach (var local in new[] { Vector3.Zero, new Vector3(0.5f, 0, 0), new Vector3(0, 0.5f, 0), new Vector3(0, 0, 0.5f) })
        {
            // A Raylib mesh's +z is the object's -z.
            var expected = RaylibSpace.Point(Vector3.Transform(RaylibSpace.Point(local), world));
            var actual = Vector3.Transform(local, model);
            Assert.True(Vector3.Distance(expected, actual) < 1e-5f, $"{local}: {actual} instead of {expected}");
        }
        Assert.True(model.GetDeterminant() > 0, "A mirrored model matrix turns the mesh inside out.");
    }

    [Fact]
    public void TheFlatViewShowsTwiceTheOrthographicSizeFromBottomToTop()
    {
        // Size 5 means 10 units over 720 pixels, or 72 pixels a unit. Screen y grows downwards: 5
        // units above the centre is 360 - 5 * 72 = 0.
        var projection = new FlatProjection(new Vector2(1, 1), 5, 1280, 720);
        Assert.Equal(new Vector2(640, 360), projection.ToScreen(new Vector2(1, 1)));
        Assert.Equal(new Vector2(640, 0), projection.ToScreen(new Vector2(1, 6)));
        Assert.Equal(new Vector2(640 + 72, 720), projection.ToScreen(new Vector2(2, -4)));
    }
}
