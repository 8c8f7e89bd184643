/*
 * Covers advertising services that are slow or silent at the start. SilentService reports its
 * initialization only when a test calls Ready, and InstantBanner reports a successful show from
 * within ShowBanner itself. With these two a test decides the exact moment at which a service
 * becomes usable and sees the effect in the same call.
 */
using Sdk.Tests.Core;
using VantorixSDK;
using VantorixSDK.Core.Initialization;
using VantorixSDK.Module.Advertising;
using VantorixSDK.Module.Advertising.AppLovin;
using VantorixSDK.Module.Advertising.Mediation;

namespace Sdk.Tests.Advertising;

public sealed class AdStartAndBannerTests
{
    private sealed class SilentService : AbstractAdvertisingService
    {
        public override string ServiceName => "Silent";
        public override string ServiceVersion => "0";
        public void Ready() => ReportInitialized(InitializationStatus.Success);
    }

    private sealed class InstantBanner : BannerModuleImplementor
    {
        public int Shows { get; private set; }
        public override string ServiceName => "Silent";
        public override bool IsBannerAvailable => true;

        public override void ShowBanner(string placement)
        {
            base.ShowBanner(placement);
            // Counts calls that reach the module, which shows whether the controller held a
            // request back.
            Shows++;
            isBannerReadyToShow = true;
            var p = new AppLovinMediationAdActionParams();
            p.SetAdType(AdType.Banner);
            p.SetActionResultType(AdActionResultType.Success);
            Invoke_OnAdShow(p);
        }
    }

    [Fact]
    public void A_service_that_never_reports_does_not_hold_the_start_and_adverts_still_come()
    {
        var silent = new SilentService();
        // Bound before the start so that the SDK waits for it. Ready is not called here, so only
        // the time limit can end that wait.
        using var rig = new AdsRig(beforeStart: () => Vantorix.ServiceLocator.Bind<SilentService>().FromInstance(silent));
        Assert.True(rig.Manager.IsInitialized);
        Assert.Contains(rig.Log, l => l.Contains("did not finish starting in time"));
        rig.Seconds(1.2);
        Assert.True(VantorixAdvertising.IsAdAvailable(AdType.RewardedVideo, "booster"));
    }

    [Fact]
    public void A_banner_asked_for_before_any_service_is_ready_answers_once_and_shows_when_one_is()
    {
        using var scope = new SdkScope();
        var service = new SilentService();
        var module = new InstantBanner();
        service.AddSupportedAdsModule(module);
        var controller = new BannerController();
        controller.Initialize([service]);
        var results = new List<AdActionResultType>();

        // The caller hears NotAvailable at once, but the request is remembered and reaches the
        // module when a service is ready.
        controller.ShowBanner("gameplay", results.Add);
        Assert.Equal([AdActionResultType.NotAvailable], results);
        Assert.Equal(0, module.Shows);

        service.Ready();
        Assert.Equal(1, module.Shows);
        Assert.True(controller.IsBannerShowing);
        // The late show does not call back again: that request was already answered.
        Assert.Equal([AdActionResultType.NotAvailable], results);

        // Shown already: the next request hears Success at once, and only then.
        controller.ShowBanner("gameplay", results.Add);
        Assert.Equal([AdActionResultType.NotAvailable, AdActionResultType.Success], results);
    }
}
