using System.Numerics;
using System.Runtime.InteropServices;

namespace Pellworth.Engine;

/// <summary>
/// The bodies and colliders of one view (3D, or the flat 2D view), stepped once per tick after FixedUpdate.
/// A step applies pending moves, integrates velocities, lets solid volumes stop or bounce moving bodies,
/// then raises exits and enters (to both sides, the collider added first first) for the contacts that ended
/// or began in this step. The motion of a step is tested at points closer together than the two volumes are
/// thin, so a fast body cannot pass a thin zone unseen. Moves by <c>MovePosition</c> and position setters are
/// jumps and are not swept.
/// </summary>
public sealed class PhysicsWorld : ITickSystem
{
    private const int MaxSamples = 1024;

    private readonly Runtime runtime;
    private readonly bool flat;
    private readonly List<PhysicsBody> bodies = new();
    private readonly List<Collider> colliders = new();
    private readonly List<ColliderState> states = new();

    // Indices of the states whose collider moves with a body, in order.
    private readonly List<int> withBody = new();
    private HashSet<ContactPair> contacts = new();
    private HashSet<ContactPair> touching = new();
    private readonly List<ContactPair> changes = new();

    internal PhysicsWorld(Runtime runtime, bool flat)
    {
        this.runtime = runtime;
        this.flat = flat;
    }

    /// <summary>Units per second squared; a 2D body scales it by its gravity scale.</summary>
    public Vector3 Gravity { get; set; } = new(0, -9.81f, 0);

    public int BodyCount => bodies.Count;
    public int ColliderCount => colliders.Count;

    internal void Add(PhysicsBody body) => bodies.Add(body);

    internal void Remove(PhysicsBody body) => bodies.Remove(body);

    internal void Add(Collider collider) => colliders.Add(collider);

    // Its contacts end in the next step, which raises the exits on the side that is still there.
    internal void Remove(Collider collider) => colliders.Remove(collider);

    public void Step(EngineTime time)
    {
        var dt = (float)time.DeltaTime;
        // Advancing runs no game code, so the list cannot change under this loop.
        for (var i = 0; i < bodies.Count; i++)
        {
            var body = bodies[i];
            if (body.InSimulation)
                body.Advance(dt, Gravity);
        }
        touching.Clear();
        if (GatherStates())
        {
            ResolveSolids();
            FindTouching();
        }
        RaiseChanges();
    }

    // Every contact needs a body on one side at least: without a moving collider the states are not needed.
    private bool GatherStates()
    {
        var version = runtime.HierarchyVersion;
        CollectionsMarshal.SetCount(states, colliders.Count);
        var all = CollectionsMarshal.AsSpan(states);
        var count = 0;
        withBody.Clear();
        for (var i = 0; i < colliders.Count; i++)
        {
            var collider = colliders[i];
            var body = collider.FindBody(version);
            if (body is not null)
            {
                if (!body.InSimulation || !body.IsActiveAndEnabled)
                    continue;
                withBody.Add(count);
            }
            ref var state = ref all[count++];
            state.Collider = collider;
            state.Body = body;
            state.IsTrigger = collider.IsTrigger;
            state.Moving = body is { IsMoving: true };
            state.Shape = collider.CurrentShape();
            state.Reach = collider.Reach;
            state.SetMotion(body is null ? Vector3.Zero : body.StepEnd - body.StepStart);
        }
        CollectionsMarshal.SetCount(states, withBody.Count > 0 ? count : 0);
        return withBody.Count > 0;
    }

    // A moving body stops or bounces at the first point of its step where a solid, unmoved volume holds it.
    private void ResolveSolids()
    {
        var all = CollectionsMarshal.AsSpan(states);
        foreach (var i in CollectionsMarshal.AsSpan(withBody))
        {
            ref var mover = ref all[i];
            if (mover.IsTrigger || !mover.Moving)
                continue;
            var body = mover.Body!;
            for (var j = 0; j < all.Length; j++)
            {
                ref var wall = ref all[j];
                if (wall.IsTrigger || wall.Body == body || wall.Moving)
                    continue;
                if (ColliderState.ApartThroughout(mover, wall) || !FirstContact(mover, wall, out var f, out var normal, out var depth))
                    continue;
                var stop = body.StepStart + f * (body.StepEnd - body.StepStart) + normal * depth;
                var into = Vector3.Dot(body.LinearVelocity, normal);
                if (into < 0)
                    body.LinearVelocity -= (1 + MathF.Max(mover.Collider.Bounciness, wall.Collider.Bounciness)) * into * normal;
                MoveStates(all, body, stop - body.StepEnd);
                body.EndStepAt(stop);
                // Pushed out to where the surfaces just meet, so the overlap test below no longer sees it.
                touching.Add(ContactPair.Of(mover.Collider, wall.Collider, isTrigger: false));
            }
        }
    }

    private static void MoveStates(Span<ColliderState> all, PhysicsBody body, Vector3 offset)
    {
        foreach (ref var s in all)
        {
            if (s.Body != body)
                continue;
            s.Shape = s.Shape.Moved(offset);
            s.SetMotion(s.Motion + offset);
        }
    }

    // Pairs in the order of the states, a collider with a body against every later one, a static one against the
    // later ones with a body only: two static volumes never touch.
    private void FindTouching()
    {
        var all = CollectionsMarshal.AsSpan(states);
        var bodied = CollectionsMarshal.AsSpan(withBody);
        var later = 0;
        for (var i = 0; i < all.Length; i++)
        {
            ref readonly var a = ref all[i];
            while (later < bodied.Length && bodied[later] <= i)
                later++;
            if (a.Body is not null)
            {
                for (var j = i + 1; j < all.Length; j++)
                    Touch(a, all[j]);
            }
            else
            {
                for (var k = later; k < bodied.Length; k++)
                    Touch(a, all[bodied[k]]);
            }
        }
    }

    private void Touch(in ColliderState a, in ColliderState b)
    {
        if (a.Body == b.Body)
            return;
        var trigger = a.IsTrigger || b.IsTrigger;
        if (!trigger && !a.Moving && !b.Moving)
            return;
        if (!ColliderState.ApartThroughout(a, b) && FirstContact(a, b, out _, out _, out _))
            touching.Add(ContactPair.Of(a.Collider, b.Collider, trigger));
    }

    private static bool FirstContact(in ColliderState a, in ColliderState b, out float fraction, out Vector3 normal, out float depth)
    {
        var travel = (a.Motion - b.Motion).Length();
        var spacing = MathF.Max(0.5f * (a.Shape.Thickness + b.Shape.Thickness), 1e-4f);
        var samples = (int)Math.Clamp(MathF.Ceiling(travel / spacing), 1, MaxSamples);
        for (var k = 1; k <= samples; k++)
        {
            fraction = (float)k / samples;
            if (ShapeOverlap.Test(a.At(fraction), b.At(fraction), out normal, out depth))
                return true;
        }
        fraction = 1;
        normal = Vector3.Zero;
        depth = 0;
        return false;
    }

    private void RaiseChanges()
    {
        if (contacts.Count == 0 && touching.Count == 0)
            return;
        changes.Clear();
        foreach (var pair in contacts)
        {
            if (!touching.Contains(pair))
                changes.Add(pair);
        }
        foreach (var pair in changes)
        {
            Deliver(pair.A, pair.B, pair.IsTrigger, enter: false);
            Deliver(pair.B, pair.A, pair.IsTrigger, enter: false);
        }
        changes.Clear();
        foreach (var pair in touching)
        {
            if (!contacts.Contains(pair))
                changes.Add(pair);
        }
        foreach (var pair in changes)
        {
            Deliver(pair.A, pair.B, pair.IsTrigger, enter: true);
            Deliver(pair.B, pair.A, pair.IsTrigger, enter: true);
        }
        (contacts, touching) = (touching, contacts);
    }

    private void Deliver(Collider self, Collider other, bool trigger, bool enter)
    {
        var owner = self.SceneObject;
        DeliverTo(owner, other, trigger, enter);
        if (self.FindBody()?.SceneObject is { } bodyOwner && bodyOwner != owner)
            DeliverTo(bodyOwner, other, trigger, enter);
    }

    private void DeliverTo(SceneObject target, Collider other, bool trigger, bool enter)
    {
        if (target.IsDestroyed)
            return;
        foreach (var component in target.Components.ToArray())
        {
            if (component is not Behaviour { IsActiveAndEnabled: true } behaviour)
                continue;
            try
            {
                Call(behaviour, other, trigger, enter);
            }
            catch (Exception e)
            {
                runtime.ReportException(e);
            }
        }
    }

    private void Call(Behaviour b, Collider other, bool trigger, bool enter)
    {
        switch (flat, trigger, enter)
        {
            case (false, true, true): b.OnTriggerEnter(other); break;
            case (false, true, false): b.OnTriggerExit(other); break;
            case (false, false, true): b.OnCollisionEnter(other); break;
            case (false, false, false): b.OnCollisionExit(other); break;
            case (true, true, true): b.OnTriggerEnter2D(other); break;
            case (true, true, false): b.OnTriggerExit2D(other); break;
            case (true, false, true): b.OnCollisionEnter2D(other); break;
            case (true, false, false): b.OnCollisionExit2D(other); break;
        }
    }
}
