using Pellworth.Engine;

namespace Pellworth.Game.Core;

/// <summary>
/// The newest instance of a per-scene object (the match controller, the buses, ...): each one takes the place when
/// awakened, and leaves it when destroyed unless a newer one has taken it since.
/// </summary>
internal static class SceneInstance<T> where T : Behaviour
{
    public static T? Current { get; private set; }

    public static void Register(T instance)
    {
        Current = instance;
        RunState.Track(Forget);
    }

    public static void Release(T instance)
    {
        if (Current == instance)
            Current = null;
    }

    private static void Forget() => Current = null;
}
