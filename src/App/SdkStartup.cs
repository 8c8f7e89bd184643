using Engine.Core;
using Engine.Diagnostics;
using Platform.Ads;
using Platform.Diagnostics;
using VantorixSDK;
using VantorixSDK.Anr;
using VantorixSDK.Att;
using VantorixSDK.Module.Advertising;
using VantorixSDK.Module.Advertising.AppLovin;
using VantorixSDK.Module.Advertising.CrossPromo;
using VantorixSDK.Module.Advertising.Facebook;
using Platform.Bidding;
using VantorixSDK.Module.Analytics;
using VantorixSDK.Module.Analytics.Local;
using VantorixSDK.Module.Firebase.RemoteConfig;
using VantorixSDK.Module.RemoteConfig;
using VantorixSDK.Module.Utilities.SaveLoad;
using VantorixSDK.Privacy;

namespace App;

/// <summary>
/// Starts the publisher SDK for a run: calls every module's configuration hook once, then runs the
/// start-up routine. The game opens from <c>ready</c>, once the SDK is initialised, which on a first
/// start waits for the player to accept the consent popup.
/// </summary>
internal static class SdkStartup
{
    /// <param name="logFolder">Where the stand-ins write their logs; null keeps their lines in memory (a run that writes no files).</param>
    /// <param name="adNetwork">The advert network the SDK's adverts come from.</param>
    public static Routine Start(string? logFolder, bool acceptConsent, IAdNetwork adNetwork, Action ready)
    {
        Configure(logFolder, acceptConsent, adNetwork);
        return Start(ready);
    }

    /// <summary>
    /// Everything a run does before anything starts the SDK: a fresh SDK, the stand-ins' logs in the data
    /// folder, and every module's configuration hook, once. A loading screen that runs the start-up
    /// itself calls this, then <see cref="Vantorix.InitializeEnumerator"/>.
    /// </summary>
    public static void Configure(string? logFolder, bool acceptConsent, IAdNetwork adNetwork)
    {
        Vantorix.Shutdown();
        StandInLog.Folder = logFolder;
        if (acceptConsent) AcceptConsent();
        // First: its installer is instant, and the consent popup's links open through it.
        if (Vantorix.Settings.CoreSettings.UseInAppWebPresenter) VantorixSDK.Core.Web.WebPresenterConfiguration.Configure();
        // Its report file lives beside the other stand-ins' logs.
        AnrCheckerInitializer.BeforeSceneLoaded();
        // The game's texts follow the SDK's language, the device's to begin with.
        Common.GameTexts.UseLocalizationManager(Vantorix.ServiceLocator.Resolve<VantorixSDK.Core.Localization.ILocalizationManager>());
        Configure(adNetwork);
    }

    /// <summary>Runs the SDK start-up; <paramref name="ready"/> runs once it has ended.</summary>
    public static Routine Start(Action ready)
    {
        Vantorix.InvokeAfterInitialize(ready);
        return Routines.Start(Vantorix.InitializeEnumerator());
    }

    /// <summary>Ends the SDK with the run, so the next run in the same process starts afresh.</summary>
    public static void Stop()
    {
        AnalyticsProvidersSetup.Flush();
        // Its file watcher must not outlive the run.
        Vantorix.ServiceLocator.Resolve<IRemoteConfigService>()?.Dispose();
        Common.GameTexts.UseLocalizationManager(null);
        Vantorix.Shutdown();
        StandInLog.Folder = null;
    }

    // Every module's hook, once, before anything starts the SDK; the order breaks installer ties.
    private static void Configure(IAdNetwork adNetwork)
    {
        PrivacyPolicyModuleConfiguration.Configure();
        AdMobConfiguration.Configure(ConsentPlatformHost.Open());
        VantorixPrivacyPolicy.Setup();
        AttModuleConfiguration.Configure();
        AnalyticsModuleConfiguration.Configure();
        LocalAnalyticsConfiguration.Configure();
        AnalyticsProvidersSetup.Configure();
        AttributionSetup.Configure();
        RemoteConfigConfiguration.Configure();
        FirebaseRemoteConfigConfigurator.Configure();
        AdvertisingModuleConfiguration.Configure();
        CrossPromoModuleConfiguration.Configure();
        FacebookAdsAdapterConfiguration.Configure(new SimulatedAudienceNetwork());
        AppLovinAdvertisingConfiguration.Configure(adNetwork, BiddingNetworkHost.Open());
    }

    // What a player's earlier Continue leaves behind, for tests and unattended runs.
    private static void AcceptConsent()
    {
        PreferenceStorage.Store.SetInt(PrivacyPolicyConstants.GdprKey, 1);
        PreferenceStorage.Store.SetInt(PrivacyPolicyConstants.TcfGdprKey, 1);
        PreferenceStorage.Flush();
        Log.Info("Consent accepted in advance (--accept-consent).");
    }
}
