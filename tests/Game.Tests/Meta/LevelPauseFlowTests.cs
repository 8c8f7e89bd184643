/*
 * Drives the meta app through pause, restart, leave, focus, banner, settings and hand-off flows by
 * stepping a test scope by hand. The constructor installs a recording SDK gateway, builds the
 * scope and UI, then registers message handlers that play the level's part. Screen and popup ids,
 * SDK calls, sounds and messages land in one list, _seen, so a test can compare their order across
 * these sources. A typical test starts a level, which clears that list, then presses buttons or
 * sends messages, steps the scope and asserts. Gateway and handlers are installed through static
 * doors, so Dispose has to take them back out.
 */
using System.Collections;
using Common.Message;
using Common.ServiceLocator;
using Common.VantorixSDKWrapper;
using Engine.UI;
using Game.Tests.Store;
using Modules.UI;
using VantorixSDK.Module.Advertising;
using VazezeZezureduv.Ads;
using VazezeZezureduv.Analytics;
using VazezeZezureduv.App;
using VazezeZezureduv.Features;
using VazezeZezureduv.SaveLoad;
using VazezeZezureduv.SettingsPopup;
using VazezeZezureduv.SharedMessages;
using VazezeZezureduv.WinStreak;

namespace Game.Tests.Meta;

/// <summary>Pausing a level through the settings, restarting and leaving it, losing on leaving the app, and the banner.</summary>
public sealed class LevelPauseFlowTests : IDisposable
{
    /// <summary>A joined player: points above the last milestone are at stake.</summary>
    private sealed class Streak : WinStreakProgression
    {
        public int Score;
        /// <summary>
        /// The floor a loss falls back to; only points above it count as at stake.
        /// </summary>
        public int Milestone;
        /// <summary>
        /// Switching this off stands for an event that has ended: adding points is refused and
        /// nothing can be lost.
        /// </summary>
        public bool IsRunning = true;
        public override int CurrentScore => Score;

        /// <summary>
        /// The one method here that raises Score, so points handed back after a focus gain must
        /// pass through it. A refusal still fills scoreBefore but leaves Score alone.
        /// </summary>
        public override bool TryAddScore(int value, out int scoreBefore)
        {
            scoreBefore = Score;
            if (!IsRunning) return false;
            Score += value;
            return true;
        }

        /// <summary>
        /// Score 5 with Milestone 2 puts 3 at stake. At or below the milestone the count is zero or
        /// negative and the answer is false.
        /// </summary>
        public override bool CanLoseWinStreakProgress(out int scoreCountToLose)
        {
            scoreCountToLose = IsRunning ? Score - Milestone : 0;
            return scoreCountToLose > 0;
        }

        /// <summary>
        /// Min keeps a score already under the milestone as it is, and makes a second call
        /// harmless: 5 over milestone 2 becomes 2 and stays 2.
        /// </summary>
        public override void LoseWinStreakProgress() => Score = Math.Min(Score, Milestone);
    }

    /// <summary>Writes what reaches the SDK's banner and privacy doors into the rig's record.</summary>
    private sealed class Gateway(List<string> seen) : IVantorixWrapperEntity
    {
        /// <summary>
        /// Changeable so that a test can set it before the settings open.
        /// </summary>
        public bool ConsentFormAvailable = true;
        public bool IsInitialized => true;
        public bool IsAllGdprAccepted => true;
        public string? RewardPlacement => null;
        public string? InterstitialPlacement => null;
        public IEnumerator InitializeEnumerator() { yield break; }
        /// <summary>
        /// The subscriptions are dropped, so no advert event ever comes back from this gateway.
        /// </summary>
        public void SubscribeOnAdLoaded(Action<AdType> handler) { }
        public void UnSubscribeOnAdLoaded(Action<AdType> handler) { }
        public void SubscribeOnAdClosed(Action<AdType> handler) { }
        public void UnSubscribeOnAdClosed(Action<AdType> handler) { }
        public void SubscribeOnAdShowFailed(Action<AdType> handler) { }
        public void UnSubscribeOnAdShowFailed(Action<AdType> handler) { }
        public void SubscribeOnRewardedVideoAdRewarded(Action handler) { }
        public void UnSubscribeOnRewardedVideoAdRewarded(Action handler) { }
        public bool IsAdAvailable(AdType adType, string placement) => false;
        public void ShowInterstitialVideo(string placement) => seen.Add("interstitial " + placement);
        /// <summary>
        /// Leaves no entry; the rewarded test answers through RewardedAdvertStandIn instead.
        /// </summary>
        public void ShowRewardVideo(string placement) { }
        public void DisplayBanner(string placement) => seen.Add("banner " + placement);
        public void HideBanner() => seen.Add("hide banner");
        public bool IsConsentFormAvailable => ConsentFormAvailable;
        public void ShowUpdateConsentForm() => seen.Add("consent form");
        public void ShowPrivacyPolicy() => seen.Add("privacy policy");
        public void ShowTermsOfUse() => seen.Add("terms of use");
    }

    /// <summary>
    /// Shared by the gateway, the UI events, the sound player and the message handlers. Entries are
    /// added in call order, which is what the list comparisons check.
    /// </summary>
    private readonly List<string> _seen = [];
    /// <summary>
    /// One entry per handler registered through On, run by Dispose.
    /// </summary>
    private readonly List<Action> _undo = [];
    private readonly IVantorixWrapperEntity _previousGateway;
    private readonly Gateway _gateway;
    private readonly MetaAppScope _scope;
    private readonly RecordingAnalyticsSender _analytics = new();
    private readonly Streak _streak = new();
    /// <summary>
    /// Not readonly: a test that restarts the scope must assign the UI returned by a new SetUp,
    /// because Panel and Switch search this one.
    /// </summary>
    private Modules.UI.UI _ui;

    public LevelPauseFlowTests()
    {
        // The gateway goes in before the scope exists, so whatever the app asks of the SDK during
        // its setup already reaches the recorder.
        _gateway = new Gateway(_seen);
        _previousGateway = VantorixWrapper.Install(_gateway);
        var config = new EconomicsConfig();
        config.AdsConfig.IsBannerEnabled = true;
        // The interstitial steps still run and log their request; no advert is shown.
        config.AdsConfig.IsEnabledAnyInters = false;
        _scope = new MetaAppScope(config: config);
        _ui = SetUp();
        // The load is answered inside its own request, so starting a level needs no separate
        // answer from the test.
        On<MessageRequestGameLevelLoad>(_ => new object().DispatchMessage(new MessageGameLevelLoadCompleted()));
        // The entry is written before the completion goes out, so "restart" stands ahead of
        // whatever the completion sets off, such as the banner's return.
        On<MessageRequestGameLevelRestart>(_ =>
        {
            _seen.Add("restart");
            new object().DispatchMessage(new MessageGameLevelRestartCompleted());
        });
        On<MessageGameLevelPause>(m => _seen.Add("paused " + m.IsPaused));
        On<MessageRequestGameLevelUnLoad>(_ => _seen.Add("unload"));
        On<MessageGameLevelSessionEnded>(_ => _seen.Add("session ended"));
        On<MessageSettingsToggleValueUpdated>(m => _seen.Add($"update {m.ToggleType} {m.IsOn}"));
    }

    private EconomicsApp Meta => _scope.Meta;

    /// <summary>
    /// Brings up the app and its UI, and runs again after each scope restart. Setup comes first
    /// because the later lines resolve services and read App, which must exist by then. Message
    /// handlers are not registered here, so a restarted test adds those it needs itself.
    /// </summary>
    private Modules.UI.UI SetUp()
    {
        _scope.Meta.Setup();
        var ui = MetaUIBuilder.Create();
        _scope.Step();
        ServiceLocator.Resolve<AnalyticsWrapperService>().Load(ServiceLocator.Resolve<VazezeZezureduv.Progress.ProgressLevelService>(), _analytics);
        // Wraps the test's own streak, so a test sets the points at stake through its fields and
        // reads the outcome from Score.
        ServiceLocator.Register(new WinStreakService(_streak));
        ui.OnScreenChanged += id => _seen.Add(id);
        ui.OnPopupOpened += id => _seen.Add(id);
        // Takes the place of real playback and turns each one-shot into an entry such as "sound
        // Click".
        _scope.Meta.App!.SceneObject.GetComponentInChildren<VazezeZezureduv.Audio.AudioService>()!.OneShotPlayer = (id, _) => _seen.Add("sound " + id);
        return ui;
    }

    /// <summary>
    /// Registers a handler and stores its removal in the same step. The closure keeps the very
    /// delegate that was registered, which UnRegister needs to find it.
    /// </summary>
    private void On<T>(Action<T> handler) where T : IMessage
    {
        MessageManager<T>.Register(handler);
        _undo.Add(() => MessageManager<T>.UnRegister(handler));
    }

    public void Dispose()
    {
        // Handlers leave before the scope is torn down, so its disposal adds nothing through them.
        // The previous gateway returns last, so SDK calls made during disposal still end in the
        // recorder.
        foreach (var undo in _undo) undo();
        _scope.Dispose();
        VantorixWrapper.Install(_previousGateway);
    }

    /// <summary>
    /// Single makes a missing or doubled panel id fail here. Finding the panel does not prove that
    /// it is open; tests ask IsPopupOpen for that.
    /// </summary>
    private T Panel<T>(string id) where T : class => _ui._popups.Single(p => p.Id == id).GetComponent<T>()!;

    private UISettingsPopup Settings => Panel<UISettingsPopup>(UIPanelIds.SettingsPopup);

    private UIWidgetSettingsSwitchToggle Switch(SettingsToggleType type) =>
        _ui._popups.Single(p => p.Id == UIPanelIds.SettingsPopup).GetComponentsInChildren<UIWidgetSettingsSwitchToggle>(true).Single(s => s._toggleType == type);

    /// <summary>
    /// Takes the app to the game screen without the lives check. Clearing the list at the end drops
    /// the start's own entries, the first "banner gameplay" among them, so tests see only what
    /// follows. Set streak points before or after as the test needs; they are untouched here.
    /// </summary>
    private void StartLevel()
    {
        Meta.StartCurrentLevel(isIgnoreLivesCheck: true);
        _scope.Step(2);
        Assert.Equal(UIPanelIds.GameScreen, _ui.CurrentScreenId);
        _seen.Clear();
    }

    // Down, click and up; the click fires when the button's release spring ends.
    private void Tap(Common.UIButtonDelayedClick button)
    {
        var e = new PointerEventData();
        button.OnPointerDown(e);
        button.OnPointerClick(e);
        button.OnPointerUp(e);
        // Twenty steps give the release spring time to end; without them the click would not have
        // fired when the test asserts.
        _scope.Step(20);
    }

    private static void Focus(bool hasFocus) => new object().DispatchMessage(new MessageAppOnApplicationFocus { HasFocus = hasFocus });

    /// <summary>
    /// Matches the start of a log message only, so text after the given part is free to differ.
    /// </summary>
    private bool Logged(string start) => _scope.Logs.Entries.Any(e => e.Message.StartsWith(start, StringComparison.Ordinal));

    [Fact]
    public void Pause_opens_the_settings_with_home_and_closing_them_resumes_the_level_and_the_banner()
    {
        StartLevel();
        Meta.GamePause();
        // The order counts: the banner goes and the level is paused before the popup appears.
        Assert.Equal(["hide banner", "paused True", UIPanelIds.SettingsPopup], _seen);
        Assert.True(Settings.Context!.IsShowHomeButton);
        Assert.True(Settings._homeContent!.ActiveSelf);

        // With the popup left open for a few steps, nothing may resume the level by itself.
        _scope.Step(3);
        Assert.DoesNotContain("paused False", _seen);
        _seen.Clear();
        Panel<Common.UIWidgetClosePopup>(UIPanelIds.SettingsPopup)._buttonClose!.Press();
        _scope.Step(2);
        Assert.Equal(["banner gameplay", "paused False"], _seen);
        Assert.False(_ui.IsPopupOpen(UIPanelIds.SettingsPopup));
    }

    /// <summary>
    /// The streak starts at 0 points over milestone 0, so nothing is at stake and the home button
    /// leads straight out without a warning.
    /// </summary>
    [Fact]
    public void Home_with_nothing_at_stake_leaves_the_paused_level_for_the_main_screen_through_the_interstitial_step()
    {
        StartLevel();
        Meta.GamePause();
        _seen.Clear();
        Tap(Settings._buttonHome!);
        _scope.Step(3);

        Assert.False(_ui.IsPopupOpen(UIPanelIds.SettingsPopup));
        Assert.Equal(UIPanelIds.MainScreen, _ui.CurrentScreenId);
        // The list was cleared after the pause, so this "hide banner" is a further one, sent on
        // leaving. No "paused False" appears, which shows that the level stays held. Click sounds
        // are filtered out because they are not the subject.
        Assert.Equal(["hide banner", UIPanelIds.MainScreen, "unload", "session ended"], _seen.Where(s => s != "sound Click"));
        Assert.True(Logged("Interstitial requested: inter_exit_level_settigs (inter_reward_exit_level_settings)"));
        Assert.Contains(_analytics.Events, e => e.ToString().Contains("leave", StringComparison.Ordinal));
    }

    /// <summary>
    /// Both cases start with 5 points over milestone 2. Leaving costs the 3 above it and ends at 2;
    /// closing the warning keeps all 5.
    /// </summary>
    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void Home_with_points_at_stake_warns_first_staying_resumes_the_level_and_leaving_keeps_it_paused(bool leave)
    {
        _streak.Score = 5;
        _streak.Milestone = 2;
        StartLevel();
        Meta.GamePause();
        Tap(Settings._buttonHome!);
        _scope.Step(2);
        var warning = Panel<UILoseWinStreakProgressPopup>(UIPanelIds.LoseWinStreakProgressPopup);
        Assert.True(_ui.IsPopupOpen(UIPanelIds.LoseWinStreakProgressPopup));
        Assert.False(_ui.IsPopupOpen(UIPanelIds.SettingsPopup));
        // 5 - 2 = 3 points to lose, and the request is to leave, not to restart, which is why the
        // leave button is the one checked below.
        Assert.True(warning.Context is { LoseWinStreakCount: 3, IsRequestRestart: false });
        Assert.True(warning._buttonLeave!.SceneObject.ActiveSelf);

        // Cleared after the warning opened, so the last pause entry checked below must have been
        // sent after the press. Last would throw if there were none.
        _seen.Clear();
        (leave ? warning._buttonLeave : warning._buttonClose)!.Press();
        _scope.Step(3);

        Assert.False(_ui.IsPopupOpen(UIPanelIds.LoseWinStreakProgressPopup));
        Assert.Equal(leave ? 2 : 5, _streak.Score);
        Assert.Equal(leave, _seen.Contains("unload"));
        Assert.Equal(leave ? UIPanelIds.MainScreen : UIPanelIds.GameScreen, _ui.CurrentScreenId);
        // Leaving must not let the level run on behind the main screen.
        Assert.Equal(leave ? "paused True" : "paused False", _seen.Last(s => s.StartsWith("paused", StringComparison.Ordinal)));
    }

    [Fact]
    public void Restart_runs_the_interstitial_step_reloads_behind_the_loading_screen_and_reports_the_restart()
    {
        StartLevel();
        // The task is kept and not awaited: only the scope's steps move it forward, so blocking on
        // it here would never end.
        var restart = Meta.AsyncGameTryRestart();
        _scope.Step(3);
        // The level rebuilds at once here; the loading screen still shows for half a second, the level held under it.
        Assert.Equal(UIPanelIds.LoadingScreen, _ui.CurrentScreenId);
        Assert.DoesNotContain("restart", _seen);
        // 3 + 25 = 28 steps in, the loading screen must still be up; the 6 more below make 34, by
        // which time the game screen has to be back.
        _scope.Step(25);
        Assert.Equal(UIPanelIds.LoadingScreen, _ui.CurrentScreenId);
        _scope.Step(6);

        Assert.True(restart.IsCompletedSuccessfully);
        // The level is paused twice. The first pause ends before the loading screen appears; the
        // second begins under it, spans the rebuild and ends just before the game screen returns.
        Assert.Equal(
        [
            "hide banner", "paused True", "banner gameplay", "paused False", UIPanelIds.LoadingScreen,
            "hide banner", "paused True", "restart", "banner gameplay", "paused False", UIPanelIds.GameScreen,
        ], _seen);
        Assert.True(Logged("Interstitial requested: inter_restart (inter_reward_restart)"));
        // Single also proves that the restart is reported once, not once for each pause.
        var reported = _analytics.Events.Single(e => e.ToString().Contains("restart", StringComparison.Ordinal));
        Assert.Equal("retry_btn_endless_lives", reported.Properties["placement"]);
    }

    [Fact]
    public void A_lose_after_a_restart_offers_the_lose_popup_again()
    {
        StartLevel();
        var lose = new MessageGameLevelLose { LoseReasonId = "timer", RewardCoinsCount = 5 };
        new object().DispatchMessage(lose);
        // Continues after the first loss under the same reason id, so the restart below has a lost
        // and continued level to leave behind.
        Meta.ForceGameKeePlaying("timer", false, "keep_playing_money");
        Meta.AsyncGameTryRestart();
        // 40 steps outlast the loading screen, which is gone after 34 in the restart test, so the
        // second loss meets a running level.
        _scope.Step(40);
        _seen.Clear();
        new object().DispatchMessage(lose);
        Assert.Contains(UIPanelIds.LosePopup, _seen);
        Assert.DoesNotContain(UIPanelIds.WinScreen, _seen);
    }

    /// <summary>
    /// 4 points over milestone 3 leave 1 at stake. Confirming restarts and drops to 3; closing the
    /// warning sends no restart and keeps 4.
    /// </summary>
    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void Restart_with_points_at_stake_warns_staying_keeps_the_level_and_restarting_drops_the_points(bool confirm)
    {
        _streak.Score = 4;
        _streak.Milestone = 3;
        StartLevel();
        Meta.AsyncGameTryRestart();
        _scope.Step();
        var warning = Panel<UILoseWinStreakProgressPopup>(UIPanelIds.LoseWinStreakProgressPopup);
        Assert.True(warning.Context is { LoseWinStreakCount: 1, IsRequestRestart: true });
        Assert.True(warning._buttonRestart!.SceneObject.ActiveSelf);
        (confirm ? warning._buttonRestart : warning._buttonClose)!.Press();
        // Long enough for the confirmed case to pass the loading screen, so both cases can be
        // checked on the game screen.
        _scope.Step(40);

        Assert.Equal(confirm, _seen.Contains("restart"));
        Assert.Equal(confirm ? 3 : 4, _streak.Score);
        Assert.Equal(UIPanelIds.GameScreen, _ui.CurrentScreenId);
    }

    [Fact]
    public void A_focus_loss_during_a_level_holds_the_points_back_and_a_focus_gain_returns_them()
    {
        _streak.Score = 5;
        _streak.Milestone = 2;
        StartLevel();
        // The 3 points over the milestone are taken at once, 5 to 2, and the gain below adds them
        // back.
        Focus(false);
        Assert.Equal(2, _streak.Score);
        Focus(true);
        Assert.Equal(5, _streak.Score);

        // A restart keeps the level session.
        Meta.AsyncGameRestart("retry_btn_endless_lives");
        _scope.Step(2);
        // Set afresh, so the second round starts from 5 whatever the restart did to the points.
        _streak.Score = 5;
        Focus(false);
        Assert.Equal(2, _streak.Score);
        // The event ended in the background: nothing comes back, and nothing is owed later.
        _streak.IsRunning = false;
        Focus(true);
        _streak.IsRunning = true;
        // A debt kept from the first gain would be paid now that the streak runs again, giving 2 +
        // 3 = 5; the score has to stay 2.
        Focus(true);
        Assert.Equal(2, _streak.Score);
    }

    [Theory]
    [InlineData("start-up")]
    [InlineData("end screen")]
    [InlineData("main screen")]
    public void A_focus_loss_outside_a_level_holds_nothing_back_also_when_a_level_loads_behind(string where)
    {
        // Score equals milestone, so nothing is at stake yet and the home button in the "main
        // screen" case leaves without a warning.
        _streak.Milestone = 2;
        _streak.Score = 2;
        if (where != "start-up")
        {
            StartLevel();
            if (where == "end screen") new object().DispatchMessage(new MessageGameLevelWin { RewardCoinsCount = 10 });
            else
            {
                Meta.GamePause();
                Tap(Settings._buttonHome!);
            }
            _scope.Step(2);
        }
        // Only now are 3 points at stake. Had the load message below opened a level session, the
        // focus loss would cut the score to 2.
        _streak.Score = 5;
        // The level loads at start-up, and the next one behind the end screen, without a start of the meta app.
        new object().DispatchMessage(new MessageGameLevelLoadCompleted());
        Focus(false);
        Assert.Equal(5, _streak.Score);
    }

    [Theory]
    [InlineData(true, false, true)]
    [InlineData(true, true, false)]
    [InlineData(false, false, false)]
    public void The_banner_shows_in_gameplay_unless_banners_are_off_or_no_ads_was_bought(bool enabled, bool noAds, bool shown)
    {
        // Both switches are set after setup but before the level starts, so they have to be
        // honoured when the banner is asked for.
        Meta.EconomicsConfig.AdsConfig.IsBannerEnabled = enabled;
        ServiceLocator.Resolve<SaveLoadService>().GetSaveModel<SaveModelAds>()!.Data.IsNoAdsActivated.Value = noAds;
        // Called directly, not through StartLevel, which would clear the first banner entry from
        // the list.
        Meta.StartCurrentLevel(isIgnoreLivesCheck: true);
        _scope.Step(2);
        new object().DispatchMessage(new MessageGameLevelPause { IsPaused = true });
        new object().DispatchMessage(new MessageGameLevelPause { IsPaused = false });
        new object().DispatchMessage(new MessageGameLevelWin { RewardCoinsCount = 10 });

        var calls = _seen.Where(s => s.Contains("banner", StringComparison.Ordinal)).ToArray();
        // Start shows, pause hides, resume shows, win hides: four entries. When banners are not
        // allowed even the hide calls must be missing, so the list is empty.
        Assert.Equal(shown ? ["banner gameplay", "hide banner", "banner gameplay", "hide banner"] : [], calls);
    }

    [Fact]
    public void No_ads_bought_while_the_banner_is_up_hides_it_at_once_and_it_never_returns()
    {
        StartLevel();
        VazezeZezureduv.Store.StoreProductConfig.Create("No ads", "1.99", noAds: true, 0, 0, 0, null, 0).AcquireNoAds();
        Assert.Equal(["hide banner"], _seen);
        Assert.True(ServiceLocator.Resolve<BannerAdsService>().IsNoAdsActivated());

        // Nothing buys the product again after the restart, so the silence checked below rests on
        // what was saved.
        _scope.Restart();
        _ui = SetUp();
        // StartLevel asserts the game screen, which is reached only once the load is answered, so
        // the restarted app gets an answering handler too.
        On<MessageRequestGameLevelLoad>(_ => new object().DispatchMessage(new MessageGameLevelLoadCompleted()));
        _seen.Clear();
        StartLevel();
        Meta.GamePause();
        Assert.DoesNotContain(_seen, s => s.Contains("banner", StringComparison.Ordinal));
    }

    [Fact]
    public void The_switches_start_from_the_saved_values_without_an_update_and_a_change_persists_and_mutes_its_group()
    {
        Meta.OpenSettingsPopupFromHome();
        _scope.Step();
        Assert.False(Settings._homeContent!.ActiveSelf);
        var sound = Switch(SettingsToggleType.Sound);
        Assert.True(sound._toggle!.IsOn);
        // Filling the switches from the save must not look like a change by the player.
        Assert.DoesNotContain(_seen, s => s.StartsWith("update", StringComparison.Ordinal));

        sound._toggle.IsOn = false;
        Switch(SettingsToggleType.Vibro)._toggle!.IsOn = false;
        Switch(SettingsToggleType.Music)._toggle!.IsOn = false;
        Assert.True(MetaAppScope.Mixer!.GetFloat(VazezeZezureduv.Audio.AudioService.VolumeExposedParameterMusic, out var musicDb));
        // A muted group sits at -80 dB; switching it on again brings it to 0 dB, as checked for
        // music below.
        Assert.Equal(-80f, musicDb);
        Switch(SettingsToggleType.Music)._toggle!.IsOn = true;
        Assert.Equal(["update Sound False", "update Vibro False", "update Music False", "update Music True"],
            _seen.Where(s => s.StartsWith("update", StringComparison.Ordinal)));
        // Four changes, four clicks: the request to play still comes after the sound switch is
        // off, and muting happens in the mixer.
        Assert.Equal(4, _seen.Count(s => s == "sound Click"));
        Assert.True(MetaAppScope.Mixer!.GetFloat(VazezeZezureduv.Audio.AudioService.VolumeExposedParameterSound, out var db));
        Assert.Equal(-80f, db);
        Assert.True(MetaAppScope.Mixer!.GetFloat(VazezeZezureduv.Audio.AudioService.VolumeExposedParameterMusic, out db));
        Assert.Equal(0f, db);

        _scope.Restart();
        _ui = SetUp();
        _seen.Clear();
        // Read before the settings are opened, so the saved mute must be in force without the
        // popup.
        Assert.True(MetaAppScope.Mixer!.GetFloat(VazezeZezureduv.Audio.AudioService.VolumeExposedParameterSound, out db));
        Assert.Equal(-80f, db);
        Meta.OpenSettingsPopupFromHome();
        _scope.Step(20);
        Assert.Equal((false, false, true), (Switch(SettingsToggleType.Sound)._toggle!.IsOn, Switch(SettingsToggleType.Vibro)._toggle!.IsOn,
            Switch(SettingsToggleType.Music)._toggle!.IsOn));
        // Off: the knob rests where it was built, the off picture shows.
        var off = Switch(SettingsToggleType.Sound);
        Assert.Equal((off._handlePos, 1f, 0f), (off._handle!.AnchoredPosition, off._disabledImage!.Alpha, off._enabledImage!.Alpha));
        Assert.DoesNotContain(_seen, s => s.StartsWith("update", StringComparison.Ordinal));
    }

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void The_privacy_buttons_reach_the_sdk_and_privacy_settings_show_only_with_a_consent_form(bool consentForm)
    {
        _gateway.ConsentFormAvailable = consentForm;
        Meta.OpenSettingsPopupFromHome();
        _scope.Step();
        // The container follows the consent form, while the restore button is hidden in both
        // cases.
        Assert.Equal(consentForm, Settings._buttonsContent!.ActiveSelf);
        Assert.False(Settings._buttonRestorePurchases!.SceneObject.ActiveSelf);
        _seen.Clear();
        // Checked in the hierarchy because a button can be active itself and still be hidden by an
        // inactive parent.
        Assert.Equal(consentForm, Settings._buttonPrivacySettings!.SceneObject.ActiveInHierarchy);
        if (consentForm) Tap(Settings._buttonPrivacySettings);
        Settings._buttonPrivacyPolicyLink!.Press();
        Settings._buttonTermsOfUseLink!.Press();
        // Each button clicks before it reaches the SDK. Without a consent form the first pair is
        // absent and the two links still work.
        Assert.Equal([.. consentForm ? ["sound Click", "consent form"] : Array.Empty<string>(), "sound Click", "privacy policy", "sound Click", "terms of use"], _seen);
    }

    /// <summary>
    /// Keeps each context it is handed and returns a finished task, so the caller can take the
    /// result without stepping the scope.
    /// </summary>
    private sealed class RecordingFlow : IFeatureFlow
    {
        public readonly List<object?> Contexts = [];
        public Task AsyncHandleOnEnterMainScreen(object? context)
        {
            Contexts.Add(context);
            return Task.CompletedTask;
        }
        public bool TryExitWinScreen(EconomicsApp app, int completedLevelNumber) => false;
    }

    [Fact]
    public void A_hand_off_runs_its_flow_with_the_context_and_fails_when_the_flow_is_missing()
    {
        var streakFlow = new RecordingFlow();
        // Only the recording flow answers to the id, not the built-in one.
        Meta.FeatureFlowListConfig = new();
        Meta.FeatureFlowListConfig.Add("WinStreak", streakFlow);
        Meta.AsyncHandleWinStreak(true).GetAwaiter().GetResult();
        Meta.AsyncHandleWinStreak().GetAwaiter().GetResult();
        // The call without an argument must arrive as false. The cast also fails the test if a
        // context has another type.
        Assert.Equal([true, false], streakFlow.Contexts.Cast<FeatureFlowWinStreak.ContextOnEnterMainScreen>().Select(c => c.IsForceShowWinStreakScreen));

        // With no battle-pass flow in the list.
        Meta.FeatureFlowListConfig = new VazezeZezureduv.Features.FeatureFlowListConfig();
        var missing = Meta.AsyncHandleBattlePass();
        // The missing flow shows as a faulted task, not as an exception thrown from the call
        // itself, so a caller that drops the task would not notice.
        Assert.True(missing.IsFaulted);
    }

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void The_rewarded_hand_offs_ask_under_their_own_placement_and_pass_the_answer_on(bool rewarded)
    {
        var asked = new List<string>();
        // Answers with a finished task, so reading Result below does not block.
        Meta.RewardedAdvertStandIn = placement =>
        {
            asked.Add(placement);
            return Task.FromResult(rewarded);
        };
        Assert.Equal(rewarded, Meta.AsyncTryGetRewardedDailyReward().Result.IsRewarded);
        Assert.Equal(rewarded, Meta.AsyncTryGetRewardedLuckySpin().Result.IsRewarded);
        Assert.Equal(["daily_reward", "lucky_spin"], asked);
    }
}
