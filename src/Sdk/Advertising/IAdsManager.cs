/*
 * Sets the contract shared by the ad managers. Events pass the sending manager along with the
 * record, so one handler can serve several managers and tell them apart.
 */
using System.Collections;

namespace VantorixSDK.Module.Advertising;

/// <summary>What both ad managers (mediation and cross-promotion) answer.</summary>
public interface IAdsManager
{
    event Action<IAdsManager, IAdActionParams>? OnAdRequest;
    event Action<IAdsManager, IAdActionParams>? OnAdRespond;
    event Action<IAdsManager, IAdActionParams>? OnAdTryShow;
    event Action<IAdsManager, IAdActionParams>? OnAdOpened;
    event Action<IAdsManager, IAdActionParams>? OnAdClosed;
    event Action<IAdsManager, IAdActionParams>? OnAdClicked;
    event Action<IAdsManager, IAdActionParams>? OnAdNeeded;
    event Action<IAdsManager, IAdActionParams>? OnAdsFullyWatch;
    event Action<IAdsManager, IAdActionParams>? OnAdImpression;

    bool IsInitialized { get; }
    /// <summary>
    /// Hands back an enumerator that the caller has to run through for the start to finish.
    /// </summary>
    IEnumerator Initialize();
    /// <summary>
    /// Untyped, so the caller has to cast the result to the controller it expects and allow for
    /// null.
    /// </summary>
    object? GetAdsControllerForAdType(AdType adType);
    bool IsAdTypeEnabled(AdType adType);
    string GetPlacementForAdType(AdType adType);
    bool IsAdTypeAvailable(AdType adType, string placement);
    void TryShowAdByModule(AdType adType, string placement, Action? preShowAction, Action<AdActionResultType>? postShowAction);
    void TryHideAdByModule(AdType adType, Action<AdActionResultType>? callback);
}
