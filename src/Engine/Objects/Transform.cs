using System.Numerics;

namespace Pellworth.Engine;

/// <summary>
/// Position, rotation and scale of a scene object, relative to its parent; holds the ordered children.
/// The world matrix and rotation are worked out when first read after a change of this transform or one above it,
/// and kept until the next: physics and drawing read them many times a tick.
/// </summary>
public sealed class Transform
{
    private readonly List<Transform> children = new();
    private Vector3 localPosition;
    private Quaternion localRotation = Quaternion.Identity;
    private Vector3 localScale = Vector3.One;

    // A stale transform's children are stale too, so marking a subtree stops at the first stale one.
    private bool stale = true;
    private Matrix4x4 localToWorld;
    private Quaternion rotation;
    private bool inverseKnown;
    private bool invertible;
    private Matrix4x4 worldToLocal;
    private int worldChanges;

    internal Transform(SceneObject owner)
    {
        SceneObject = owner;
    }

    public SceneObject SceneObject { get; }
    public Transform? Parent { get; private set; }
    public IReadOnlyList<Transform> Children => children;

    public Vector3 LocalPosition
    {
        get => localPosition;
        set => SetLocal(ref localPosition, value, SameBits(localPosition, value));
    }

    public Quaternion LocalRotation
    {
        get => localRotation;
        set => SetLocal(ref localRotation, value, SameBits(localRotation, value));
    }

    public Vector3 LocalScale
    {
        get => localScale;
        set => SetLocal(ref localScale, value, SameBits(localScale, value));
    }

    public Matrix4x4 LocalToWorld
    {
        get
        {
            Refresh();
            return localToWorld;
        }
    }

    public Vector3 Position
    {
        get
        {
            if (Parent is null)
                return localPosition;
            Parent.Refresh();
            return Vector3.Transform(localPosition, Parent.localToWorld);
        }
        set
        {
            if (Parent is null || !Parent.TryWorldToLocal(out var toLocal))
                LocalPosition = value;
            else
                LocalPosition = Vector3.Transform(value, toLocal);
        }
    }

    public Quaternion Rotation
    {
        get
        {
            if (Parent is null)
                return localRotation;
            Refresh();
            return rotation;
        }
        set => LocalRotation = Parent is null ? value : Quaternion.Inverse(Parent.Rotation) * value;
    }

    /// <summary>Counts the changes of the world matrix; equal counts mean an unmoved transform.</summary>
    internal int WorldChanges
    {
        get
        {
            Refresh();
            return worldChanges;
        }
    }

    /// <summary>Moves this transform under <paramref name="parent"/> (or to the root), keeping its local values.</summary>
    public void SetParent(Transform? parent)
    {
        if (parent == Parent)
            return;
        for (var p = parent; p is not null; p = p.Parent)
        {
            if (p == this)
                throw new InvalidOperationException("A transform cannot become its own descendant.");
        }
        Parent?.children.Remove(this);
        Parent = parent;
        parent?.children.Add(this);
        MarkStale();
        SceneObject.Runtime.HierarchyChanged();
    }

    public int SiblingIndex => Parent?.children.IndexOf(this) ?? -1;

    public void SetSiblingIndex(int index)
    {
        if (Parent is null)
            return;
        Parent.children.Remove(this);
        Parent.children.Insert(Math.Clamp(index, 0, Parent.children.Count), this);
    }

    internal void DetachChild(Transform child) => children.Remove(child);

    // Setting a value again, as poses held every tick do, keeps what was worked out from it.
    private void SetLocal<T>(ref T field, T value, bool same)
    {
        if (same)
            return;
        field = value;
        MarkStale();
    }

    private static bool SameBits(Vector3 a, Vector3 b) => SameBits(a.X, b.X) && SameBits(a.Y, b.Y) && SameBits(a.Z, b.Z);

    private static bool SameBits(Quaternion a, Quaternion b) =>
        SameBits(a.X, b.X) && SameBits(a.Y, b.Y) && SameBits(a.Z, b.Z) && SameBits(a.W, b.W);

    private static bool SameBits(float a, float b) => BitConverter.SingleToInt32Bits(a) == BitConverter.SingleToInt32Bits(b);

    private void MarkStale()
    {
        if (stale)
            return;
        stale = true;
        foreach (var child in children)
            child.MarkStale();
    }

    private void Refresh()
    {
        if (!stale)
            return;
        var local = Matrix4x4.CreateScale(localScale) * Matrix4x4.CreateFromQuaternion(localRotation) * Matrix4x4.CreateTranslation(localPosition);
        if (Parent is null)
        {
            localToWorld = local;
            rotation = localRotation;
        }
        else
        {
            Parent.Refresh();
            localToWorld = local * Parent.localToWorld;
            rotation = Parent.rotation * localRotation;
        }
        inverseKnown = false;
        worldChanges++;
        stale = false;
    }

    private bool TryWorldToLocal(out Matrix4x4 toLocal)
    {
        Refresh();
        if (!inverseKnown)
        {
            invertible = Matrix4x4.Invert(localToWorld, out worldToLocal);
            inverseKnown = true;
        }
        toLocal = worldToLocal;
        return invertible;
    }
}
