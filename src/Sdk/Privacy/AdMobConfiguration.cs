using Platform.Consent;

namespace VantorixSDK.Privacy;

public static class AdMobConfiguration
{
    /// <summary>Binds the consent manager over <paramref name="platform"/>, the consent platform the run was handed.</summary>
    public static void Configure(IConsentPlatform platform)
    {
        ArgumentNullException.ThrowIfNull(platform);
        var locator = Vantorix.ServiceLocator;
        locator.UnBind<IConsentPlatform>();
        locator.Bind<IConsentPlatform>().FromInstance(platform);
        locator.UnBind<IConsentManager>();
        locator.Bind<IConsentManager>().AsSingleton<AdMobConsentManager>();
    }
}
