/*
 * Prepares the advertising module in two phases. Install makes sure that settings are bound before
 * the base class goes on, and InstallModule supplies the manager binding. Initialize then runs as
 * a coroutine: it binds the ad settings of this run, waits for the manager, and binds the mediator
 * and the facade last.
 */
using System.Collections;
using VantorixSDK.Att;
using VantorixSDK.Core.Config;
using VantorixSDK.Core.Initialization;
using VantorixSDK.Core.Locator;
using VantorixSDK.Core.Web;
using VantorixSDK.Privacy;

namespace VantorixSDK.Module.Advertising;

/// <summary>Binds the advertising manager, starts it, and only then opens the facade to the game.</summary>
public sealed class AdvertisingModuleInstaller : AbstractModuleInstaller
{
    public override ModuleType Module => ModuleType.Advertising;

    public override InstallerPriority Priority => InstallerPriority.Module;

    public override void Install(IServiceLocator serviceLocator)
    {
        // Settings bound earlier win. Otherwise the section of the SDK settings is used, or the
        // defaults when the settings or the section are missing.
        if (serviceLocator.Resolve<AdvertisingSettings>() is null)
        {
            var settings = serviceLocator.Resolve<Settings>()?.GetSection<AdvertisingSettings>() ?? new AdvertisingSettings();
            serviceLocator.Bind<AdvertisingSettings>().FromInstance(settings);
        }
        base.Install(serviceLocator);
    }

    protected override bool IsModuleNeedToBeInstalled() => CoreSettings.IsAdvertisingEnabled;

    protected override void InstallModule() => ServiceLocator.Bind<IAdvertisingManager>().AsSingleton<AdvertisingManager>();

    public override IEnumerator Initialize()
    {
        var locator = ServiceLocator;
        // The tracking module's answer; where it does not install, adverts are served untracked.
        locator.Bind<IMediationAdsSettings>().FromInstance(new MediationAdsSettings(locator.Resolve<IAttService>()?.IsTrackingEnabled ?? false));
        if (locator.Resolve<ICrossPromoAdsManager>() is not null) locator.Bind<ICrossPromoAdsSettings>().FromInstance(new CrossPromoAdsSettings());
        // The bindings above come first so that the manager can resolve them while it starts. A
        // missing manager is skipped, and IsInitialized still becomes true.
        if (locator.Resolve<IAdvertisingManager>() is { } manager) yield return manager.Initialize();
        var webView = Vantorix.WebPresenter as IWebView;
        var consent = locator.Resolve<IConsentManager>();
        // The mediator needs at least one source of events, so none is bound when both are null.
        if (webView is not null || consent is not null) locator.Bind<AdvertisingMediator>().FromInstance(new AdvertisingMediator(webView, consent));
        locator.Bind<VantorixAdvertising>().FromInstance(new VantorixAdvertising());
        IsInitialized = true;
    }
}
