using VantorixSDK.Module.Analytics.Filters;

namespace VantorixSDK.Module.Analytics.Purchases;

/// <summary>Base of a provider's purchase adapter: the purchase events under its constants' names, optionally masked.</summary>
public abstract class AbstractAnalyticsInAppPurchases : IAnalyticsInAppPurchases
{
    private readonly IAnalytics _analytics;
    private readonly IPurchasesAnalyticsConstants _constants;
    private IEventFilter? _controlFilter;

    protected AbstractAnalyticsInAppPurchases(IAnalytics analytics) : this(analytics, new PurchasesAnalyticsConstants()) { }

    protected AbstractAnalyticsInAppPurchases(IAnalytics analytics, IPurchasesAnalyticsConstants constants)
    {
        _analytics = analytics;
        _constants = constants;
    }

    protected IAnalytics Analytics => _analytics;
    protected IPurchasesAnalyticsConstants Constants => _constants;

    /// <summary>Blocks the purchase events whose flag is not in <paramref name="mask"/>; store and offer shows always pass.</summary>
    public void SetFilter(PurchaseEventsMask mask)
    {
        var blocked = new List<string>();
        if (!mask.HasFlag(PurchaseEventsMask.PurchaseClick)) blocked.Add(_constants.PurchaseInitEventName);
        if (!mask.HasFlag(PurchaseEventsMask.PurchaseSuccess)) blocked.Add(_constants.PurchaseSucceedEventName);
        if (!mask.HasFlag(PurchaseEventsMask.PurchaseFailed)) blocked.Add(_constants.PurchaseErrorEventName);
        _controlFilter = new EventsFilter(blocked);
    }

    public virtual void LogStoreShow() => Send(_constants.StoreShowEventName, () => null);

    public virtual void LogOfferShow(string offerType, string offerName, string productName) =>
        Send(_constants.OfferShowEventName, () => new Dictionary<string, object>
        {
            [_constants.OfferTypeParameterName] = offerType ?? "",
            [_constants.OfferNameParameterName] = offerName ?? "",
            [_constants.ProductNameParameterName] = productName ?? "",
        });

    public virtual void LogPurchaseInit(string placement, string productId, string productName, string currencyCode, string localizedPrice, string realPrice) =>
        Send(_constants.PurchaseInitEventName, () => new Dictionary<string, object>
        {
            [_constants.PlacementParameterName] = placement ?? "",
            [_constants.ProductIdParameterName] = productId ?? "",
            [_constants.ProductNameParameterName] = productName ?? "",
            [_constants.CurrencyCodeParameterName] = currencyCode ?? "",
            [_constants.LocalizedPriceParameterName] = localizedPrice ?? "",
            [_constants.RealPriceParameterName] = realPrice ?? "",
        });

    public virtual void LogPurchaseSuccess(string placement, string transactionId, string productId, string productName, string productType, string currencyCode,
        string localizedPrice, string realPrice, string receipt, bool isSandbox, string googlePlayAppPublicKey, string androidPurchaseSignature, string androidPurchaseJson) =>
        Send(_constants.PurchaseSucceedEventName, () => new Dictionary<string, object>
        {
            [_constants.PlacementParameterName] = placement ?? "",
            [_constants.TransactionIdParameterName] = transactionId ?? "",
            [_constants.ProductIdParameterName] = productId ?? "",
            [_constants.ProductNameParameterName] = productName ?? "",
            [_constants.CurrencyCodeParameterName] = currencyCode ?? "",
            [_constants.LocalizedPriceParameterName] = localizedPrice ?? "",
            [_constants.RealPriceParameterName] = realPrice ?? "",
        });

    public virtual void LogPurchaseError(string placement, string errorMessage, string productId, string productName, string currencyCode, string localizedPrice, string realPrice) =>
        Send(_constants.PurchaseErrorEventName, () => new Dictionary<string, object>
        {
            [_constants.PlacementParameterName] = placement ?? "",
            [_constants.ErrorTextParameterName] = errorMessage ?? "",
            [_constants.ProductIdParameterName] = productId ?? "",
            [_constants.ProductNameParameterName] = productName ?? "",
            [_constants.CurrencyCodeParameterName] = currencyCode ?? "",
            [_constants.LocalizedPriceParameterName] = localizedPrice ?? "",
            [_constants.RealPriceParameterName] = realPrice ?? "",
        });

    private void Send(string eventName, Func<Dictionary<string, object>?> properties)
    {
        if (_controlFilter is not null && !_controlFilter.CanSendEvent(eventName)) return;
        _analytics.SendEvent(eventName, properties(), false);
    }
}
