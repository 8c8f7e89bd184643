namespace Common.ServiceLocator;

/// <summary>
/// The process-wide map from a service type to its instance. Keys are the exact type argument:
/// an instance registered under an interface is not found under its class, and the other way round.
/// </summary>
public static class ServiceLocator
{
    private static readonly Dictionary<Type, object?> _services = new();

    /// <summary>Stores <paramref name="item"/> under <typeparamref name="T"/>, replacing any earlier entry.</summary>
    public static void Register<T>(T item) where T : IService
    {
        if (IsRegistered<T>()) UnRegister<T>();
        _services.Add(typeof(T), item);
    }

    public static void UnRegister<T>() where T : IService => _services.Remove(typeof(T));

    public static bool IsRegistered<T>() where T : IService => _services.ContainsKey(typeof(T));

    /// <exception cref="KeyNotFoundException">Nothing is registered under <typeparamref name="T"/>.</exception>
    public static T Resolve<T>() where T : IService
    {
        if (_services.TryGetValue(typeof(T), out var item)) return (T)item!;
        throw new KeyNotFoundException($"The given key '{typeof(T).FullName}' was not present in the dictionary.");
    }
}
