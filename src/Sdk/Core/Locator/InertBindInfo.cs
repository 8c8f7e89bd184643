namespace VantorixSDK.Core.Locator;

/// <summary>
/// What a second <see cref="IServiceLocator.Bind{T}"/> of the same type returns: every chained call is
/// ignored, so the first binding stays and the caller's chain does not fail.
/// </summary>
public sealed class InertBindInfo<T> : IBindInfo<T>
{
    public static readonly InertBindInfo<T> Instance = new();

    public Type BindType => typeof(T);

    public bool HasStrategy => false;

    public void FromInstance(T instance) { }

    public void FromInstance(object instance) { }

    public void FromMethod(Func<T> getter) { }

    public void AsSingleton<TImpl>(bool lazy = true) where TImpl : T, new() { }

    public void AsTransient<TImpl>() where TImpl : T, new() { }

    public T? Resolve() => default;

    public object? ResolveObject() => null;

    public void Dispose() { }
}
