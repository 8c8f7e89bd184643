namespace VantorixSDK.Core.Locator;

/// <summary>Always the object it was given.</summary>
public sealed class InstanceResolveStrategy<T>(T instance) : IResolveStrategy<T>, IDisposable
{
    private T? _instance = instance;

    public T Resolve() => _instance!;

    public void Dispose() => _instance = default;
}

/// <summary>Calls the getter on every resolve.</summary>
public sealed class MethodResolveStrategy<T>(Func<T> getter) : IResolveStrategy<T>, IDisposable
{
    private Func<T>? _getter = getter ?? throw new ArgumentNullException(nameof(getter));

    public T Resolve() => _getter is { } getter ? getter() : default!;

    public void Dispose() => _getter = null;
}

/// <summary>One <typeparamref name="TImpl"/>, made on first resolve (or at once when not lazy) and kept.</summary>
public sealed class SingletonResolveStrategy<T, TImpl> : IResolveStrategy<T>, IDisposable where TImpl : T, new()
{
    private TImpl? _instance;
    private bool _created;

    public SingletonResolveStrategy(bool lazy)
    {
        if (!lazy) Resolve();
    }

    public T Resolve()
    {
        if (_created) return _instance!;
        _created = true;
        _instance = new TImpl();
        (_instance as IResolvable)?.ResolveDependencies();
        return _instance;
    }

    public void Dispose()
    {
        _instance = default;
        _created = false;
    }
}

/// <summary>A new <typeparamref name="TImpl"/> on every resolve.</summary>
public sealed class TransientResolveStrategy<T, TImpl> : IResolveStrategy<T> where TImpl : T, new()
{
    public T Resolve()
    {
        var created = new TImpl();
        (created as IResolvable)?.ResolveDependencies();
        return created;
    }
}
