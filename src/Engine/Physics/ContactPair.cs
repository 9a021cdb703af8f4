namespace Pellworth.Engine;

/// <summary>Two colliders in contact, the one registered first as <see cref="A"/>.</summary>
internal readonly record struct ContactPair(Collider A, Collider B, bool IsTrigger)
{
    public static ContactPair Of(Collider x, Collider y, bool isTrigger) => x.Id < y.Id ? new(x, y, isTrigger) : new(y, x, isTrigger);
}
