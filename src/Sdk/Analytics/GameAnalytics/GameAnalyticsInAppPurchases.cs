/*
 * Turns a successful purchase into one business event on GameAnalyticsService. LogPurchaseSuccess
 * converts the localized price text to a whole number through Amount and passes it on with the
 * product, placement, receipt and signature. The other reports are empty because the interface
 * requires them. No state is kept beyond the service reference, which may be null.
 */
using System.Globalization;
using System.Text.RegularExpressions;
using VantorixSDK.Module.Analytics.Purchases;

namespace VantorixSDK.Module.Analytics.GameAnalytics;

/// <summary>Reports a successful purchase as a store business event whose amount is the localized price's digits; the other purchase reports send nothing.</summary>
public sealed partial class GameAnalyticsInAppPurchases : IAnalyticsInAppPurchases
{
    private readonly GameAnalyticsService? _service;

    /// <summary>
    /// Looks the service up in the locator; when it finds none, purchases are still logged but not
    /// sent.
    /// </summary>
    public GameAnalyticsInAppPurchases() => _service = Vantorix.ServiceLocator.Resolve<GameAnalyticsService>();

    public GameAnalyticsInAppPurchases(GameAnalyticsService service) => _service = service;

    public void LogStoreShow() { }

    public void LogOfferShow(string offerType, string offerName, string productName) { }

    public void LogPurchaseInit(string placement, string productId, string productName, string currencyCode, string localizedPrice, string realPrice) { }

    public void LogPurchaseSuccess(string placement, string transactionId, string productId, string productName, string productType, string currencyCode,
        string localizedPrice, string realPrice, string receipt, bool isSandbox, string googlePlayAppPublicKey, string androidPurchaseSignature, string androidPurchaseJson)
    {
        // The amount comes from localizedPrice; realPrice is not used. The placement is sent as
        // the cart type.
        _service?.SendBusinessEvent(currencyCode, Amount(localizedPrice), productType, productId, placement, receipt, androidPurchaseSignature);
        // Only the product id goes to the log; the receipt and signature stay out of it.
        Vantorix.Logger.LogEvent(GameAnalyticsService.Name, "Item purchased (productId: " + productId + ")");
    }

    public void LogPurchaseError(string placement, string errorMessage, string productId, string productName, string currencyCode, string localizedPrice, string realPrice) { }

    /// <summary>Every run of digits of the price, joined: "$1.99" is 199. Too many digits for the amount give 0, logged.</summary>
    public static int Amount(string? localizedPrice)
    {
        // Separators and currency signs fall away and no decimal places are worked out: "1,234.50"
        // gives "1", "234", "50" and so 123450, while "500" stays 500. A null price is read as
        // empty text.
        var digits = string.Concat(Digits().Matches(localizedPrice ?? "").Select(m => m.Value));
        if (digits.Length == 0) return 0;
        // The largest amount that fits is 2147483647; digits that make 2147483648 fail here and go
        // on to the error and the 0.
        if (int.TryParse(digits, NumberStyles.None, CultureInfo.InvariantCulture, out var amount)) return amount;
        Vantorix.Logger.LogError("GameAnalytics: price " + localizedPrice + " does not fit the purchase amount; sent as 0");
        return 0;
    }

    [GeneratedRegex(@"\d+", RegexOptions.CultureInvariant)]
    private static partial Regex Digits();
}
