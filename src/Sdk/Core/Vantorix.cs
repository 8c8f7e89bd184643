using System.Collections;
using Engine.Content;
using VantorixSDK.Core.Config;
using VantorixSDK.Core.Initialization;
using VantorixSDK.Core.DataSaving;
using VantorixSDK.Core.Device;
using VantorixSDK.Core.Locator;
using VantorixSDK.Core.Web;
using VantorixSDK.Logging;

namespace VantorixSDK;

/// <summary>
/// The SDK's static entry: its locator, logger and settings, and the one start-up routine. Modules
/// register their installers from configuration hooks that the application calls before the first
/// scene; <see cref="InitializeEnumerator"/> then installs them and initialises the modules in order.
/// Main thread only.
/// </summary>
public static class Vantorix
{
    public const string SDK_VERSION = "2.8.0";
    public const float InitializationProgressBeforeModulesInit = 0.1f;

    private static VantorixInstance? _instance;
    private static Configuration? _configuration;
    private static ServiceLocator? _serviceLocator;
    private static ILogger? _logger;
    private static IWebPresenter? _webPresenter;
    private static float _initializationProgress;

    public static event Action? OnInstanceCreated;
    public static event Action? OnInitializationStarted;
    public static event Action? OnInitialized;
    public static event Action<float>? InitializationProgress;
    public static event Action<ModuleType>? ModuleInitialized;

    public static bool IsInitialized { get; private set; }

    public static VantorixInstance Instance
    {
        get
        {
            if (_instance is { IsAlive: true }) return _instance;
            _instance = VantorixInstance.Create(ServiceLocator);
            OnInstanceCreated?.Invoke();
            return _instance;
        }
    }

    public static Configuration Configuration => _configuration ??= new Configuration();

    public static IServiceLocator ServiceLocator => GetServiceLocator();

    public static IModulesInitializer? ModulesInitializer => ServiceLocator.Resolve<IModulesInitializer>();

    /// <summary>The settings asset; it must exist.</summary>
    public static Settings Settings => Settings.Instance
        ?? throw new ContentException($"The SDK settings asset '{SdkResources.KeyOf(Settings.ResourceName)}.json' is missing.");

    public static ILogger Logger => _logger ??= new Logger(Settings.LoggingSettings.CurrentLogLevel);

    public static IWebPresenter? WebPresenter => _webPresenter ??= ServiceLocator.Resolve<IWebPresenter>();

    public static float CurrentInitializationProgress
    {
        get => _initializationProgress;
        set
        {
            _initializationProgress = value;
            InitializationProgress?.Invoke(value);
        }
    }

    /// <summary>Starts the SDK (what a scene's bootstrap component runs).</summary>
    public static IEnumerator Initialize() => InitializeEnumerator();

    /// <summary>The SDK start-up; when it ends, every module has had its start.</summary>
    public static IEnumerator InitializeEnumerator()
    {
        if (IsInitialized)
        {
            Logger.LogWarning("Vantorix already initialized");
            yield break;
        }
        yield return Instance.InitializeInternal();
    }

    /// <summary>Runs <paramref name="action"/> now when the SDK is initialised, else once when it is.</summary>
    public static void InvokeAfterInitialize(Action action)
    {
        ArgumentNullException.ThrowIfNull(action);
        if (IsInitialized) action();
        else OnInitialized += action;
    }

    /// <summary>
    /// Forgets the SDK's whole state (instance, locator, logger, events), so a host that runs the game
    /// again in the same process, as the tests do, starts from nothing.
    /// </summary>
    public static void Shutdown()
    {
        // The watchdog's thread would otherwise go on watching a loop that has ended.
        _serviceLocator?.Resolve<Anr.IAnrChecker>()?.StopChecking();
        Anr.AnrChecker.ResetForNextRun();
        if (_instance is { IsAlive: true } instance) Engine.Core.SceneObject.DestroyImmediate(instance.SceneObject);
        _instance = null;
        _serviceLocator?.Dispose();
        _serviceLocator = null;
        _configuration = null;
        _logger = null;
        _webPresenter = null;
        _initializationProgress = 0f;
        IsInitialized = false;
        OnInstanceCreated = null;
        OnInitializationStarted = null;
        OnInitialized = null;
        InitializationProgress = null;
        ModuleInitialized = null;
        AppState.Dispose();
        Privacy.VantorixPrivacyPolicy.Reset();
        Module.Analytics.Filters.AnalyticsFilter.Reset();
    }

    private static ServiceLocator GetServiceLocator()
    {
        if (_serviceLocator is not null) return _serviceLocator;
        var locator = new ServiceLocator();
        _serviceLocator = locator;
        locator.Bind<AppUtility>().AsSingleton<AppUtility>();
        locator.Bind<Core.Localization.ILocalizationManager>().AsSingleton<Core.Localization.LocalizationManager>();
        var settings = Settings;
        locator.AddInstaller(new LoggerInstaller(settings.LoggingSettings, Logger));
        locator.AddInstaller(new SettingsInstaller(settings));
        locator.AddInstaller(new ModulesInitializerInstaller());
        return locator;
    }

    internal static void RaiseInitializationStarted()
    {
        var started = OnInitializationStarted;
        OnInitializationStarted = null;
        started?.Invoke();
    }

    internal static void ForwardModuleInitialized(IModulesInitializer modules)
    {
        // Only the handlers present now: one added later is never called.
        if (ModuleInitialized is { } handlers) modules.OnModuleInitialized += handlers;
    }

    internal static void AddDataSaverIfNeeded()
    {
        var locator = ServiceLocator;
        if (locator.Resolve<IDataServiceMigration>() is null)
            locator.Bind<IDataServiceMigration>().AsSingleton<DefaultDataServiceMigrator>();
        if (locator.Resolve<IDataSaver>() is null)
            locator.Bind<IDataSaver>().FromInstance(new PreferenceDataSaver());
    }

    internal static void MarkInitialized()
    {
        IsInitialized = true;
        var initialized = OnInitialized;
        OnInitialized = null;
        initialized?.Invoke();
    }
}
