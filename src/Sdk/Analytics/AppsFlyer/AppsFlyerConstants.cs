/*
 * Holds the fixed service name, limits, event names and parameter names for the attribution
 * provider. AppsFlyerConversionSource reports its data under ServiceName, and the click processor
 * logs under CrossPromotionClickEventName. As const values they are copied into each assembly that
 * uses them at compile time, so dependents must be rebuilt after a change.
 */
namespace VantorixSDK.Module.Analytics.AppsFlyer;

public static class AppsFlyerConstants
{
    public const string ServiceName = "AppsFlyer";
    public const int MaxNotifyLevel = 20;
    public const int MaxInterstitialsCount = 15;
    public const int MaxRewardedVideosCount = 10;

    public const string LevelAchievedEventName = "af_level_achieved";
    public const string InterstitialEventName = "af_ad_interstitial";
    public const string RewardedEventName = "af_ad_reward";
    public const string PurchaseEventName = "af_purchase";
    public const string CrossPromotionImpressionEventName = "af_cross_promotion_impression";
    public const string CrossPromotionClickEventName = "af_cross_promotion";

    public const string LevelParameterName = "af_level";
    public const string AdSetParameterName = "af_adset";
    public const string AdParameterName = "af_ad";
    public const string AdIdParameterName = "af_ad_id";
    public const string CampaignParameterName = "af_campaign";
    public const string SiteIdParameterName = "af_siteid";
    public const string AppIdParameterName = "af_appid";
}
