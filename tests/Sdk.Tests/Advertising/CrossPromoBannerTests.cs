using System.Collections;
using VantorixSDK;
using VantorixSDK.Module.Advertising;
using VantorixSDK.Module.Analytics.Ads;

namespace Sdk.Tests.Advertising;

/// <summary>
/// The advertising manager choosing between the publisher's own banner and the mediation's, with a
/// stand-in cross-promotion manager whose banner shows and hides at once and reports both.
/// </summary>
public sealed class CrossPromoBannerTests
{
    private sealed class Params(AdType adType, AdActionResultType result) : ICrossPromoAdActionParams
    {
        public AdType AdType => adType;
        public AdActionResultType ActionResultType => result;
        public int ErrorCode => 0;
        public string ErrorMessage => "";
        public string Placement => "cross_promo";
        public string CreativeId => "";
        public string AdTypeName => adType.ToString();
        /// <summary>
        /// The cast goes through the number, so it gives the matching member only where both enums
        /// use the same value for it.
        /// </summary>
        public CrossPromoAdType CrossPromoAdType => (CrossPromoAdType)(int)adType;
        public string MediationName => "CrossPromo";
        public string CreativeName => "";
        public string AppName => "";
        public string CampaignName => "";
        public string PlatformAppId => "";
        public string SourceType => "";
        public int Retry => 0;
        public int Timeout => 0;
    }

    /// <summary>
    /// Serves as both manager and banner controller, returning itself for the Banner type and null
    /// for other types. Of its events it raises only OnAdOpened and OnAdClosed; the rest exist to
    /// satisfy the interface.
    /// </summary>
    private sealed class CrossPromo : ICrossPromoAdsManager, IBannerController
    {
#pragma warning disable CS0067
        public event Action<IAdsManager, IAdActionParams>? OnAdDataRefreshed;
        public event Action<IAdsManager, IAdActionParams>? OnAdLoadingTimeout;
        public event Action<IAdsManager, IAdActionParams>? OnAdRequest;
        public event Action<IAdsManager, IAdActionParams>? OnAdRespond;
        public event Action<IAdsManager, IAdActionParams>? OnAdTryShow;
        public event Action<IAdsManager, IAdActionParams>? OnAdOpened;
        public event Action<IAdsManager, IAdActionParams>? OnAdClosed;
        public event Action<IAdsManager, IAdActionParams>? OnAdClicked;
        public event Action<IAdsManager, IAdActionParams>? OnAdNeeded;
        public event Action<IAdsManager, IAdActionParams>? OnAdsFullyWatch;
        public event Action<IAdsManager, IAdActionParams>? OnAdImpression;
#pragma warning restore CS0067
        /// <summary>
        /// Nothing in this class sets the flag. The first test finds it true after the swap, so the
        /// write comes from the advertising code being tested.
        /// </summary>
        public bool WasBannerShown { get; set; }
        public bool IsInitialized => true;
        public bool IsBannerShowing { get; private set; }
        public IEnumerator Initialize() { yield break; }
        public object? GetAdsControllerForAdType(AdType adType) => adType == AdType.Banner ? this : null;
        public bool IsAdTypeEnabled(AdType adType) => adType == AdType.Banner;
        public string GetPlacementForAdType(AdType adType) => "cross_promo";
        public bool IsAdTypeAvailable(AdType adType, string placement) => adType == AdType.Banner;
        public bool IsBannerAvailable() => true;

        /// <summary>
        /// The ad type is not examined, because Banner is the only type reported as enabled. The
        /// pre-show action is not run.
        /// </summary>
        public void TryShowAdByModule(AdType adType, string placement, Action? preShowAction, Action<AdActionResultType>? postShowAction) =>
            ShowBanner(placement, postShowAction);

        public void TryHideAdByModule(AdType adType, Action<AdActionResultType>? callback) => HideBanner(callback);

        public void ShowBanner(string placement, Action<AdActionResultType>? callback)
        {
            // The event fires only on the change from hidden to showing, and before the flag is
            // updated, so a handler still reads false. A repeated show raises no second event but
            // still answers the callback with Success.
            if (!IsBannerShowing) OnAdOpened?.Invoke(this, new Params(AdType.Banner, AdActionResultType.Success));
            IsBannerShowing = true;
            callback?.Invoke(AdActionResultType.Success);
        }

        public void HideBanner(Action<AdActionResultType>? callback)
        {
            // Mirrors showing: hiding a hidden banner raises nothing yet still calls back, and a
            // handler of the close event still reads the banner as showing.
            if (IsBannerShowing) OnAdClosed?.Invoke(this, new Params(AdType.Banner, AdActionResultType.Success));
            IsBannerShowing = false;
            callback?.Invoke(AdActionResultType.Success);
        }

        public void DestroyBanner(Action<AdActionResultType>? callback) => HideBanner(callback);
    }

    /// <summary>
    /// Keeps the ad events in the order of their arrival, so a test can compare the whole list and
    /// notice an extra report as well as a missing one. Mediation start and registration calls
    /// leave no entry.
    /// </summary>
    private sealed class CrossPromoAnalytics : IAnalyticsCrossPromoAdsService
    {
        public List<string> Sent { get; } = [];
        public void SendAdVisibilityChanged(ICrossPromoAdActionParams p, bool isVisible) => Sent.Add(isVisible ? "visible" : "invisible");
        public void SendAdClicked(ICrossPromoAdActionParams p) => Sent.Add("clicked");
        public void SendAdShow(ICrossPromoAdActionParams p) => Sent.Add("show");
        public void SendAdImpressionReceived(ICrossPromoAdActionParams p) => Sent.Add("impression");
        public void SendAdClosed(ICrossPromoAdActionParams p) => Sent.Add("closed");
        public void SendAdPlayError(ICrossPromoAdActionParams p) => Sent.Add("error");
        public void SendAdLoadingTimeout(ICrossPromoAdActionParams p) => Sent.Add("timeout");
        public void SendMediationInit(string mediationName, string version) { }
        public void SendMediationInitSuccess(string mediationName, string version) { }
        public void SendMediationInitFail(string mediationName, string version) { }
        public void AddAnalyticsCrossPromoAds(IAnalyticsCrossPromoAds analyticsAds, AdType adType) { }
        public void AddAnalyticsAdMediations(IAnalyticsAdMediations analyticsAdMediations) { }
    }

    [Fact]
    public void The_own_banner_shows_first_and_gives_way_to_the_mediation_banner_after_its_time_without_reporting_itself_hidden()
    {
        var crossPromo = new CrossPromo();
        var analytics = new CrossPromoAnalytics();
        // The bindings are made in beforeStart so that they are in place when the rig starts the
        // advertising code.
        using var rig = new AdsRig(beforeStart: () =>
        {
            Vantorix.ServiceLocator.Bind<ICrossPromoAdsManager>().FromInstance(crossPromo);
            Vantorix.ServiceLocator.Bind<IAnalyticsCrossPromoAdsService>().FromInstance(analytics);
        });
        rig.Seconds(1.2);
        VantorixAdvertising.DisplayBanner("gameplay");
        rig.Seconds(1.2);
        Assert.True(crossPromo.IsBannerShowing);
        Assert.False(rig.Network.IsBannerBarShown);
        // One entry means that opening the own banner was reported as visible and nothing else.
        Assert.Equal(["visible"], analytics.Sent);

        // Read from the settings rather than written as a number, so the waits below follow a
        // changed swap time.
        var swapAfter = Vantorix.ServiceLocator.Resolve<AdvertisingSettings>()!.TimeBeforeLoadMediationBannerAfterCrossPromoShow;
        // With the 1.2 s already run, this stops at swap time - 1.8 s, when the own banner must
        // still be up.
        rig.Seconds(swapAfter - 3);
        Assert.True(crossPromo.IsBannerShowing);
        Assert.False(crossPromo.WasBannerShown);

        // Five more seconds reach swap time + 3.2 s, which leaves room for the mediation banner to
        // load and take over.
        rig.Seconds(5);
        Assert.True(crossPromo.WasBannerShown);
        Assert.False(crossPromo.IsBannerShowing);
        Assert.True(rig.Network.IsBannerBarShown);
        // Replaced by the mediation banner, the own banner is closed but not reported as hidden.
        Assert.Equal(["visible", "closed"], analytics.Sent);

        // From now on the mediation banner is the one shown.
        VantorixAdvertising.HideBanner();
        // The flag set by the swap is still true, so a fresh display goes to the mediation banner
        // without another turn for the own one.
        VantorixAdvertising.DisplayBanner("gameplay");
        rig.Seconds(0.5);
        Assert.False(crossPromo.IsBannerShowing);
        Assert.True(rig.Network.IsBannerBarShown);
    }

    [Fact]
    public void Offline_the_own_banner_keeps_being_chosen()
    {
        // The flag starts as true, the state in which the online test hands the display to the
        // mediation. Offline it must not have that effect, since the network has no banner to
        // offer.
        var crossPromo = new CrossPromo { WasBannerShown = true };
        using var rig = new AdsRig(s => s.WithMode(Platform.Ads.AdScenarioMode.Offline),
            beforeStart: () => Vantorix.ServiceLocator.Bind<ICrossPromoAdsManager>().FromInstance(crossPromo));
        VantorixAdvertising.DisplayBanner("gameplay");
        rig.Seconds(1.2);
        Assert.True(crossPromo.IsBannerShowing);
        Assert.False(rig.Network.IsBannerBarShown);
    }
}
