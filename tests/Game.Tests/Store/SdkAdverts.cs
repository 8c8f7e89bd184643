using Engine.Core;
using Platform.Ads;
using Platform.Network;
using VantorixSDK;
using VantorixSDK.Core.Config;
using VantorixSDK.Module.Advertising;
using VantorixSDK.Module.Advertising.AppLovin;

namespace Game.Tests.Store;

/// <summary>The SDK started with its advertising module over the simulated network, as the App starts it; disposing shuts it down.</summary>
internal sealed class SdkAdverts : IDisposable
{
    private SdkAdverts(SimulatedAdNetwork network) => Network = network;

    public SimulatedAdNetwork Network { get; }

    /// <summary>Starts the SDK in <paramref name="runtime"/> over a network made by <paramref name="scenario"/> (the defaults when none).</summary>
    public static SdkAdverts Start(Runtime runtime, AdNetworkScenario? scenario = null)
    {
        Vantorix.Shutdown();
        Settings.SetInstance(new Settings(null));
        NetworkReachability.Override = Reachability.ReachableViaLocalAreaNetwork;
        var network = new SceneObject("SimulatedAdNetwork").AddComponent<SimulatedAdNetwork>();
        if (scenario is not null) network.Scenario = scenario;
        AdvertisingModuleConfiguration.Configure();
        AppLovinAdvertisingConfiguration.Configure(network);
        var startup = Routines.Start(Vantorix.InitializeEnumerator());
        runtime.RunUntil(() => !startup.IsRunning, 2000, 0.05f);
        Assert.True(Vantorix.IsInitialized);
        return new SdkAdverts(network);
    }

    public void Dispose()
    {
        Vantorix.ServiceLocator.Resolve<VantorixAdvertising>()?.Dispose();
        Vantorix.Shutdown();
        NetworkReachability.Override = null;
        Settings.SetInstance(null);
    }
}
