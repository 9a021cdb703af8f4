using System.Numerics;
using Pellworth.Engine;
using Pellworth.Game.Match;

namespace Pellworth.Game.Scenes;

/// <summary>
/// The motion swing of the match: the tracker with its pivot and the point whose x tells the side, and every ball
/// of the pool calibrating it at its throw. Add it after the match controller, so it runs after it in a tick.
/// </summary>
public static class MotionSwingScene
{
    /// <summary>
    /// Distance (world units) of the side point from the pivot. Turned by a twist t, the point lies at x = 5 sin t:
    /// a stroke needs a twist of 43 to 137 degrees to a side, a block 53 to 127, so a quarter turn does both.
    /// </summary>
    public const float TrackerOffset = 5;

    public static GyroManager AddTo(Runtime runtime, CricketBat bat, IEnumerable<Ball> balls)
    {
        var anchor = runtime.CreateObject("SwingAnchor");
        anchor.Transform.Position = new Vector3(0, -5, 0);
        var tracker = runtime.CreateObject("BlockTracker", anchor);
        // Behind the pivot: the anchor's half turn about x brings it forward, and a twist to the right moves it right.
        tracker.Transform.LocalPosition = new Vector3(0, 0, -TrackerOffset);
        anchor.Transform.LocalRotation = CricketBat.EulerDegrees(new Vector3(180, 0, 0));

        var gyro = runtime.CreateObject("GyroManager").AddComponent<GyroManager>();
        gyro.bat = bat;
        gyro.anchor = anchor;
        gyro.blockTracker = tracker;
        foreach (var ball in balls)
        {
            if (ball is CricketBall ball3D)
                ball3D.gyroManager = gyro;
            else if (ball is CricketBall2D flat)
                flat.gyroManager = gyro;
        }
        return gyro;
    }
}
