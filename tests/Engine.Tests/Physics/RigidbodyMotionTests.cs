/*
 * Checks how 3D and flat rigid bodies move without contacts: velocity, drag, gravity, spin,
 * kinematic moves and the Simulated switch. Each test sets up a body, steps the host for a known
 * time and compares the result with the closed formula. Body gives a 3D body without gravity, so
 * that only the motion under test acts on it.
 */
using System.Numerics;
using Pellworth.Engine;
using Pellworth.Testing;

namespace Pellworth.Engine.Tests.Physics;

public class RigidbodyMotionTests
{
    private static Rigidbody Body(TestHost host)
    {
        var body = host.Runtime.CreateObject("ball").AddComponent<Rigidbody>();
        body.UseGravity = false;
        return body;
    }

    [Theory]
    [InlineData(1000)]
    [InlineData(60)]
    public void VelocityCarriesTheBodyTheSameDistanceAtAnyTickRate(int rate)
    {
        var host = new TestHost(rate);
        var body = Body(host);
        body.Velocity = new Vector3(0, 0, -20f / 1.7f);
        // This first tick does not move the body: at 60 Hz one extra step would add about 0.196 to
        // the distance and break the three-decimal match.
        host.Step();
        host.StepSeconds(1);
        Assert.Equal(-20f / 1.7f, body.Position.Z, 3);
    }

    [Theory]
    [InlineData(1000)]
    [InlineData(60)]
    public void DragSlowsTheBodyExponentiallyOverASecond(int rate)
    {
        var host = new TestHost(rate);
        var body = Body(host);
        body.Drag = 0.4f;
        body.Velocity = new Vector3(4, 0, 0);
        host.Step();
        host.StepSeconds(1);
        // The decay has to be exponential in each step. Multiplying by 1 - 0.4 / 60 for sixty
        // steps would give about 2.678 instead of 2.681, which three decimals tell apart.
        Assert.Equal(4 * MathF.Exp(-0.4f), body.Velocity.X, 3);
        // Distance under exponential decay: v0 (1 - e^-d) / d, within a step's worth at 60 Hz.
        Assert.Equal(4 * (1 - MathF.Exp(-0.4f)) / 0.4f, body.Position.X, 1);
    }

    [Fact]
    public void GravityPullsAFreeBodyDown()
    {
        var host = new TestHost();
        var body = host.Runtime.CreateObject("ball").AddComponent<Rigidbody>();
        host.Step();
        host.StepSeconds(1);
        // With no drag set, one second gives the full 9.81, and the fall is about half of that,
        // 4.905.
        Assert.Equal(-9.81f, body.Velocity.Y, 2);
        Assert.Equal(-4.9f, body.Position.Y, 1);
    }

    [Fact]
    public void AngularVelocityIsCutToItsLimitAndTurnsTheBody()
    {
        var host = new TestHost();
        var body = Body(host);
        body.AngularDrag = 0;
        body.MaxAngularVelocity = 50;
        body.AngularVelocity = new Vector3(0, 117, 0);
        host.Step();
        Assert.Equal(50, body.AngularVelocity.Length(), 3);
        Assert.Equal(50, body.AngularVelocity.Y, 3);
        host.Step(10);
        // Ten steps of 1 ms at 50 rad/s: half a radian about y.
        var forward = Vector3.Transform(Vector3.UnitZ, body.Rotation);
        // Turning the z axis about y by an angle gives it an x part equal to the sine of that
        // angle.
        Assert.Equal(MathF.Sin(0.5f), forward.X, 3);
    }

    [Fact]
    public void KinematicBodyIgnoresVelocityAndJumpsToItsMoveInTheNextStep()
    {
        var host = new TestHost();
        var body = Body(host);
        body.IsKinematic = true;
        body.UseGravity = true;
        body.Velocity = new Vector3(5, 0, 0);
        body.MovePosition(new Vector3(0, -5.33f, 1.92f));
        body.MoveRotation(Quaternion.CreateFromAxisAngle(Vector3.UnitZ, MathF.PI));
        // MovePosition only records the move; the body is still at the origin until a step runs.
        Assert.Equal(Vector3.Zero, body.Position);
        host.Step(5);
        // The match is exact, so in five steps neither the velocity nor gravity has shifted the
        // body from where it was put.
        Assert.Equal(new Vector3(0, -5.33f, 1.92f), body.Position);
        Assert.Equal(-1, Vector3.Transform(Vector3.UnitX, body.Rotation).X, 4);
    }

    [Fact]
    public void FlatBodyMovesInThePlaneAndStaysPutWhenNotSimulated()
    {
        var host = new TestHost(60);
        var body = host.Runtime.CreateObject("ball").AddComponent<Rigidbody2D>();
        body.GravityScale = 0;
        body.Simulated = false;
        body.Velocity = new Vector2(0, -6);
        host.StepSeconds(0.5);
        Assert.Equal(Vector2.Zero, body.Position);
        body.Simulated = true;
        body.MovePosition(new Vector2(2, 5));
        host.Step();
        host.StepSeconds(1);
        Assert.Equal(2, body.Position.X, 4);
        // The move and the velocity both count in the step after MovePosition. That makes 61 steps
        // of 0.1 at 60 Hz, so y = 5 - 6.1 = -1.1.
        Assert.Equal(-1.1f, body.Position.Y, 3);
    }
}
