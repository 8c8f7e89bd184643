using Newtonsoft.Json;
using System.Globalization;
using Common.ServiceLocator;
using Platform.Store;
using VazezeZezureduv.Ads;
using VazezeZezureduv.Boosters;
using VazezeZezureduv.Rewards;
using VazezeZezureduv.SaveLoad;

namespace VazezeZezureduv.Store;

/// <summary>A product every purchase screen shows and every purchase of it grants.</summary>
public sealed class StoreProductConfig
{
    public string DefaultIsoCurrencyCode = "USD";
    public string ProductId = "";
    public StoreProductKind ProductType;
    public string DefaultPriceString = "";
    public string Title = "";
    [JsonProperty] internal int _discount;
    [JsonProperty] internal bool _noAds;
    [JsonProperty] internal RewardConfig _rewardConfig = new();

    public RewardConfig RewardConfig => _rewardConfig;

    public bool TryGetDiscount(out int discount)
    {
        discount = _discount;
        return discount > 0;
    }

    public bool TryGetNoAds() => _noAds;

    public bool TryGetCoins(out int count) => _rewardConfig.TryGetCoins(out count);

    public bool TryGetInfinityLives(out int seconds) => _rewardConfig.TryGetInfinityLives(out seconds);

    public bool TryGetSkipits(out int count) => _rewardConfig.TryGetSkipits(out count);

    public List<BoosterCountConfig> GetBoosters() => _rewardConfig.GetBoosters();

    /// <summary>
    /// The default price as a number, read under the invariant culture with every number style, so
    /// "$4.99" is 4.99 on any device; the comma is a thousands separator there ("4,99" is 499).
    /// </summary>
    public float GetDefaultPriceAsFloat() =>
        float.TryParse(DefaultPriceString.Replace("$", "", StringComparison.Ordinal), NumberStyles.Any, CultureInfo.InvariantCulture, out var price) ? price : 0f;

    /// <summary>The analytics placement of this product's reward: "shop_" and the id's last dotted part.</summary>
    public string GetRewardPlacement()
    {
        var dot = ProductId.LastIndexOf('.');
        return "shop_" + (dot >= 0 ? ProductId[(dot + 1)..] : ProductId);
    }

    /// <summary>Hides the banner and switches adverts off for good, written at once.</summary>
    public void AcquireNoAds()
    {
        if (ServiceLocator.IsRegistered<BannerAdsService>()) ServiceLocator.Resolve<BannerAdsService>().HideBanner();
        if (ServiceLocator.IsRegistered<SaveLoadService>()
            && ServiceLocator.Resolve<SaveLoadService>().GetSaveModel<SaveModelAds>() is { } ads)
            ads.Data.IsNoAdsActivated.Value = true;
    }

    /// <summary>
    /// Grants the product: the no-ads part, then (unless restored) its reward under the "shop_"
    /// placement. Synchronous, so the store service can make it one saved step with its grant record.
    /// </summary>
    public void Acquire(bool isRestored)
    {
        if (_noAds) AcquireNoAds();
        if (isRestored) return;
        if (_rewardConfig.GetItemsInRewardCount() > 0) _rewardConfig.Acquire(GetRewardPlacement());
    }

    public static StoreProductConfig Create(string title, string defaultPriceString, bool noAds, int coinsCount, int livesInfinityInSec, int skipitsCount,
        List<BoosterCountConfig>? boosters, int discount) => new()
    {
        ProductId = "",
        Title = title,
        DefaultPriceString = defaultPriceString,
        _noAds = noAds,
        _discount = discount,
        _rewardConfig = new RewardConfig(coinsCount, livesInfinityInSec, boosters, skipitsCount),
    };
}
