using Engine.Core;
using Engine.Diagnostics;
using Engine.Persistence;
using Platform.Ads;
using VazezeZezureduv.Ads;

namespace App;

/// <summary>
/// The advert network of the desktop, one for the whole run (the in-level boosters and the SDK's
/// adverts alike), set up by <c>test-ads.json</c> in the data folder when there is one, and the advert
/// wrapper the booster buttons ask. The one place that picks the advert network.
/// </summary>
internal static class RewardedAdverts
{
    /// <summary>Opens the network, kept across scenes; its log goes with the other stand-ins' logs.</summary>
    public static SimulatedAdNetwork OpenNetwork()
    {
        var host = new SceneObject("SimulatedAdNetwork");
        SceneObject.KeepAcrossLoads(host);
        var network = host.AddComponent<SimulatedAdNetwork>();
        try
        {
            network.Scenario = AdNetworkScenario.Load(Path.Combine(DataPaths.FolderPath, AdNetworkScenario.FileName));
        }
        catch (Exception e) when (e is InvalidDataException or IOException or UnauthorizedAccessException)
        {
            Log.Error(e.Message + " The advert network keeps its defaults.");
        }
        return network;
    }

    /// <summary>Adds the wrapper the booster buttons ask to the scene being built.</summary>
    public static void Compose() => new SceneObject("RewardedAdverts").AddComponent<AdsWrapper>();
}
