/*
 * Runs cross-promotion inside the SDK's start-up, beside the simulated mediation network. Module
 * configuration and test bindings go in through the rig's beforeStart hook, since they must exist
 * before initialisation. The tests follow the banner from the promotion to the mediation's own,
 * check what the manager answers for each type, make the service fail to start, and load the
 * module's texts catalogue. The recorders turn clicks and analytics into lines of text that can be
 * compared.
 */
using Engine.Localisation;
using Newtonsoft.Json.Linq;
using VantorixSDK;
using VantorixSDK.Core.Config;
using VantorixSDK.Core.Localization;
using VantorixSDK.Module.Advertising;
using VantorixSDK.Module.Advertising.CrossPromo;
using VantorixSDK.Module.Analytics.Ads;

namespace Sdk.Tests.Advertising.CrossPromo;

/// <summary>The cross-promotion in the SDK's start-up beside the mediation, over the packaged document.</summary>
public sealed class CrossPromoStartupTests
{
    /// <summary>
    /// Takes the place of the click processor, so a click leaves a line of text to compare and
    /// opens no page.
    /// </summary>
    private sealed class Recorder : ICrossPromoClickProcessor
    {
        public List<string> Calls { get; } = [];
        public void OnClick(ICrossPromoAdActionParams actionParams) => Calls.Add("store page " + actionParams.PlatformAppId);
    }

    /// <summary>
    /// Writes into the list owned by the test. The empty methods leave no trace, so calls to them
    /// cannot disturb tests that compare the whole list.
    /// </summary>
    private sealed class Analytics(List<string> calls) : IAnalyticsCrossPromoAdsService
    {
        public void SendAdVisibilityChanged(ICrossPromoAdActionParams p, bool isVisible) => calls.Add(isVisible ? "visible " + p.AppName : "hidden " + p.AppName);
        public void SendAdClicked(ICrossPromoAdActionParams p) => calls.Add("analytics click " + p.CreativeId);
        public void SendAdShow(ICrossPromoAdActionParams p) { }
        public void SendAdImpressionReceived(ICrossPromoAdActionParams p) { }
        public void SendAdClosed(ICrossPromoAdActionParams p) => calls.Add("closed " + p.AppName);
        public void SendAdPlayError(ICrossPromoAdActionParams p) { }
        public void SendAdLoadingTimeout(ICrossPromoAdActionParams p) { }
        public void SendMediationInit(string mediationName, string version) => calls.Add("init " + mediationName);
        public void SendMediationInitSuccess(string mediationName, string version) => calls.Add("init success " + mediationName);
        public void SendMediationInitFail(string mediationName, string version) => calls.Add("init fail " + mediationName);
        public void AddAnalyticsCrossPromoAds(IAnalyticsCrossPromoAds analyticsAds, AdType adType) { }
        public void AddAnalyticsAdMediations(IAnalyticsAdMediations analyticsAdMediations) { }
    }

    /// <summary>
    /// Resolved afresh on each use, so it follows the service of the current rig. It needs a
    /// started service, because the view canvas has to exist.
    /// </summary>
    private static CrossPromoBannerView BannerView => ((CrossPromoService)Vantorix.ServiceLocator.Resolve<ICrossPromoService>()!).ViewCanvas!.BannerView!;

    [Fact]
    public void The_first_banner_is_the_promotion_and_after_the_swap_time_the_mediation_banner_replaces_it()
    {
        var calls = new List<string>();
        var clicks = new Recorder();
        using var rig = new AdsRig(beforeStart: () =>
        {
            // The module's configuration comes first and the recorders are bound after it, so
            // start-up resolves the recorders.
            CrossPromoModuleConfiguration.Configure();
            Vantorix.ServiceLocator.Bind<IAnalyticsCrossPromoAdsService>().FromInstance(new Analytics(calls));
            Vantorix.ServiceLocator.Bind<ICrossPromoClickProcessor>().FromInstance(clicks);
        });
        Assert.Equal(["init CrossPromo", "init success CrossPromo"], calls);
        rig.Seconds(1.2);
        VantorixAdvertising.DisplayBanner("gameplay");
        rig.Seconds(0.5);
        Assert.True(BannerView.SceneObject.ActiveInHierarchy);
        // The mediation banner has had 1.2 seconds to load, enough for it to be ready, yet the
        // promotion is the one on screen.
        Assert.False(rig.Network.IsBannerBarShown);
        Assert.Equal("visible Tiny Orchard", calls[^1]);

        // A click opens the store page before the click reaches the analytics.
        BannerView.BannerButton!.Press();
        // Compares the latest entry of each list: the click processor is given the platform's app
        // id, the analytics the creative's id.
        Assert.Equal(["store page com.pebblestudio.tinyorchard", "analytics click 101"], [clicks.Calls[^1], calls[^1]]);
        Assert.Contains("clicked Banner", rig.Events);

        var swapAfter = Vantorix.ServiceLocator.Resolve<AdvertisingSettings>()!.TimeBeforeLoadMediationBannerAfterCrossPromoShow;
        // The banner has been up for about half a second, so this wait ends some 1.5 seconds
        // before the swap is due, and the 4 seconds that follow end about 2.5 seconds after it.
        rig.Seconds(swapAfter - 2);
        Assert.True(BannerView.SceneObject.ActiveInHierarchy);
        rig.Seconds(4);
        Assert.False(BannerView.SceneObject.ActiveInHierarchy);
        Assert.True(rig.Network.IsBannerBarShown);
        // Remains true after the promotion has been taken down; it records that a banner was
        // shown, not that one is showing.
        Assert.True(rig.Manager.CrossPromoAdsManager!.WasBannerShown);
    }

    [Fact]
    public void The_manager_shows_the_banner_only_through_its_controller_and_enables_no_other_type()
    {
        using var rig = new AdsRig(beforeStart: CrossPromoModuleConfiguration.Configure);
        rig.Seconds(0.5);
        var manager = rig.Manager.CrossPromoAdsManager!;
        // Starts as null so that no answer at all can be told apart from any result, including
        // Unknown.
        AdActionResultType? answer = null;
        var ran = false;
        manager.TryShowAdByModule(AdType.Banner, "gameplay", () => ran = true, r => answer = r);
        rig.Seconds(0.2);
        // The direct request for a banner is dropped silently: the action is not run, the callback
        // is not called and the view stays hidden. Code that waits for either would wait for ever.
        Assert.False(ran);
        Assert.Null(answer);
        Assert.False(BannerView.SceneObject.ActiveInHierarchy);
        Assert.True(manager.IsAdTypeEnabled(AdType.Banner));
        Assert.False(manager.IsAdTypeEnabled(AdType.InGameAds));
        // Enabled and available are separate questions here: in-game adverts are reported as
        // available although the manager does not enable the type.
        Assert.True(manager.IsAdTypeAvailable(AdType.InGameAds, ""));
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void A_cross_promotion_that_fails_to_start_does_not_hold_up_the_sdk_and_the_mediation_banner_serves(bool throws)
    {
        var calls = new List<string>();
        // Covers both ways the client can be missing: a factory that throws and one that returns
        // null. Either has to end in IsFailed, without the exception escaping into the SDK's
        // start-up.
        var service = new CrossPromoService { ApiClientFactory = _ => throws ? throw new InvalidOperationException("no client") : null };
        using var rig = new AdsRig(beforeStart: () =>
        {
            CrossPromoModuleConfiguration.Configure();
            // Bound after the module's configuration, so start-up uses this service with the
            // failing factory; IsFailed below confirms it.
            Vantorix.ServiceLocator.Bind<ICrossPromoService>().FromInstance(service);
            Vantorix.ServiceLocator.Bind<IAnalyticsCrossPromoAdsService>().FromInstance(new Analytics(calls));
        });
        Assert.True(service.IsFailed);
        Assert.Equal(["init CrossPromo", "init fail CrossPromo"], calls);
        // The failure is reported at once, so start-up does not have to run into its time limit to
        // get past the module.
        Assert.DoesNotContain(rig.Log, l => l.Contains("did not finish starting in time", StringComparison.Ordinal));
        rig.Seconds(1.2);
        VantorixAdvertising.DisplayBanner("gameplay");
        rig.Seconds(1.5);
        // With no promotion on screen there is no swap time to sit out, so the mediation banner is
        // up within 1.5 seconds of the request.
        Assert.True(rig.Network.IsBannerBarShown);
    }

    /// <summary>
    /// The three cases are a readable catalogue, no file at all and JSON cut off in the middle.
    /// </summary>
    [Theory]
    [InlineData("catalogue")]
    [InlineData("none")]
    [InlineData("broken")]
    public void The_modules_start_adds_its_texts_catalogue_to_the_sdk_localisation_manager(string shipped)
    {
        // The document serves only to give the rig a writable folder for the texts file. The rig
        // is not started; the test runs the manager's own start instead.
        using var rig = new CrossPromoRig(new JObject { ["CrossPromoBanner"] = new JArray() });
        var file = Path.Combine(SdkResources.Store.Root, "sdk", CrossPromoAdsManager.TextsResourceName + ".json");
        if (shipped == "catalogue")
            File.WriteAllText(file, """{ "Languages": ["en", "fr"], "Entries": [{ "Key": "crosspromo_install", "Texts": ["Install", "Installer"] }] }""");
        if (shipped == "broken") File.WriteAllText(file, "{ \"Languages\": [");
        var start = new CrossPromoAdsManager().Initialize();
        // Drains the routine without stepping the world and ignores what it yields. This works
        // only while the start waits for no frame or timer; such a wait would make the loop
        // endless.
        while (start.MoveNext()) { }

        var texts = Vantorix.ServiceLocator.Resolve<ILocalizationManager>()!;
        // Texts are matched to languages by position, so French gets the second one. Without a
        // usable catalogue the key has no text in either language, and the start still completes.
        Assert.Equal(shipped == "catalogue" ? ("Install", "Installer") : ("", ""),
            (texts.Translate("crosspromo_install", SystemLanguage.English), texts.Translate("crosspromo_install", SystemLanguage.French)));
        // The parse error belongs to the broken file alone; a missing one is accepted without that
        // message.
        Assert.Equal(shipped == "broken", rig.Log.Any(l => l.Contains("Failed to parse JSON", StringComparison.Ordinal)));
    }
}
