namespace VantorixSDK.Module.Advertising;

/// <summary>The publisher's own banner and in-game ads.</summary>
public interface ICrossPromoAdsManager : IAdsManager
{
    event Action<IAdsManager, IAdActionParams>? OnAdDataRefreshed;
    event Action<IAdsManager, IAdActionParams>? OnAdLoadingTimeout;
    bool WasBannerShown { get; set; }
}
