using VantorixSDK.Privacy;

namespace VantorixSDK.Module.Analytics.User;

/// <summary>The user-analytics service's side that the consent manager reports the consent form to.</summary>
public interface IAnalyticsUserService
{
    void SendTryShowUpdateCmp(int formNumber);

    void SendCmpClosed(ICmpInfo cmpInfo);
}
