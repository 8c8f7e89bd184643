/*
 * Keeps a set of deep-link adapters and forwards each reported link to them through
 * AnalyticsMainThread.
 */
namespace VantorixSDK.Module.Analytics.DeepLink;

/// <summary>Hands deep links reported by an attribution provider to every deep-link adapter.</summary>
public sealed class DeepLinkAnalyticsService : IDeepLinkAnalyticsService, IDeepLinkAnalytics
{
    private readonly AdapterSet<IDeepLinkAnalytics> _analyticsDeepLink = new();

    public void AddDeepLinkAnalytics(IDeepLinkAnalytics analytics)
    {
        // This class is itself an adapter, so adding it to its own set would make
        // SendDeepLinkReceived call itself without end.
        if (analytics is IDeepLinkAnalyticsService) return;
        _analyticsDeepLink.Add(analytics);
    }

    public void SendDeepLinkReceived(string serviceName, Dictionary<string, object>? deepLink) =>
        AnalyticsMainThread.Run(() => _analyticsDeepLink.ForEach(a => a.SendDeepLinkReceived(serviceName, deepLink), nameof(SendDeepLinkReceived)));
}
