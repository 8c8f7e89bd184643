/*
 * Holds the binding of one type and the strategy that produces its object. The From and As methods
 * each build a strategy and pass it to SetStrategy, which accepts only the first and then tells
 * the listener. Resolve delegates to that strategy.
 */
namespace VantorixSDK.Core.Locator;

public sealed class BindInfo<T>(IServiceLocator serviceLocator, IBindListener? bindListener) : IBindInfo<T>, IBindNotifier
{
    private readonly IServiceLocator _serviceLocator = serviceLocator;
    private IResolveStrategy<T>? _resolveStrategy;
    private IBindListener? _bindListener = bindListener;

    public Type BindType => typeof(T);

    public bool HasStrategy => _resolveStrategy is not null;

    public IServiceLocator ServiceLocator => _serviceLocator;

    public void FromInstance(T instance) => SetStrategy(new InstanceResolveStrategy<T>(instance));

    /// <summary>
    /// The cast throws when the object is not a T.
    /// </summary>
    public void FromInstance(object instance) => FromInstance((T)instance);

    public void FromMethod(Func<T> getter) => SetStrategy(new MethodResolveStrategy<T>(getter));

    public void AsSingleton<TImpl>(bool lazy = true) where TImpl : T, new() => SetStrategy(new SingletonResolveStrategy<T, TImpl>(lazy));

    public void AsTransient<TImpl>() where TImpl : T, new() => SetStrategy(new TransientResolveStrategy<T, TImpl>());

    /// <summary>
    /// Gives default, null for reference types, before a strategy is chosen and again after
    /// Dispose.
    /// </summary>
    public T? Resolve() => _resolveStrategy is { } strategy ? strategy.Resolve() : default;

    public object? ResolveObject() => Resolve();

    public void SetListener(IBindListener? listener) => _bindListener = listener;

    public void Dispose()
    {
        (_resolveStrategy as IDisposable)?.Dispose();
        _resolveStrategy = null;
        _bindListener = null;
    }

    private void SetStrategy(IResolveStrategy<T> strategy)
    {
        if (_resolveStrategy is not null)
        {
            // A record keeps its first strategy, like a second Bind keeps the first record.
            (strategy as IDisposable)?.Dispose();
            return;
        }
        // Stored before the listener is told, because the listener resolves the object through
        // this binding.
        _resolveStrategy = strategy;
        _bindListener?.OnBind(this);
    }
}
