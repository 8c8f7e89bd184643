/*
 * Takes deep-link data, which may be null, with a service name.
 */
namespace VantorixSDK.Module.Analytics;

public interface IDeepLinkAnalytics
{
    void SendDeepLinkReceived(string serviceName, Dictionary<string, object>? deepLink);
}
