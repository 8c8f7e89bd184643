using Common.ServiceLocator;
using Game.Gameplay.Scenes;
using Platform.Ads;
using VantorixSDK.Module.Advertising;
using VazezeZezureduv.App;

namespace App.Development;

/// <summary>"ads-debugger": once the game's adverts have loaded, the mediation's debugger over the main screen.</summary>
internal static class AdvertisingScenarios
{
    public static IEnumerable<bool> Debugger(ScenarioDriver d)
    {
        // Asked of the network, so that waiting sends no "advert needed" events.
        foreach (var _ in ScenarioDriver.WaitUntil(() => ServiceLocator.IsRegistered<EconomicsApp>()
            && d.AdNetwork?.IsReady(SimulatedAdNetwork.RewardedUnitId) == true)) yield return false;
        VantorixAdvertising.ValidateIntegration();
        foreach (var _ in ScenarioDriver.Wait(0.5f)) yield return false;
    }
}
