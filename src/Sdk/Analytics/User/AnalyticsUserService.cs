using System.Globalization;
using VantorixSDK.Core.Device;
using VantorixSDK.Core.Initialization;
using VantorixSDK.Core.Locator;
using VantorixSDK.Core.Utilities;
using VantorixSDK.Privacy;
using K = VantorixSDK.Module.Analytics.User.UserAnalyticsEventConstants;

namespace VantorixSDK.Module.Analytics.User;

/// <summary>
/// Collects the device description once, when the providers have started, and hands it to every user
/// adapter; passes the app's background and foreground, the SDK start-up report and the consent
/// results on to them, and conversion data from conversion sources to the conversion adapters. The
/// native side answers on its own thread; the map is built and the adapters called on the main thread.
/// </summary>
public sealed class AnalyticsUserService : IAnalyticsUserService, IResolvable, IDisposable
{
    public const string DateTimeFormat = "yyyy'-'MM'-'dd HH':'mm':'ss";

    private readonly AdapterSet<IAnalyticsUser> _analyticsUsers = new();
    private readonly AdapterSet<IAnalyticsConversion> _analyticsConversion = new();
    private readonly List<IConversionSource> _conversionSources = [];
    private bool _userInfoRequested;

    public AnalyticsUserService()
    {
        if (Vantorix.ServiceLocator.Resolve<IInitObserver>() is { } observer) observer.OnInitDataReady += OnVantorixInitInfoReady;
    }

    public IUserAnalyticsInfo? UserAnalyticsInfo { get; private set; }

    public void ResolveDependencies()
    {
        UserAnalyticsInfo = Vantorix.ServiceLocator.Resolve<IUserAnalyticsInfo>();
        AppState.OnForeground += SendAppForeground;
        AppState.OnBackground += SendAppBackground;
    }

    public void AddAnalyticsUser(IAnalyticsUser analyticsUser) => _analyticsUsers.Add(analyticsUser);

    public void AddAnalyticsConversion(IAnalyticsConversion analyticsConversion) => _analyticsConversion.Add(analyticsConversion);

    public void RegisterConversionSource(IConversionSource conversionSource)
    {
        if (conversionSource is null || _conversionSources.Contains(conversionSource)) return;
        conversionSource.OnConversionDataReceived += OnConversionDataReceived;
        _conversionSources.Add(conversionSource);
    }

    public void SendUserInfo()
    {
        // Once per launch: a second request would subscribe a second receiver and send the map twice.
        if (_userInfoRequested || UserAnalyticsInfo is not { } info) return;
        _userInfoRequested = true;
        info.GetUserInfo(UserDataReceived);
    }

    public void SendVantorixSdkInited(IVantorixInitInfo initInfo) => OnMainThread(() => _analyticsUsers.ForEach(u => u.SendVantorixSdkInited(initInfo), nameof(SendVantorixSdkInited)));

    public void SendCmpClosed(ICmpInfo info) => OnMainThread(() => _analyticsUsers.ForEach(u => u.SendCmpClosed(info), nameof(SendCmpClosed)));

    public void SendTryShowUpdateCmp(int formNumber) => OnMainThread(() => _analyticsUsers.ForEach(u => u.SendTryShowUpdateCmp(formNumber), nameof(SendTryShowUpdateCmp)));

    public void Dispose()
    {
        AppState.OnForeground -= SendAppForeground;
        AppState.OnBackground -= SendAppBackground;
        foreach (var source in _conversionSources) source.OnConversionDataReceived -= OnConversionDataReceived;
        _conversionSources.Clear();
        _analyticsUsers.Clear();
        _analyticsConversion.Clear();
    }

    private void OnVantorixInitInfoReady(IVantorixInitInfo initInfo) => SendVantorixSdkInited(initInfo);

    private void SendAppBackground() => OnMainThread(() => _analyticsUsers.ForEach(u => u.SendAppBackground(), nameof(SendAppBackground)));

    private void SendAppForeground() => OnMainThread(() => _analyticsUsers.ForEach(u => u.SendAppForeground(), nameof(SendAppForeground)));

    // The source names itself in the event; its data may arrive on a platform thread.
    private void OnConversionDataReceived(string serviceName, Dictionary<string, object> data) =>
        OnMainThread(() => _analyticsConversion.ForEach(c => c.SendConversion(serviceName, data), "SendConversion"));

    // The native side may answer on its own thread: the map is built on the main thread.
    private void UserDataReceived() => AnalyticsMainThread.Enqueue(SendUserInfoToAdapters);

    private void SendUserInfoToAdapters()
    {
        if (UserAnalyticsInfo is not { } info) return;
        var map = BuildUserInfo(info, Vantorix.ServiceLocator.ResolveInterface<IConsentManager>() is not null);
        _analyticsUsers.ForEach(u => u.SendUserInfo(info, map), nameof(SendUserInfo));
    }

    private static void OnMainThread(Action action) => AnalyticsMainThread.Run(action);

    /// <summary>The device description in its key order; keys whose value was not reported are left out.</summary>
    public static Dictionary<string, object> BuildUserInfo(IUserAnalyticsInfo info, bool hasConsentManager)
    {
        string Dec(long v) => v.ToString(CultureInfo.InvariantCulture);
        var map = new Dictionary<string, object>
        {
            [K.Model] = info.ModelName,
            [K.BatteryLevel] = GeneralUtility.ToStringInvariant(info.BatteryLevel, 2),
            [K.BatteryStatus] = info.BatteryStatus.ToString(),
            [K.IsRooted] = info.IsRooted,
            [K.IsEmulator] = info.IsEmulator,
            [K.GpuName] = info.GpuName,
            [K.GpuVendor] = info.GpuVendor,
            [K.GraphicsApi] = info.GraphicsApiVersion,
            [K.GpuIsMultithreaded] = info.IsGpuMultiThreaded ? "True" : "False",
            [K.GpuSize] = Dec(info.GpuSize),
        };
        if (!string.IsNullOrEmpty(info.CpuNameSource)) map[K.CpuInfo] = info.CpuNameSource;
        map[K.CpuName] = info.CpuName;
        map[K.CpuType] = info.CpuType;
        map[K.CpuVendor] = info.CpuVendor;
        map[K.CpuCores] = Dec(info.CpuCores);
        if (info.MaxCpuFrequency >= 1) map[K.CpuFrequencyMax] = Dec(info.MaxCpuFrequency);
        if (info.MinCpuFrequency >= 1) map[K.CpuFrequencyMin] = Dec(info.MinCpuFrequency);
        map[K.RamFree] = info.RamFreeSize.ToString(CultureInfo.InvariantCulture);
        map[K.RamTotal] = info.RamTotalSize.ToString(CultureInfo.InvariantCulture);
        map[K.ScreenOrientation] = EngineEnumerationsUtility.GetName(info.ScreenOrientation);
        map[K.Dpi] = GeneralUtility.ToStringInvariant(info.ScreenDpi, 0);
        map[K.ScreenWidth] = Dec(info.ScreenWidth);
        map[K.ScreenHeight] = Dec(info.ScreenHeight);
        map[K.Brightness] = GeneralUtility.ToStringInvariant(info.Brightness, 2);
        map[K.StorageMainFree] = Dec(info.MainStorageFreeSize);
        map[K.StorageMainTotal] = Dec(info.MainStorageTotalSize);
        map[K.StorageSdFree] = Dec(info.ExtendedStorageFreeSize);
        map[K.StorageSdTotal] = Dec(info.ExtendedStorageTotalSize);
        map[K.Locale] = info.Locale;
        map[K.Time] = info.CurrentTime.ToString(DateTimeFormat, CultureInfo.InvariantCulture);
        map[K.ConnCarrier] = info.ConnectionCarrierName;
        map[K.ConnType] = info.NetworkReachability.ToString();
        map[K.HeadphonesPlugged] = info.IsHeadphonesPlugged;
        if (hasConsentManager) map[K.IsGdprZone] = info.IsGdprZone ?? -1;
        map[K.EngineVersion] = info.EngineVersion;
        map[K.SdkVersion] = info.SDKVersion;
        map[K.VolumeMusicValue] = GeneralUtility.ToStringInvariant(SoundUtility.Volume, 2);
        map[K.VolumeMusicMuted] = SoundUtility.IsMuted;
        return map;
    }
}
