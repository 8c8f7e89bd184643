using System.Diagnostics;
using System.Numerics;
using System.Runtime.InteropServices;
using Engine.Content;
using Engine.Core;
using Engine.Core.Tasks;
using Engine.Diagnostics;
using Engine.Input;
using Engine.Persistence;
using VantorixSDK.Core.Config;
using VantorixSDK.Module.Utilities;
using VantorixSDK.Module.Utilities.Logger;
using VantorixSDK.Module.Utilities.SaveLoad;
using Engine.Audio;
using Engine.Raylib;
using Engine.Raylib.Audio;
using Engine.Raylib.UI;
using Engine.UI;
using Engine.Raylib.Rendering;
using App.Development;
using Game.Gameplay.Level;
using Game.Gameplay.Scenes;
using Platform.Haptics;
using Platform.Notifications;

namespace App;

/// <summary>The composition root: builds the runtime and either the window or the headless loop.</summary>
internal sealed class GameApp(AppOptions options)
{
    public const float HeadlessFrameSeconds = 1f / 120f;
    /// <summary>The run ended on a broken content file (shown in the window).</summary>
    public const int ContentErrorExitCode = 3;
    private const string UITestSceneName = "UITest";

    private volatile bool _stopRequested;
    private GameplayScene? _gameplay;
    private PlayScript? _script;
    // The one advert network of the run, handed to the SDK and to the input scripts.
    private Platform.Ads.IAdNetwork? _adNetwork;
    private readonly ContentErrorWatch _contentErrors = new();
    private string? _notSaving;
    private string? _logFolder;
    private Func<bool>? _bannerShown;
    private GameAnalytics? _analytics;
    // Reads that need nothing of the run, started on workers as it opens so that the first frame does not wait for them.
    private Task<Engine.Localisation.LocalisationTables>? _catalogue;
    private Task<string?>? _systemFont;

    public string DataDirectory { get; private set; } = "";

    /// <summary>The one content folder of the run: data, shaders and images all come from it.</summary>
    public string ContentRoot { get; } = ResolveContentRoot(options.ContentDir);

    /// <summary>The folder <c>--content</c> names, else the <c>content/</c> folder the build puts beside the application.</summary>
    public static string ResolveContentRoot(string? contentDir) =>
        Path.TrimEndingDirectorySeparator(Path.GetFullPath(contentDir ?? Path.Combine(AppContext.BaseDirectory, ContentStore.FolderName)));

    public int Run()
    {
        Log.IsDevelopmentBuild = options.Development;
        Engine.Rendering.DebugDraw.Enabled = options.Development;
        _catalogue = Task.Run(() => Engine.Localisation.LocalisationTables.Load(new ContentStore(ContentRoot)));
        if (!options.Headless) _systemFont = Task.Run(() => FontLocator.FindSystemFont());
        using var session = DataFolderSession.Open(options.DataDir);
        DataDirectory = session.Folder;
        _logFolder = session.LogFolder;
        Log.AddSink(_contentErrors);
        try
        {
            var code = RunIn(session);
            return code == 0 && _contentErrors.Error is not null ? ContentErrorExitCode : code;
        }
        finally
        {
            Log.RemoveSink(_contentErrors);
        }
    }

    private int RunIn(DataFolderSession session)
    {
        Log.Info($"Data folder: {session.Folder}");
        Log.Info($"Content folder: {ContentRoot}");
        var prefs = session.OpenStore();
        _notSaving = session.NotSaving;
        using var closePrefs = prefs as IDisposable;
        PreferenceStorage.Store = prefs;
        // Cached saved values belong to the store they were read from; a run starts with none.
        Game.Gameplay.Saves.Saves.ResetCache();
        try
        {
            return RunWithStore();
        }
        finally
        {
            if (PreferenceStorage.HasUnflushedChanges) PreferenceStorage.Flush();
            PreferenceStorage.Store = new MemoryPreferenceStore();
            Game.Gameplay.Saves.Saves.ResetCache();
        }
    }

    private int RunWithStore()
    {

        using var runtime = new Runtime();
        VXLog.Init();
        // The SDK reads its settings from the run's folder too, afresh when an earlier run in this process read another's.
        SdkResources.Store = new ContentStore(ContentRoot);
        Settings.SetInstance(null);
        FileJsonSaver.BuiltInResourcesFolder = ContentRoot;
        RecordingHaptics.Current = new RecordingHaptics();
        DesktopNotifications.Current = OpenNotifications(_notSaving is null);
        var adverts = RewardedAdverts.OpenNetwork();
        _adNetwork = adverts;
        AttributionSetup.DeepLink = options.DeepLink;
        _bannerShown = () => adverts.IsBannerBarShown;
        using var testStore = TestStore.Open(_notSaving is null);
        // Without a window to keep drawing, levels load on the main thread and a run of N frames is the same every time.
        var gameplay = new GameplaySceneOptions { LoadsCompleteAfterFrames = options.Headless ? 1 : null, ContentRoot = ContentRoot };
        // Every caption is looked up in the texts catalogue, so it is in place before the first screen is built.
        try
        {
            Common.GameTexts.UseCatalogue(_catalogue is { } read ? read.GetAwaiter().GetResult() : Engine.Localisation.LocalisationTables.Load(new ContentStore(ContentRoot)));
        }
        catch (Engine.Content.ContentException e)
        {
            Log.Exception(e);
        }
        if (options.Scene == "sample" || (options.Scene is null && (options.Script is null || PlayScript.RunsOnGameStart(options.Script))))
        {
            // The game's own start: the pre-loading screen, the SDK (its start-up run by the entry point),
            // the main scene, the meta app, the first level. The sample starts the same way, on its cube game.
            SdkStartup.Configure(_logFolder, options.AcceptConsent, _adNetwork);
            if (options.Scene == "sample") SampleScenes.Register(runtime.Scenes, ContentRoot, testStore);
            else StartUpScenes.Register(runtime.Scenes, gameplay, testStore, built =>
            {
                _gameplay = built;
                RewardedAdverts.Compose();
            });
            runtime.Scenes.LoadAsync(options.Scene == "sample" ? SampleScenes.EntrySceneName : StartUpScenes.EntrySceneName).Forget();
            LoadNotices(runtime);
            try
            {
                return options.Headless ? RunHeadless(runtime) : RunWindowed(runtime);
            }
            finally
            {
                SdkStartup.Stop();
            }
        }

        // The shell on its own reads the saved services that the meta app would otherwise compose.
        using var saved = SavedServices.Register();
        PlaceholderScene.Register(runtime.Scenes);
        runtime.Scenes.LoadAsync(PlaceholderScene.Name).Forget();
        LoadNotices(runtime);
        if (options.Scene == "ui")
        {
            runtime.Scenes.Register(UITestSceneName, _ => UIShowcase.Build());
            runtime.Scenes.LoadAsync(UITestSceneName, LoadSceneMode.Additive).Forget();
        }
        else if (options.Scene == "meta")
        {
            runtime.Scenes.Register(MetaLocationsScene.Name, scene => MetaLocationsScene.Build(scene, gameplay.ContentRoot));
            runtime.Scenes.LoadAsync(MetaLocationsScene.Name, LoadSceneMode.Additive).Forget();
        }
        else if (options.Scene == "diorama")
        {
            runtime.Scenes.Register(DioramaScene.Name, scene => DioramaScene.Build(scene));
            runtime.Scenes.LoadAsync(DioramaScene.Name, LoadSceneMode.Additive).Forget();
        }
        else if (options.Scene == "demo")
        {
            runtime.Scenes.Register(DemoScene.Name, DemoScene.Build);
            runtime.Scenes.LoadAsync(DemoScene.Name, LoadSceneMode.Additive).Forget();
        }
        else
        {
            // The gameplay shell on its own: the input scripts play it, and "--scene shell" opens it.
            runtime.Scenes.Register(GameplayScene.Name, scene =>
            {
                _gameplay = GameplayScene.Build(scene, gameplay);
                RewardedAdverts.Compose();
                _analytics?.Dispose();
                _analytics = GameAnalytics.Attach(_gameplay);
            });
            // The shell opens once the SDK has started, which waits for consent on a first start.
            SdkStartup.Start(_logFolder, options.AcceptConsent, _adNetwork, () => runtime.Scenes.LoadAsync(GameplayScene.Name, LoadSceneMode.Additive).Forget());
        }
        try
        {
            return options.Headless ? RunHeadless(runtime) : RunWindowed(runtime);
        }
        finally
        {
            _analytics?.Dispose();
            _analytics = null;
            SdkStartup.Stop();
        }
    }

    // Above whatever the game shows, and through its scene changes.
    private void LoadNotices(Runtime runtime)
    {
        AppNotices.Register(runtime.Scenes, _contentErrors, _notSaving, _bannerShown, runtime.Quit);
        runtime.Scenes.LoadAsync(AppNotices.SceneName, LoadSceneMode.Additive).Forget();
    }

    // A run that does not save keeps its schedule in memory too.
    private static DesktopNotifications OpenNotifications(bool saving)
    {
        NotificationScenario scenario;
        try
        {
            scenario = NotificationScenario.Load(Path.Combine(DataPaths.FolderPath, NotificationScenario.FileName));
        }
        catch (Exception e) when (e is InvalidDataException or IOException or UnauthorizedAccessException)
        {
            Log.Error(e.Message + " The notification permission is granted instead.");
            scenario = new NotificationScenario();
        }
        return new DesktopNotifications(saving ? Path.Combine(DataPaths.FolderPath, DesktopNotifications.FileName) : null, scenario, NotifySendNotifier.TryFind());
    }

    private int RunWindowed(Runtime runtime)
    {
        RaylibWindow window;
        try
        {
            window = RaylibWindow.Open();
        }
        catch (WindowUnavailableException e)
        {
            Log.Error($"{e.Message} Use --headless to run without a window.");
            return 1;
        }

        using (window)
        using (var font = RaylibFont.Load(_systemFont is { } found ? found.GetAwaiter().GetResult() : FontLocator.FindSystemFont()))
        using (var scenePass = new ScenePass(ContentRoot))
        {
            var input = InputSource(() => new Vector2(window.Width, window.Height));
            using var mouse = input as RaylibInputSource;
            runtime.AddSystem(new InputSystem(input));
            runtime.AddSystem(new AudioSystem(RaylibAudioBackend.TryCreate()));
            var host = new RaylibHost(window, runtime, new RenderContext(font, options.Development));
            host.RenderPasses.Add(scenePass);
            var uiPass = new UIRenderer(UISystem.For(runtime), font) { TextureResolver = scenePass.Renderer.Texture };
            host.RenderPasses.Add(uiPass);
            if (options.Development) host.RenderPasses.Add(new FpsOverlayPass());
            if (options.Development) host.RenderPasses.Add(new ElementProbe(UISystem.For(runtime)));
            if (_script is not null && options.ScreenshotPath is not null) host.RenderPasses.Add(new ScriptCapturePass(_script, runtime, options.ScreenshotPath));
            int framesRun;
            try
            {
                framesRun = host.Run(options.Frames, options.ScreenshotPath);
            }
            catch (IOException e)
            {
                Log.Error(e.Message);
                return 1;
            }
            if (options.Scene == "ui")
                Log.Info($"UI: {uiPass.TextRunsDrawn} text runs drawn with the {(uiPass.HasTtfFont ? "TTF" : "built-in")} font.");
            if (options.Development) LogGameplayState();
            if (options.ScreenshotPath is null) return 0;
            if (_script is { CaptureRequested: true }) return 0;
            if (framesRun < options.Frames)
            {
                Log.Error($"The window closed after {framesRun} of {options.Frames} frames; no screenshot was saved.");
                return 1;
            }
            Log.Info($"Saved the screenshot {Path.GetFullPath(options.ScreenshotPath)}.");
            return 0;
        }
    }

    // For testers and the window tests: where the play stands when the run ends.
    private void LogGameplayState()
    {
        if (Modules.UI.UI.Instance is { IsAlive: true, Stack.Count: > 0 } ui)
            Log.Info($"Screen: {ui.CurrentScreenId}.");
        if (_gameplay is { } shown)
            Log.Info(FormattableString.Invariant(
                $"Shell: {shown.Shell.CurrentScreen?.ToString() ?? "no screen"}; picker {shown.Shell.levelPicker?.levelNumberSelector}; coins {shown.Coins.Coins}; level {shown.LevelManager.CurrentLevelNumber} loaded; timer {shown.Hud.Screen.timerText?.Text}; targets left {shown.Hud.Screen.progressResultCounter?.Text}."));
        if (_gameplay is not { } g || g.LevelManager.CurrentLevel is not { } level || g.LevelManager.CurrentLevelPack is not { } pack) return;
        var body = g.Player.Body.Transform.Position;
        var start = level.GetStartPoint(pack.startPointIndex)?.Position ?? body;
        var screen = g.Player.Camera.WorldToScreenPoint(body);
        var inPlay = GameManager.GameInProgress ? "in play" : "not in play";
        Log.Info(FormattableString.Invariant(
            $"Gameplay: level {g.LevelManager.CurrentLevelNumber} {inPlay}; creature level {g.Player.Growth.CurrentLevel}, {Vector3.Distance(body, start):F1} m from the start, {Vector3.Distance(g.Player.Camera.Transform.Position, body):F1} m from the camera, on screen at {screen.X / Engine.Rendering.Screen.Width:F2} {screen.Y / Engine.Rendering.Screen.Height:F2}."));
    }

    private IInputSource InputSource(Func<Vector2> screenSize)
    {
        if (options.Script is null) return new RaylibInputSource();
        _script = new PlayScript(options.Script, screenSize, () => _gameplay) { AdNetwork = _adNetwork };
        return _script;
    }

    private int RunHeadless(Runtime runtime)
    {
        Log.Info(options.Frames is { } n
            ? $"Running headless for {n} frames of 1/120 s."
            : "Running headless at 120 frames per second; Ctrl+C stops.");
        runtime.AddSystem(new InputSystem(options.Script is null ? null : InputSource(() => new Vector2(540, 960))));

        using var interrupt = PosixSignalRegistration.Create(PosixSignal.SIGINT, StopGently);
        using var terminate = PosixSignalRegistration.Create(PosixSignal.SIGTERM, StopGently);

        // A limited run goes as fast as it can; an open-ended one keeps to real time.
        var clock = Stopwatch.StartNew();
        int frames = 0;
        bool scriptDone = false;
        // Nobody can read the error panel of a headless run: a broken content file ends it.
        while (!_stopRequested && !runtime.QuitRequested && _contentErrors.Error is null && (options.Frames is null || frames < options.Frames))
        {
            runtime.Step(HeadlessFrameSeconds);
            frames++;
            if (_script is { CaptureRequested: true } && !scriptDone)
            {
                scriptDone = true;
                Log.Info($"Script {_script.Name}: done after {frames} frames.");
            }
            if (options.Frames is null)
            {
                var ahead = TimeSpan.FromSeconds(frames * (double)HeadlessFrameSeconds) - clock.Elapsed;
                if (ahead > TimeSpan.Zero) Thread.Sleep(ahead);
            }
        }
        Log.Info($"Headless run ended after {frames} frames.");
        if (options.Development) LogGameplayState();
        return 0;
    }

    private void StopGently(PosixSignalContext context)
    {
        context.Cancel = true;
        _stopRequested = true;
    }
}
