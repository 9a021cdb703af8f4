namespace Pellworth.Engine;

/// <summary>
/// The behaviours whose type takes one per-tick step, in the order they were added. A removed one leaves a gap until
/// <see cref="Compact"/> at the end of the tick, so a step under way keeps its places.
/// </summary>
internal sealed class TickList(TickSteps step)
{
    private readonly List<Behaviour?> entries = new();
    private int gaps;

    public TickSteps Step => step;

    public int Count => entries.Count;

    public Behaviour? this[int index] => entries[index];

    /// <summary>Takes the behaviour if its type has this list's step.</summary>
    public void Add(Behaviour behaviour)
    {
        if ((behaviour.Steps & step) != 0)
            entries.Add(behaviour);
    }

    public void Remove(Behaviour behaviour)
    {
        if ((behaviour.Steps & step) == 0)
            return;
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
