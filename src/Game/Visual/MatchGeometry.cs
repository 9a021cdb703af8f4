using System.Numerics;

namespace Pellworth.Game.Visual;

/// <summary>
/// Where the match's zones lie along the pitch (z, world units; the batting line at 0, the bowler at +20).
/// A ball covers 20 / 1.7 units a second at speed factor 1, so a side ball is at the batting line when the
/// hitting window closes (1.7 s) and the middle ball, 1.85 units ahead, 0.157 s earlier.
/// </summary>
public static class MatchGeometry
{
    /// <summary>The ball's radius (world units).</summary>
    public const float BallRadius = 0.12f;

    /// <summary>Ground level, below the ball's path at y = -4.6 and every pose of the bat.</summary>
    public const float GroundY = -5.45f;

    /// <summary>Far edge of the block zone: a side ball touches it at 1.49 s, the middle ball at 1.33 s (both inside the window).</summary>
    public const float BlockZoneFar = 2.35f;

    public const float BlockZoneNear = 0.3f;

    /// <summary>Front of the miss zones behind the side lanes: a side ball's leading edge touches it at 1.707 s, after the window.</summary>
    public const float MissZoneFront = -0.2f;

    public const float MissZoneBack = -4f;

    /// <summary>Front of the wicket zone in the middle lane: the middle ball strikes it at 1.707 s, after the window.</summary>
    public const float WicketFront = -2.05f;

    public const float WicketDepth = 0.2f;

    /// <summary>Where the hitting window opens for a side ball (z at 1.3 s).</summary>
    public const float WindowOpensZ = 20f - 20f / 1.7f * 1.3f;

    /// <summary>Width of a lane (world units); the lanes are centred on x = -2, 0 and 2.</summary>
    public const float LaneWidth = 2f;

    public static Vector3 LaneCentre(int lane) => new((lane - 1) * LaneWidth, 0, 0);
}
