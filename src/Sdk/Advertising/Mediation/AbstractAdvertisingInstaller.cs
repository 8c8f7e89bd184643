/*
 * Wires one advertising network into the service locator. Install binds the service only when the
 * advertising settings and the network's own settings are both registered, then calls
 * InstallAdModules, where a subclass can call InstallAdImplementor for its ad types. Service is
 * set before that call, because InstallAdImplementor returns null without it.
 */
using VantorixSDK.Core.Locator;

namespace VantorixSDK.Module.Advertising.Mediation;

/// <summary>Registers an advertising service and, for each enabled ad type, its module.</summary>
public abstract class AbstractAdvertisingInstaller<TService, TSettings> : AbstractServiceInstaller
    where TService : AbstractAdvertisingService, new()
    where TSettings : class
{
    public override InstallerPriority Priority => InstallerPriority.AdvertisingService;

    public virtual bool IsEnabled => true;

    protected TService? Service { get; private set; }

    protected AdvertisingSettings? AdvertisingSettings { get; private set; }

    public override void Install(IServiceLocator serviceLocator)
    {
        base.Install(serviceLocator);
        AdvertisingSettings = serviceLocator.Resolve<AdvertisingSettings>();
        // Returning here leaves Service null, so InstallAdModules is not reached and no module is
        // bound.
        if (AdvertisingSettings is null || serviceLocator.Resolve<TSettings>() is null || !IsEnabled) return;
        serviceLocator.Bind<TService>().AsSingleton<TService>();
        Service = serviceLocator.Resolve<TService>();
        if (Service is not null) InstallAdModules();
    }

    protected abstract void InstallAdModules();

    /// <summary>Binds and adds the module when its ad type is enabled; none otherwise.</summary>
    protected TModule? InstallAdImplementor<TModule>(AdType adType) where TModule : class, IEventAds, new()
    {
        // Missing settings or a missing service count the same as a disabled type, so callers must
        // expect null.
        if (AdvertisingSettings?.IsAdTypeEnabled(adType) != true || Service is null) return null;
        ServiceLocator.Bind<TModule>().AsSingleton<TModule>();
        var module = ServiceLocator.Resolve<TModule>();
        if (module is not null) Service.AddSupportedAdsModule(module);
        return module;
    }
}
