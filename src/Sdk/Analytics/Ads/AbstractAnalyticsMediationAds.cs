/*
 * Gives a provider's ad adapter its two collaborators, empty event methods to override and two
 * static helpers. The constructor stores the ads service and the event sender for derived classes
 * and registers nothing itself. IsShouldNotify picks milestones: with no override set and a max of
 * 20, the values 5, 10 and 20 pass, 7 and 25 do not, and 0 passes as well. With a set, max is
 * ignored and an empty set lets nothing through.
 */
using VantorixSDK.Module.Advertising;
using VantorixSDK.Module.Analytics.Overrides;

namespace VantorixSDK.Module.Analytics.Ads;

/// <summary>Base of a provider's ad adapter without counters: every event is ignored unless the provider overrides it.</summary>
public abstract class AbstractAnalyticsMediationAds : IAnalyticsMediationAds
{
    protected readonly IAnalyticsMediationAdsService AnalyticsMediationAdsService;
    protected readonly IAnalytics analytics;

    protected AbstractAnalyticsMediationAds(IAnalyticsMediationAdsService analyticsMediationAdsService, IAnalytics analytics)
    {
        AnalyticsMediationAdsService = analyticsMediationAdsService;
        this.analytics = analytics;
    }

    /// <summary>The milestone rule: a value of the override set, or else every fifth value up to <paramref name="max"/>.</summary>
    public static bool IsShouldNotify(int value, int max, HashSet<int>? overrideSet) =>
        overrideSet is not null ? overrideSet.Contains(value) : value % 5 == 0 && value <= max;

    /// <summary>
    /// The result can be null, so a caller must test it before reading from it.
    /// </summary>
    public static AnalyticsEventsOverrideData? GetConstantsOverride(AnalyticsOverridableModule module) =>
        AnalyticsEventsOverrideSettings.For(module);

    public virtual void SendAdRequested(IMediationAdActionParams actionParams) { }
    public virtual void SendAdLoaded(IMediationAdActionParams actionParams) { }
    public virtual void SendAdLoadFailed(IMediationAdActionParams actionParams) { }
    public virtual void SendAdTryShow(IMediationAdActionParams actionParams) { }
    public virtual void SendAdShow(IMediationAdActionParams actionParams) { }
    public virtual void SendAdShowFailed(IMediationAdActionParams actionParams) { }
    public virtual void SendAdNeeded(IMediationAdActionParams actionParams) { }
    public virtual void SendAdFullyWatched(IMediationAdActionParams actionParams) { }
    public virtual void SendAdClosed(IMediationAdActionParams actionParams) { }
    public virtual void SendAdClicked(IMediationAdActionParams actionParams) { }
    public virtual void SendAdImpressionReceived(IMediationAdActionParams actionParams) { }
}
