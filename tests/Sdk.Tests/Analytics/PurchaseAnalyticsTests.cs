using VantorixSDK.Module.Analytics;
using VantorixSDK.Module.Analytics.Purchases;

namespace Sdk.Tests.Analytics;

public class PurchaseAnalyticsTests
{
    private sealed class Adapter(IAnalytics analytics) : AbstractAnalyticsInAppPurchases(analytics);

    [Fact]
    public void Events_carry_the_constants_names_in_order()
    {
        var provider = new RecordingAnalytics();
        var service = new AnalyticsInAppPurchasesService();
        service.AddAnalyticsInAppPurchases(new Adapter(provider));
        service.AddAnalyticsInAppPurchases(service);

        service.LogStoreShow();
        service.LogPurchaseInit("store", "coins_1", "Coins", "EUR", "0.99", "3.00");
        service.LogPurchaseError("store", "cancelled", "coins_1", "Coins", "EUR", "0.99", "3.00");

        Assert.Equal(["iap_open_store", "iap_buy", "iap_buy_error"], provider.Names);
        Assert.Null(provider.Events[0].Properties);
        Assert.Equal(["placement", "sku", "product", "cur", "amt_cur", "amt_usd"], provider.Last("iap_buy").Keys);
        Assert.Equal("3.00", provider.Last("iap_buy")["amt_usd"]);
        Assert.Equal("cancelled", provider.Last("iap_buy_error")["error_text"]);
    }

    [Fact]
    public void A_mask_of_success_only_drops_the_click_and_failure_events()
    {
        var provider = new RecordingAnalytics();
        var adapter = new Adapter(provider);
        adapter.SetFilter(PurchaseEventsMask.PurchaseSuccess);

        adapter.LogStoreShow();
        adapter.LogOfferShow("daily", "offer_1", "Coins");
        adapter.LogPurchaseInit("store", "p", "P", "EUR", "1.00", "1.00");
        adapter.LogPurchaseSuccess("store", "t1", "p", "P", "consumable", "EUR", "1.00", "1.00", "r", false, "", "", "");
        adapter.LogPurchaseError("store", "e", "p", "P", "EUR", "1.00", "1.00");

        Assert.Equal(["iap_open_store", "iap_offer", "iap_buy_ok"], provider.Names);
        Assert.Equal("t1", provider.Last("iap_buy_ok")["tr_id"]);
    }
}
