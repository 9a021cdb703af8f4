using System.Reflection;

namespace Pellworth.Desktop.Tests.Docs;

/// <summary>
/// Whether a dotted name written in the documentation names something in the built assemblies: a namespace, a type
/// (by its name, or by the end of its full name: "MenuSystem.SceneLoader"), or a type followed by a chain of members,
/// each looked up on the type of the one before (a field's, a property's, a method's return type, a nested type).
/// Members of every visibility count, inherited ones too.
/// </summary>
internal sealed class CodeNames
{
    private const BindingFlags Everything =
        BindingFlags.Public | BindingFlags.NonPublic | BindingFlags.Instance | BindingFlags.Static | BindingFlags.DeclaredOnly;

    private readonly Type[] types;
    private readonly HashSet<string> namespaces = new(StringComparer.Ordinal);

    public CodeNames(IEnumerable<Assembly> assemblies)
    {
        types = assemblies.SelectMany(LoadableTypes).ToArray();
        foreach (var ns in types.Select(t => t.Namespace).OfType<string>())
        {
            for (var at = ns.Length; at > 0; at = ns.LastIndexOf('.', at - 1))
                namespaces.Add(ns[..at]);
        }
    }

    public bool Exists(string name)
    {
        var parts = Bare(name).Split('.');
        if (namespaces.Contains(string.Join('.', parts)))
            return true;
        for (var typeParts = parts.Length; typeParts > 0; typeParts--)
        {
            var typeName = string.Join('.', parts[..typeParts]);
            var members = parts[typeParts..];
            if (types.Where(t => Names(t, typeName)).Any(t => HasChain(t, members)))
                return true;
        }
        return false;
    }

    // "Type.Method()" and "KeptInstance<T>" are the same names as "Type.Method" and "KeptInstance".
    private static string Bare(string name)
    {
        var bare = name.EndsWith("()", StringComparison.Ordinal) ? name[..^2] : name;
        var generic = bare.IndexOf('<', StringComparison.Ordinal);
        return generic < 0 ? bare : bare[..generic];
    }

    private static bool Names(Type type, string typeName)
    {
        var full = WithoutArity(type.FullName ?? type.Name).Replace('+', '.');
        return full == typeName || full.EndsWith("." + typeName, StringComparison.Ordinal);
    }

    private static string WithoutArity(string name)
    {
        var tick = name.IndexOf('`', StringComparison.Ordinal);
        return tick < 0 ? name : name[..tick];
    }

    private static bool HasChain(Type type, ReadOnlySpan<string> members)
    {
        if (members.IsEmpty)
            return true;
        foreach (var next in MemberTypes(type, members[0]))
        {
            if (HasChain(next, members[1..]))
                return true;
        }
        return false;
    }

    // The types reached through every member of that name, looked up on the type, its bases and its interfaces.
    private static IEnumerable<Type> MemberTypes(Type type, string member)
    {
        var owners = new List<Type>();
        for (var t = type; t is not null; t = t.BaseType)
            owners.Add(t);
        owners.AddRange(type.GetInterfaces());
        foreach (var found in owners.SelectMany(o => o.GetMember(member, Everything)))
        {
            yield return found switch
            {
                FieldInfo f => f.FieldType,
                PropertyInfo p => p.PropertyType,
                MethodInfo m => m.ReturnType,
                EventInfo e => e.EventHandlerType ?? typeof(object),
                Type nested => nested,
                _ => typeof(object),
            };
        }
    }

    private static IEnumerable<Type> LoadableTypes(Assembly assembly)
    {
        try
        {
            return assembly.GetTypes();
        }
        catch (ReflectionTypeLoadException e)
        {
            return e.Types.OfType<Type>();
        }
    }
}
