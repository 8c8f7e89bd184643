using System.Reflection;
using System.Runtime.CompilerServices;
using VantorixSDK.Core.Locator;
using VantorixSDK.Core.Utilities;

namespace VantorixSDK.Module.RemoteConfig;

/// <summary>
/// The remote data classes that values may fill, registered by code, each with the fields it offers:
/// the instance fields it declares itself, of the kinds a value reads as (text, numbers, bool, enums).
/// The packaged "RemoteDataTypes" list picks among these by full name; no name from data ever becomes
/// a type of its own, and no other field is ever written.
/// </summary>
public static class RemoteDataRegistry
{
    private static readonly Dictionary<Type, Entry> Entries = [];
    private static readonly object Gate = new();

    private sealed record Entry(Func<IServiceLocator?, IRemoteConfigData> Create, IReadOnlyList<RemoteDataField> Fields);

    public static void Register<T>() where T : AbstractRemoteData<T>, new()
    {
        var fields = typeof(T).GetFields(BindingFlags.Instance | BindingFlags.Public | BindingFlags.NonPublic | BindingFlags.DeclaredOnly)
            .Where(f => !f.IsInitOnly && !f.IsDefined(typeof(CompilerGeneratedAttribute)) && IsFillable(f.FieldType))
            .OrderBy(f => f.MetadataToken)
            .Select(f => new RemoteDataField(f, f.GetCustomAttribute<RemoteKeyOverride>() is { Key: { Length: > 0 } key } ? key : f.Name))
            .ToArray();
        lock (Gate) Entries[typeof(T)] = new Entry(l => AbstractRemoteData<T>.RegisterInstance(l), fields);
        ReflectionUtility.Register<T>();
    }

    /// <summary>The registered remote data class of that full name, or null.</summary>
    public static Type? Find(string fullName) =>
        ReflectionUtility.GetChildrenTypes(typeof(IRemoteConfigData)).FirstOrDefault(t => t.FullName == fullName && IsRegistered(t));

    public static bool IsRegistered(Type type)
    {
        lock (Gate) return Entries.ContainsKey(type);
    }

    /// <summary>Creates and binds the one instance of a registered class.</summary>
    public static IRemoteConfigData RegisterInstance(Type type, IServiceLocator? locator = null) => Get(type).Create(locator);

    /// <summary>The fields values may fill; none for a class that is not registered.</summary>
    public static IReadOnlyList<RemoteDataField> FieldsOf(Type type)
    {
        lock (Gate) return Entries.TryGetValue(type, out var entry) ? entry.Fields : [];
    }

    /// <summary>Whether the class is filled once only: its own <see cref="RemoteConfigDataAttribute"/>, else its base's (permanent).</summary>
    public static bool IsPermanent(Type type) => type.GetCustomAttribute<RemoteConfigDataAttribute>(inherit: true)?.IsPermanent ?? true;

    private static Entry Get(Type type)
    {
        lock (Gate)
            return Entries.TryGetValue(type, out var entry) ? entry
                : throw new InvalidOperationException(type.FullName + " is not a registered remote data class");
    }

    private static bool IsFillable(Type type) =>
        type == typeof(string) || type == typeof(int) || type == typeof(long) || type == typeof(bool)
        || type == typeof(float) || type == typeof(double) || type.IsEnum;
}
