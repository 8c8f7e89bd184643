using VantorixSDK.Core.Initialization;
using VantorixSDK.Privacy;

namespace VantorixSDK.Module.Analytics.User;

public interface IAnalyticsUserService
{
    IUserAnalyticsInfo? UserAnalyticsInfo { get; }
    void AddAnalyticsUser(IAnalyticsUser analyticsUser);
    /// <summary>Collects the device data once and hands it to every user adapter.</summary>
    void SendUserInfo();
    void SendVantorixSdkInited(IVantorixInitInfo initInfo);
    void SendCmpClosed(ICmpInfo info);
    void SendTryShowUpdateCmp(int formNumber);
    void AddAnalyticsConversion(IAnalyticsConversion analyticsConversion);
    void RegisterConversionSource(IConversionSource conversionSource);
}
