using Platform.Ads;
using Platform.Network;

namespace VantorixSDK.Module.Advertising.Mediation;

/// <summary>Whether adverts can reach the network: the device is online and the advert network the run was handed is too.</summary>
public static class AdvertisingReachability
{
    public static bool HasInternet => NetworkReachability.IsReachable && Vantorix.ServiceLocator.Resolve<IAdNetwork>()?.IsOnline != false;
}
