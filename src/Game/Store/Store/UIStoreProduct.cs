/*
 * Fills a product tile in two stages and starts the purchase from it. Setup writes what the
 * configuration knows, with the default price; AsyncUpdate, started on each enable, waits for that
 * configuration, puts in the store's own price if the product can be bought, and then calls
 * DoEnable for derived tiles. _enableCount changes on each enable and disable, so an update still
 * waiting from an earlier enable gives up. The SetUp methods hand over labels and containers
 * beforehand, and parts that were not handed over are skipped.
 */
using System.Globalization;
using Common;
using Common.ServiceLocator;
using Common.Utility;
using Engine.Core;
using Engine.Core.Tasks;
using Engine.UI;
using Platform.Store;
using VazezeZezureduv.App;
using VazezeZezureduv.Boosters;
using VazezeZezureduv.Vibrations;

namespace VazezeZezureduv.Store;

/// <summary>
/// One product tile: title, price (the store's own once it knows the product), discount, no-ads and
/// prizes; a tap buys it. Also used inside the offer, piggy-bank and gold-pass popups.
/// </summary>
public class UIStoreProduct : Behaviour
{
    public const string VibrationClickedPurchase = "ClickedPurchase";

    internal UIButtonDelayedClick? _buttonPurchase;
    /// <summary>
    /// Besides showing the price, this label supplies the font that decides between currency symbol
    /// and ISO code.
    /// </summary>
    public Label? _textPrice;
    internal Label[] _textTitleList = [];
    internal SceneObject[] _goContainersDiscount = [];
    /// <summary>
    /// Looked up as a localisation term; a translation has to keep {0}, where the percent goes.
    /// </summary>
    internal string _localizedDiscount = "-{0}%";
    internal Label? _textDiscount;
    internal Label[] _textsPriceBeforeDiscount = [];
    internal SceneObject[] _goContainersNoAds = [];
    internal SceneObject[] _goContainersCoins = [];
    internal Label[] _textCoinsCount = [];
    internal SceneObject[] _goContainerLives = [];
    internal Label[] _textLives = [];
    internal SceneObject[] _goContainerSkipits = [];
    internal Label[] _textSkipits = [];
    internal SceneObject[] _goContainerBoosters = [];
    /// <summary>
    /// When set, coins take a slot of _boosterList, and Setup leaves the separate coin container
    /// and label untouched.
    /// </summary>
    internal bool _isShowCoinsInBoosterList;
    internal bool _isShowSkipitsInBoosterList;
    internal List<UIStorePrize> _boosterList = [];
    internal UIWidgetFxSortingOrderSetup? _fxSortingOrder;
    /// <summary>
    /// The id sent to the store on a tap. It is empty until AsyncUpdate has run once, and
    /// OnClickedPurchase uses the configuration's id until then.
    /// </summary>
    internal string _storeProductId = "";

    // The tile's parts, set part by part while its builder lays them out; each shows only for the products that have it.
    public void SetUpTitle(Label title) => _textTitleList = [title];

    public void SetUpCoins(SceneObject container, Label count)
    {
        _goContainersCoins = [container];
        _textCoinsCount = [count];
    }

    public void SetUpLives(SceneObject container, Label duration)
    {
        _goContainerLives = [container];
        _textLives = [duration];
    }

    public void SetUpSkipits(SceneObject container, Label count)
    {
        _goContainerSkipits = [container];
        _textSkipits = [count];
    }

    public void SetUpNoAds(SceneObject container) => _goContainersNoAds = [container];

    public void SetUpBoosters(SceneObject container) => _goContainerBoosters = [container];

    /// <summary>
    /// Call this before the tile is enabled, because OnEnable is where the tap handler is attached
    /// to the button.
    /// </summary>
    public void SetUpPurchase(UIButtonDelayedClick button, Label price)
    {
        _buttonPurchase = button;
        _textPrice = price;
    }

    public void SetUpPriceBeforeDiscount(Label oldPrice) => _textsPriceBeforeDiscount = [oldPrice];

    /// <summary>One more part shown while the product is discounted; <paramref name="percent"/> is the one that carries the figure.</summary>
    public void AddDiscount(SceneObject container, Label? percent = null)
    {
        // Containers add up over the calls, but there is one figure label: a later call with a
        // percent label replaces the earlier one.
        _goContainersDiscount = [.. _goContainersDiscount, container];
        if (percent is not null) _textDiscount = percent;
    }

    private StoreProductConfig? _cachedStoreProductConfig;
    private string _cachedPurchasePlace = "";
    /// <summary>
    /// Kept from Setup so that AsyncUpdate can work out the earlier price again from the store's
    /// price.
    /// </summary>
    private int _cachedDiscount;
    private bool _cachedIsInsideScreen;
    private int _enableCount;

    public StoreProductConfig? ProductConfig => _cachedStoreProductConfig;
    public string PurchasePlace => _cachedPurchasePlace;

    /// <summary>
    /// UIOfferViewWrapperDefault switches its tile off and on just before this call, so a new
    /// AsyncUpdate follows and fetches the store price for the product set here.
    /// </summary>
    public void Setup(StoreProductConfig productConfig, string purchasePlace, bool isInsideScreen)
    {
        _cachedStoreProductConfig = productConfig;
        _cachedPurchasePlace = purchasePlace;
        SetText(_textPrice, productConfig.DefaultPriceString);
        if (_textTitleList.Length > 0) SetText(_textTitleList[0], LocalizationConfig().Text(productConfig.Title));

        // The returned flag is not used: the value alone decides, and anything above 0 counts as a
        // discount.
        productConfig.TryGetDiscount(out _cachedDiscount);
        foreach (var go in _goContainersDiscount) go?.SetActive(_cachedDiscount > 0);
        if (_cachedDiscount > 0)
        {
            // This old price comes from the default price and holds only until AsyncUpdate has the
            // store's price and currency.
            SetText(_textDiscount, string.Format(CultureInfo.CurrentCulture, Engine.Localisation.Localisation.Get(_localizedDiscount), _cachedDiscount));
            if (_textsPriceBeforeDiscount.Length > 0)
                SetText(_textsPriceBeforeDiscount[0], GetPriceBeforeDiscount((decimal)productConfig.GetDefaultPriceAsFloat(), "$", _cachedDiscount, _textsPriceBeforeDiscount[0]));
        }

        if (_goContainersNoAds.Length > 0) _goContainersNoAds[0]?.SetActive(productConfig.TryGetNoAds());

        var hasCoins = productConfig.TryGetCoins(out var coins);
        if (_textCoinsCount.Length > 0 && !_isShowCoinsInBoosterList)
        {
            if (_goContainersCoins.Length > 0) _goContainersCoins[0]?.SetActive(hasCoins);
            SetText(_textCoinsCount[0], coins.ToString(CultureInfo.InvariantCulture));
        }

        var hasLives = productConfig.TryGetInfinityLives(out var livesSeconds);
        if (_goContainerLives.Length > 0) _goContainerLives[0]?.SetActive(hasLives);
        if (_textLives.Length > 0) SetText(_textLives[0], UIUtility.GetDurationTextInStore(TimeSpan.FromSeconds(livesSeconds), LocalizationConfig()));

        var hasSkipits = productConfig.TryGetSkipits(out var skipits);
        if (_textSkipits.Length > 0)
        {
            if (_goContainerSkipits.Length > 0) _goContainerSkipits[0]?.SetActive(hasSkipits);
            SetText(_textSkipits[0], skipits.ToString(CultureInfo.InvariantCulture));
        }

        var boosters = productConfig.GetBoosters();
        if (_goContainerBoosters.Length > 0) _goContainerBoosters[0]?.SetActive(boosters.Count > 0);

        FillPrizes(hasCoins, coins, hasSkipits, skipits, boosters);

        _cachedIsInsideScreen = isInsideScreen;
        _fxSortingOrder?.Setup(isInsideScreen);
    }

    /// <summary>
    /// Slots are handed out from the front: coins, then skip tickets, then boosters, the first two
    /// only if their flags are set. What finds no slot is not shown: with two slots, coins flagged
    /// and two boosters, the coins and the first booster appear.
    /// </summary>
    private void FillPrizes(bool hasCoins, int coins, bool hasSkipits, int skipits, List<BoosterCountConfig> boosters)
    {
        // Hiding all slots first keeps prizes of a previous product from staying visible when the
        // new one has fewer.
        foreach (var prize in _boosterList) prize?.Show(false);
        var slot = 0;
        if (_isShowCoinsInBoosterList && hasCoins && slot < _boosterList.Count)
        {
            _boosterList[slot].SetupAsCoins(coins);
            _boosterList[slot++].Show(true);
        }
        if (_isShowSkipitsInBoosterList && hasSkipits && slot < _boosterList.Count)
        {
            _boosterList[slot].SetupAsSkipits(skipits);
            _boosterList[slot++].Show(true);
        }
        var service = ServiceLocator.IsRegistered<BoostersService>() ? ServiceLocator.Resolve<BoostersService>() : null;
        foreach (var booster in boosters)
        {
            if (slot >= _boosterList.Count) break;
            // Without the service or the booster's configuration the icon is null, but the count
            // is still shown.
            _boosterList[slot].SetupAsBooster(service?.GetBoosterConfig(booster.BoosterId)?.IconStore, booster);
            _boosterList[slot++].Show(true);
        }
    }

    protected override void OnEnable()
    {
        if (_buttonPurchase is not null) _buttonPurchase.onClick += OnClickedPurchase;
        // The raised count becomes this run's own number, which it compares with the field after
        // each wait.
        AsyncUpdate(++_enableCount).Forget();
    }

    protected override void OnDisable()
    {
        // Makes the number of a waiting AsyncUpdate out of date, so it stops at its next check.
        _enableCount++;
        if (_buttonPurchase is not null) _buttonPurchase.onClick -= OnClickedPurchase;
        DoDisable();
    }

    private async Task AsyncUpdate(int enableCount)
    {
        // A tile that is never filled (a chain-offer slot) waits until it is switched off.
        while (_cachedStoreProductConfig is null)
        {
            await GameTask.NextFrame();
            if (enableCount != _enableCount || !IsAlive) return;
        }
        // Waiting here lets a Setup called right after the tile was switched on take effect first;
        // the configuration is read only afterwards.
        await GameTask.EndOfFrame();
        // The tile may have been switched off, or off and on again, during the wait. Enable,
        // disable, enable gives 1, 2, 3: run 1 sees 3 and returns, and run 3 does the work.
        if (enableCount != _enableCount || !IsAlive) return;
        var config = _cachedStoreProductConfig;
        // A product the store lists but does not sell has no real price to show.
        if (ServiceLocator.IsRegistered<StoreService>() && ServiceLocator.Resolve<StoreService>().TryGetProductById(config.ProductId, out var product)
            && product is { AvailableToPurchase: true })
        {
            _storeProductId = product.Id;
            SetText(_textPrice, GetPurchaseProductPriceText(product));
            if (_cachedDiscount > 0 && _textsPriceBeforeDiscount.Length > 0)
                SetText(_textsPriceBeforeDiscount[0], GetPriceBeforeDiscount(product.LocalizedPrice, product.IsoCurrencyCode, _cachedDiscount, _textsPriceBeforeDiscount[0]));
        }
        else _storeProductId = config.ProductId;
        // Reached with or without a store price. By now Setup has switched the prize slots, which
        // UIOfferStoreProduct needs in order to spread the visible ones.
        DoEnable(config, _cachedIsInsideScreen);
    }

    /// <summary>Runs after the tile has its store price; for derived tiles.</summary>
    protected virtual void DoEnable(StoreProductConfig productConfig, bool isInsideScreen) { }

    /// <summary>
    /// Runs on every disable, even if the tile was switched off before DoEnable was reached, so an
    /// override must not assume that DoEnable ran.
    /// </summary>
    protected virtual void DoDisable() { }

    public void OnClickedPurchase()
    {
        if (ServiceLocator.IsRegistered<VibrationsService>()) ServiceLocator.Resolve<VibrationsService>().Play(VibrationClickedPurchase);
        if (!ServiceLocator.IsRegistered<StoreService>()) return;
        var store = ServiceLocator.Resolve<StoreService>();
        // The purchase is started and not awaited, so the tile does not see its result.
        store.AsyncMakePurchase(_storeProductId.Length > 0 ? _storeProductId : _cachedStoreProductConfig?.ProductId ?? "", _cachedPurchasePlace).Forget();
    }

    public string GetPurchaseProductPriceText(StoreProduct product) =>
        GetPriceWithCurrency(product.LocalizedPrice, product.IsoCurrencyCode, _textPrice);

    /// <summary>
    /// The symbol (or the ISO code where the label's font lacks the symbol) directly followed by the
    /// amount, with the device's decimal separator and the currency's own number of decimals.
    /// </summary>
    public static string GetPriceWithCurrency(decimal price, string isoCurrencyCode, Label? font)
    {
        var symbol = CurrencyCodeMapper.GetSymbol(isoCurrencyCode);
        var coverage = Engine.Core.Runtime.Current is { } runtime ? UISystem.For(runtime).FontCoverage : CodepointFontCoverage.Default;
        if (!coverage.HasCharacters(font?.Font, symbol)) symbol = isoCurrencyCode;
        var digits = CurrencyCodeMapper.GetDecimalDigits(isoCurrencyCode);
        // With two decimals the format is F2, so 4.5 becomes 4.50, or 4,50 where the device uses a
        // comma; with none, F0 rounds to a whole number.
        return symbol + price.ToString("F" + digits.ToString(CultureInfo.InvariantCulture), CultureInfo.CurrentCulture);
    }

    /// <summary>
    /// The price before the discount, shown whole when that is less than 0.15 above the exact value.
    /// A discount of 100 or more has no earlier price, so the text is empty.
    /// </summary>
    public static string GetPriceBeforeDiscount(decimal price, string isoCurrencyCode, int discount, Label? font)
    {
        // At 100 the divisor below would be zero, and above 100 it would be negative.
        if (discount >= 100) return "";
        // A price of 4.99 at 50 percent off gives 9.98, only 0.02 below 10, so 10 is shown. At 30
        // percent off it gives about 7.13, 0.87 below 8, so the exact value is kept.
        var raw = price / ((100m - discount) / 100m);
        var up = decimal.Ceiling(raw);
        return GetPriceWithCurrency(up - raw < 0.15m ? up : raw, isoCurrencyCode, font);
    }

    private static UILocalizationConfig LocalizationConfig() =>
        ServiceLocator.IsRegistered<EconomicsApp>() ? ServiceLocator.Resolve<EconomicsApp>().LocalizationConfig : new UILocalizationConfig();

    private static void SetText(Label? label, string text)
    {
        // A missing label is skipped, so callers can pass optional parts unchecked. Texts set
        // around this method would miss the escaping.
        if (label is not null) label.Text = Label.Escape(text);
    }
}
