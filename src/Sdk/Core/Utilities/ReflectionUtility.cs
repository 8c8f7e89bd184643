using System.Reflection;

namespace VantorixSDK.Core.Utilities;

/// <summary>
/// Type discovery for the debug tools over an explicit registry: a module registers the types it
/// offers, and only those are ever found. Nothing here turns a name from data into a type.
/// </summary>
public static class ReflectionUtility
{
    private static readonly string[] DefaultExcluded = ["System", "Microsoft", "Engine", "netstandard", "mscorlib"];
    private static readonly List<Type> Registered = [];
    private static readonly object Gate = new();

    public static void Register(Type type)
    {
        ArgumentNullException.ThrowIfNull(type);
        lock (Gate)
            if (!Registered.Contains(type)) Registered.Add(type);
    }

    public static void Register<T>() => Register(typeof(T));

    public static void Unregister(Type type)
    {
        lock (Gate) Registered.Remove(type);
    }

    /// <summary>The code units of the registered types, except those whose names begin with a default or given prefix.</summary>
    public static IReadOnlyList<Assembly> GetAssemblies(params string[] excluded) =>
        Snapshot().Select(t => t.Assembly).Distinct()
            .Where(a => a.GetName().Name is not { } name || !DefaultExcluded.Concat(excluded).Any(p => name.StartsWith(p, StringComparison.Ordinal)))
            .ToArray();

    /// <summary>Every registered non-abstract class that satisfies <paramref name="predicate"/>.</summary>
    public static IReadOnlyList<Type> GetTypes(Func<Type, bool> predicate)
    {
        var assemblies = GetAssemblies();
        return Snapshot().Where(t => t.IsClass && !t.IsAbstract && assemblies.Contains(t.Assembly) && predicate(t)).ToArray();
    }

    public static IReadOnlyList<Type> GetChildrenTypes(Type baseType) => GetTypes(baseType.IsAssignableFrom);

    public static IReadOnlyList<Type> GetTypesWithAttributes(Type attributeType) => GetTypes(t => t.IsDefined(attributeType, inherit: true));

    private static Type[] Snapshot()
    {
        lock (Gate) return Registered.ToArray();
    }
}
