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

    void SetVerboseLogging(bool enabled);
    void SetExtraParameter(string key, string value);

    /// <summary>Whether the player has agreed to personalised adverts.</summary>
    void SetHasUserConsent(bool hasUserConsent);

    /// <summary>Whether the player has asked that their data is not sold.</summary>
    void SetDoNotSell(bool doNotSell);

    void SetCreativeDebuggerEnabled(bool enabled);

    /// <summary>A parameter that goes with the unit's next loads (a bidder's answer, for one).</summary>
    void SetLocalExtraParameter(string adUnitId, string key, object? value);

    void InitializeSdk(IEnumerable<string> adUnitIds, Action<bool>? done);
    bool IsReady(string adUnitId);
    void Load(string adUnitId);

    /// <summary>Shows the unit's loaded advert; gives the request id its events carry.</summary>
    int Show(string adUnitId, string placement, Action<AdNetworkEvent>? listener);

    /// <summary>Makes the unit's banner at <paramref name="position"/> (0 top left … 7 bottom centre, 8 bottom right) and loads it.</summary>
    void CreateBanner(string adUnitId, int position);
    void SetBannerPlacement(string adUnitId, string placement);
    void SetBannerBackgroundColor(string adUnitId, System.Numerics.Vector4 colour);
    void ShowBanner(string adUnitId);
    void HideBanner(string adUnitId);
    void DestroyBanner(string adUnitId);

    /// <summary>Opens the debugger overlay that lists every ad unit's state.</summary>
    void ShowMediationDebugger();
}
