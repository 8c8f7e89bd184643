using Platform.RemoteConfig;
using VantorixSDK.Module.RemoteConfig;

namespace VantorixSDK.Module.Firebase.RemoteConfig;

/// <summary>Binds the remote-configuration service when the SDK settings choose this one; called once before the SDK starts.</summary>
public static class FirebaseRemoteConfigConfigurator
{
    /// <param name="client">The client; by default the stand-in over the data folder, with the settings' section for its behaviour.</param>
    public static void Configure(IFirebaseRemoteConfig? client = null)
    {
        var settings = Vantorix.Settings.GetSection<RemoteConfigSettings>();
        if (settings.PreferredRemoteConfigService != PreferredRemoteConfigService.Firebase) return;
        var locator = Vantorix.ServiceLocator;
        client ??= new FirebaseRemoteConfigWrapper(new RemoteConfigClient(Platform.Diagnostics.StandInLog.Folder,
            Vantorix.Settings.GetSection<RemoteConfigClientSettings>(), () => Engine.Core.Runtime.Current?.Clock.UtcNow ?? DateTime.UtcNow));
        locator.Bind<IFirebaseRemoteConfig>().FromInstance(client);
        locator.Bind<IRemoteConfigUpdateListener>().AsSingleton<FirebaseRemoteConfigUpdateListener>();
        locator.Bind<IRemoteConfigService>().FromInstance(
            new FirebaseRemoteConfigService(locator, Vantorix.Logger, client, FirebaseRemoteConfigSettings.DoesInstanceExist ? FirebaseRemoteConfigSettings.Instance : null));
        locator.AddInstaller(new FirebaseAbTestInstaller());
    }
}
