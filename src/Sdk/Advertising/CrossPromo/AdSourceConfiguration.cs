/*
 * Ties the promotions of one format to that format's settings and makes the queue that picks among
 * them. The two sealed classes only fix the type arguments and name the format.
 */
namespace VantorixSDK.Module.Advertising.CrossPromo;

/// <summary>One format's promotions and settings.</summary>
public abstract class AdSourceConfiguration<TData, TSettings>(IReadOnlyList<TData> adData, TSettings settings) where TData : ICrossPromoAdData
{
    public abstract CrossPromoAdType AdType { get; }
    public IReadOnlyList<TData> AdData { get; } = adData;
    public TSettings AdsSettings { get; } = settings;

    /// <summary>
    /// Each call gives a new queue that starts before the first item, but queues share the stored
    /// shown-marks, so promotions already shown stay skipped.
    /// </summary>
    public IAdsQueue CreateAdsQueue() => new AdsWaterfall(AdData.Cast<ICrossPromoAdData>());
}

public sealed class BannerAdSourceConfiguration(IReadOnlyList<IBannerAdData> adData, CrossPromoAdBannerSettings settings)
    : AdSourceConfiguration<IBannerAdData, CrossPromoAdBannerSettings>(adData, settings)
{
    public override CrossPromoAdType AdType => CrossPromoAdType.Banner;
}

public sealed class InGameAdsAdSourceConfiguration(IReadOnlyList<IInGameAdsAdData> adData, CrossPromoInGameAdsSettings settings)
    : AdSourceConfiguration<IInGameAdsAdData, CrossPromoInGameAdsSettings>(adData, settings)
{
    public override CrossPromoAdType AdType => CrossPromoAdType.InGameAds;
}
