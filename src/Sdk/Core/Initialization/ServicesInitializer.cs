/*
 * Starts provider services in priority order, yielding after each start, and gathers their answers
 * through an event. Initialize subscribes OnServiceInitialized before starting a service; the
 * handler takes the service out of _initializingServices, and the answer that empties the list
 * publishes the combined status. The coroutine can end before the answers are in, so callers
 * should wait for OnInitialized or IsInitialized instead. Subclasses hook in around that event
 * through the two callback methods.
 */
using System.Collections;
using System.Collections.ObjectModel;
using System.Collections.Specialized;
using VantorixSDK.Logging;

namespace VantorixSDK.Core.Initialization;

/// <summary>
/// Starts a set of interchangeable provider services and reports once all of them have answered:
/// Failed when any failed, else Success (None for an empty set).
/// </summary>
public class ServicesInitializer
{
    protected readonly ObservableCollection<IInitializable> _availableServices = [];
    protected readonly List<IInitializable> _initializingServices = [];
    /// <summary>
    /// Never reset: a single failure makes the combined status Failed, however many services
    /// succeed.
    /// </summary>
    protected bool _isAnyServiceInitializationFailed;

    public ServicesInitializer() => _availableServices.CollectionChanged += AvailableServicesOnCollectionChanged;

    public event Action<InitializationStatus>? OnInitialized;

    public bool IsInitialized { get; private set; }

    public IReadOnlyCollection<IInitializable> AvailableServices => _availableServices;

    protected virtual ILogger Logger => Vantorix.Logger;

    public IEnumerator Initialize(IReadOnlyCollection<IInitializable> services, bool isTrackingEnabled)
    {
        if (services.Count == 0)
        {
            BeforeInitializationCallback(InitializationStatus.None);
            IsInitialized = true;
            OnInitialized?.Invoke(InitializationStatus.None);
            yield break;
        }
        // Highest priority first, with ties ordered by type name so the order does not depend on
        // the input. Services still waiting for an answer are left out.
        var starting = services
            .Where(s => !_initializingServices.Contains(s))
            .OrderByDescending(s => s.Priority)
            .ThenBy(s => s.GetType().Name, StringComparer.Ordinal)
            .ToArray();
        // The whole batch is listed before the first start. Otherwise a service answering
        // synchronously would empty the list and finish the set early.
        _initializingServices.AddRange(starting);
        foreach (var service in starting)
        {
            service.OnServiceInitialized += OnServiceInitialized;
            try
            {
                service.Initialize(isTrackingEnabled);
            }
            catch (Exception e)
            {
                Logger.LogError($"Service {service.GetType().Name} failed to start: {e.Message}");
                // A throw counts as a Failed answer; without it the service would stay listed and
                // the set would never complete.
                OnServiceInitialized(service, InitializationStatus.Failed);
            }
            yield return null;
        }
    }

    protected virtual void AvailableServicesOnCollectionChanged(object? sender, NotifyCollectionChangedEventArgs e) { }

    /// <summary>
    /// Runs before IsInitialized turns true and before subscribers hear the result.
    /// </summary>
    protected virtual void BeforeInitializationCallback(InitializationStatus status) { }

    protected virtual void AfterInitializationCallback(InitializationStatus status) { }

    private void OnServiceInitialized(IInitializable service, InitializationStatus status)
    {
        // Unsubscribed first, so each start takes only one answer from a service.
        service.OnServiceInitialized -= OnServiceInitialized;
        // Other statuses count as answered but neither add the service nor mark a failure, so one
        // Success and one Warning give Success.
        switch (status)
        {
            case InitializationStatus.Success:
                if (!_availableServices.Contains(service)) _availableServices.Add(service);
                break;
            case InitializationStatus.Failed:
                _isAnyServiceInitializationFailed = true;
                Logger.LogError(string.Format("Service {0} initialized ", service.GetType().Name) + string.Format("with status {0}", status));
                _availableServices.Remove(service);
                break;
        }
        _initializingServices.Remove(service);
        // Waits for the last answer: with three services, the first two return here. The
        // IsInitialized check keeps the result from being published twice.
        if (_initializingServices.Count > 0 || IsInitialized) return;
        var final = _isAnyServiceInitializationFailed ? InitializationStatus.Failed : InitializationStatus.Success;
        BeforeInitializationCallback(final);
        IsInitialized = true;
        OnInitialized?.Invoke(final);
        AfterInitializationCallback(final);
    }
}
