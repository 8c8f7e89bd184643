/*
 * Connects purchase observation in two steps: Init attaches a PurchaseConnectorListener and
 * configures the client, then Start begins observing, so Init must run first. Provider is null
 * when Analytics is not an AppsFlyerAnalyticsService, and the client calls are then skipped.
 */
using VantorixSDK.Core.Config;

namespace VantorixSDK.Module.Analytics.AppsFlyer;

/// <summary>Lets the attribution client watch store transactions and report their revenue itself.</summary>
public sealed class AppsFlyerPurchaseConnectorModule : AbstractAppsFlyerModule
{
    private AppsFlyerAnalyticsService? Provider => Analytics as AppsFlyerAnalyticsService;

    public override void Init()
    {
        Vantorix.Logger.LogInfo("AppsFlyer.PurchaseConnector Init.");
        // The connector listener shares the scene object of the main listener. Without that object
        // an error is logged, but the client is still configured.
        if (AppsFlyerListener?.Component is { } component) component.SceneObject.AddComponent<PurchaseConnectorListener>();
        else Vantorix.Logger.LogError("AppsFlyer.PurchaseConnector needs an AppsFlyerListener with its component.");
        Provider?.Client.ConfigurePurchaseConnector(SdkEnvironment.IsDevelopmentBuild, "Google", ["AutoRenewableSubscriptions", "InAppPurchases"], true);
    }

    public override void Start()
    {
        Vantorix.Logger.LogInfo("AppsFlyer.PurchaseConnector Start.");
        Provider?.Client.StartObservingTransactions();
    }
}
