namespace VantorixSDK.Module.Analytics.Remote;

public interface IRemoteConfigAnalyticsService : IRemoteConfigAnalytics
{
    void AddAnalytics(IRemoteConfigAnalytics remoteConfigAnalytics);
}
