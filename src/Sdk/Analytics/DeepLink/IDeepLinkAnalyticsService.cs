/*
 * Accepts the adapters that are to hear of deep links.
 */
namespace VantorixSDK.Module.Analytics.DeepLink;

public interface IDeepLinkAnalyticsService
{
    void AddDeepLinkAnalytics(IDeepLinkAnalytics analytics);
}
