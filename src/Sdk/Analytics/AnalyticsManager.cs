/*
 * Starts the configured analytics providers and gives access to those that are available.
 * Initialize takes the provider list from the bound settings, attaches the init observer to each
 * startable provider and hands them to the base initializer, then waits until that reports
 * completion. The base class's collection-change hook keeps a lookup by type up to date, which
 * GetService reads. The sub-services are resolved from the locator separately, in
 * ResolveDependencies.
 */
using System.Collections;
using System.Collections.Specialized;
using VantorixSDK.Core.Initialization;
using VantorixSDK.Core.Locator;
using VantorixSDK.Module.Analytics.Ads;
using VantorixSDK.Module.Analytics.Game;
using VantorixSDK.Module.Analytics.Purchases;
using VantorixSDK.Module.Analytics.Remote;

namespace VantorixSDK.Module.Analytics;

/// <summary>Starts the analytics providers, keeps the ones that started and exposes the analytics sub-services.</summary>
public class AnalyticsManager : ServicesInitializer, IAnalyticsManager, IResolvable
{
    /// <summary>
    /// Keyed by the provider's concrete runtime type, so a second provider of the same class
    /// replaces the first.
    /// </summary>
    private readonly Dictionary<Type, IAnalytics> _availableAnalyticServices = [];
    private IAnalyticsManagerSettings? _analyticsManagerSettings;

    public IAnalyticsMediationAdsService? AnalyticsMediationAdsService { get; private set; }
    public IAnalyticsGameService? AnalyticsGameService { get; private set; }
    public IRemoteConfigAnalyticsService? RemoteConfigAnalyticsService { get; private set; }
    public IAnalyticsInAppPurchasesService? AnalyticsInAppPurchasesService { get; private set; }
    public IAnalyticsCrossPromoAdsService? AnalyticsCrossPromoAdsService { get; private set; }
    public IApplicationHealthAnalyticsService? ApplicationHealthAnalyticsService { get; private set; }

    public void ResolveDependencies()
    {
        var locator = Vantorix.ServiceLocator;
        _analyticsManagerSettings = locator.Resolve<IAnalyticsManagerSettings>();
        AnalyticsMediationAdsService = locator.Resolve<IAnalyticsMediationAdsService>();
        AnalyticsGameService = locator.Resolve<IAnalyticsGameService>();
        RemoteConfigAnalyticsService = locator.Resolve<IRemoteConfigAnalyticsService>();
        AnalyticsInAppPurchasesService = locator.Resolve<IAnalyticsInAppPurchasesService>();
        AnalyticsCrossPromoAdsService = locator.Resolve<IAnalyticsCrossPromoAdsService>();
        ApplicationHealthAnalyticsService = locator.Resolve<IApplicationHealthAnalyticsService>();
    }

    public IEnumerator Initialize()
    {
        // Settings are bound at module start, after the manager may already have been created.
        _analyticsManagerSettings ??= Vantorix.ServiceLocator.Resolve<IAnalyticsManagerSettings>();
        // Missing settings give an empty list, so the start still runs, only without providers.
        var services = _analyticsManagerSettings?.Services ?? [];
        var observer = Vantorix.ServiceLocator.Resolve<IInitObserver>();
        var initializables = new List<IInitializable>();
        foreach (var service in services)
        {
            // A provider that isn't IInitializable is skipped here: it is neither observed nor
            // handed to the base initializer.
            if (service is not IInitializable initializable) continue;
            // Subscribed before the base initializer receives the provider, so the observer is in
            // place when its start begins.
            observer?.SubscribeToInitializer(initializable, ModuleType.Analytics, service.ServiceName);
            initializables.Add(initializable);
        }
        // Tracking counts as off when there are no settings. The loop after this call holds the
        // caller until IsInitialized is true, even if the base routine has already returned.
        yield return Initialize(initializables, _analyticsManagerSettings?.IsTrackingEnabled ?? false);
        while (!IsInitialized) yield return null;
    }

    /// <summary>
    /// Looks up the exact class, not what it implements: asking for an interface such as IAnalytics
    /// finds nothing even when providers have started. A miss logs an error and returns null, so
    /// callers must check the result.
    /// </summary>
    public T? GetService<T>() where T : class, IAnalytics
    {
        if (_availableAnalyticServices.TryGetValue(typeof(T), out var service)) return (T)service;
        Vantorix.Logger.LogError(string.Format("Service with type {0} is empty", typeof(T)));
        return null;
    }

    /// <summary>
    /// Mirrors additions and removals from the base class's collection into the lookup. Only the
    /// first item of a notification is read, so the lookup relies on providers being added and
    /// removed one at a time; other actions leave it unchanged.
    /// </summary>
    protected override void AvailableServicesOnCollectionChanged(object? sender, NotifyCollectionChangedEventArgs e)
    {
        if (e.Action == NotifyCollectionChangedAction.Add && e.NewItems is { Count: > 0 } added && added[0] is IAnalytics analytics)
            _availableAnalyticServices[analytics.GetType()] = analytics;
        else if (e.Action == NotifyCollectionChangedAction.Remove && e.OldItems is { Count: > 0 } removed && removed[0] is IAnalytics gone)
            _availableAnalyticServices.Remove(gone.GetType());
    }
}
