using System.Numerics;
using Pellworth.Engine;

namespace Pellworth.Game.Match;

/// <summary>
/// The ball of the flat view, moving straight down the screen. A delivery's spawn point is mapped onto the
/// screen: its lane across, its distance from the batting line down (the far end at the top edge, the batting
/// line at the bottom edge), so it reaches the bottom when the 3D ball would reach the batting line.
/// </summary>
public sealed class CricketBall2D : Ball
{
    public Rigidbody2D? rigid;

    /// <summary>Half the visible height of the flat view (world units), measured when the ball is created.</summary>
    public float worldSize_Y = 5;

    /// <summary>Half the visible width of the flat view (world units), measured with <see cref="worldSize_Y"/>.</summary>
    public float worldSize_X = 5;

    public Random random = Random.Shared;

    /// <summary>The motion swing, calibrated at every throw, as with the 3D ball.</summary>
    public GyroManager? gyroManager;

    /// <summary>Screen units per pitch unit along the pitch.</summary>
    private float PitchToScreen => worldSize_Y * 2 / CricketSettings.throwDistance;

    private Rigidbody2D Body => rigid ?? throw new InvalidOperationException($"Ball '{SceneObject.Name}' has no body.");

    public override void OnAwake()
    {
        var camera = Camera.Active(Runtime, CameraView.Flat);
        if (camera is null)
            return;
        var topRight = camera.OrthographicTopRight((float)Runtime.Screen.Width / Runtime.Screen.Height);
        worldSize_X = topRight.X;
        worldSize_Y = topRight.Y;
    }

    // Crosses the whole screen in flyTime at speed factor 1, so it keeps pace with the hitting window at any speed.
    public override float CalculateVelocity() =>
        worldSize_Y * 2 * CricketSettings.ballSpeedFactor / CricketSettings.flyTime;

    public override void Throw()
    {
        gyroManager?.Reset();
        Body.Simulated = true;
        Body.Drag = 0;
        Body.Velocity = new Vector2(0, -CalculateVelocity());
    }

    // A struck or blocked ball leaves up the screen; carrying on down it would be reported as missed as well.
    public override void Fly(float xVelocity, float yVelocity, float zVelocity) =>
        Body.Velocity = new Vector2(xVelocity, zVelocity) * PitchToScreen;

    public override void Roll()
    {
        Body.Drag = 0.4f;
        Body.Velocity = new Vector2(0, 2.5f + (float)random.NextDouble() * 2.5f) * PitchToScreen;
    }

    public override void SetPosition(Vector3 pos) => Body.Position = ScreenPoint(pos, worldSize_X, worldSize_Y);

    /// <summary>Where a 3D point of the pitch lies in a flat view of this half-size.</summary>
    public static Vector2 ScreenPoint(Vector3 pos, float halfWidth, float halfHeight) => new(
        pos.X / CricketSettings.areaSize * LaneCentre * halfWidth,
        halfHeight * (2 * pos.Z / CricketSettings.throwDistance - 1));

    /// <summary>Centre of a side lane as a fraction of the half-width: between the lane line at 0.375 and the edge.</summary>
    public const float LaneCentre = 0.6875f;
}
