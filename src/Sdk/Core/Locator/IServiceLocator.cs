namespace VantorixSDK.Core.Locator;

/// <summary>The SDK's own container, separate from the game's service locator. Main thread only.</summary>
public interface IServiceLocator
{
    /// <summary>A new binding of <typeparamref name="T"/> to configure; an inert one when it is bound already.</summary>
    IBindInfo<T> Bind<T>();

    void UnBind<T>();

    /// <summary>The bound object, or null when <typeparamref name="T"/> is unbound or has no strategy yet.</summary>
    T? Resolve<T>();

    /// <summary>The first bound object whose bound type is assignable to <typeparamref name="T"/>.</summary>
    T? ResolveInterface<T>();

    /// <summary>Every bound object whose bound type is assignable to <typeparamref name="T"/>, in binding order.</summary>
    IReadOnlyList<T> ResolveMany<T>();

    void AddInstaller(IServiceInstaller installer);

    void RemoveInstaller<T>() where T : IServiceInstaller;

    /// <summary>Calls <paramref name="callback"/> once with the object when <typeparamref name="T"/> gets its strategy.</summary>
    void SubscribeToBind<T>(Action<T> callback);
}
