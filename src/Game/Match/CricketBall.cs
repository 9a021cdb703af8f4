using System.Numerics;
using Pellworth.Engine;
using Pellworth.Game.Core;

namespace Pellworth.Game.Match;

/// <summary>
/// The ball of the 3D view, bowled straight down the pitch towards the batting line at z = 0.
/// A pause zeroes its velocity; the velocity it had when the pause began is given back once the pause ends, so a
/// struck or rolling ball goes on the way it was going.
/// </summary>
public sealed class CricketBall : Ball
{
    public Rigidbody? rigid;
    public float speed;
    public Vector3 velocity;
    public Random random = Random.Shared;

    /// <summary>The motion swing, calibrated at every throw.</summary>
    public GyroManager? gyroManager;

    private bool frozen;

    private Rigidbody Body => rigid ?? throw new InvalidOperationException($"Ball '{SceneObject.Name}' has no body.");

    public override float CalculateVelocity() =>
        CricketSettings.throwDistance * CricketSettings.ballSpeedFactor / CricketSettings.flyTime;

    public override void Throw()
    {
        gyroManager?.Reset();
        Body.Drag = 0;
        speed = CalculateVelocity();
        Body.Velocity = new Vector3(0, 0, -speed);
        velocity = Body.Velocity;
        SpinBall(speed);
    }

    /// <summary>A spin about the vertical axis only, at a random rate between half and all of ten times the speed (radians per second).</summary>
    public void SpinBall(float speed)
    {
        Body.Rotation = Quaternion.Identity;
        Body.AngularDrag = 0;
        this.speed = speed * 10;
        Body.MaxAngularVelocity = 50;
        var rate = this.speed * 0.5f + (float)random.NextDouble() * this.speed * 0.5f;
        Body.AngularVelocity = new Vector3(0, rate, 0);
    }

    public override void SetPosition(Vector3 pos) => Body.MovePosition(pos);

    public override void Fly(float xVelocity, float yVelocity, float zVelocity) =>
        Body.Velocity = new Vector3(xVelocity, yVelocity, zVelocity);

    /// <summary>Rolls back towards the bowler, slowing down.</summary>
    public override void Roll()
    {
        Body.Drag = 0.4f;
        Body.AngularDrag = 1;
        var a = -1.5f + (float)random.NextDouble() * 3f;
        var b = 2.5f + (float)random.NextDouble() * 2.5f;
        Body.Velocity = new Vector3(a, 0, b);
        velocity = Body.Velocity;
    }

    protected override void Update()
    {
        if (rigid is null)
            return;
        if (Settings.isPaused)
        {
            if (!frozen)
                velocity = rigid.Velocity;
            frozen = true;
            rigid.Velocity = Vector3.Zero;
        }
        else if (frozen)
        {
            frozen = false;
            rigid.Velocity = velocity;
        }
    }
}
