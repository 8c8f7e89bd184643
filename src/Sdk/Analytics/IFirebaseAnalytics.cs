/*
 * Delivers the instance id through a callback rather than a return value.
 */
namespace VantorixSDK.Module.Analytics;

public interface IFirebaseAnalytics
{
    void GetAnalyticsInstanceIdAsync(Action<string> callback);
}
