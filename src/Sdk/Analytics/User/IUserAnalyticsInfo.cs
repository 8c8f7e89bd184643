namespace VantorixSDK.Module.Analytics.User;

/// <summary>The device and its settings, as the user adapters read them.</summary>
public interface IUserAnalyticsInfo : IUserAnalyticsDeviceInfo, IUserAnalyticsGpuInfo, IUserAnalyticsCpuInfo, IUserAnalyticsRamInfo,
    IUserAnalyticsScreenInfo, IUserAnalyticsStorageInfo, IUserAnalyticsLocaleInfo, IUserAnalyticsConnectionInfo, IUserAnalyticsCustomInfo,
    IEditorVersionInfo, ISdkInfo
{
    /// <summary>Asks the native side for its data; <paramref name="onDataReceived"/> may run on another thread.</summary>
    void GetUserInfo(Action onDataReceived);
}
