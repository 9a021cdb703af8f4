namespace Pellworth.Engine;

/// <summary>
/// A volume that takes part in contacts while enabled on an active object. A trigger only reports
/// enter and exit; a solid volume also stops or bounces a moving body. A collider without a body on
/// its object or above it is static. Contacts need a body on at least one side (a moving, not
/// kinematic one for solid contacts) and are delivered to the behaviours of the collider's object and
/// of its body's object.
/// </summary>
public abstract class Collider : Behaviour
{
    private static int nextId;

    // The body found at a hierarchy version; any change of parents or components looks again.
    private PhysicsBody? body;
    private int bodyFoundAt = -1;

    // The world volume at a count of the transform's world changes, while the collider's own measures hold.
    private Shape shape;
    private int shapeAt;
    private bool shapeKnown;

    internal int Id { get; } = Interlocked.Increment(ref nextId);

    public bool IsTrigger { get; set; }

    /// <summary>Share of the speed into the surface kept after a solid contact: 0 stops, 1 bounces fully.</summary>
    public float Bounciness { get; set; }

    internal abstract PhysicsWorld World { get; }

    internal abstract Shape WorldShape();

    /// <summary>The world volume, worked out again only when the object or one above it moved, or a measure changed.</summary>
    internal ref readonly Shape CurrentShape()
    {
        var at = Transform.WorldChanges;
        if (!shapeKnown || shapeAt != at)
        {
            shape = WorldShape();
            Reach = shape.Reach;
            shapeAt = at;
            shapeKnown = true;
        }
        return ref shape;
    }

    /// <summary>The <see cref="Shape.Reach"/> of the last <see cref="CurrentShape"/>.</summary>
    internal float Reach { get; private set; }

    /// <summary>Sets one of the collider's own measures; the volume is worked out again at the next step.</summary>
    protected void SetMeasure<T>(ref T measure, T value)
    {
        measure = value;
        shapeKnown = false;
    }

    /// <summary>The body of the same world this collider moves with: on its own object or the nearest above it.</summary>
    internal PhysicsBody? FindBody() => FindBody(Runtime.HierarchyVersion);

    /// <summary>The body, looked for again when <paramref name="version"/> is not the hierarchy version it was found at.</summary>
    internal PhysicsBody? FindBody(int version)
    {
        if (bodyFoundAt != version)
        {
            body = SearchBody();
            bodyFoundAt = version;
        }
        return body;
    }

    private PhysicsBody? SearchBody()
    {
        for (var t = Transform; t is not null; t = t.Parent)
        {
            foreach (var component in t.SceneObject.Components)
            {
                if (component is PhysicsBody body && !body.IsDestroyed && body.World == World)
                    return body;
            }
        }
        return null;
    }

    protected internal override void OnEnable() => World.Add(this);

    protected internal override void OnDisable() => World.Remove(this);
}
