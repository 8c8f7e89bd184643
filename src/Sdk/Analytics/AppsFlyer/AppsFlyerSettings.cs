namespace VantorixSDK.Module.Analytics.AppsFlyer;

/// <summary>The attribution section of the SDK settings.</summary>
public sealed class AppsFlyerSettings
{
    public string _appsFlyerAndroidDevKey = "";
    public string _iosAppId = "";
    public bool _purchaseConnectorEnabledAndroid;

    /// <summary>The application's product name, reported as the source app of cross-promotion.</summary>
    public string _productName = "";

    public string AppsFlyerAndroidDevKey => _appsFlyerAndroidDevKey;
    public string IosAppId => _iosAppId;
    public bool PurchaseConnectorEnabledAndroid => _purchaseConnectorEnabledAndroid;
    public string ProductName => _productName;
}
