namespace VantorixSDK.Module.Analytics.Purchases;

public class PurchasesAnalyticsConstants : IPurchasesAnalyticsConstants
{
    public virtual string StoreShowEventName => "iap_open_store";
    public virtual string OfferShowEventName => "iap_offer";
    public virtual string PurchaseInitEventName => "iap_buy";
    public virtual string PurchaseSucceedEventName => "iap_buy_ok";
    public virtual string PurchaseErrorEventName => "iap_buy_error";
    public virtual string OfferTypeParameterName => "type_offer";
    public virtual string OfferNameParameterName => "offer_name";
    public virtual string ProductNameParameterName => "product";
    public virtual string ProductIdParameterName => "sku";
    public virtual string PlacementParameterName => "placement";
    public virtual string CurrencyCodeParameterName => "cur";
    public virtual string LocalizedPriceParameterName => "amt_cur";
    public virtual string RealPriceParameterName => "amt_usd";
    public virtual string ErrorTextParameterName => "error_text";
    public virtual string TransactionIdParameterName => "tr_id";
}
