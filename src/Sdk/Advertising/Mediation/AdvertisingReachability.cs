using Platform.Ads;
using Platform.Network;

namespace VantorixSDK.Module.Advertising.Mediation;

/// <summary>Whether adverts can reach the network: the device is online and the ad network's scenario is not offline.</summary>
public static class AdvertisingReachability
{
    public static bool HasInternet => NetworkReachability.IsReachable && SimulatedAdNetwork.Instance?.IsOnline != false;
}
