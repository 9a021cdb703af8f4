namespace Pellworth.Game.Core;

/// <summary>Every kind of <see cref="SingleInstance{T}"/> that has registered, so a new runtime can start without them.</summary>
internal static class SingleInstances
{
    private static readonly HashSet<Action> Forgetters = new();

    public static void Track(Action forget) => Forgetters.Add(forget);

    public static void ForgetAll()
    {
        foreach (var forget in Forgetters)
            forget();
    }
}
