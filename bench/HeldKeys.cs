using Pellworth.Engine;

namespace Pellworth.Bench;

/// <summary>Keys held by the benchmark, read at every tick like the window's keys.</summary>
internal sealed class HeldKeys : IInputSource
{
    private static readonly Key[] AllKeys = Enum.GetValues<Key>();
    private readonly HashSet<Key> held = new();

    public void Hold(Key key) => held.Add(key);

    public void Release(Key key) => held.Remove(key);

    public void Poll(InputState state, EngineTime time)
    {
        state.BeginSample(time.Time);
        foreach (var key in AllKeys)
            state.SetKey(key, held.Contains(key));
    }
}
