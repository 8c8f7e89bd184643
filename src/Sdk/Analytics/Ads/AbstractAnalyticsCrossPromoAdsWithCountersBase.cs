/*
 * Holds the event sender, the show counter and the parameter names that cross-promotion adapters
 * build their events from. Derived classes raise Number themselves and then call SourceParameters,
 * which reads its current value. Visibility events leave the counter alone and do not carry it.
 */
using VantorixSDK.Module.Advertising;

namespace VantorixSDK.Module.Analytics.Ads;

/// <summary>What the banner and in-game cross-promotion adapters share: the provider, the show number and the parameter names.</summary>
public abstract class AbstractAnalyticsCrossPromoAdsWithCountersBase(IAnalytics analytics) : AbstractAnalyticsCrossPromoAds
{
    protected readonly IAnalytics Analytics = analytics;

    /// <summary>Counts up before each show, so the first show is 1.</summary>
    public int Number { get; protected set; }

    protected virtual string NumberParameter => "num";
    protected virtual string MediationParameter => "med";
    protected virtual string VisibilityParameter => "visible";
    protected virtual string PlacementParameter => "placement";
    protected virtual string CreativeIdParameter => "creative_id";
    protected virtual string SourceParameter => "source";
    protected virtual string ErrorParameter => "error";
    protected virtual string RetryParameter => "retry";
    protected virtual string TimeoutParameter => "timeout";

    protected void SendVisibility(string eventName, ICrossPromoAdActionParams p, bool isVisible) =>
        Analytics.SendEvent(eventName, new Dictionary<string, object>
        {
            [VisibilityParameter] = isVisible ? "on" : "off",
            [PlacementParameter] = p.Placement ?? "",
        }, false);

    /// <summary>
    /// Number is read at the moment of the call, so a caller that starts a new show must raise it
    /// first. Each call returns a new dictionary, which lets the caller add its own fields.
    /// </summary>
    protected Dictionary<string, object> SourceParameters(ICrossPromoAdActionParams p) => new()
    {
        [NumberParameter] = Number,
        [CreativeIdParameter] = p.CreativeId ?? "",
        [SourceParameter] = p.SourceType ?? "",
    };
}
