using Platform.Ads;
using VantorixSDK.Core.Initialization;
using VantorixSDK.Module.Advertising.Mediation;

namespace VantorixSDK.Module.Advertising.AppLovin;

/// <summary>
/// The advertising service over the desktop's simulated ad network. It starts the network with the
/// enabled ad units and then lets each module load its first ad; without internet at start it
/// reports Warning at once.
/// </summary>
public sealed class AppLovinAdvertisingServiceImplementor : AbstractAdvertisingService
{
    public const string Name = "AppLovin";

    private IAdNetwork? _network;
    private bool _isInitialized;

    public override string ServiceName => Name;
    public override string ServiceVersion => "1.0";

    public bool IsInitialized => _isInitialized;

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
        var locator = Vantorix.ServiceLocator;
        var advertising = locator.Resolve<AdvertisingSettings>() ?? new AdvertisingSettings();
        var settings = locator.Resolve<AppLovinSdkSettings>() ?? new AppLovinSdkSettings();
        var units = new[] { AdType.RewardedVideo, AdType.Interstitial, AdType.Banner }
            .Where(advertising.IsAdTypeEnabled).Select(settings.AdUnitIdFor).ToArray();
        if (Network is not { } network)
        {
            Vantorix.Logger.LogError(ServiceName + ": no advert network was handed in.");
            ReportInitialized(InitializationStatus.Failed);
            return;
        }
        network.InitializeSdk(units, OnSdkInitialized);
        if (!AdvertisingReachability.HasInternet)
        {
            _isInitialized = true;
            ReportInitialized(InitializationStatus.Warning);
        }
    }

    public override void ValidateIntegration()
    {
        if (!_isInitialized) Vantorix.Logger.LogWarning(ServiceName + " is not initialized yet.");
        else Vantorix.Logger.LogInfo($"{ServiceName}: {SupportedAdsModules.Count} ad modules, network {(Network?.IsOnline == true ? "online" : "offline")}.");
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
