/*
 * Builds a complete SDK start around a local remote-configuration client whose server is a JSON
 * file in the rig's folder. A test may call WriteServer and set UtcNow or Online, then calls Run,
 * which binds the modules and providers and steps frames until the start-up routine ends.
 * Afterwards it reads RemoteConfig, Errors and AbProperties, and uses StepUntil for answers that
 * arrive later. The nested installers create the two providers and attach a Recording to them.
 */
using Engine.Core;
using Newtonsoft.Json;
using Platform.RemoteConfig;
using Sdk.Tests.Core;
using VantorixSDK;
using VantorixSDK.Core.Initialization;
using VantorixSDK.Module.Analytics;
using VantorixSDK.Module.Analytics.Filters;
using VantorixSDK.Module.Analytics.Remote;
using VantorixSDK.Module.Firebase.RemoteConfig;
using VantorixSDK.Module.RemoteConfig;

namespace Sdk.Tests.RemoteConfig;

/// <summary>
/// The SDK started with the remote configuration over the local client in a folder of its own, a
/// clock and a network switch of the test's, and two providers: one behind the publisher service's
/// filter, one behind AppMetrica's. A second rig on the same folder is the next launch.
/// </summary>
internal sealed class RemoteConfigRig : IDisposable
{
    /// <summary>
    /// A fixed UTC time, so that tests can place later launches at exact offsets from the first
    /// one.
    /// </summary>
    public static readonly DateTime Start = new(2026, 3, 2, 10, 0, 0, DateTimeKind.Utc);

    /// <summary>
    /// True when the rig made up its own folder. A folder passed in belongs to the caller and
    /// outlives the rig, which lets the next launch find the same cache.
    /// </summary>
    private readonly bool _ownsFolder;

    public RemoteConfigRig(string? folder = null)
    {
        _ownsFolder = folder is null;
        Folder = folder ?? Path.Combine(Path.GetTempPath(), "yomzi-rc-" + Guid.NewGuid().ToString("N"));
        Directory.CreateDirectory(Folder);
        Scope = new SdkScope();
    }

    public string Folder { get; }
    public SdkScope Scope { get; }
    public DateTime UtcNow { get; set; } = Start;
    public bool Online { get; set; } = true;
    public RemoteConfigClient Client { get; private set; } = null!;
    public UrzProvider Urz => Vantorix.ServiceLocator.Resolve<UrzProvider>()!;
    public AmProvider Am => Vantorix.ServiceLocator.Resolve<AmProvider>()!;
    public IRemoteConfig RemoteConfig => Vantorix.ServiceLocator.Resolve<IRemoteConfig>()!;
    public List<RemoteConfigError> Errors { get; } = [];
    public List<(string Tag, Dictionary<string, string> Properties)> AbProperties { get; } = [];

    /// <summary>
    /// Property names become the configuration keys. Calling it again replaces the whole set, so
    /// keys left out the second time are gone from the server.
    /// </summary>
    public void WriteServer(object values) =>
        File.WriteAllText(Path.Combine(Folder, RemoteConfigClientSettings.DefaultServerFileName), JsonConvert.SerializeObject(values));

    /// <summary>Starts the SDK; <paramref name="delaySeconds"/> is how long the client takes to answer a fetch.</summary>
    public RemoteConfigRig Run(double delaySeconds = 0, bool pending = false, int expirySeconds = 43200, bool runtimeUpdates = false)
    {
        // The clock and the network switch are passed as lambdas, so changing UtcNow or Online
        // after Run still affects the client.
        Client = new RemoteConfigClient(Folder, new RemoteConfigClientSettings { _fetchDelaySeconds = delaySeconds, _pending = pending },
            () => UtcNow, () => Online);
        var locator = Vantorix.ServiceLocator;
        // The installers are generic over this settings type, so an instance is bound before they
        // are added.
        locator.Bind<ProviderSettings>().FromInstance(new ProviderSettings());
        AnalyticsModuleConfiguration.Configure();
        locator.AddInstaller(new Installer<UrzProvider>(this));
        locator.AddInstaller(new Installer<AmProvider>(this));
        RemoteConfigConfiguration.Configure();
        FirebaseRemoteConfigConfigurator.Configure(new FirebaseRemoteConfigWrapper(Client), () => UtcNow,
            new FirebaseRemoteConfigSettings { ExpirationTimeInSeconds = expirySeconds, IsRuntimeUpdateSupported = runtimeUpdates });
        // Subscribes as soon as the configuration is bound, because a failed first fetch raises
        // its error during the start-up, before Run returns.
        locator.SubscribeToBind<IRemoteConfig>(remoteConfig => remoteConfig.Error += Errors.Add);
        var startup = Routines.Start(Vantorix.InitializeEnumerator());
        Scope.Runtime!.RunUntil(() => !startup.IsRunning, 200, SdkScope.Frame);
        // This covers the SDK's start only; a slow fetch can still be open, with
        // IsFullyInitialized false.
        Assert.True(Vantorix.IsInitialized);
        return this;
    }

    /// <summary>Steps frames until <paramref name="condition"/> holds (fetches answer on worker threads).</summary>
    public void StepUntil(Func<bool> condition)
    {
        // Gives up after 600 rounds. With 5 ms of sleep in each, that leaves the worker threads
        // about 3 seconds of real time, however fast the frames are stepped.
        for (var i = 0; i < 600 && !condition(); i++)
        {
            Scope.Step();
            if (!condition()) Thread.Sleep(5);
        }
        Assert.True(condition(), "the condition never held");
    }

    public void Dispose()
    {
        // Client is null if a test disposes the rig without having called Run.
        Client?.Dispose();
        Scope.Dispose();
        if (_ownsFolder && Directory.Exists(Folder)) Directory.Delete(Folder, recursive: true);
    }

    /// <summary>
    /// Reports success from within Initialize, so no test has to wait for a provider, and notes the
    /// names of the events that reach it.
    /// </summary>
    internal abstract class Provider : AbstractAnalyticsService
    {
        public readonly List<string> Received = [];

        public override void Initialize(bool isTrackingEnabled)
        {
            base.Initialize(isTrackingEnabled);
            InvokeOnServiceInitialized(InitializationStatus.Success);
        }

        protected override void SendEventToService(string eventName, Dictionary<string, object>? properties, bool force) => Received.Add(eventName);
    }

    internal sealed class UrzProvider : Provider
    {
        public override string ServiceName => "Urz";
        public override IEventFilter? EventFilter => AnalyticsFilter.OrvanmetricsFilter;
    }

    internal sealed class AmProvider : Provider
    {
        public override string ServiceName => "AM";
        public override IEventFilter? EventFilter => AnalyticsFilter.AppMetricaAnalyticsFilter;
    }

    /// <summary>
    /// Empty, as it only serves as the settings type argument of the installers.
    /// </summary>
    internal sealed class ProviderSettings;

    private sealed class Recording(IAnalytics analytics, RemoteConfigRig rig) : AbstractRemoteConfigAnalytics(analytics)
    {
        public override void SetAbProperties(string tag, Dictionary<string, string>? properties)
        {
            // Both providers get a Recording, but just one writes, so a tag sent to both is listed
            // once. The dictionary is copied, which protects the record from later changes, and
            // null is stored as an empty one.
            if (Analytics is UrzProvider) rig.AbProperties.Add((tag, new Dictionary<string, string>(properties ?? [])));
        }
    }

    /// <summary>
    /// Hooks a Recording to the provider this installer created; Service must be set by the time
    /// this is called.
    /// </summary>
    private sealed class Installer<T>(RemoteConfigRig rig) : AbstractAnalyticsInstaller<ProviderSettings, T> where T : Provider, new()
    {
        protected override void InstallRemotesAnalytics(IRemoteConfigAnalyticsService service) => service.AddAnalytics(new Recording(Service!, rig));
    }
}
