/*
 * Registers the game-analytics settings and decides what this provider receives. Creating the
 * installer binds its settings section; the install steps then add an adapter for purchases and
 * leave level and ad reports without one.
 */
using VantorixSDK.Module.Analytics.Ads;
using VantorixSDK.Module.Analytics.Game;
using VantorixSDK.Module.Analytics.Purchases;

namespace VantorixSDK.Module.Analytics.GameAnalytics;

/// <summary>Installs game analytics when its switch is on; only its purchase adapter is added.</summary>
public sealed class GameAnalyticsInstaller : AbstractAnalyticsInstaller<GameAnalyticsSettings, GameAnalyticsService>
{
    /// <summary>
    /// Runs as soon as the installer is created, so the section is bound even when the switch is
    /// off.
    /// </summary>
    public GameAnalyticsInstaller() =>
        Vantorix.ServiceLocator.Bind<GameAnalyticsSettings>().FromInstance(Vantorix.Settings.GetSection<GameAnalyticsSettings>());

    /// <summary>
    /// The switch is read from AnalyticsSettings, not from the section bound above; missing
    /// settings count as off.
    /// </summary>
    public override bool IsEnabled => AnalyticsSettings?.IsGameAnalyticsEnabled ?? false;

    protected override void InstallAnalyticsIap(IAnalyticsInAppPurchasesService service)
    {
        if (Service is { } provider) service.AddAnalyticsInAppPurchases(new GameAnalyticsInAppPurchases(provider));
    }

    protected override void InstallAnalyticsGame(IAnalyticsGameService service) { }

    protected override void InstallAnalyticsMediationAds(IAnalyticsMediationAdsService service) { }
}
