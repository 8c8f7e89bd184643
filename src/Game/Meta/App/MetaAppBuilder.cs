using Common;
using Engine.Audio;
using Engine.Content;
using Engine.Core;
using Platform.Store;
using VantorixSDK.Module.Audio;
using VantorixSDK.Module.Notifications;
using VazezeZezureduv.Audio;
using VazezeZezureduv.Lives;
using VazezeZezureduv.MetaLocations;
using VazezeZezureduv.Notifications;
using VazezeZezureduv.Vibrations;

namespace VazezeZezureduv.App;

/// <summary>
/// Builds the meta app's part of the main scene: the <see cref="EconomicsApp"/> object with its
/// service host beneath it, whose children are, in load order, the plain-service bootstrap (first, as
/// the others resolve what it registers), vibrations, audio, notifications (with the SDK's
/// notification controller and the daily and lives reminders) and the meta locations.
/// </summary>
public static class MetaAppBuilder
{
    public const string MixerName = "Game";

    /// <summary>Builds the objects in the scene being loaded; the meta app registers itself as it is created.</summary>
    /// <param name="addServices">Adds further app services under the host, after the built-in ones; they load last.</param>
    /// <param name="content">The content folder the meta locations' dioramas are read from; none takes the default one.</param>
    /// <param name="storeBackEnd">The store the purchases go through.</param>
    public static EconomicsApp Build(EconomicsConfig config, AudioModuleConfig? sounds = null, AudioMixer? mixer = null, Action<Transform>? addServices = null,
        ContentStore? content = null, IStoreBackEnd? storeBackEnd = null)
    {
        ArgumentNullException.ThrowIfNull(config);
        var holder = new SceneObject(nameof(EconomicsApp));
        // Every reference is in place before the meta app's creation callback runs, as in a built scene.
        holder.SetActive(false);

        // The host sits under the meta app, so it is still whole when the meta app's destruction unloads it.
        var host = new SceneObject("App", holder.Transform).AddComponent<Common.App>();
        new SceneObject(nameof(PlainClassBootstrapEconomics), host.Transform).AddComponent<PlainClassBootstrapEconomics>().StoreBackEnd = storeBackEnd;

        var vibrations = new SceneObject(nameof(VibrationsService), host.Transform).AddComponent<VibrationsService>();
        vibrations.VibrationByPlaceList = VibrationPlaceTable.CreateDefault();

        mixer ??= CreateMixer();
        var audio = new SceneObject(nameof(AudioService), host.Transform).AddComponent<AudioService>();
        audio.ConfigEconomics = sounds ?? GameSoundBank.Create();
        audio.AudioMixerGroupSound = mixer.FindGroup("Sound");
        audio.AudioMixerGroupMusic = mixer.FindGroup("Music");

        new SceneObject(nameof(VazezeZezureduv.Ads.VideoAdsService), host.Transform).AddComponent<VazezeZezureduv.Ads.VideoAdsService>();

        var notificationsObject = new SceneObject(nameof(NotificationsService), host.Transform);
        var notifications = notificationsObject.AddComponent<NotificationsService>();
        var controller = notificationsObject.AddComponent<NotificationController>();
        controller.SetUp(new NotificationDataFactory());
        notifications.SetUp(controller,
        [
            new SceneObject(nameof(DailyNotifications), notificationsObject.Transform).AddComponent<DailyNotifications>(),
            new SceneObject(nameof(LivesNotifications), notificationsObject.Transform).AddComponent<LivesNotifications>(),
        ]);
        MetaLocationsBuilder.Build(host.Transform, content is null ? null : new ContentLoader(content));
        new SceneObject(nameof(VazezeZezureduv.PlayerProfile.AvatarsService), host.Transform).AddComponent<VazezeZezureduv.PlayerProfile.AvatarsService>();
        addServices?.Invoke(host.Transform);

        var meta = holder.AddComponent<EconomicsApp>();
        meta.App = host;
        meta.EconomicsConfig = config;
        meta.FeatureFlowListConfig.Add(new VazezeZezureduv.Store.FeatureFlowMainOffer());
        meta.FeatureFlowListConfig.Add(new VazezeZezureduv.MetaLocations.FeatureFlowMetaLocations());
        meta.FeatureFlowListConfig.Add(new VazezeZezureduv.WinStreak.FeatureFlowWinStreak());
        meta.FeatureFlowListConfig.Add(new VazezeZezureduv.PiggyBank.FeatureFlowPiggyBank());
        meta.FeatureFlowListConfig.Add(new VazezeZezureduv.ChainOffer.FeatureFlowChainOfferStore());
        meta.FeatureFlowListConfig.Add(new VazezeZezureduv.DailyReward.FeatureFlowDailyReward());
        meta.FeatureFlowListConfig.Add(new VazezeZezureduv.LuckySpin.FeatureFlowLuckySpin());
        meta.FeatureFlowListConfig.Add(new VazezeZezureduv.Leaderboard.FeatureFlowLeaderboard());
        meta.FeatureFlowListConfig.Add(new VazezeZezureduv.BattlePass.FeatureFlowBattlePass());
        meta.UIStoreConfig = VazezeZezureduv.Store.StoreScreensBuilder.CreateUIStoreConfig();
        holder.SetActive(true);
        return meta;
    }

    /// <summary>A mixer with a sound and a music group, each volume exposed under the name the audio service moves.</summary>
    public static AudioMixer CreateMixer()
    {
        var mixer = new AudioMixer(MixerName);
        var sound = mixer.AddGroup("Sound");
        var music = mixer.AddGroup("Music");
        mixer.ExposeVolume(AudioService.VolumeExposedParameterSound, sound);
        mixer.ExposeVolume(AudioService.VolumeExposedParameterMusic, music);
        return mixer;
    }
}
