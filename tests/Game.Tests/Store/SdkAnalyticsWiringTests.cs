/*
 * Checks that the in-level EventWrapper reaches an analytics provider registered with the SDK, and
 * that level events take the names the game's level module defines. The installer ties a recording
 * Publisher to a Levels module; the SDK is then started, and calls on the wrapper are compared
 * with what Publisher received. Settings, the service locator and the preferences are static, so
 * the test resets them before and after.
 */
using Engine.Core;
using Engine.Persistence;
using VantorixSDK;
using VantorixSDK.Core.Config;
using VantorixSDK.Core.Initialization;
using VantorixSDK.Module.Analytics;
using VantorixSDK.Module.Analytics.Filters;
using VantorixSDK.Module.Analytics.Game;
using VantorixSDK.Module.Analytics.Overrides;
using VantorixSDK.Module.Utilities.SaveLoad;
using VazezeZezureduv.Analytics;

namespace Game.Tests.Store;

public class SdkAnalyticsWiringTests
{
    // The publisher's provider as the in-level layer finds it: by its role, in the SDK's locator.
    public sealed class Publisher : AbstractAnalyticsService, IOrvanmetrics
    {
        /// <summary>
        /// Events in order of arrival, holding the dictionary reference as given and not a copy.
        /// </summary>
        public readonly List<(string Name, Dictionary<string, object>? Properties)> Received = [];
        public override IEventFilter? EventFilter => null;
        public override string ServiceName => "Publisher";

        public override void Initialize(bool isTrackingEnabled)
        {
            base.Initialize(isTrackingEnabled);
            // Reports success straight away, as there is no remote service to wait for.
            InvokeOnServiceInitialized(InitializationStatus.Success);
        }

        protected override void SendEventToService(string eventName, Dictionary<string, object>? properties, bool force) => Received.Add((eventName, properties));

        public void ForceSendEvents() { }
        public void SetAbProperties(string evt, Dictionary<string, string>? properties) { }
        public void RemoveAbProperties() { }
        public void SetAppsFlyerId(string userId) { }
        public void SetFirebaseId(string userId) { }
    }

    /// <summary>
    /// Empty on purpose: the installer's type parameter needs a settings type, and an instance is
    /// bound in the test.
    /// </summary>
    public sealed class PublisherSettings;

    private sealed class Levels(IAnalyticsGameService s, IAnalytics a) : AbstractAnalyticsGame(s, a, AnalyticsOverridableModule.None)
    {
        protected override string LevelStartEventName => "game_start_level";
        protected override string LevelCompleteEventName => "game_complete_level";
        protected override string LevelFailEventName => "game_fail_level";
        /// <summary>
        /// The test ends a level as failed and expects game_fail_level, so failed levels must be
        /// sent.
        /// </summary>
        protected override bool IsSendFailedLevelEventsEnabled => true;
    }

    private sealed class Installer : AbstractAnalyticsInstaller<PublisherSettings, Publisher>
    {
        /// <summary>
        /// Level events are built by Levels but sent through the installer's own service, the
        /// Publisher.
        /// </summary>
        protected override void InstallAnalyticsGame(IAnalyticsGameService service) => service.AddAnalyticsGame(new Levels(service, Service!));
    }

    [Fact]
    public void The_in_level_layer_finds_the_publishers_provider_and_hands_level_ends_to_the_sdk()
    {
        Vantorix.Shutdown();
        PreferenceStorage.Store = new MemoryPreferenceStore();
        Settings.SetInstance(new Settings());
        using var runtime = new Runtime();
        try
        {
            // Settings, module configuration and installer must be in place before
            // InitializeEnumerator runs, since startup works from what is registered by then.
            Vantorix.ServiceLocator.Bind<PublisherSettings>().FromInstance(new PublisherSettings());
            AnalyticsModuleConfiguration.Configure();
            Vantorix.ServiceLocator.AddInstaller(new Installer());
            var startup = Routines.Start(Vantorix.InitializeEnumerator());
            runtime.RunUntil(() => !startup.IsRunning, 100, 1f / 60f);
            var publisher = Vantorix.ServiceLocator.Resolve<Publisher>()!;
            var wrapper = new SceneObject("Events").AddComponent<EventWrapper>();

            wrapper.BoosterUsed("size_boost", 3, "Park");
            wrapper.LevelStart(3, "id_level_3", 2);
            // The false marks the level as not completed, which selects the fail event. The 2 is
            // the attempt and the 40 reappears as progress below.
            wrapper.LevelCompleted(3, "id_level_3", false, 2, 40, 100);

            // The booster event keeps its own name, while the two level events carry the names
            // that Levels defines.
            Assert.Equal(["booster_used", "game_start_level", "game_fail_level"], publisher.Received.Select(e => e.Name));
            Assert.Equal(2, publisher.Received[1].Properties!["attempt"]);
            Assert.Equal(40, publisher.Received[2].Properties!["progress"]);
        }
        finally
        {
            Vantorix.Shutdown();
            Settings.SetInstance(null);
            PreferenceStorage.Store = new MemoryPreferenceStore();
        }
    }
}
