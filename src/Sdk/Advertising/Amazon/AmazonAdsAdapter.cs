/*
 * Runs timed bid requests for three ad formats and passes each outcome to the mediation, the
 * analytics and the waiting caller. Initialize takes the settings and the bidder from the locator
 * and configures the bidder; without one, a bid ends at once. The Request methods guard themselves
 * with a one-shot flag and delegate to Bid, which polls until a bidder callback sets its done
 * variable or the timeout passes. The callbacks share Bid's local variables, so they can still act
 * after the coroutine has moved on.
 */
using System.Collections;
using Platform.Ads;
using Platform.Bidding;
using VantorixSDK.Core;
using VantorixSDK.Core.Config;
using VantorixSDK.Module.Advertising.AppLovin;
using VantorixSDK.Module.Analytics;
using VantorixSDK.Module.Analytics.Ads;

namespace VantorixSDK.Module.Advertising.Amazon;

/// <summary>
/// The bidding adapter: before the first load of each format it asks the bidder for a bid and hands
/// the bid, or its error, to the mediation as local extra parameters of the ad unit. A request that
/// gets no answer in time is reported as timed out and never holds the load; a late answer still
/// sets the parameters.
/// </summary>
public sealed class AmazonAdsAdapter : IAppLovinCustomAdapter, IAppLovinCustomBannerAdapter, IAppLovinCustomInterAdapter, IAppLovinCustomRewardedAdapter
{
    public const float BannerRequestTimeout = 10f;
    public const float InterRequestTimeout = 15f;
    public const float RewardRequestTimeout = 15f;
    public const string MediationName = "AppLovin";
    public const string AdapterName = "Amazon Ad Marketplace";
    public const string ResponseParameter = "amazon_ad_response";
    public const string ErrorParameter = "amazon_ad_error";
    public const int MraidPolicyCustom = 3;
    private const string Tag = "AmazonAdsAdapter";

    /// <summary>
    /// The defaults serve until Initialize runs, and stay when no AmazonSettings is bound.
    /// </summary>
    private AmazonSettings _amazonSettings = new();
    private LoggingSettings _loggingSettings = new();
    private IAnalyticsMediationAdsService? _analyticsMediationAdsService;
    private IBiddingNetwork? _bidder;

    public bool IsInitialized { get; private set; }
    /// <summary>
    /// The three request flags are set when a request starts and are not reset, so they mean asked,
    /// not answered.
    /// </summary>
    public bool IsBannerRequested { get; private set; }
    public bool IsInterRequested { get; private set; }
    public bool IsRewardedRequested { get; private set; }

    private static IAdNetwork? Mediation => Vantorix.ServiceLocator.Resolve<IAdNetwork>();

    /// <summary>
    /// Cached once found; while both lookups give null, the next use searches again. The analytics
    /// manager's own service is preferred to one bound directly.
    /// </summary>
    private IAnalyticsMediationAdsService? Analytics => _analyticsMediationAdsService
        ??= Vantorix.ServiceLocator.Resolve<IAnalyticsManager>()?.AnalyticsMediationAdsService ?? Vantorix.ServiceLocator.Resolve<IAnalyticsMediationAdsService>();

    public void Initialize()
    {
        if (IsInitialized) return;
        Vantorix.Logger.LogInfo("AmazonAdsAdapter: Initializing started.");
        // Set before the bidder is looked up, so it is true without a bidder too, and a second
        // call does not look again.
        IsInitialized = true;
        var locator = Vantorix.ServiceLocator;
        _amazonSettings = locator.Resolve<AmazonSettings>() ?? _amazonSettings;
        _loggingSettings = locator.Resolve<LoggingSettings>() ?? Vantorix.Settings.LoggingSettings;
        _bidder = locator.Resolve<IBiddingNetwork>();
        if (_bidder is not { } bidder)
        {
            Vantorix.Logger.LogWarning("AmazonAdsAdapter: no bidding network was handed in; loads go on without bids.");
            return;
        }
        bidder.Initialize(_amazonSettings.AppId);
        bidder.EnableLogging(_loggingSettings.IsExternalSdkInfoLogEnabled);
        bidder.UseGeoLocation(false);
        bidder.SetMraidPolicy(MraidPolicyCustom);
        bidder.SetMraidSupportedVersions("1.0", "2.0", "3.0");
        Vantorix.Logger.LogInfo(string.Format("{0}: Amazon is initialized: {1}", Tag, bidder.IsInitialized)
                                + string.Format(", test mode: {0}", bidder.IsTestMode) + string.Format(", is get location enabled {0}", bidder.IsLocationEnabled));
    }

    public IEnumerator RequestBannerAd(string adUnitId)
    {
        if (IsBannerRequested) yield break;
        // Set before the first yield, so a load that starts while this bid is pending does not
        // send a second request.
        IsBannerRequested = true;
        yield return Bid(adUnitId, AdType.Banner, null, new BidRequest(BidRequestKind.Banner, _amazonSettings.BannerSlotId, 320, 50), BannerRequestTimeout, null);
    }

    public IEnumerator RequestRewardedAd(string adUnitId)
    {
        if (IsRewardedRequested) yield break;
        IsRewardedRequested = true;
        yield return Bid(adUnitId, AdType.RewardedVideo, null, new BidRequest(BidRequestKind.Video, _amazonSettings.RewardSlotId, 320, 480), RewardRequestTimeout, null);
    }

    /// <summary>The video bid first; the display bid only when the video one did not succeed.</summary>
    public IEnumerator RequestInterAd(string adUnitId)
    {
        if (IsInterRequested) yield break;
        IsInterRequested = true;
        var videoSucceeded = false;
        yield return Bid(adUnitId, AdType.Interstitial, "Video", new BidRequest(BidRequestKind.Video, _amazonSettings.InterVideoSlotId, 320, 480), InterRequestTimeout,
            ok => videoSucceeded = ok);
        // A timeout counts as no success too, so when neither bid is answered the load waits about
        // 15 + 15 = 30 seconds.
        if (videoSucceeded) yield break;
        yield return Bid(adUnitId, AdType.Interstitial, "Static", new BidRequest(BidRequestKind.Interstitial, _amazonSettings.InterStaticSlotId), InterRequestTimeout, null);
    }

    /// <summary>
    /// When given, completed gets true for a bid and false for a failure, a timeout or a missing
    /// bidder. An unsupported ad type ends the routine without calling it.
    /// </summary>
    private IEnumerator Bid(string adUnitId, AdType adType, string? label, BidRequest request, float timeout, Action<bool>? completed)
    {
        if (adType is not (AdType.Banner or AdType.Interstitial or AdType.RewardedVideo))
        {
            Vantorix.Logger.LogError(string.Format("{0}: Unsupported AdType: {1}", Tag, adType));
            yield break;
        }
        if (_bidder is not { } bidder)
        {
            completed?.Invoke(false);
            yield break;
        }
        // Used for the log only: Interstitial with the label Video gives InterstitialVideo.
        // Analytics gets the type and the label separately.
        var name = adType + (label ?? "");
        Vantorix.Logger.LogInfo("AmazonAdsAdapter: Start " + name + " request");
        // With a start at 100.0 and a timeout of 10, the wait goes on while the clock is below
        // 110.0; an answer noticed at 103.5 is reported with a time of 3.5.
        var start = SdkTime.RealtimeSinceStartup;
        BidError? error = null;
        BidResponse? response = null;
        var done = false;
        var reportedOutcome = false;
        // No duration exists yet, so the start report carries -1 as its time.
        Analytics?.SendCustomAdapterAdRequestStart(Report(adType, label, -1f));
        // A callback may run inside LoadAd or long after it. Each stores its result before it sets
        // done, so the code after the loop finds the result in place.
        bidder.LoadAd(request,
            bid =>
            {
                Vantorix.Logger.LogInfo("AmazonAdsAdapter: " + name + ": Request succeed.");
                response = bid;
                // The video and static bids write to the same ad unit, so a static success must
                // null the error that a failed video bid left there.
                Mediation?.SetLocalExtraParameter(adUnitId, ErrorParameter, null);
                Mediation?.SetLocalExtraParameter(adUnitId, ResponseParameter, bid.Token);
                if (!reportedOutcome) completed?.Invoke(true);
                done = true;
            },
            failure =>
            {
                Vantorix.Logger.LogWarning("AmazonAdsAdapter: " + name + ": Failed to request ad: " + string.Format("Code: {0} ", failure.Code) + "Message: " + failure.Message);
                error = failure;
                Mediation?.SetLocalExtraParameter(adUnitId, ErrorParameter, failure.Code + " " + failure.Message);
                if (!reportedOutcome) completed?.Invoke(false);
                done = true;
            });
        while (!done && SdkTime.RealtimeSinceStartup - start < timeout) yield return null;
        // Late callbacks read this flag and leave completed alone, because the timeout branch
        // below tells it false. Without the flag a late video bid would change a verdict that
        // RequestInterAd has already acted on.
        reportedOutcome = true;
        var elapsed = SdkTime.RealtimeSinceStartup - start;
        // At most one outcome is sent to analytics, and a stored error is checked first. An answer
        // that comes after this point is not reported there.
        if (error is { } e)
        {
            var data = Report(adType, label, elapsed);
            data.ErrorCode = e.Code;
            data.ErrorMessage = e.Message;
            Analytics?.SendCustomAdapterAdRequestFail(data);
        }
        else if (response is not null) Analytics?.SendCustomAdapterAdRequestSuccess(Report(adType, label, elapsed));
        else if (!done)
        {
            Analytics?.SendCustomAdapterAdRequestTimeout(Report(adType, label, elapsed));
            completed?.Invoke(false);
        }
    }

    /// <summary>
    /// Only a labelled request gets a Data dictionary, so banner and rewarded reports carry null.
    /// </summary>
    private static CustomAdapterRequestAdData Report(AdType adType, string? label, float time) => new()
    {
        Mediation = MediationName,
        Adapter = AdapterName,
        AdType = adType,
        Time = time,
        Data = label is null ? null : new Dictionary<string, object> { ["type"] = label },
    };
}
