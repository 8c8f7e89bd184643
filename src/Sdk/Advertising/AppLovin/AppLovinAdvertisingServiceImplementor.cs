using Platform.Ads;
using VantorixSDK.Core.Config;
using VantorixSDK.Core.Initialization;
using VantorixSDK.Module.Advertising.Facebook;
using VantorixSDK.Module.Advertising.Mediation;
using VantorixSDK.Privacy;

namespace VantorixSDK.Module.Advertising.AppLovin;

/// <summary>
/// The advertising service over the mediation network. It starts the custom adapters, tells the
/// network the logging and consent choices, starts the audience network, then the network with the
/// enabled ad units, and lets each module load its first ad; without internet at start it reports
/// Warning at once.
/// </summary>
public sealed class AppLovinAdvertisingServiceImplementor : AbstractAdvertisingService
{
    public const string Name = "AppLovin";
    public const string DisableAllLogsParameter = "disable_all_logs";
    public const string DisableAllLogsValue = "true";

    private IAdNetwork? _network;
    private bool _isInitialized;
    private AppLovinAbTestHandler? _abTestHandler;

    public override string ServiceName => Name;
    public override string ServiceVersion => "1.0";

    public bool IsInitialized => _isInitialized;

    /// <summary>The bidding and other adapters that attach to the loads; the installer fills it.</summary>
    public List<IAppLovinCustomAdapter> CustomAdapters { get; } = [];

    public AppLovinAbTestHandler AbTestHandler => _abTestHandler ??= new AppLovinAbTestHandler();

    /// <summary>The advert network the run was handed when the advertising was configured; none serves no adverts.</summary>
    public IAdNetwork? Network
    {
        get => _network ??= Vantorix.ServiceLocator.Resolve<IAdNetwork>();
        set => _network = value;
    }

    public string CountryCode => Network?.CountryCode ?? "";

    public override void Initialize(bool isTrackingEnabled)
    {
        base.Initialize(isTrackingEnabled);
        foreach (var adapter in CustomAdapters) adapter.Initialize();
        var locator = Vantorix.ServiceLocator;
        var advertising = locator.Resolve<AdvertisingSettings>() ?? new AdvertisingSettings();
        var settings = locator.Resolve<AppLovinSdkSettings>() ?? new AppLovinSdkSettings();
        var logging = locator.Resolve<LoggingSettings>() ?? Vantorix.Settings.LoggingSettings;
        var facebook = locator.Resolve<IFacebookAdsAdapter>();
        var consentManager = locator.Resolve<IConsentManager>();
        if (Network is not { } network)
        {
            Vantorix.Logger.LogError(ServiceName + ": no advert network was handed in.");
            ReportInitialized(InitializationStatus.Failed);
            return;
        }

        network.SetVerboseLogging(logging.IsExternalSdkInfoLogEnabled);
        if (!logging.IsExternalSdkInfoLogEnabled) network.SetExtraParameter(DisableAllLogsParameter, DisableAllLogsValue);
        // Accepting the terms is no consent to personalised adverts: without a consent platform the
        // player has made no such choice. With one, its stored choice governs.
        network.SetHasUserConsent(consentManager is not null && !consentManager.IsUserConsentMutable);
        network.SetDoNotSell(settings.DoNotSell);
        network.SetCreativeDebuggerEnabled(false);

        var units = new[] { AdType.RewardedVideo, AdType.Interstitial, AdType.Banner }
            .Where(advertising.IsAdTypeEnabled).Select(settings.AdUnitIdFor).Where(id => id.Length > 0).ToArray();
        if (facebook is not null)
        {
            facebook.SetDataProcessingOptions();
            facebook.Initialize();
        }
        else Vantorix.Logger.LogWarning("Facebook Ads Adapter is missing");

        network.InitializeSdk(units, OnSdkInitialized);
        if (!AdvertisingReachability.HasInternet)
        {
            _isInitialized = true;
            ReportInitialized(InitializationStatus.Warning);
        }
    }

    public override void ValidateIntegration()
    {
        if (_isInitialized) Network?.ShowMediationDebugger();
        else Vantorix.Logger.LogWarning(ServiceName + " is not initialized yet.");
    }

    private void OnSdkInitialized(bool success)
    {
        _isInitialized = success;
        ReportInitialized(success ? InitializationStatus.Success : InitializationStatus.Failed);
        if (!success) return;
        foreach (var module in SupportedAdsModules)
            if (module is IAdsInitializer initializer) initializer.Initialize();
    }
}
