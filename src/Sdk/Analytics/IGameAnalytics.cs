/*
 * Takes progression and ad events with integer codes; GameAnalyticsService forwards both to its
 * client.
 */
namespace VantorixSDK.Module.Analytics;

public interface IGameAnalytics
{
    void SendGameEvent(int progressionStatus, string progression01, Dictionary<string, object>? properties);
    void SendAdEvent(int adAction, int adType, string sdkName, string placement, Dictionary<string, object>? properties);
}
