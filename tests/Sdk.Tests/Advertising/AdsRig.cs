/*
 * Starts the SDK with its advertising module on a simulated network and lets a test move time by
 * hand. The constructor sets reachability and the scenario, configures the modules, runs
 * initialisation to its end and only then subscribes to the facade's events. A test calls the
 * static facade, advances the world with Seconds and compares Shown or Log. Facade and
 * reachability are static state, so a rig has to be disposed before the next one starts.
 */
using Engine.Core;
using Newtonsoft.Json.Linq;
using Platform.Ads;
using Platform.Network;
using Sdk.Tests.Core;
using VantorixSDK;
using VantorixSDK.Module.Advertising;
using VantorixSDK.Module.Advertising.AppLovin;

namespace Sdk.Tests.Advertising;

/// <summary>The SDK started with the advertising module over the simulated network, and the facade's events as text.</summary>
internal sealed class AdsRig : IDisposable
{
    private readonly SdkScope _scope;

    public AdsRig(Func<AdNetworkScenario, AdNetworkScenario>? scenario = null, JObject? settings = null, Action? beforeStart = null)
    {
        _scope = new SdkScope(settings: settings);
        NetworkReachability.Override = Reachability.ReachableViaLocalAreaNetwork;
        Network = new SceneObject("Network").AddComponent<SimulatedAdNetwork>();
        // Loads take one second without jitter, which is why tests find units ready after 1.2
        // seconds. A scenario function receives this fast version, not the default one.
        var fast = new AdNetworkScenario();
        fast = fast with
        {
            Rewarded = fast.Rewarded with { LoadDelaySeconds = 1, LoadJitterSeconds = 0 },
            Interstitial = fast.Interstitial with { LoadDelaySeconds = 1, LoadJitterSeconds = 0 },
            Banner = fast.Banner with { LoadDelaySeconds = 1, LoadJitterSeconds = 0 },
        };
        Network.Scenario = scenario?.Invoke(fast) ?? fast;
        AdvertisingModuleConfiguration.Configure();
        AppLovinAdvertisingConfiguration.Configure(Network);
        // Runs after the standard configuration but before initialisation, so bindings made here
        // are in place when the modules start.
        beforeStart?.Invoke();
        var startup = Routines.Start(Vantorix.InitializeEnumerator());
        _scope.Runtime!.RunUntil(() => !startup.IsRunning, 2000, 0.05f);
        Assert.True(Vantorix.IsInitialized);

        VantorixAdvertising.OnAdLoaded += t => Add("loaded", t);
        VantorixAdvertising.OnAdTryShow += t => Add("try", t);
        VantorixAdvertising.OnAdOpened += t => Add("opened", t);
        VantorixAdvertising.OnAdShowFailed += t => Add("failed", t);
        VantorixAdvertising.OnAdClosed += t => Add("closed", t);
        VantorixAdvertising.OnAdClicked += t => Add("clicked", t);
        VantorixAdvertising.OnRewardedVideoAdRewarded += () => Events.Add("rewarded");
    }

    public SimulatedAdNetwork Network { get; }
    public List<string> Events { get; } = [];
    public IEnumerable<string> Log => _scope.Lines;
    public AdvertisingManager Manager => (AdvertisingManager)Vantorix.ServiceLocator.Resolve<IAdvertisingManager>()!;

    /// <summary>The facade events other than loads, in order.</summary>
    public IEnumerable<string> Shown => Events.Where(e => !e.StartsWith("loaded"));

    public void Seconds(double s)
    {
        // The tolerance keeps rounding in the sum from adding a step: 1.2 seconds gives 24 steps
        // of 0.05.
        for (var t = 0.0; t < s - 1e-6; t += 0.05) _scope.Runtime!.Step(0.05f);
    }

    public void Dispose()
    {
        // The facade goes first, while the locator of the scope can still resolve it.
        Vantorix.ServiceLocator.Resolve<VantorixAdvertising>()?.Dispose();
        NetworkReachability.Override = null;
        _scope.Dispose();
    }

    private void Add(string what, AdType type) => Events.Add($"{what} {type}");
}
