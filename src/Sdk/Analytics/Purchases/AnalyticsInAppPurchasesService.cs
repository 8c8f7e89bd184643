namespace VantorixSDK.Module.Analytics.Purchases;

/// <summary>Fans the store and purchase events out to every provider's purchase adapter.</summary>
public class AnalyticsInAppPurchasesService : IAnalyticsInAppPurchasesService
{
    private readonly AdapterSet<IAnalyticsInAppPurchases> _adapters = new();

    public void AddAnalyticsInAppPurchases(IAnalyticsInAppPurchases analyticsInAppPurchases)
    {
        if (ReferenceEquals(analyticsInAppPurchases, this)) return;
        _adapters.Add(analyticsInAppPurchases);
    }

    public void LogStoreShow() => _adapters.ForEach(a => a.LogStoreShow(), nameof(LogStoreShow));

    public void LogOfferShow(string offerType, string offerName, string productName) =>
        _adapters.ForEach(a => a.LogOfferShow(offerType, offerName, productName), nameof(LogOfferShow));

    public void LogPurchaseInit(string placement, string productId, string productName, string currencyCode, string localizedPrice, string realPrice) =>
        _adapters.ForEach(a => a.LogPurchaseInit(placement, productId, productName, currencyCode, localizedPrice, realPrice), nameof(LogPurchaseInit));

    public void LogPurchaseSuccess(string placement, string transactionId, string productId, string productName, string productType, string currencyCode,
        string localizedPrice, string realPrice, string receipt, bool isSandbox, string googlePlayAppPublicKey, string androidPurchaseSignature, string androidPurchaseJson) =>
        _adapters.ForEach(a => a.LogPurchaseSuccess(placement, transactionId, productId, productName, productType, currencyCode, localizedPrice, realPrice,
            receipt, isSandbox, googlePlayAppPublicKey, androidPurchaseSignature, androidPurchaseJson), nameof(LogPurchaseSuccess));

    public void LogPurchaseError(string placement, string errorMessage, string productId, string productName, string currencyCode, string localizedPrice, string realPrice) =>
        _adapters.ForEach(a => a.LogPurchaseError(placement, errorMessage, productId, productName, currencyCode, localizedPrice, realPrice), nameof(LogPurchaseError));
}
