/*
 * Ties a rewarded module to the service of type TService in the locator; ServiceName stays empty
 * until ResolveDependencies has found one.
 */
namespace VantorixSDK.Module.Advertising.Mediation;

public abstract class GenericRewardedVideoModule<TService> : RewardedVideoModuleImplementor where TService : class, IAdvertisingService
{
    public TService? AdvertisingService { get; private set; }

    public override string ServiceName => AdvertisingService?.ServiceName ?? "";

    public override void ResolveDependencies()
    {
        base.ResolveDependencies();
        AdvertisingService = Vantorix.ServiceLocator.Resolve<TService>();
    }
}
