/*
 * Gathers the provider's name, its milestone limits and the event and parameter names sent to it.
 * Renaming a text value changes what is reported and splits the data from what was collected
 * before.
 */
namespace VantorixSDK.Module.Analytics.Firebase;

public static class FirebaseConstants
{
    public const string ServiceName = "Firebase";
    public const int MaxNotifyLevel = 20;
    public const int MaxInterstitialsCount = 15;
    public const int MaxRewardedVideosCount = 10;
    public const string AdImpressionEventName = "ad_impression";
    public const string CustomAdImpressionEventName = "custom_ad_impression";
    /// <summary>
    /// This name and the two below are prefixes: the level or view count is appended.
    /// </summary>
    public const string LevelAchieved = "af_level_achieved";
    public const string AdInterstitial = "af_ad_interstitial";
    public const string AdReward = "af_ad_reward";
    public const string AdPlatform = "ad_platform";
    public const string AdFormat = "ad_format";
    public const string AdSource = "ad_source";
    public const string AdUnitName = "ad_unit_name";
    public const string Placement = "placement";
    public const string Currency = "currency";
    public const string Value = "value";
}
