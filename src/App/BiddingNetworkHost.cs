using Engine.Core;
using Engine.Diagnostics;
using Engine.Persistence;
using Platform.Bidding;

namespace App;

/// <summary>The bidding network of the desktop, one for the run, set up by <c>test-bids.json</c> in the data folder when there is one.</summary>
internal static class BiddingNetworkHost
{
    public static SimulatedBiddingNetwork Open()
    {
        var host = new SceneObject("SimulatedBiddingNetwork");
        SceneObject.KeepAcrossLoads(host);
        var bidder = host.AddComponent<SimulatedBiddingNetwork>();
        try
        {
            foreach (var (kind, settings) in BiddingScenario.Load(Path.Combine(DataPaths.FolderPath, BiddingScenario.FileName))) bidder.Set(kind, settings);
        }
        catch (Exception e) when (e is InvalidDataException or IOException or UnauthorizedAccessException)
        {
            Log.Error(e.Message + " The bidder keeps its defaults.");
        }
        return bidder;
    }
}
