using System.Numerics;
using App;
using Common.ServiceLocator;
using Engine.Core;
using Engine.Input;
using Engine.Persistence;
using Game.Gameplay.Level;
using Game.Gameplay.Player;
using Game.Gameplay.Scenes;
using Modules.UI;
using Platform.Ads;
using Platform.Haptics;
using Platform.Notifications;
using VantorixSDK.Module.Utilities.Logger;
using VantorixSDK.Module.Utilities.SaveLoad;
using VazezeZezureduv.App;
using VazezeZezureduv.SharedMessages;
using Common.Message;
using Engine.Core.Tasks;

namespace Bench;

/// <summary>
/// The whole game in this process, composed as the App composes its own start (the entry scene, the SDK,
/// the main scene with the meta app and the level, the test store and the advert network), headless, over a
/// data folder with a SQLite store, played by a scripted finger and, in a level, by the level pilot.
/// Frames are 1/120 s, as the App's headless loop runs them.
/// </summary>
public sealed class WholeGame : IDisposable
{
    public const float FrameTime = 1f / 120f;

    private readonly DataFolderSession _session;
    private readonly IPreferenceStore _prefs;
    private readonly Platform.Store.LocalTestStore _store;
    private readonly SimulatedAdNetwork _network;
    private readonly ScriptedInput _input = new();
    private readonly PilotStick _stick = new();
    private readonly Action<MessageStartedActivitiesEnterMainScreen> _activitiesStarted;
    private readonly Action<MessageCompletedActivitiesEnterMainScreen> _activitiesCompleted;
    private bool _inActivities;

    /// <param name="dataFolder">A folder already seeded as a returning player's.</param>
    public WholeGame(string dataFolder)
    {
        _session = DataFolderSession.Open(dataFolder);
        _prefs = _session.OpenStore();
        PreferenceStorage.Store = _prefs;
        Game.Gameplay.Saves.Saves.ResetCache();

        Runtime = new Runtime();
        VXLog.Init();
        RecordingHaptics.Current = new RecordingHaptics();
        DesktopNotifications.Current = new DesktopNotifications(null, new NotificationScenario(), null);
        _network = RewardedAdverts.OpenNetwork();
        _store = TestStore.Open(saving: true);
        SdkStartup.Configure(_session.LogFolder, acceptConsent: true, _network);
        StartUpScenes.Register(Runtime.Scenes, new GameplaySceneOptions { LoadsCompleteAfterFrames = 1 }, _store, built =>
        {
            Scene = built;
            RewardedAdverts.Compose();
        });
        Runtime.AddSystem(new InputSystem(_input));
        _activitiesStarted = _ => _inActivities = true;
        _activitiesCompleted = _ => _inActivities = false;
        MessageManager<MessageStartedActivitiesEnterMainScreen>.Register(_activitiesStarted);
        MessageManager<MessageCompletedActivitiesEnterMainScreen>.Register(_activitiesCompleted);
        Runtime.Scenes.LoadAsync(StartUpScenes.EntrySceneName).Forget();
    }

    public Runtime Runtime { get; }
    public GameplayScene? Scene { get; private set; }
    public int Frames { get; private set; }
    /// <summary>Popups the finger closed on its way back to the main screen, and adverts it closed.</summary>
    public int PopupsClosed { get; private set; }
    public int AdvertsClosed { get; private set; }
    /// <summary>Screens other than the main one that a flow opened on the way, left through the tab bar or their home button.</summary>
    public int ScreensLeft { get; private set; }

    private const string HomeTab = "BottomPanel/Content/TabHome";

    public static UI? Ui => UI.Instance is { IsAlive: true } ui ? ui : null;

    public EconomicsApp? Meta => ServiceLocator.IsRegistered<EconomicsApp>() ? ServiceLocator.Resolve<EconomicsApp>() : null;

    /// <summary>The main screen is open and idle: nothing in front of it, no flow of its own running, no level in play.</summary>
    public bool OnMainScreen => Meta is not null && Ui is { Stack.Count: > 0 } ui && ui.CurrentScreenId == UIPanelIds.MainScreen
                                && !_inActivities && !GameManager.GameInProgress && !ui._popups.Any(p => ui.IsPopupOpen(p.Id));

    /// <summary>Where the game stands, for a trip that does not arrive.</summary>
    public string State => Ui is { Stack.Count: > 0 } ui
        ? $"screen {ui.CurrentScreenId}, popups [{string.Join(", ", ui._popups.Where(p => ui.IsPopupOpen(p.Id)).Select(p => p.Id))}], "
          + $"main-screen flows {(_inActivities ? "running" : "idle")}, level {(GameManager.GameInProgress ? "in play" : "not in play")}"
        : "no screen open";

    public void Step()
    {
        // The level's joystick takes the steering whenever it is enabled; the pilot holds it here.
        if (!ReferenceEquals(PlayerInputs.Steering, _stick)) PlayerInputs.Steering = _stick;
        _stick.Advance();
        Runtime.Step(FrameTime);
        Frames++;
    }

    public void Step(int frames)
    {
        for (var i = 0; i < frames; i++) Step();
    }

    public void Wait(float seconds) => Step((int)Math.Ceiling(seconds / FrameTime));

    /// <summary>Steps until <paramref name="condition"/> holds; past <paramref name="seconds"/> of game time it throws, naming <paramref name="what"/>.</summary>
    public void StepUntil(Func<bool> condition, string what, float seconds = 120f)
    {
        var limit = (int)(seconds / FrameTime);
        for (var i = 0; !condition(); i++)
        {
            if (i >= limit) throw new TimeoutException($"The game did not reach {what} in {seconds} s of play: {State}.");
            Step();
        }
    }

    /// <summary>
    /// Steps to the idle main screen, closing whatever popup or advert opens in front of it on the way, and
    /// going home through the tab bar from a screen that a flow opened instead (the store, for an offer).
    /// </summary>
    public void ToMainScreen(float seconds = 120f)
    {
        var limit = (int)(seconds / FrameTime);
        for (var i = 0; !OnMainScreen; i++)
        {
            if (i >= limit) throw new TimeoutException($"The game did not reach the main screen in {seconds} s of play: {State}.");
            CloseWhatIsInFront();
            Step();
        }
    }

    /// <summary>Puts a finger on the centre of <paramref name="target"/>, lifts it two frames later.</summary>
    public void Tap(SceneObject target)
    {
        var at = ShellButtons.Centre(target) ?? throw new InvalidOperationException($"{target.Name} is not on the screen.");
        _input.TouchDown(at);
        Step(2);
        _input.TouchUp();
        Step();
    }

    /// <summary>A new pilot for the level now in play.</summary>
    public void TakeTheLevel()
    {
        if (Scene is null) throw new InvalidOperationException("There is no level scene.");
        _stick.Pilot = new LevelPilot(Scene);
    }

    private void CloseWhatIsInFront()
    {
        if (_network is { IsCloseOffered: true } ads)
        {
            ads.Close();
            AdvertsClosed++;
        }
        if (Ui is not { Stack.Count: > 0 } ui) return;
        if (ui.CurrentScreenId == UIPanelIds.StoreScreen && !_inActivities && ui.Transform.Find(HomeTab) is { } home)
        {
            Tap(home.SceneObject);
            Wait(0.5f);
            ScreensLeft++;
            return;
        }
        if (ui.CurrentScreenId is { } id && FeatureScreens.Contains(id))
        {
            if (ClosePopups(ui) > 0) return;
            // As the player leaves it, so that the flow that opened it goes on to the next feature.
            if ((HomeButtonOf(ui, id)?.SceneObject ?? ui.Transform.Find(HomeTab)?.SceneObject) is not { } way) return;
            Tap(way);
            Wait(0.5f);
            ScreensLeft++;
            return;
        }
        if (ui.CurrentScreenId != UIPanelIds.MainScreen) return;
        ClosePopups(ui);
    }

    private int ClosePopups(UI ui)
    {
        var closed = 0;
        foreach (var popup in ui._popups)
        {
            if (!ui.IsPopupOpen(popup.Id)) continue;
            ui.ClosePopup(popup.Id);
            closed++;
        }
        PopupsClosed += closed;
        return closed;
    }

    // Screens that the live features' flows open over the main screen, and the buttons that leave them.
    private static readonly string[] FeatureScreens =
        [UIPanelIds.WinStreakScreen, UIPanelIds.BattlePassScreen, UIPanelIds.LeaderboardScreen, UIPanelIds.MetaLocationsScreen];
    private static readonly string[] HomeButtons = ["MainScreenButton", "HomeButton", "CloseButton", "BackButton"];

    private static Engine.UI.Button? HomeButtonOf(UI ui, string screen) =>
        ui.Transform.Find(screen)?.SceneObject.GetComponentsInChildren<Engine.UI.Button>(includeInactive: false)
            .FirstOrDefault(b => b.Interactable && HomeButtons.Contains(b.SceneObject.Name) && ShellButtons.Centre(b.SceneObject) is not null);

    public void Dispose()
    {
        MessageManager<MessageStartedActivitiesEnterMainScreen>.UnRegister(_activitiesStarted);
        MessageManager<MessageCompletedActivitiesEnterMainScreen>.UnRegister(_activitiesCompleted);
        try
        {
            // In the App's order: the SDK ends with the run, before the runtime goes.
            SdkStartup.Stop();
            Runtime.Dispose();
            _store.Dispose();
            if (PreferenceStorage.HasUnflushedChanges) PreferenceStorage.Flush();
        }
        finally
        {
            PreferenceStorage.Store = new MemoryPreferenceStore();
            (_prefs as IDisposable)?.Dispose();
            Game.Gameplay.Saves.Saves.ResetCache();
            _session.Dispose();
        }
    }

    /// <summary>Held towards the pilot's heading while a level is in play, let go otherwise.</summary>
    private sealed class PilotStick : ISteeringInput
    {
        private Vector2 _direction;

        public LevelPilot? Pilot { get; set; }

        public Vector2 Direction => _direction;

        public void Advance() =>
            _direction = GameManager.GameInProgress && Pilot?.Next() is { } h && h.LengthSquared() > 0f ? Vector2.Normalize(h) : Vector2.Zero;

        public void ResetAndHide() { }
    }
}
