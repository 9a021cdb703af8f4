namespace Pellworth.Engine;

/// <summary>
/// The behaviours that take one per-tick step, in the order they were added. A removed one leaves a gap until
/// <see cref="Compact"/> at the end of the tick, so a step under way keeps its places.
/// </summary>
internal sealed class TickList
{
    private readonly List<Behaviour?> entries = new();
    private int gaps;

    public int Count => entries.Count;

    public Behaviour? this[int index] => entries[index];

    public void Add(Behaviour behaviour) => entries.Add(behaviour);

    public void Remove(Behaviour behaviour)
    {
        var index = entries.IndexOf(behaviour);
        if (index < 0)
            return;
        entries[index] = null;
        gaps++;
    }

    public void Compact()
    {
        if (gaps == 0)
            return;
        entries.RemoveAll(static b => b is null);
        gaps = 0;
    }
}
