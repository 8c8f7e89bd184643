namespace Platform.Bidding;

/// <summary>The header-bidding network a mediation adapter asks for bids before an advert loads.</summary>
public interface IBiddingNetwork
{
    bool IsInitialized { get; }
    bool IsTestMode { get; }
    bool IsLocationEnabled { get; }

    void Initialize(string appId);
    void EnableLogging(bool enabled);
    void UseGeoLocation(bool enabled);
    void SetMraidPolicy(int policy);
    void SetMraidSupportedVersions(params string[] versions);

    /// <summary>Asks for a bid; one of the callbacks comes later on the main thread, or neither when the bidder never answers.</summary>
    void LoadAd(BidRequest request, Action<BidResponse> onSuccess, Action<BidError> onFailed);
}
