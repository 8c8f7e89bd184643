/*
 * Reports the start of a mediation SDK and the ad requests of its custom adapters as analytics
 * events. The three init methods meet in SendInit, which sends the mediation name and version with
 * force set. The four request methods meet in SendCustomAdapter, which builds the event name from
 * a template and the ad type, and adds time and error details as its flags say. Event and
 * parameter names are virtual, so a provider can rename them without touching the sending code.
 */
using VantorixSDK.Core.Utilities;
using VantorixSDK.Module.Advertising;

namespace VantorixSDK.Module.Analytics.Ads;

/// <summary>Base of a provider's adapter for the mediation SDK's start and its custom adapters' requests.</summary>
public abstract class AbstractAnalyticsAdMediations(IAnalytics analytics) : IAnalyticsAdMediationsWithCustomAdapters
{
    /// <summary>
    /// Inside the methods this field hides the constructor parameter of the same name, so they read
    /// the field.
    /// </summary>
    protected readonly IAnalytics analytics = analytics;

    protected virtual string InitEventName => "med_sdk_init";
    protected virtual string InitSuccessEventName => "med_sdk_init_success";
    protected virtual string InitFailEventName => "med_sdk_init_error";
    protected virtual string MediationParameter => "med";
    protected virtual string AdapterParameter => "adapter";
    protected virtual string TimeParameter => "time";
    protected virtual string ErrorCodeParameter => "errcode";
    protected virtual string ErrorMessageParameter => "errtext";
    protected virtual string VersionParameter => "ver";
    /// <summary>
    /// The placeholder takes the short ad type name, so an interstitial request goes out as
    /// "custom_ad_inter_request". An override should keep {0}, or the ad types end up under one
    /// event name.
    /// </summary>
    protected virtual string CustomAdapterRequestEventTemplate => "custom_ad_{0}_request";
    protected virtual string CustomAdapterResponseEventTemplate => "custom_ad_{0}_response";
    protected virtual string CustomAdapterResponseErrorEventTemplate => "custom_ad_{0}_response_error";
    protected virtual string CustomAdapterResponseTimeoutEventTemplate => "custom_ad_{0}_response_timeout";

    public virtual void SendMediationInit(string mediationName, string version) => SendInit(InitEventName, mediationName, version);
    public virtual void SendMediationInitSuccess(string mediationName, string version) => SendInit(InitSuccessEventName, mediationName, version);
    public virtual void SendMediationInitFail(string mediationName, string version) => SendInit(InitFailEventName, mediationName, version);

    public virtual void SendCustomAdapterAdRequestStart(ICustomAdapterRequestAdData requestData) =>
        SendCustomAdapter(CustomAdapterRequestEventTemplate, requestData, withTime: false, withError: false);

    public virtual void SendCustomAdapterAdRequestSuccess(ICustomAdapterRequestAdData requestData) =>
        SendCustomAdapter(CustomAdapterResponseEventTemplate, requestData, withTime: true, withError: false);

    public virtual void SendCustomAdapterAdRequestFail(ICustomAdapterRequestAdData requestData) =>
        SendCustomAdapter(CustomAdapterResponseErrorEventTemplate, requestData, withTime: true, withError: true);

    public virtual void SendCustomAdapterAdRequestTimeout(ICustomAdapterRequestAdData requestData) =>
        SendCustomAdapter(CustomAdapterResponseTimeoutEventTemplate, requestData, withTime: true, withError: false);

    /// <summary>
    /// These short names become part of event names, so changing one renames the custom adapter
    /// events of that ad type. A type without its own case gives "unknown".
    /// </summary>
    public static string GetAdTypeShortName(AdType adType) => adType switch
    {
        AdType.Banner => "banner",
        AdType.Interstitial => "inter",
        AdType.RewardedVideo => "reward",
        AdType.InGameAds => "ingameads",
        _ => "unknown",
    };

    private void SendInit(string eventName, string mediationName, string version) =>
        analytics.SendEvent(eventName, new Dictionary<string, object>
        {
            [MediationParameter] = mediationName ?? "",
            [VersionParameter] = version ?? "",
        }, true);

    private void SendCustomAdapter(string template, ICustomAdapterRequestAdData data, bool withTime, bool withError)
    {
        // Null request data is dropped silently, with no event and no exception.
        if (data is null) return;
        var properties = new Dictionary<string, object>
        {
            [MediationParameter] = data.Mediation ?? "",
            [AdapterParameter] = data.Adapter ?? "",
        };
        if (withError)
        {
            properties[ErrorCodeParameter] = data.ErrorCode;
            properties[ErrorMessageParameter] = data.ErrorMessage ?? "";
        }
        // A timeout carries the time but no error fields, while a start carries neither.
        if (withTime) properties[TimeParameter] = GeneralUtility.ToStringInvariant(data.Time, 3);
        // Runs after the standard fields are in place, because TryAdd keeps the value already
        // there: an extra entry named "med" cannot replace the mediation name. Entries with a null
        // value are left out.
        if (data.Data is { } extra)
            foreach (var (key, value) in extra)
                if (key is not null && value is not null) properties.TryAdd(key, value);
        analytics.SendEvent(string.Format(template, GetAdTypeShortName(data.AdType)), properties, false);
    }
}
