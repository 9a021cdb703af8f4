using Pellworth.Engine;

namespace Pellworth.Game.Core;

/// <summary>
/// The one instance of a manager that lives for the whole run: the first claimant is kept across scene changes; a
/// later one, created when its scene loads again, is refused and removes itself.
/// </summary>
internal static class KeptInstance<T> where T : Behaviour
{
    public static T? Current { get; private set; }

    /// <summary>True when <paramref name="candidate"/> is now the instance; false when another one already is.</summary>
    public static bool Claim(T candidate)
    {
        // An instance left by an earlier runtime (a finished test host) no longer counts.
        if (Current is { IsDestroyed: false } current && current != candidate && current.Runtime == candidate.Runtime)
            return false;
        Current = candidate;
        RunState.Track(Forget);
        candidate.Runtime.KeepAcrossScenes(candidate.SceneObject);
        return true;
    }

    public static void Release(T instance)
    {
        if (Current == instance)
            Current = null;
    }

    private static void Forget() => Current = null;
}
