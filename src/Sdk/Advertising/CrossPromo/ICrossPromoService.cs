/*
 * Offers the promotion to the rest of the SDK by format: start it, ask about its state, show and
 * hide ads, and listen to their events. The banner controller works through this interface, and
 * the installer binds CrossPromoService to it unless another is bound.
 */
namespace VantorixSDK.Module.Advertising.CrossPromo;

public interface ICrossPromoService
{
    event Action? OnInitialized;
    event Action<ICrossPromoAdActionParams>? OnAdRespond;
    /// <summary>
    /// CrossPromoService also raises this for a playback error, with the result Error.
    /// </summary>
    event Action<ICrossPromoAdActionParams>? OnAdOpened;
    event Action<ICrossPromoAdActionParams>? OnAdClosed;
    event Action<ICrossPromoAdActionParams>? OnAdClicked;
    event Action<ICrossPromoAdActionParams>? OnAdImpression;
    event Action<ICrossPromoAdActionParams>? OnAdDataRefreshed;
    event Action<ICrossPromoAdActionParams>? OnAdsFullyWatch;
    event Action<ICrossPromoAdActionParams>? OnAdLoadingTimeout;

    bool IsInitialized { get; }

    /// <summary>Set when the start failed; the module then counts as started, with nothing to show.</summary>
    bool IsFailed { get; }

    bool IsAdShowing(CrossPromoAdType type);
    bool IsAdAvailable(CrossPromoAdType type);
    void Initialize();
    string GetPlacementForAdType(CrossPromoAdType type);
    /// <summary>
    /// CrossPromoService answers Error through the callback when the format has no source.
    /// </summary>
    void ShowAd(CrossPromoAdType type, string placement, Action<AdActionResultType>? onResult);
    void HideAd(CrossPromoAdType type, Action<AdActionResultType>? onResult);
    IAdSource? GetAdSource(CrossPromoAdType type);
    AdType CrossPromoAdTypeToAdType(CrossPromoAdType type);
    CrossPromoAdType AdTypeToCrossPromoAdType(AdType type);
}
