using VantorixSDK.Core.Utilities;
using VantorixSDK.Core.Locator;

namespace VantorixSDK.Module.Analytics.Purchases;

/// <summary>The game's entry to the store and purchase analytics; prices go out as "0.00" texts, halves to even.</summary>
public static class PurchaseEvents
{
    private static IAnalyticsInAppPurchasesService? analyticsInAppPurchasesService;
    private static IServiceLocator? _resolvedFrom;

    public static void LogStoreShow() => Service?.LogStoreShow();

    public static void LogOfferShow(string offerType, string offerName, string productName) =>
        Service?.LogOfferShow(offerType, offerName, productName);

    public static void LogPurchaseInit(string placement, string productId, string productName, string currencyCode, float localizedPrice, float realPrice) =>
        Service?.LogPurchaseInit(placement, productId, productName, currencyCode, GeneralUtility.ToStringInvariant(localizedPrice, 2), GeneralUtility.ToStringInvariant(realPrice, 2));

    public static void LogPurchaseSuccess(string placement, string transactionId, string productId, string productName, string productType, string currencyCode,
        string receipt, bool isSandbox, float localizedPrice, float realPrice, string googlePlayAppPublicKey, string androidPurchaseSignature, string androidPurchaseJson) =>
        Service?.LogPurchaseSuccess(placement, transactionId, productId, productName, productType, currencyCode,
            GeneralUtility.ToStringInvariant(localizedPrice, 2), GeneralUtility.ToStringInvariant(realPrice, 2), receipt, isSandbox,
            googlePlayAppPublicKey, androidPurchaseSignature, androidPurchaseJson);

    public static void LogPurchaseError(string placement, string errorMessage, string productId, string productName, string currencyCode, float localizedPrice, float realPrice) =>
        Service?.LogPurchaseError(placement, errorMessage, productId, productName, currencyCode, GeneralUtility.ToStringInvariant(localizedPrice, 2), GeneralUtility.ToStringInvariant(realPrice, 2));

    private static IAnalyticsInAppPurchasesService? Service
    {
        get
        {
            // Before the SDK has started there is nothing to report to (and maybe no settings to start it with).
            if (!Vantorix.IsInitialized) return null;
            var locator = Vantorix.ServiceLocator;
            if (!ReferenceEquals(locator, _resolvedFrom) || analyticsInAppPurchasesService is null)
            {
                analyticsInAppPurchasesService = locator.Resolve<IAnalyticsInAppPurchasesService>();
                _resolvedFrom = analyticsInAppPurchasesService is null ? null : locator;
            }
            return analyticsInAppPurchasesService;
        }
    }
}
