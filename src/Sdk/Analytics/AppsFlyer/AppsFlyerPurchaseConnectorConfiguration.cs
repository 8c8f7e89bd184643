namespace VantorixSDK.Module.Analytics.AppsFlyer;

/// <summary>Binds the purchase connector module when the attribution settings switch it on.</summary>
public static class AppsFlyerPurchaseConnectorConfiguration
{
    public static void Configure()
    {
        if (!Vantorix.Settings.GetSection<AppsFlyerSettings>().PurchaseConnectorEnabledAndroid) return;
        Vantorix.ServiceLocator.Bind<AppsFlyerPurchaseConnectorModule>().AsSingleton<AppsFlyerPurchaseConnectorModule>();
    }
}
