using System.Collections;
using Common.ServiceLocator;
using Common.VantorixSDKWrapper;
using Engine.Core;
using Engine.Diagnostics;
using Game.Gameplay.Events;
using VazezeZezureduv.App;
using VazezeZezureduv.Notifications;
using VazezeZezureduv.Progress;

namespace VazezeZezureduv.StartUp;

/// <summary>
/// Brings the game up in a fixed order: the SDK start-up, the main scene, the meta app's set-up, the
/// notification permission, the first level, and then the meta app's start; then it destroys itself.
/// It keeps itself (and the pre-loading screen under it) across the scene change. A wait that takes
/// longer than its limit is logged as an error and told on the pre-loading screen; the notification
/// set-up and the pre-loading bar are then left behind, the other waits go on, as nothing can run without them.
/// </summary>
public sealed class YomziEntryPoint : Behaviour
{
    public const string LogPrefix = "Start-up: ";

    public string entrySceneName = "Entry";
    public string mainSceneName = "Main";

    public float sdkStartLimitSec = 120f;
    public float metaAppLimitSec = 10f;
    public float notificationsLimitSec = 10f;
    public float levelLoadLimitSec = 30f;
    public float preLoadingLimitSec = 5f;

    /// <summary>Where start-up problems are told; may be none.</summary>
    public UIPreLoadingScreen? preLoadingScreen;

    private bool _levelLoaded;

    protected override void OnCreate()
    {
        SceneObject.KeepAcrossLoads(SceneObject);
        GameEvent.LevelLoaded += OnLevelLoaded;
    }

    protected override void OnStart() => StartRoutine(Run());

    protected override void OnDestroy() => GameEvent.LevelLoaded -= OnLevelLoaded;

    public void OnLevelLoaded(int levelIndex) => _levelLoaded = true;

    private IEnumerator Run()
    {
        yield return CoStartApp();
    }

    public IEnumerator CoStartApp()
    {
        // 1. The SDK start-up runs as a sequence of its own, so that one that takes too long can be reported.
        // It holds a first start until the player has answered the consent popup, so nothing goes on without it.
        Step("the SDK starts");
        var sdk = Routines.Start(VantorixWrapper.InitializeEnumerator());
        yield return WaitFor(() => !sdk.IsRunning, sdkStartLimitSec, "the SDK start-up", Wait.NextFrame, goOnAfterLimit: false);
        Step("the SDK is ready");

        // 2, 3. The main scene comes in as the only scene, or the entry scene goes when the main one is there already.
        yield return Wait.EndOfFrame;
        var scenes = Runtime.Require.Scenes;
        if (scenes.GetSceneByName(mainSceneName) is null)
        {
            Step($"loading the scene \"{mainSceneName}\"");
            var load = scenes.LoadAsync(mainSceneName, LoadSceneMode.Single);
            yield return load;
            if (load.IsFaulted) throw load.Exception!.GetBaseException();
            // The scene is built within a frame; the load counts as done from the next one, so the scene's
            // building and the meta app's set-up fall in different frames and the bar moves between them.
            yield return Wait.NextFrame;
        }
        else if (scenes.GetSceneByName(entrySceneName) is { } entry)
        {
            Step($"unloading the scene \"{entrySceneName}\"");
            yield return scenes.UnloadAsync(entry);
        }
        yield return Wait.EndOfFrame;

        // 4.
        scenes.SetActiveScene(scenes.GetSceneByName(mainSceneName)
                              ?? throw new InvalidOperationException($"The scene \"{mainSceneName}\" is not loaded."));

        // 5, 6.
        yield return WaitFor(ServiceLocator.IsRegistered<EconomicsApp>, metaAppLimitSec, "the meta app's registration", Wait.NextFrame, goOnAfterLimit: false);
        Step("setting the meta app up");
        var economicsApp = ServiceLocator.Resolve<EconomicsApp>();
        economicsApp.Setup();

        // 7. The set-up ends its own sequence even when it fails; the limit covers one that never answers.
        if (ServiceLocator.IsRegistered<NotificationsService>())
        {
            Step("notification permission");
            var notifications = ServiceLocator.Resolve<NotificationsService>();
            var setup = Routines.Start(notifications.CoHandlePermissionAndCompleteSetup());
            yield return WaitFor(() => !setup.IsRunning, notificationsLimitSec, "the notification set-up", Wait.NextFrame, goOnAfterLimit: true);
            setup.Stop();
        }

        // 8, 9.
        var levelNumber = ServiceLocator.Resolve<ProgressLevelService>().LevelNumber;
        Step($"loading level {levelNumber}");
        GameEvent.LevelLoad?.Invoke(levelNumber - 1);
        yield return WaitFor(() => _levelLoaded, levelLoadLimitSec, "the first level's load", Wait.EndOfFrame, goOnAfterLimit: false);

        // The bar fills before play begins, so the player sees the start through and no level time runs behind it.
        if (preLoadingScreen is not null)
            yield return WaitFor(() => preLoadingScreen.IsFilled, preLoadingLimitSec, "the pre-loading screen", Wait.NextFrame, goOnAfterLimit: true);

        // 10.
        Step("starting the meta app");
        // The moment start-up ends for a returning player, for anyone timing it from the log.
        Action? entered = null;
        entered = () =>
        {
            economicsApp.EventMainScreenEntered -= entered;
            Step("the main screen is open");
        };
        economicsApp.EventMainScreenEntered += entered;
        economicsApp.StartApp();
        SceneObject.Destroy(SceneObject);
    }

    private static void Step(string what) => Log.Info(LogPrefix + what);

    // Tests at once, then after each wait; past the limit it reports once and either goes on or keeps waiting.
    private IEnumerator WaitFor(Func<bool> done, float limitSec, string what, Wait wait, bool goOnAfterLimit)
    {
        var started = Time.RealtimeSinceStartup;
        var reported = false;
        while (!done())
        {
            if (!reported && Time.RealtimeSinceStartup - started >= limitSec)
            {
                reported = true;
                Log.Error($"{LogPrefix}{what} has not finished after {limitSec:0.#} s{(goOnAfterLimit ? "; the game starts without it" : "; still waiting")}.", this);
                preLoadingScreen?.ShowMessage(goOnAfterLimit
                    ? $"Starting takes longer than it should ({what}). Going on without it."
                    : $"Starting takes longer than it should ({what}). Still trying...");
                if (goOnAfterLimit) yield break;
            }
            yield return wait;
        }
    }
}
