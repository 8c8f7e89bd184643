using VantorixSDK.Core.Initialization;
using VantorixSDK.Privacy;

namespace VantorixSDK.Module.Analytics.User;

/// <summary>A provider's adapter for the user and device data, the app's stays in the background, SDK start-up and consent.</summary>
public interface IAnalyticsUser
{
    void SendUserInfo(IUserAnalyticsInfo userAnalyticsInfo, Dictionary<string, object> data);
    void SendAppBackground();
    void SendAppForeground();
    void SendVantorixSdkInited(IVantorixInitInfo initInfo);
    void SendCmpClosed(ICmpInfo info);
    void SendTryShowUpdateCmp(int formNumber);
}
