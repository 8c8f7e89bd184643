using Engine.Core;
using Platform.Bidding;

namespace App;

/// <summary>The bidding network of the desktop, one for the run; every bid succeeds after a short delay.</summary>
internal static class BiddingNetworkHost
{
    public static SimulatedBiddingNetwork Open()
    {
        var host = new SceneObject("SimulatedBiddingNetwork");
        SceneObject.KeepAcrossLoads(host);
        return host.AddComponent<SimulatedBiddingNetwork>();
    }
}
