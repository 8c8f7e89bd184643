/*
 * Offers the mediation and cross-promotion managers through one entry point for showing, hiding
 * and locking adverts. Its ad events carry only the record, without the sending manager that the
 * events of IAdsManager add.
 */
using System.Collections;
using VantorixSDK.Core.Initialization;

namespace VantorixSDK.Module.Advertising;

public interface IAdvertisingManager
{
    event Action<IAdActionParams>? OnAdRequest;
    event Action<IAdActionParams>? OnAdRespond;
    event Action<IAdActionParams>? OnAdTryShow;
    event Action<IAdActionParams>? OnAdOpened;
    event Action<IAdActionParams>? OnAdClosed;
    event Action<IAdActionParams>? OnAdClicked;
    event Action<IAdActionParams>? OnAdsFullyWatch;

    /// <summary>
    /// Either manager can be null, so check before use.
    /// </summary>
    IMediationAdsManager? MediationAdsManager { get; }
    ICrossPromoAdsManager? CrossPromoAdsManager { get; }
    bool IsInitialized { get; }
    bool IsFullScreenAdShowing { get; }
    bool IsBannerShowing { get; }
    IEnumerator Initialize();
    bool IsAdTypeAvailable(AdType adType, string placement);
    string GetPlacementForAdType(AdType adType);
    /// <summary>
    /// Takes one callback, where IAdsManager takes one action for before the show and one for
    /// after.
    /// </summary>
    void TryShowAdByModule(AdType adType, string placement, Action<AdActionResultType>? callback);
    void TryHideAdByModule(AdType adType, Action<AdActionResultType>? callback);
    void LockAd(AdType adType, string reason);
    void UnlockAd(AdType adType, string reason);

    event Action<InitializationStatus>? OnInitialized;
}
