/*
 * Wires the analytics module into the service locator and runs its start. InstallModule only
 * registers bindings; Initialize then builds the manager's settings from the tracking permission
 * and the bound providers, binds them and waits for the manager to start those providers.
 * PostInitialize does the follow-up work that needs the bound services: passing on the Firebase id
 * and checking the previous session.
 */
using System.Collections;
using Engine.Core;
using VantorixSDK.Att;
using VantorixSDK.Core.Initialization;
using VantorixSDK.Module.Analytics.Ads;
using VantorixSDK.Module.Analytics.Game;
using VantorixSDK.Module.Analytics.Purchases;
using VantorixSDK.Module.Analytics.Remote;

namespace VantorixSDK.Module.Analytics;

/// <summary>The analytics module: binds the sub-services and the manager, and starts the providers at module start.</summary>
public sealed class AnalyticsModuleInstaller : AbstractModuleInstaller
{
    public const string ManagerObjectName = "AnalyticsManager";

    private readonly AnalyticsSettings _analyticsSettings;

    /// <summary>
    /// Reads the settings at construction, so the SDK settings must be available by the time the
    /// installer is created. The section is bound here, ahead of InstallModule, for other classes
    /// to resolve.
    /// </summary>
    public AnalyticsModuleInstaller()
    {
        _analyticsSettings = Vantorix.Settings.AnalyticsSettings;
        Vantorix.ServiceLocator.Bind<AnalyticsSettings>().FromInstance(_analyticsSettings);
    }

    public override ModuleType Module => ModuleType.Analytics;

    protected override bool IsModuleNeedToBeInstalled() => CoreSettings.IsAnalyticsEnabled;

    protected override void InstallModule()
    {
        var locator = ServiceLocator;
        locator.Bind<IAnalyticsGameService>().AsSingleton<AnalyticsGameService>();
        locator.Bind<IApplicationHealthAnalyticsService>().AsSingleton<ApplicationHealthAnalyticsService>();
        locator.Bind<IAnalyticsInAppPurchasesService>().AsSingleton<AnalyticsInAppPurchasesService>();
        locator.Bind<IAnalyticsManager>().AsSingleton<AnalyticsManager>();
        locator.Bind<IAnalyticsMediationAdsService>().AsSingleton<AnalyticsMediationAdsService>();
        locator.Bind<IAnalyticsCrossPromoAdsService>().AsSingleton<AnalyticsCrossPromoAdsService>();
        locator.Bind<AnalyticsServicesEvents>().AsSingleton<AnalyticsServicesEvents>();
        // Built right here and bound as a ready instance, while the services around it are bound
        // by type as singletons.
        locator.Bind<ApplicationHealthAnalyticsEventHandler>().FromInstance(new ApplicationHealthAnalyticsEventHandler());
        locator.Bind<IRemoteConfigAnalyticsService>().AsSingleton<RemoteConfigAnalyticsService>();
    }

    public override void PostInitialize()
    {
        ServiceLocator.Resolve<AnalyticsServicesEvents>()?.SendFirebaseIdIfNeeded();
        ServiceLocator.Resolve<ApplicationHealthAnalyticsEventHandler>()?.CheckPreviousSession();
    }

    /// <summary>
    /// The order matters: providers must already be bound when the list is built, because
    /// ResolveMany is called once and its result is copied into the settings.
    /// </summary>
    public override IEnumerator Initialize()
    {
        var locator = ServiceLocator;
        var parent = new SceneObject(ManagerObjectName);
        // Without a living SDK instance the object is still created and used, only without a
        // parent.
        if (locator.Resolve<VantorixInstance>() is { IsAlive: true } sdk) parent.Transform.SetParent(sdk.SceneObject.Transform, false);

        var settings = new AnalyticsManagerSettings
        {
            // No tracking-authorisation service means tracking was not allowed.
            IsTrackingEnabled = locator.Resolve<IAttService>()?.IsTrackingEnabled ?? false,
            UseLegacyEventSystem = _analyticsSettings.UseLegacyEventSystem,
            Parent = parent,
            Services = [.. locator.ResolveMany<IAnalytics>()],
        };
        // Must come before the manager is resolved and started, because the manager looks these
        // settings up in ResolveDependencies and again in Initialize if it still has none.
        locator.Bind<IAnalyticsManagerSettings>().FromInstance(settings);

        // If no manager is bound, the provider start is skipped and the module still ends up
        // marked as initialized.
        if (locator.Resolve<IAnalyticsManager>() is { } manager) yield return manager.Initialize();
        yield return null;
        IsInitialized = true;
    }
}
