/*
 * Accepts conversion data, which may be null, labelled with a service name.
 */
namespace VantorixSDK.Module.Analytics;

public interface IAnalyticsConversion
{
    void SendConversion(string serviceName, Dictionary<string, object>? data);
}
