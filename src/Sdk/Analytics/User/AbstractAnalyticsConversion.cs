namespace VantorixSDK.Module.Analytics.User;

/// <summary>Base of a provider's conversion adapter: "conversion_info" with the reporting service and the data.</summary>
public abstract class AbstractAnalyticsConversion(IAnalytics analytics) : IAnalyticsConversion
{
    protected readonly IAnalytics analytics = analytics;

    protected virtual string ConversionEventName => UserAnalyticsEventConstants.ConversionEventName;

    protected virtual string ServiceParameter => UserAnalyticsEventConstants.ServiceParameter;

    public virtual void SendConversion(string serviceName, Dictionary<string, object>? data)
    {
        var map = new Dictionary<string, object> { [ServiceParameter] = serviceName };
        if (data is not null)
            foreach (var (key, value) in data) map[key] = value;
        analytics.SendEvent(ConversionEventName, map, true);
    }
}
