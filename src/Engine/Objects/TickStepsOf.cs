/*
 * Finds by reflection which per-tick methods a behaviour type overrides and keeps the flags, so
 * later instances of that type need only a dictionary lookup.
 */
using System.Collections.Concurrent;
using System.Reflection;

namespace Pellworth.Engine;

/// <summary>The <see cref="TickSteps"/> of each behaviour type, found once per type.</summary>
internal static class TickStepsOf
{
    private static readonly ConcurrentDictionary<Type, TickSteps> Known = new();

    public static TickSteps For(Type type) => Known.GetOrAdd(type, static t =>
        (Overrides(t, nameof(Behaviour.FixedUpdate)) ? TickSteps.FixedUpdate : TickSteps.None)
        | (Overrides(t, nameof(Behaviour.Update)) ? TickSteps.Update : TickSteps.None)
        | (Overrides(t, nameof(Behaviour.LateUpdate)) ? TickSteps.LateUpdate : TickSteps.None));

    /// <summary>
    /// A method nobody overrode still reports Behaviour as its declaring type, so a class
    /// overriding only Update gets TickSteps.Update alone.
    /// </summary>
    private static bool Overrides(Type type, string name) =>
        type.GetMethod(name, BindingFlags.Instance | BindingFlags.Public | BindingFlags.NonPublic, Type.EmptyTypes)?.DeclaringType != typeof(Behaviour);
}
