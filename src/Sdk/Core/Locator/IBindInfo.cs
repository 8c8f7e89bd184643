namespace VantorixSDK.Core.Locator;

/// <summary>One binding in the locator, seen without its type argument.</summary>
public interface IBindInfo : IDisposable
{
    Type BindType { get; }

    bool HasStrategy { get; }

    /// <summary>The bound object, or null while no strategy is chosen.</summary>
    object? ResolveObject();
}

/// <summary>The binding of <typeparamref name="T"/>; the first strategy chosen wins.</summary>
public interface IBindInfo<T> : IBindInfo
{
    void FromInstance(T instance);

    void FromInstance(object instance);

    void FromMethod(Func<T> getter);

    void AsSingleton<TImpl>(bool lazy = true) where TImpl : T, new();

    void AsTransient<TImpl>() where TImpl : T, new();

    T? Resolve();
}
