using VantorixSDK.Core.Initialization;
using VantorixSDK.Core.Utilities;
using VantorixSDK.Privacy;

namespace VantorixSDK.Module.Analytics.User;

/// <summary>Base of a provider's user adapter: "application_start" with the device map, and "app_fg" with the seconds spent in the background.</summary>
public abstract class AbstractUserAnalytics(IAnalytics analytics) : IAnalyticsUser
{
    protected readonly IAnalytics analytics = analytics;
    private DateTime _backgroundTimestamp = DateTime.MinValue;

    protected virtual string UserInfoEventName => UserAnalyticsEventConstants.ApplicationStartEventName;

    public virtual void SendUserInfo(IUserAnalyticsInfo userAnalyticsInfo, Dictionary<string, object> data) =>
        analytics.SendEvent(UserInfoEventName, data, true);

    public virtual void SendAppBackground() => _backgroundTimestamp = UtcNow;

    public virtual void SendAppForeground()
    {
        var seconds = GeneralUtility.RoundToDecimal((UtcNow - _backgroundTimestamp).TotalSeconds, 2);
        analytics.SendEvent(UserAnalyticsEventConstants.AppForeground,
            new Dictionary<string, object> { [UserAnalyticsEventConstants.TimeInBackground] = seconds }, false);
    }

    public virtual void SendVantorixSdkInited(IVantorixInitInfo initInfo) { }

    public virtual void SendCmpClosed(ICmpInfo info) { }

    public virtual void SendTryShowUpdateCmp(int formNumber) { }

    private static DateTime UtcNow => Engine.Core.Runtime.Current?.Clock.UtcNow ?? DateTime.UtcNow;
}
