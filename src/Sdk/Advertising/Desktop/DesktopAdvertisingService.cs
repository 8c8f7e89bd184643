/*
 * Connects the advertising layer to the simulated network. Initialize collects the unit ids of the
 * enabled ad types and starts the network with them; OnSdkInitialized then receives the outcome,
 * reports it and initializes the modules. The Network property finds or creates the network on
 * demand, so it can be used before Initialize.
 */
using Engine.Core;
using Platform.Ads;
using VantorixSDK.Core.Initialization;
using VantorixSDK.Module.Advertising.Mediation;

namespace VantorixSDK.Module.Advertising.Desktop;

/// <summary>
/// The advertising service over the desktop's simulated ad network. It starts the network with the
/// enabled ad units and then lets each module load its first ad; without internet at start it
/// reports Warning at once.
/// </summary>
public sealed class DesktopAdvertisingService : AbstractAdvertisingService
{
    public const string Name = "Desktop";

    private SimulatedAdNetwork? _network;
    private bool _isInitialized;

    public override string ServiceName => Name;
    public override string ServiceVersion => "1.0";

    public bool IsInitialized => _isInitialized;

    /// <summary>The running network; one is made and kept across scenes when none runs.</summary>
    public SimulatedAdNetwork Network
    {
        get
        {
            // A network whose scene object is gone no longer matches, so it is looked up again
            // and, if need be, created.
            if (_network is { SceneObject.IsAlive: true }) return _network;
            _network = SimulatedAdNetwork.Instance;
            if (_network is null)
            {
                var host = new SceneObject("SimulatedAdNetwork");
                // Keeps the network alive when the game loads another scene.
                SceneObject.KeepAcrossLoads(host);
                _network = host.AddComponent<SimulatedAdNetwork>();
            }
            return _network;
        }
        set => _network = value;
    }

    public string CountryCode => Network.Scenario.CountryCode;

    public override void Initialize(bool isTrackingEnabled)
    {
        base.Initialize(isTrackingEnabled);
        var locator = Vantorix.ServiceLocator;
        var advertising = locator.Resolve<AdvertisingSettings>() ?? new AdvertisingSettings();
        var settings = locator.Resolve<DesktopAdvertisingSettings>() ?? new DesktopAdvertisingSettings();
        // Disabled types are left out; with none enabled the array is empty and the network is
        // still started.
        var units = new[] { AdType.RewardedVideo, AdType.Interstitial, AdType.Banner }
            .Where(advertising.IsAdTypeEnabled).Select(settings.AdUnitIdFor).ToArray();
        Network.InitializeSdk(units, OnSdkInitialized);
        if (!AdvertisingReachability.HasInternet)
        {
            // The service counts as initialized although the network has not confirmed it;
            // OnSdkInitialized overwrites this flag whenever it runs.
            _isInitialized = true;
            ReportInitialized(InitializationStatus.Warning);
        }
    }

    public override void ValidateIntegration()
    {
        if (!_isInitialized) Vantorix.Logger.LogWarning(ServiceName + " is not initialized yet.");
        else Vantorix.Logger.LogInfo($"{ServiceName}: {SupportedAdsModules.Count} ad modules, network {(Network.IsOnline ? "online" : "offline")}.");
    }

    private void OnSdkInitialized(bool success)
    {
        _isInitialized = success;
        ReportInitialized(success ? InitializationStatus.Success : InitializationStatus.Failed);
        // After a failed start the modules are not initialized, so they do not begin loading ads
        // from here.
        if (!success) return;
        foreach (var module in SupportedAdsModules)
            if (module is IAdsInitializer initializer) initializer.Initialize();
    }
}
