/*
 * Copies the Firebase and AppsFlyer ids to the Orvanmetrics service. The Firebase id is requested
 * once per call and delivered by callback, while the AppsFlyer id is polled by a routine that
 * forwards it whenever it changes. ResolveDependencies must run before the polling starts, since
 * only it supplies the routine runner.
 */
using System.Collections;
using Engine.Core;
using VantorixSDK.Core.Dispatching;
using VantorixSDK.Core.Locator;

namespace VantorixSDK.Module.Analytics;

/// <summary>Hands the identifiers of other providers to the publisher's analytics service, when both are there.</summary>
public class AnalyticsServicesEvents : IResolvable
{
    public const float AppsFlyerIdCheckSeconds = 30f;

    private IServiceLocator? _serviceLocator;
    private IRoutineRunner? _routineRunner;
    private IOrvanmetrics? _orvanmetrics;

    private IServiceLocator Locator => _serviceLocator ??= Vantorix.ServiceLocator;
    /// <summary>
    /// A found service is cached, but a failed lookup is tried again on the next access, so a
    /// service bound later is still picked up.
    /// </summary>
    private IOrvanmetrics? Orvanmetrics => _orvanmetrics ??= Locator.ResolveInterface<IOrvanmetrics>();

    public void ResolveDependencies()
    {
        _serviceLocator = Vantorix.ServiceLocator;
        _routineRunner = _serviceLocator.Resolve<IRoutineRunner>();
    }

    public void SendFirebaseIdIfNeeded()
    {
        if (Locator.ResolveInterface<IFirebaseAnalytics>() is not { } firebase || Orvanmetrics is not { } orvanmetrics) return;
        firebase.GetAnalyticsInstanceIdAsync(id => orvanmetrics.SetFirebaseId(id));
    }

    /// <summary>
    /// Does nothing without a routine runner. Each call starts its own loop with its own last id,
    /// so one call is enough.
    /// </summary>
    public void StartAppsFlyerIdCheck() => _routineRunner?.Run(WatchAppsFlyerId());

    private IEnumerator WatchAppsFlyerId()
    {
        var appsFlyer = Locator.ResolveInterface<IAppsFlyerAnalytics>();
        string? lastId = null;
        while (true)
        {
            // The last id is updated only when it can be delivered, so an id seen while
            // Orvanmetrics is missing is sent in a later round. Readings of null, A, A, B send A
            // and then B.
            if (appsFlyer is not null && Orvanmetrics is { } orvanmetrics && appsFlyer.GetUserId() is var id && id != lastId)
            {
                lastId = id;
                orvanmetrics.SetAppsFlyerId(id);
            }
            // Ends the loop once the runtime is gone; otherwise it would repeat forever.
            if (Runtime.Current is null) yield break;
            yield return new RealtimeWait(AppsFlyerIdCheckSeconds);
        }
    }
}
