/*
 * Checks that solid contacts stop or bounce a moving ball, in 3D and in the plane, and that a
 * contact is reported once. Each test fires a ball without gravity at a fixed box and looks at
 * velocity and position after about a second, well after the hit.
 */
using System.Numerics;
using Pellworth.Engine;
using Pellworth.Testing;

namespace Pellworth.Engine.Tests.Physics;

public class SolidContactTests
{
    [Theory]
    [InlineData(0f, 0f)]
    [InlineData(1f, 5f)]
    [InlineData(0.5f, 2.5f)]
    public void AFastBallStopsOrBouncesOffAThinWall(float bounciness, float speedAfter)
    {
        var host = new TestHost(60);
        var journal = new List<string>();
        var wall = host.Runtime.CreateObject("wicket");
        wall.Transform.Position = new Vector3(0, 0, 0);
        wall.AddComponent<ContactLog>().Journal = journal;
        var box = wall.AddComponent<BoxCollider>();
        box.Size = new Vector3(1, 1, 0.02f);
        box.Bounciness = bounciness;
        var ball = host.Runtime.CreateObject("ball");
        ball.Transform.Position = new Vector3(0, 0, 3);
        ball.AddComponent<SphereCollider>().Radius = 0.033f;
        var body = ball.AddComponent<Rigidbody>();
        body.UseGravity = false;
        // The ball covers 0.083 a tick, four times the wall's depth of 0.02. It has 2.957 to go
        // before its surface touches, so it hits after about 0.59 s.
        body.Velocity = new Vector3(0, 0, -5);
        host.Step();
        host.StepSeconds(1);
        Assert.Equal(speedAfter, body.Velocity.Z, 3);
        // The centre can come no closer than half the wall's depth plus the radius, 0.043, with a
        // small allowance for rounding.
        Assert.True(body.Position.Z >= 0.01f + 0.033f - 1e-4f, $"The ball went into the wall: z = {body.Position.Z}.");
        Assert.Equal("c.CollisionEnter(ball)", journal[0][..journal[0].IndexOf('@')]);
        // Without any bounce the ball stays at the wall for many ticks, and this must still count
        // as one enter.
        Assert.Equal(1, journal.Count(j => j.StartsWith("c.CollisionEnter")));
    }

    [Fact]
    public void AFlatBallBouncesOffTheFloor()
    {
        var host = new TestHost();
        var floor = host.Runtime.CreateObject("floor");
        floor.Transform.Position = new Vector3(0, -1, 0);
        var box = floor.AddComponent<BoxCollider2D>();
        box.Size = new Vector2(10, 0.1f);
        box.Bounciness = 1;
        var ball = host.Runtime.CreateObject("ball");
        ball.AddComponent<CircleCollider2D>().Radius = 0.1f;
        var body = ball.AddComponent<Rigidbody2D>();
        body.GravityScale = 0;
        body.Velocity = new Vector2(1, -3);
        host.Step();
        host.StepSeconds(1);
        // Only the part of the velocity that points into the floor is turned round; the sideways 1
        // is kept. The floor's top is at -0.95, so the centre turns back at -0.85.
        Assert.Equal(new Vector2(1, 3), body.Velocity);
        Assert.True(body.Position.Y > -0.85f);
    }
}
