using VantorixSDK.Core.Initialization;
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
        // Rounded from the float the span becomes, so 12.345 s reads 12.35.
        var seconds = (float)Math.Round((double)(float)(UtcNow - _backgroundTimestamp).TotalSeconds, 2, MidpointRounding.ToEven);
        analytics.SendEvent(UserAnalyticsEventConstants.AppForeground,
            new Dictionary<string, object> { [UserAnalyticsEventConstants.TimeInBackground] = seconds }, false);
    }

    public virtual void SendVantorixSdkInited(IVantorixInitInfo initInfo) { }

    public virtual void SendCmpClosed(ICmpInfo info) { }

    public virtual void SendTryShowUpdateCmp(int formNumber) { }

    private static DateTime UtcNow => Engine.Core.Runtime.Current?.Clock.UtcNow ?? DateTime.UtcNow;
}
