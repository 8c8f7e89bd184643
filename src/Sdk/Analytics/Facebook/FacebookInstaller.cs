namespace VantorixSDK.Module.Analytics.Facebook;

/// <summary>Installs the social network's provider when its switch is on; it adds no adapters.</summary>
public sealed class FacebookInstaller : AbstractAnalyticsInstaller<FacebookSDKSettings, FacebookAnalyticsService>
{
    public FacebookInstaller() =>
        Vantorix.ServiceLocator.Bind<FacebookSDKSettings>().FromInstance(Vantorix.Settings.GetSection<FacebookSDKSettings>());

    public override bool IsEnabled => AnalyticsSettings?.IsFacebookEnabled ?? false;
}
