namespace Platform.Ads;

/// <summary>
/// The advert network as the SDK's advertising service and the development scripts use it: ad units
/// that load and show, a banner per unit, and every outcome as an event.
/// </summary>
public interface IAdNetwork
{
    /// <summary>False while the network cannot be reached: the SDK then reports no internet.</summary>
    bool IsOnline { get; }

    /// <summary>The country the network serves the device from.</summary>
    string CountryCode { get; }

    bool IsFullScreenShowing { get; }

    /// <summary>What the full-screen advert on screen counts down ("Reward in 10"); empty when none does.</summary>
    string CountdownText { get; }

    /// <summary>Every callback, also those of other requests.</summary>
    event Action<AdNetworkEvent>? Event;

    void InitializeSdk(IEnumerable<string> adUnitIds, Action<bool>? done);
    bool IsReady(string adUnitId);
    void Load(string adUnitId);

    /// <summary>Shows the unit's loaded advert; gives the request id its events carry.</summary>
    int Show(string adUnitId, string placement, Action<AdNetworkEvent>? listener);

    void CreateBanner(string adUnitId);
    void ShowBanner(string adUnitId);
    void HideBanner(string adUnitId);
    void DestroyBanner(string adUnitId);
}
