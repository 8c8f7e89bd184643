namespace VantorixSDK.Module.Analytics.Overrides;

/// <summary>For one provider module: the levels and full-view counts at which it reports, in place of its own rule.</summary>
public sealed class AnalyticsEventsOverrideData
{
    public AnalyticsOverridableModule AnalyticsModule;
    public List<int> GameEventsOverride = [5, 10, 15, 20];
    public List<int> RewardedEventsOverride = [5, 10];
    public List<int> InterstitialEventsOverride = [5, 10, 15];

    public HashSet<int> GameEventsOverrideHash => [.. GameEventsOverride ?? []];
    public HashSet<int> RewardedEventsOverrideHash => [.. RewardedEventsOverride ?? []];
    public HashSet<int> InterstitialEventsOverrideHash => [.. InterstitialEventsOverride ?? []];
}
