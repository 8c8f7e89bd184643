/*
 * Holds one JSON filter text per analytics provider, which RemoteEventControl parses into event
 * filters when it is built and after each announced refill. The fields start from the constants
 * here and are overwritten when the defaults or remote values hold their keys.
 */
namespace VantorixSDK.Module.RemoteConfig;

/// <summary>The per-provider event filters, as JSON texts of the remote configuration.</summary>
[RemoteConfigData(isPermanent: false)]
public sealed class FilterData : AbstractRemoteData<FilterData>
{
    public const string DefaultValue = "{\"BlockedEvents\":[\"\"]}";

    // What the publisher's own service never receives unless the remote configuration says otherwise.
    public const string UrzDefaultFilter = "{\"BlockedEvents\":[\"ad_banner_request\",\"ad_inter_request\",\"ad_inter_response\","
        + "\"ad_inter_try_show\",\"ad_inter_needed\",\"ad_reward_request\",\"ad_reward_response\",\"ad_reward_try_show\","
        + "\"custom_ad_banner_request\",\"custom_ad_banner_response\",\"custom_ad_reward_request\",\"custom_ad_reward_response\","
        + "\"custom_ad_inter_request\",\"custom_ad_inter_response\",\"screen_show\",\"screen_action\",\"cmp_choice\","
        + "\"anr_detected\",\"anr_false_positive_detected\",\"remote_config_request\",\"remote_config_response\","
        + "\"remote_config_response_error\",\"remote_config_update\"]}";

    /// <summary>
    /// The registry takes the key from the attribute, so renaming a field leaves its remote key
    /// unchanged.
    /// </summary>
    [RemoteKeyOverride("AMEventsFilter")] public string AppMetricaAnalyticsFilter = DefaultValue;
    [RemoteKeyOverride("AFEventsFilter")] public string AppsFlyerAnalyticsFilter = DefaultValue;
    [RemoteKeyOverride("FBSEventsFilter")] public string FirebaseAnalyticsFilter = DefaultValue;
    /// <summary>
    /// A supplied text replaces this list as a whole; names that should stay blocked must be
    /// repeated in it.
    /// </summary>
    [RemoteKeyOverride("UrzEventsFilter")] public string OrvanmetricsFilter = UrzDefaultFilter;
}
