/*
 * Maps types to bindings and runs the installers that create them. Bind hands out a BindInfo with
 * this locator as its listener; choosing a strategy there calls OnBind, which serves a waiting
 * subscriber. Installers queue up through AddInstaller until ProcessInstallers runs them, except
 * Instant ones, which run on being added. Each dictionary that needs an order has a list beside
 * it, and both must change together.
 */
using VantorixSDK.Logging;

namespace VantorixSDK.Core.Locator;

/// <summary>
/// Bindings by type and installers by concrete type, both kept in insertion order: binding order
/// decides <see cref="ResolveMany{T}"/>, installer order breaks priority ties.
/// </summary>
public sealed class ServiceLocator : IServiceLocator, IBindListener, IDisposable
{
    private readonly Dictionary<Type, IBindInfo> _dependencies = [];
    private readonly List<Type> _bindOrder = [];
    private readonly Dictionary<Type, InstallerInfo> _serviceInstallers = [];
    private readonly List<Type> _installerOrder = [];
    /// <summary>
    /// One pending callback per type, removed when it fires.
    /// </summary>
    private readonly Dictionary<Type, Action<object?>> _bindSubscribers = [];
    private readonly ILogger? _logger;

    /// <param name="logger">Where warnings go; the SDK logger when null.</param>
    public ServiceLocator(ILogger? logger = null) => _logger = logger;

    private ILogger Logger => _logger ?? Vantorix.Logger;

    /// <summary>
    /// The binding is registered before it has a strategy, so until the caller picks one, the type
    /// counts as bound but resolves to default.
    /// </summary>
    public IBindInfo<T> Bind<T>()
    {
        if (_dependencies.ContainsKey(typeof(T)))
        {
            Logger.LogWarning(typeof(T).Name + " is already binded! Skipped.");
            return InertBindInfo<T>.Instance;
        }
        var info = new BindInfo<T>(this, this);
        _dependencies.Add(typeof(T), info);
        _bindOrder.Add(typeof(T));
        return info;
    }

    /// <summary>
    /// Disposing the binding drops its reference to the service; the service's own Dispose is not
    /// called. The type can be bound again afterwards.
    /// </summary>
    public void UnBind<T>()
    {
        if (!_dependencies.Remove(typeof(T), out var info)) return;
        _bindOrder.Remove(typeof(T));
        info.Dispose();
    }

    public T? Resolve<T>() =>
        _dependencies.TryGetValue(typeof(T), out var info) && info is IBindInfo<T> typed ? typed.Resolve() : default;

    /// <summary>
    /// Walks in binding order and passes over matches that resolve to null, such as a binding
    /// without a strategy. Matching goes by the bound type, not by the class of the object behind
    /// it.
    /// </summary>
    public T? ResolveInterface<T>()
    {
        foreach (var type in _bindOrder)
            if (typeof(T).IsAssignableFrom(type) && _dependencies[type].ResolveObject() is T found)
                return found;
        return default;
    }

    public IReadOnlyList<T> ResolveMany<T>()
    {
        var found = new List<T>();
        // A resolve may bind more (a singleton's dependencies); walk a copy.
        foreach (var type in _bindOrder.ToArray())
            if (typeof(T).IsAssignableFrom(type) && _dependencies.TryGetValue(type, out var info) && info.ResolveObject() is T item)
                found.Add(item);
        return found;
    }

    public bool IsBound<T>() => _dependencies.ContainsKey(typeof(T));

    public void AddInstaller(IServiceInstaller installer)
    {
        if (installer is null)
        {
            Logger.LogError("Installer cannot be null.");
            return;
        }
        var type = installer.GetType();
        if (_serviceInstallers.ContainsKey(type))
        {
            Logger.LogWarning("Installer already added: " + type.Name);
            return;
        }
        var info = new InstallerInfo(installer);
        _serviceInstallers.Add(type, info);
        _installerOrder.Add(type);
        // Runs inside this call, after registration, so the installer is already known if it adds
        // others or itself.
        if (installer.Priority == InstallerPriority.Instant) Install(info);
    }

    /// <summary>
    /// Matches the exact concrete type, so a base class or interface removes nothing. Bindings the
    /// installer has already made stay.
    /// </summary>
    public void RemoveInstaller<T>() where T : IServiceInstaller
    {
        if (_serviceInstallers.Remove(typeof(T))) _installerOrder.Remove(typeof(T));
    }

    /// <summary>
    /// Only a strategy chosen after this call fires the callback. A second subscription for the
    /// same type replaces the first and logs an error.
    /// </summary>
    public void SubscribeToBind<T>(Action<T> callback)
    {
        if (callback is null)
        {
            Logger.LogWarning("Callback cannot be null.");
            return;
        }
        if (_bindSubscribers.ContainsKey(typeof(T)))
            Logger.LogError("Subscriber for type bind already added - overriding: " + typeof(T).Name);
        _bindSubscribers[typeof(T)] = value => callback((T)value!);
    }

    /// <summary>Installs every installer not yet installed, by ascending priority; ties keep the order they were added in.</summary>
    public void ProcessInstallers()
    {
        // OrderBy is stable, so equal priorities stay in insertion order.
        var pending = _installerOrder
            .Select(type => _serviceInstallers[type])
            .Where(info => !info.IsInstalled)
            .OrderBy(info => info.Priority)
            .ToArray();
        // Checked again because an installer earlier in the pass may have triggered another pass.
        // Installers added meanwhile are not in this copy; unless Instant, they wait for the next
        // call.
        foreach (var info in pending)
            if (!info.IsInstalled) Install(info);
    }

    void IBindListener.OnBind(IBindInfo bindInfo)
    {
        // Removed before the call, so the callback runs once and may subscribe to the same type
        // again.
        if (!_bindSubscribers.Remove(bindInfo.BindType, out var subscriber)) return;
        // Resolving here creates even a lazy singleton as soon as it is bound, if someone has
        // subscribed to its type.
        subscriber(bindInfo.ResolveObject());
    }

    public void Dispose()
    {
        foreach (var info in _dependencies.Values) info.Dispose();
        _dependencies.Clear();
        _bindOrder.Clear();
    }

    private void Install(InstallerInfo info)
    {
        // Marked first: an installer is never run twice, even one that fails or adds installers itself.
        info.IsInstalled = true;
        // A failing installer is logged and the pass goes on; bindings it made before the
        // exception remain.
        try
        {
            info.Installer.Install(this);
        }
        catch (Exception e)
        {
            Logger.LogError($"Installer {info.Installer.GetType().Name} failed: {e.Message}");
            Engine.Diagnostics.Log.Exception(e);
        }
    }
}
