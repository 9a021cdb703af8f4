/*
 * Checks that a fast flat ball gives exactly one enter and one exit on a thin, turned trigger
 * strip, and that flat and 3D physics stay apart. Both objects that listen write to the same
 * journal, so a contact with the 3D zone would show up as an extra entry.
 */
using System.Numerics;
using Pellworth.Engine;
using Pellworth.Testing;

namespace Pellworth.Engine.Tests.Physics;

public class FlatTriggerTests
{
    [Fact]
    public void AFlatBallEntersAndLeavesAThinTurnedStripOnceEachAndNeverTouches3DVolumes()
    {
        var host = new TestHost(60);
        var journal = new List<string>();
        var strip = host.Runtime.CreateObject("strip");
        // The strip's z of 7 is far from the ball's 0, yet the contact must still happen because
        // flat physics ignores z.
        strip.Transform.Position = new Vector3(0, -3, 7);
        strip.Transform.LocalRotation = Quaternion.CreateFromAxisAngle(Vector3.UnitZ, 0.2f);
        var log = strip.AddComponent<ContactLog>();
        log.Journal = journal;
        log.Label = "strip";
        var box = strip.AddComponent<BoxCollider2D>();
        box.Size = new Vector2(8, 0.02f);
        box.IsTrigger = true;
        var zone3D = host.Runtime.CreateObject("zone3D");
        zone3D.Transform.Position = new Vector3(0, -3, 0);
        zone3D.AddComponent<ContactLog>().Journal = journal;
        zone3D.AddComponent<BoxCollider>().IsTrigger = true;

        var ball = host.Runtime.CreateObject("ball");
        ball.Transform.Position = new Vector3(0, 5, 0);
        ball.AddComponent<CircleCollider2D>().Radius = 0.05f;
        var body = ball.AddComponent<Rigidbody2D>();
        body.GravityScale = 0;
        // At 60 Hz the ball moves 0.67 a tick, while strip and ball together are only about 0.12
        // thick, so at most one tick can end with them overlapping.
        body.Velocity = new Vector2(0, -40);
        host.StepSeconds(1);
        Assert.Equal(["strip.TriggerEnter2D(ball)", "strip.TriggerExit2D(ball)"], journal.Select(j => j[..j.IndexOf('@')]));
    }
}
