using Platform.RemoteConfig;
using VantorixSDK.Module.RemoteConfig;

namespace VantorixSDK.Module.Firebase.RemoteConfig;

/// <summary>Binds the remote-configuration service when the SDK settings choose this one; called once before the SDK starts.</summary>
public static class FirebaseRemoteConfigConfigurator
{
    /// <param name="client">The client; by default the stand-in over the data folder, with the settings' section for its behaviour.</param>
    /// <param name="utcNow">The clock the status is judged by; the engine's by default.</param>
    /// <param name="settings">The expiry and real-time switch; by default the settings asset, and none (no expiry) when it does not exist.</param>
    public static void Configure(IFirebaseRemoteConfig? client = null, Func<DateTime>? utcNow = null, FirebaseRemoteConfigSettings? settings = null)
    {
        if (Vantorix.Settings.GetSection<RemoteConfigSettings>().PreferredRemoteConfigService != PreferredRemoteConfigService.Firebase) return;
        var locator = Vantorix.ServiceLocator;
        utcNow ??= () => Engine.Core.Runtime.Current?.Clock.UtcNow ?? DateTime.UtcNow;
        settings ??= FirebaseRemoteConfigSettings.DoesInstanceExist ? FirebaseRemoteConfigSettings.Instance : null;
        client ??= new FirebaseRemoteConfigWrapper(new RemoteConfigClient(Platform.Diagnostics.StandInLog.Folder,
            Vantorix.Settings.GetSection<RemoteConfigClientSettings>(), utcNow));
        locator.Bind<IFirebaseRemoteConfig>().FromInstance(client);
        locator.Bind<IRemoteConfigUpdateListener>().FromInstance(new FirebaseRemoteConfigUpdateListener(client, settings ?? new FirebaseRemoteConfigSettings()));
        locator.Bind<IRemoteConfigService>().FromInstance(new FirebaseRemoteConfigService(locator, Vantorix.Logger, client, settings, utcNow));
        locator.AddInstaller(new FirebaseAbTestInstaller());
    }
}
