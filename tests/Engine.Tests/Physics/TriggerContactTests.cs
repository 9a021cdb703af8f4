using System.Numerics;
using Pellworth.Engine;
using Pellworth.Testing;

namespace Pellworth.Engine.Tests.Physics;

public class TriggerContactTests
{
    private readonly List<string> journal = new();

    /// <summary>
    /// The log gets its journal and label before the collider is added, so it is ready before any
    /// contact can happen.
    /// </summary>
    private T Logged<T>(SceneObject obj, string label) where T : Collider, new()
    {
        var log = obj.AddComponent<ContactLog>();
        log.Journal = journal;
        log.Label = label;
        return obj.AddComponent<T>();
    }

    private Rigidbody Ball(TestHost host, Vector3 at, Vector3 velocity, float radius = 0.05f)
    {
        var obj = host.Runtime.CreateObject("ball");
        obj.Transform.Position = at;
        Logged<SphereCollider>(obj, "ball").Radius = radius;
        var body = obj.AddComponent<Rigidbody>();
        body.UseGravity = false;
        body.Velocity = velocity;
        return body;
    }

    private SceneObject Zone(TestHost host, Vector3 at, Vector3 size)
    {
        var obj = host.Runtime.CreateObject("zone");
        obj.Transform.Position = at;
        var box = Logged<BoxCollider>(obj, "zone");
        box.Size = size;
        box.IsTrigger = true;
        return obj;
    }

    [Fact]
    public void EnterAndExitReachBothSidesOnceInTheTickTheOverlapBeginsAndEnds()
    {
        var host = new TestHost();
        // 10 m/s, 1 cm a tick; ball radius 5 cm; zone from z = -0.1 to 0.1.
        Ball(host, new Vector3(0, 0, 1), new Vector3(0, 0, -10));
        Zone(host, Vector3.Zero, new Vector3(1, 1, 0.2f));
        // 300 ticks carry the centre from z = 1 to z = -2, well past the zone, so a second enter
        // or exit would show.
        host.Step(300);
        // Overlap begins when the front of the ball passes z = 0.1: centre below 0.15, tick 86; ends past z = -0.15, tick 116.
        Assert.Equal(["ball.TriggerEnter(zone)@86", "zone.TriggerEnter(ball)@86", "ball.TriggerExit(zone)@116", "zone.TriggerExit(ball)@116"], journal);
    }

    /// <summary>
    /// Ball and zone overlap only while the centre is between about z = 0.332 and 0.408. At 60 Hz
    /// the centre jumps from 0.833 to 0 and at 30 Hz from 4 to 0, so the contact must be found
    /// along the path, not at the tick positions.
    /// </summary>
    [Theory]
    [InlineData(60, 50f)]
    [InlineData(1000, 50f)]
    [InlineData(30, 120f)]
    public void AFastBallStillEntersAThinZone(int rate, float speed)
    {
        var host = new TestHost(rate);
        // A 3.3 cm ball; the zone is 1 cm deep; at 60 Hz the ball moves 83 cm a tick.
        Ball(host, new Vector3(0, -4.6f, 20), new Vector3(0, 0, -speed), 0.033f);
        Zone(host, new Vector3(0, -4.6f, 0.37f), new Vector3(2, 1, 0.01f));
        host.StepSeconds(1);
        Assert.Equal(1, journal.Count(j => j.StartsWith("zone.TriggerEnter(ball)")));
        Assert.Equal(1, journal.Count(j => j.StartsWith("zone.TriggerExit(ball)")));
    }

    [Fact]
    public void ABallBesideTheZoneNeverEntersIt()
    {
        var host = new TestHost(60);
        // The ball crosses the zone's plane at x = 2, while the zone ends at x = 1.
        Ball(host, new Vector3(2, -4.6f, 20), new Vector3(0, 0, -50), 0.033f);
        Zone(host, new Vector3(0, -4.6f, 0), new Vector3(2, 1, 0.01f));
        host.StepSeconds(1);
        Assert.Empty(journal);
    }

    [Fact]
    public void TeleportingThroughAZoneIsNotAContact()
    {
        var host = new TestHost();
        var ball = Ball(host, new Vector3(0, 0, -5), Vector3.Zero);
        Zone(host, Vector3.Zero, new Vector3(1, 1, 0.2f));
        host.Step();
        // The straight line from z = -5 to 5 runs through the zone, so this move must not be swept
        // as one made by velocity is.
        ball.MovePosition(new Vector3(0, 0, 5));
        host.Step(3);
        Assert.Empty(journal);
    }

    [Fact]
    public void DeactivatedZoneRaisesNothingMoreAndTheBallSeesItLeave()
    {
        var host = new TestHost();
        Ball(host, Vector3.Zero, new Vector3(0, 0, -1));
        var zone = Zone(host, Vector3.Zero, new Vector3(1, 1, 1));
        host.Step(2);
        Assert.Equal(["ball.TriggerEnter(zone)@0", "zone.TriggerEnter(ball)@0"], journal);
        journal.Clear();
        zone.SetActive(false);
        // In these 2 seconds the ball also leaves the space the zone filled, which must not raise
        // a second exit.
        host.Step(2000);
        Assert.Equal(["ball.TriggerExit(zone)@2"], journal);
        Assert.Equal(0, host.Runtime.Physics.ColliderCount - 1);
    }

    [Fact]
    public void DestroyedBallLeavesTheWorldAndTheZoneSeesItLeave()
    {
        var host = new TestHost();
        var ball = Ball(host, Vector3.Zero, Vector3.Zero);
        Zone(host, Vector3.Zero, new Vector3(1, 1, 1));
        host.Step();
        journal.Clear();
        host.Runtime.Destroy(ball.SceneObject);
        host.Step(3);
        // Destroyed at the end of tick 1; the zone hears of it in the next physics step.
        Assert.Equal(["zone.TriggerExit(ball)@2"], journal);
        Assert.Equal(0, host.Runtime.Physics.BodyCount);
    }

    [Fact]
    public void TwoStaticVolumesNeverTouch()
    {
        // Both zones fill the same space, but neither has a Rigidbody.
        var host = new TestHost();
        Zone(host, Vector3.Zero, Vector3.One);
        Zone(host, Vector3.Zero, Vector3.One);
        host.Step(3);
        Assert.Empty(journal);
    }

    [Fact]
    public void ContactsOfAChildColliderAlsoReachTheBodysObject()
    {
        var host = new TestHost();
        var bat = host.Runtime.CreateObject("bat");
        var batLog = bat.AddComponent<ContactLog>();
        batLog.Journal = journal;
        batLog.Label = "bat";
        bat.AddComponent<Rigidbody>().IsKinematic = true;
        var blade = host.Runtime.CreateObject("blade", bat);
        // The blade has no log and no body of its own: its contact goes up to the bat, which holds
        // the Rigidbody, while the zone is told of the blade, the object with the collider.
        blade.AddComponent<BoxCollider>();
        Zone(host, Vector3.Zero, Vector3.One);
        host.Step();
        Assert.Equal(["bat.TriggerEnter(zone)@0", "zone.TriggerEnter(blade)@0"], journal);
    }
}
