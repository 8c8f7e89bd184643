using Platform.Bidding;
using Platform.Ads;

namespace VantorixSDK.Module.Advertising.AppLovin;

public static class AppLovinAdvertisingConfiguration
{
    /// <summary>
    /// Installs the advertising over <paramref name="network"/>, the advert network the run was handed,
    /// with <paramref name="bidder"/> answering the bidding adapter; without one, loads go on without bids.
    /// </summary>
    public static void Configure(IAdNetwork network, IBiddingNetwork? bidder = null)
    {
        ArgumentNullException.ThrowIfNull(network);
        var locator = Vantorix.ServiceLocator;
        locator.UnBind<IAdNetwork>();
        locator.Bind<IAdNetwork>().FromInstance(network);
        locator.UnBind<IBiddingNetwork>();
        if (bidder is not null) locator.Bind<IBiddingNetwork>().FromInstance(bidder);
        locator.AddInstaller(new AppLovinInstaller());
    }
}
