/*
 * Fills an offer tile from a product config and starts its purchase. Setup does the drawing in one
 * pass: it switches the prize rows, spreads the visible ones, then writes the price and discount
 * texts. It also stores the product and purchase place, which OnClickedPurchase later hands to the
 * store service. Prices come from the store service when it knows the product, otherwise from the
 * config. Setup can be called again for another product, since it rewrites every row and text it
 * handles.
 */
using System.Globalization;
using Common;
using Common.ServiceLocator;
using Common.Utility;
using Engine.Core;
using Engine.UI;
using Platform.Store;
using VazezeZezureduv.App;
using VazezeZezureduv.Vibrations;

namespace VazezeZezureduv.Store;

/// <summary>
/// The product tile of an offer view: one row per prize the reward holds, the price (the store's
/// localized price when it has one, else the default), the price before the discount, and the buy
/// button, which buys under the offer's purchase place.
/// </summary>
public sealed class UIOfferProductTile : Behaviour
{
    public Label? _textCoins;
    public SceneObject? _goCoins;
    public Label? _textInfinityLives;
    public SceneObject? _goInfinityLives;
    public Label? _textSkipits;
    public SceneObject? _goSkipits;
    public SceneObject? _goNoAds;
    public Label? _textBoosters;
    public SceneObject? _goBoosters;
    public Label? _textPrice;
    public Label? _textPriceBeforeDiscount;
    public Label? _textDiscount;
    public SceneObject? _goDiscount;
    public Button? _buttonPurchase;
    /// <summary>The smaller prize rows, spread evenly across <see cref="_rowSlotsWidth"/> by how many show.</summary>
    public List<SceneObject> _rowSlots = [];
    public float _rowSlotsWidth = 760f;

    /// <summary>
    /// Null until Setup has run; a click before that does nothing.
    /// </summary>
    private StoreProductConfig? _cachedProduct;
    private string _cachedPurchasePlace = "";

    public StoreProductConfig? Product => _cachedProduct;

    protected override void OnCreate()
    {
        // Hooked up once on creation, so repeated Setup calls do not add handlers and one click
        // starts one purchase.
        if (_buttonPurchase is not null) _buttonPurchase.OnClick += OnClickedPurchase;
    }

    public void Setup(StoreProductConfig productConfig, string purchasePlace, bool isInsideScreen)
    {
        _cachedProduct = productConfig;
        _cachedPurchasePlace = purchasePlace;
        Row(_goCoins, _textCoins, productConfig.TryGetCoins(out var coins) && coins > 0, coins.ToString("N0", CultureInfo.InvariantCulture));
        var lives = productConfig.TryGetInfinityLives(out var seconds) && seconds > 0;
        // The duration is formatted only when the row shows, unlike the other rows, whose texts
        // are built first and dropped by Row.
        Row(_goInfinityLives, _textInfinityLives, lives, lives ? DurationText(TimeSpan.FromSeconds(seconds)) : "");
        Row(_goSkipits, _textSkipits, productConfig.TryGetSkipits(out var skipits) && skipits > 0, "x" + skipits.ToString(CultureInfo.InvariantCulture));
        _goNoAds?.SetActive(productConfig.TryGetNoAds());
        var boosters = productConfig.GetBoosters();
        // Counts add up across booster kinds: two of one and three of another read x5.
        Row(_goBoosters, _textBoosters, boosters.Count > 0, "x" + boosters.Sum(b => b.Count).ToString(CultureInfo.InvariantCulture));
        // Has to follow the row switches above, because it places only the rows that are active at
        // this moment.
        SpreadRowSlots();

        var (price, iso) = GetPrice(productConfig);
        if (_textPrice is not null) _textPrice.Text = FormatPrice(price, iso);
        // A discount of 100 would make the divisor in GetPriceBeforeDiscount zero, so it counts as
        // no discount here.
        var hasDiscount = productConfig.TryGetDiscount(out var discount) && discount < 100;
        _goDiscount?.SetActive(hasDiscount);
        if (_textDiscount is not null) _textDiscount.Text = hasDiscount ? $"-{discount}%" : "";
        if (_textPriceBeforeDiscount is not null)
            _textPriceBeforeDiscount.Text = hasDiscount ? FormatPrice(GetPriceBeforeDiscount(price, discount), iso) : "";
    }

    public void OnClickedPurchase()
    {
        if (_cachedProduct is not { } product || !ServiceLocator.IsRegistered<StoreService>()) return;
        // Vibration is optional: without its service the purchase still goes ahead.
        if (ServiceLocator.IsRegistered<VibrationsService>()) ServiceLocator.Resolve<VibrationsService>().Play(VibrationPlaceId.ClickedPurchase);
        ServiceLocator.Resolve<StoreService>().MakePurchase(product.ProductId, _cachedPurchasePlace);
    }

    /// <summary>
    /// The price the discount was taken from, rounded up to a whole amount when that is within 0.15,
    /// so a 4.99 at 50 % reads 10 rather than 9.98.
    /// </summary>
    public static decimal GetPriceBeforeDiscount(decimal price, int discount)
    {
        // For 7.99 at 30 % this is 7.99 / 0.7, about 11.41; the next whole amount is 0.59 away, so
        // the raw value stays. A gap of exactly 0.15 is not rounded either.
        var raw = price / ((100m - discount) / 100m);
        var up = decimal.Ceiling(raw);
        return up - raw < 0.15m ? up : raw;
    }

    /// <summary>
    /// Price and currency code are taken from the same source, so a store price is not shown with
    /// the default currency. A store price of zero or less counts as missing.
    /// </summary>
    private static (decimal Price, string Iso) GetPrice(StoreProductConfig product)
    {
        if (ServiceLocator.IsRegistered<StoreService>()
            && ServiceLocator.Resolve<StoreService>().TryGetProductById(product.ProductId, out var stored) && stored is { LocalizedPrice: > 0 })
            return (stored.LocalizedPrice, stored.IsoCurrencyCode);
        return ((decimal)product.GetDefaultPriceAsFloat(), product.DefaultIsoCurrencyCode);
    }

    /// <summary>
    /// Only the exact code USD gets a sign; others are written as code, space, amount. The decimal
    /// separator follows the device's culture, while the prize counts use the invariant one.
    /// </summary>
    private static string FormatPrice(decimal price, string iso) =>
        string.Equals(iso, "USD", StringComparison.Ordinal)
            ? "$" + price.ToString("F2", CultureInfo.CurrentCulture)
            : iso + " " + price.ToString("F2", CultureInfo.CurrentCulture);

    private static void Row(SceneObject? row, Label? label, bool show, string text)
    {
        row?.SetActive(show);
        if (label is not null) label.Text = show ? text : "";
    }

    private void SpreadRowSlots()
    {
        var shown = _rowSlots.Where(s => s is { ActiveSelf: true }).ToList();
        // The floor of one avoids dividing by zero when no row shows.
        var step = _rowSlotsWidth / Math.Max(1, shown.Count);
        for (var i = 0; i < shown.Count; i++)
        {
            // A row without a RectTransform is not moved but still uses up its share of the width.
            if (shown[i].GetComponent<RectTransform>() is not { } rt) continue;
            // Centres each row in its share, measured from the middle: at width 760, two rows
            // stand at -190 and 190, and a single row at 0. The height is kept.
            rt.AnchoredPosition = new System.Numerics.Vector2(-_rowSlotsWidth / 2f + step * (i + 0.5f), rt.AnchoredPosition.Y);
        }
    }

    // Unit texts fall back to single letters while the localisation leaves them empty.
    private static string DurationText(TimeSpan duration)
    {
        var texts = ServiceLocator.IsRegistered<EconomicsApp>() ? ServiceLocator.Resolve<EconomicsApp>().LocalizationConfig : new UILocalizationConfig();
        static string Or(string text, string fallback) => text.Length > 0 ? text : fallback;
        return UIUtility.GetDurationTextInStore(duration, Or(texts.Days, "d"), Or(texts.Hours, "h"), Or(texts.Minutes, "m"));
    }
}
