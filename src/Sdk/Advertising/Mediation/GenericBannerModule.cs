namespace VantorixSDK.Module.Advertising.Mediation;

/// <summary>A banner module of service <typeparamref name="TService"/>; it loads only while a show is wanted.</summary>
public abstract class GenericBannerModule<TService> : BannerModuleImplementor where TService : class, IAdvertisingService
{
    public TService? AdvertisingService { get; private set; }

    public override string ServiceName => AdvertisingService?.ServiceName ?? "";

    public override void ResolveDependencies()
    {
        base.ResolveDependencies();
        AdvertisingService = Vantorix.ServiceLocator.Resolve<TService>();
    }

    public override bool IsAdCanBeLoaded() => _isBannerShowInvoked && base.IsAdCanBeLoaded();
}
