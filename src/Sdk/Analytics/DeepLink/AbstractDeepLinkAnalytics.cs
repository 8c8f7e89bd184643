namespace VantorixSDK.Module.Analytics.DeepLink;

/// <summary>Base of a provider's deep-link adapter; sends nothing unless a provider says how.</summary>
public abstract class AbstractDeepLinkAnalytics : IDeepLinkAnalytics
{
    public virtual void SendDeepLinkReceived(string serviceName, Dictionary<string, object>? deepLink) { }
}
