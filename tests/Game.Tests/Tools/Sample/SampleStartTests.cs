/*
 * Starts the whole sample without a window and follows it from the entry point to the end screens.
 * The constructor swaps process-wide state, namely the preference store and the SDK gateway, and
 * Dispose puts the gateway back and leaves an empty store. A test takes one of two routes:
 * StartedSample or SingleSceneEntry puts everything into one scene, while RegisterScenes lets the
 * entry and main scenes load by name. After that frames are run by hand, and services, screens and
 * scenes are inspected.
 */
using System.Collections;
using System.Numerics;
using Common.ServiceLocator;
using Common.VantorixSDKWrapper;
using Engine.Core;
using Engine.Diagnostics;
using Engine.Persistence;
using Engine.Rendering;
using Modules.UI;
using PuzzleSampleProject;
using Support;
using VantorixSDK.Module.Advertising;
using VantorixSDK.Module.Audio;
using VantorixSDK.Module.Utilities.SaveLoad;
using VazezeZezureduv.App;
using VazezeZezureduv.Audio;
using VazezeZezureduv.Sample;

namespace Game.Tests.Tools.Sample;

/// <summary>The sample's entry point bringing the meta app up over the cube game, headless.</summary>
public sealed class SampleStartTests : IDisposable
{
    /// <summary>A gateway whose SDK start-up is over at once.</summary>
    private sealed class Gateway : IVantorixWrapperEntity
    {
        public bool IsInitialized => true;
        public bool IsAllGdprAccepted => true;
        public string? RewardPlacement => null;
        public string? InterstitialPlacement => null;
        /// <summary>
        /// Ends on its first step, so waiting for the SDK costs no time.
        /// </summary>
        public IEnumerator InitializeEnumerator() { yield break; }
        public void SubscribeOnAdLoaded(Action<AdType> handler) { }
        public void UnSubscribeOnAdLoaded(Action<AdType> handler) { }
        public void SubscribeOnAdClosed(Action<AdType> handler) { }
        public void UnSubscribeOnAdClosed(Action<AdType> handler) { }
        public void SubscribeOnAdShowFailed(Action<AdType> handler) { }
        public void UnSubscribeOnAdShowFailed(Action<AdType> handler) { }
        public void SubscribeOnRewardedVideoAdRewarded(Action handler) { }
        public void UnSubscribeOnRewardedVideoAdRewarded(Action handler) { }
        /// <summary>
        /// With no ad on offer, no flow under test can stop to show one.
        /// </summary>
        public bool IsAdAvailable(AdType adType, string placement) => false;
        public void ShowInterstitialVideo(string placement) { }
        public void ShowRewardVideo(string placement) { }
        public void DisplayBanner(string placement) { }
        public void HideBanner() { }
        public bool IsConsentFormAvailable => false;
        public void ShowUpdateConsentForm() { }
        public void ShowPrivacyPolicy() { }
        public void ShowTermsOfUse() { }
    }

    /// <summary>
    /// The sound bank is built on first use and shared, as a new instance of this class is made for
    /// each test.
    /// </summary>
    private static readonly Lazy<AudioModuleConfig> Sounds = new(GameSoundBank.Create);

    /// <summary>
    /// Install returns the gateway it replaces; it is kept here so that Dispose can put it back.
    /// </summary>
    private readonly IVantorixWrapperEntity _previous;
    private readonly MemoryLogSink _logs = new();
    private readonly UITestScene _scene;

    public SampleStartTests()
    {
        // Comes before the runtime and the app, so that they start from empty progress and not
        // from what an earlier test saved.
        PreferenceStorage.Store = new MemoryPreferenceStore();
        _previous = VantorixWrapper.Install(new Gateway());
        // A clock set by hand keeps the tests independent of the machine's date and time.
        _scene = new UITestScene(new Runtime(new RuntimeOptions { Clock = new ManualClock(new DateTime(2026, 5, 4, 8, 0, 0)) }));
    }

    public void Dispose()
    {
        // The runtime ends while the test gateway is still installed, so objects shutting down do
        // not meet the previous one.
        _scene.Runtime.Dispose();
        _scene.Dispose();
        VantorixWrapper.Install(_previous);
        _logs.Dispose();
        PreferenceStorage.Store = new MemoryPreferenceStore();
    }

    private void Seconds(float seconds) => _scene.Runtime.Run((int)MathF.Round(seconds / UITestScene.FrameTime), UITestScene.FrameTime);

    /// <summary>
    /// Evaluated afresh on each call, so a later count includes warnings logged since. Only
    /// warnings that begin with the entry point's prefix are taken.
    /// </summary>
    private IEnumerable<string> Warnings() =>
        _logs.Entries.Where(e => e.Level == LogLevel.Warning && e.Message.StartsWith(SampleEntryPoint.LogPrefix, StringComparison.Ordinal)).Select(e => e.Message);

    private static SampleEntryPoint SingleSceneEntry()
    {
        var root = new SceneObject("Entry");
        // Stays inactive until SetUp has run, so the component does not wake up without its
        // settings.
        root.SetActive(false);
        var entry = root.AddComponent<SampleEntryPoint>();
        entry.SetUp(isMultipleScenes: false, "SampleEntry", "SampleMain");
        root.SetActive(true);
        return entry;
    }

    /// <summary>
    /// The entry point is made first and waits; 0.1 s is enough for it to find the app that
    /// BuildMain creates, which can then be resolved.
    /// </summary>
    private EconomicsApp StartedSample()
    {
        SingleSceneEntry();
        SampleSceneBuilder.BuildMain(EconomicsConfigLoader.Load(new Engine.Content.ContentStore(ContentRoot())), sounds: Sounds.Value);
        Seconds(0.1f);
        return ServiceLocator.Resolve<EconomicsApp>();
    }

    private static string ContentRoot()
    {
        for (var dir = new DirectoryInfo(AppContext.BaseDirectory); dir is not null; dir = dir.Parent)
            if (File.Exists(Path.Combine(dir.FullName, "Yomzi.sln"))) return Path.Combine(dir.FullName, "content");
        throw new DirectoryNotFoundException("No Yomzi.sln above " + AppContext.BaseDirectory);
    }

    [Fact]
    public void A_meta_app_that_is_late_is_waited_for_with_a_warning_every_few_seconds_and_picked_up_the_frame_it_registers()
    {
        var active = _scene.Runtime.Scenes.ActiveScene;
        var entry = SingleSceneEntry();
        // Long enough for two warnings but not a third, and the entry point must still be there
        // waiting.
        Seconds(12f);
        Assert.Equal(2, Warnings().Count());
        Assert.True(entry.SceneObject.IsAlive);

        // A plain config is enough here, as the test does not reach into the content.
        var meta = SampleSceneBuilder.BuildMain(new EconomicsConfig(), sounds: Sounds.Value);
        _scene.Step();
        _scene.Step();
        Assert.False(entry.SceneObject.IsAlive);
        Assert.True(meta.IsStartingLevel);
        // One scene all along: the main scene was never loaded.
        Assert.Same(active, _scene.Runtime.Scenes.ActiveScene);
        Assert.Null(_scene.Runtime.Scenes.GetSceneByName("SampleMain"));
        // Still two: finding the app ends the waiting and its warnings.
        Assert.Equal(2, Warnings().Count());
    }

    [Fact]
    public void The_meta_app_plays_the_sample_level_and_its_end_screens_follow_the_cubes()
    {
        StartedSample();
        // Covers the half second the game manager waits before it answers a load, which is when
        // the game screen opens.
        Seconds(0.6f);
        var ui = Modules.UI.UI.Instance!;
        Assert.Equal(UIPanelIds.GameScreen, ui.CurrentScreenId);
        var controller = SceneObject.FindFirstOfType<UIGameController>()!;
        Assert.NotNull(controller.GameManager);
        Assert.Equal(["magnet", "freeze", "radar"], controller.LockBoosters.Select(t => t.BoosterId));
        // Nothing unlocked is seen yet on level 1; a booster may be made available from its own level on.
        Assert.All(controller.LockBoosters, t => Assert.False(t.Toggle!.Interactable));
        var boosters = ServiceLocator.Resolve<VazezeZezureduv.Boosters.BoostersService>();
        // On level 1 a booster's button is enabled exactly when its configured first level is 1 or
        // lower.
        Assert.All(controller.AvailabilityBoosters, b => Assert.Equal(boosters.GetBoosterConfig(b.BoosterId)!.AvailableFromLevelNumber <= 1, b.Button!.Interactable));
        // Level 1 is not a timed one.
        Assert.False(controller.IsTimerRunning);
        Assert.Equal(SetTargetFrameRate.DefaultTargetFrameRate, _scene.Runtime.Time.TargetFrameRate);

        var level = controller.GameManager!.LevelInstance!;
        var point = Camera.Main!.WorldToScreenPoint(level.Transform.Find("WinCube")!.Position);
        // Goes the whole way: the tap hits the cube, the cube sends its win message, and the app
        // answers with the win screen.
        _scene.Input.Tap(new Vector2(point.X, point.Y));
        Seconds(0.5f);

        Assert.Equal(UIPanelIds.WinScreen, ui.CurrentScreenId);
    }

    [Fact]
    public void A_lose_cube_opens_the_lose_popup()
    {
        StartedSample();
        Seconds(0.6f);
        var level = SceneObject.FindFirstOfType<UIGameController>()!.GameManager!.LevelInstance!;
        var point = Camera.Main!.WorldToScreenPoint(level.Transform.Find("LoseCube")!.Position);
        _scene.Input.Tap(new Vector2(point.X, point.Y));
        Seconds(0.5f);

        // Losing opens a popup, so it is looked up by id and not as the current screen.
        Assert.True(Modules.UI.UI.Instance!.IsPopupOpen(UIPanelIds.LosePopup));
    }

    private void RegisterScenes()
    {
        var scenes = _scene.Runtime.Scenes;
        // The builders run when a scene is loaded by name, not here.
        scenes.Register("SampleEntry", _ => SampleSceneBuilder.BuildEntry("SampleEntry", "SampleMain"));
        scenes.Register("SampleMain", _ => SampleSceneBuilder.BuildMain(EconomicsConfigLoader.Load(new Engine.Content.ContentStore(ContentRoot())), sounds: Sounds.Value));
    }

    [Fact]
    public void From_the_entry_scene_the_main_scene_is_loaded_in_its_place_and_made_active()
    {
        RegisterScenes();
        var scenes = _scene.Runtime.Scenes;
        scenes.LoadAsync("SampleEntry", LoadSceneMode.Single);
        // Leaves time for both loads, the entry scene and then the main scene it asks for.
        Seconds(1f);

        Assert.Equal("SampleMain", scenes.ActiveScene.Name);
        Assert.Null(scenes.GetSceneByName("SampleEntry"));
        Assert.Null(SceneObject.FindFirstOfType<SampleEntryPoint>());
        Assert.Equal(UIPanelIds.GameScreen, Modules.UI.UI.Instance!.CurrentScreenId);
    }

    [Fact]
    public void With_the_main_scene_already_loaded_the_entry_point_only_makes_it_active()
    {
        RegisterScenes();
        var scenes = _scene.Runtime.Scenes;
        scenes.LoadAsync("SampleMain", LoadSceneMode.Single);
        _scene.Step();
        // The scene and the app are noted before the entry point appears, so the checks below can
        // tell the same instances from reloaded ones.
        var main = scenes.GetSceneByName("SampleMain")!;
        var meta = ServiceLocator.Resolve<EconomicsApp>();
        // Built straight into the running scene, to find the main scene already there.
        SampleSceneBuilder.BuildEntry("SampleEntry", "SampleMain");
        Seconds(1f);

        Assert.Same(main, scenes.ActiveScene);
        // A second load of the main scene would have brought a new app.
        Assert.Same(meta, ServiceLocator.Resolve<EconomicsApp>());
        Assert.Null(SceneObject.FindFirstOfType<SampleEntryPoint>());
        Assert.Equal(UIPanelIds.GameScreen, Modules.UI.UI.Instance!.CurrentScreenId);
    }

    [Fact]
    public void Every_third_level_opens_with_the_countdown_running_on_the_game_screen()
    {
        // The saved level has to be in the store before the app starts and reads it. Level 3 is
        // one of the timed levels.
        PreferenceStorage.Store.SetString("SaveDataProgressLevel", """{"LevelNumber":{"Value":3},"Version":"1.0","SaveKey":"SaveDataProgressLevel"}""");
        var meta = StartedSample();
        // Skips the check for lives, so the level starts whatever their number.
        meta.StartCurrentLevel(isIgnoreLivesCheck: true);
        Seconds(0.6f);
        var controller = SceneObject.FindFirstOfType<UIGameController>()!;
        Assert.Equal(UIPanelIds.GameScreen, Modules.UI.UI.Instance!.CurrentScreenId);
        Assert.True(controller.IsTimerRunning);
        // The countdown began about 0.5 s after the start, so some 2.1 s of the 15 are gone: 12.9
        // is shown as 12.
        Seconds(2f);
        Assert.Equal("00:12", controller.SceneObject.Transform.Find("Timer")!.Find("Text")!.SceneObject.GetComponent<Engine.UI.Label>()!.Text);
    }

    [Fact]
    public void A_booster_the_meta_app_asks_for_is_used_up_once_the_sample_answers_after_its_notice()
    {
        var meta = StartedSample();
        Seconds(0.6f);
        var boosters = ServiceLocator.Resolve<VazezeZezureduv.Boosters.BoostersService>();
        boosters.AddBooster("magnet", 2, out _);
        var notice = SceneObject.FindFirstOfType<BoosterController>()!;

        meta.RequestUseBooster("magnet");
        // Just short of the two-second notice, when the booster must not have been taken off yet.
        Seconds(1.9f);
        Assert.True(notice.IsNoticeRunning);
        Assert.Equal(2, boosters.GetBoosterCount("magnet"));
        // Passes the end of the notice. The sample then answers, and the count drops from 2 to 1.
        Seconds(0.2f);

        Assert.False(notice.IsNoticeRunning);
        Assert.Equal(1, boosters.GetBoosterCount("magnet"));
    }
}
