/*
 * Drives the win streak inside a whole meta app and checks scores, coins, analytics events and
 * screens from outside. Each test builds its own Rig and brings the streak to a starting state,
 * often through JoinedAt. Time then moves by two routes: Step runs frames, which tasks and
 * animations need, while Pass jumps the clock that event ends and cooldowns are measured against.
 * After such a jump a test calls HandleActivation or enters the main screen, and checks the new
 * state after that. Services are looked up through the static ServiceLocator on each use, so the
 * Rig's properties follow a Restart.
 */
using Common.Message;
using Common.ServiceLocator;
using Engine.Core;
using Engine.Persistence;
using Game.Tests.Meta;
using Game.Tests.Store;
using Modules.UI;
using VazezeZezureduv.Analytics;
using VazezeZezureduv.App;
using VazezeZezureduv.Coins;
using VazezeZezureduv.Features;
using VazezeZezureduv.Progress;
using VazezeZezureduv.SharedMessages;
using VazezeZezureduv.WinStreak;

namespace Game.Tests.Features.WinStreak;

/// <summary>The win streak inside the composed meta app: points, losses, events and pauses, payouts and the screen's flow.</summary>
public sealed class WinStreakServiceTests
{
    private const int Day = 86400;

    /// <summary>
    /// Coins start at zero, so a later coin total is exactly what the streak has paid. An event
    /// runs 3 days and a pause 1 day, which is why tests pass 3 days and a second, then 1 day and a
    /// second. The win streak is the only flow listed for both screens, so no other feature can
    /// open ahead of it.
    /// </summary>
    private static EconomicsConfig Config()
    {
        var config = new EconomicsConfig();
        config.CoinsConfig.InitialCoinsCount = 0;
        config.WinStreakConfig = new WinStreakConfig
        {
            IsWinStreakFlowEnabled = true, EnableFromLevelNumber = 5, ActiveStateDurationInSec = 3 * Day, InactiveStateDurationInSec = Day,
            ShowScreenToJoinCooldownInSec = Day, ProgressionConfig = WinStreakTrackTests.ThreeSixTen(),
        };
        config.FeaturesOrderConfig.FeatureOrderListOnEnterMainScreen = [new() { FeatureId = FeatureFlowWinStreak.FlowId }];
        config.FeaturesOrderConfig.FeatureOrderListTryExitWinScreen = [new() { FeatureId = FeatureFlowWinStreak.FlowId }];
        return config;
    }

    /// <summary>
    /// Owns one composed app and its recorded analytics. The recorder outlives a Restart, so events
    /// from before and after it gather in one list.
    /// </summary>
    private sealed class Rig : IDisposable
    {
        public readonly RecordingAnalyticsSender Analytics = new();

        /// <summary>
        /// Level 5 equals EnableFromLevelNumber, so by default the streak is just unlocked.
        /// Preferences passed in are there before the app loads, which lets a test begin from saved
        /// data.
        /// </summary>
        public Rig(int levelNumber = 5, MemoryPreferenceStore? prefs = null)
        {
            Scope = new MetaAppScope(prefs, Config());
            Start(levelNumber);
        }

        public MetaAppScope Scope { get; }
        public Modules.UI.UI Ui { get; private set; } = null!;
        public WinStreakService Streak => ServiceLocator.Resolve<WinStreakService>();
        public WinStreakProgression Progression => Streak.Progression;
        public int Coins => ServiceLocator.Resolve<CoinsService>().Coins;
        public UIWinStreakScreen Screen => Ui._screens.Single(s => s.GetId() == UIPanelIds.WinStreakScreen).GetComponent<UIWinStreakScreen>()!;

        /// <summary>
        /// The UI is built after Setup and given three steps before analytics is loaded with the
        /// recorder. The level is forced last, and a level of 0 leaves the saved one alone.
        /// </summary>
        private void Start(int levelNumber)
        {
            Scope.Meta.Setup();
            Ui = MetaUIBuilder.Create();
            Scope.Step(3);
            ServiceLocator.Resolve<AnalyticsWrapperService>().Load(ServiceLocator.Resolve<ProgressLevelService>(), Analytics);
            if (levelNumber > 0) ServiceLocator.Resolve<ProgressLevelService>().DebugForceSetLevel(levelNumber);
        }

        /// <summary>
        /// Starting with 0 keeps the player's saved level instead of forcing one. The UI is built
        /// anew, so a screen or popup fetched before the restart must be fetched again.
        /// </summary>
        public void Restart()
        {
            Scope.Restart();
            Start(0);
        }

        /// <summary>
        /// Runs whole frames of a sixtieth of a second, rounded up, so 0.5 seconds becomes 30
        /// frames.
        /// </summary>
        public void Step(float seconds) => Scope.Runtime.Run((int)Math.Ceiling(seconds * 60f), 1f / 60f);

        /// <summary>
        /// Moves the clock in one jump and then steps the app briefly. Animations and delays
        /// counted in frames do not play out over the skipped days.
        /// </summary>
        public void Pass(TimeSpan time)
        {
            ((ManualClock)Scope.Runtime.Clock).Advance(time);
            Scope.Step();
        }

        /// <summary>Steps until the condition holds, closing each reward popup once it has paid.</summary>
        public void StepUntil(Func<bool> done, float maxSeconds = 20f)
        {
            for (var t = 0f; t < maxSeconds && !done(); t += 0.1f)
            {
                Step(0.1f);
                // The open check comes first in the condition, so a popup's time grows only on
                // polls that find it open.
                foreach (var id in new[] { UIPanelIds.AcquireSingleRewardPopup, UIPanelIds.AcquireMultipleRewardPopup })
                    if (Ui.IsPopupOpen(id) && PopupOpenFor(id) > 1.5f) Ui.ClosePopup(id);
            }
        }

        private readonly Dictionary<string, float> _openFor = [];

        /// <summary>
        /// Adds one poll of 0.1 seconds and returns the new total. Totals are kept per popup id and
        /// are not cleared on closing, so they add up over the life of the Rig.
        /// </summary>
        private float PopupOpenFor(string id) => _openFor[id] = _openFor.GetValueOrDefault(id) + 0.1f;

        public Task EnterMainScreen() => Scope.Meta.AsyncEnterMainScreen(false, false, null, false);

        /// <summary>
        /// Joins the event and then writes both scores directly, without playing levels. The gap
        /// between them is what the screen still has to show: a score of 7 with 2 last seen leaves
        /// milestones 3 and 6 unpaid.
        /// </summary>
        public void JoinedAt(int score, int lastSeen)
        {
            // The event has to be active before the player joins it, and the scores are set last
            // so that joining cannot overwrite them.
            Streak.Activation.HandleActivation(out _, out _);
            Streak.Join(true);
            Progression.SetCurrentScore(score);
            Progression.SetLastSeenScore(lastSeen);
        }

        public IEnumerable<string> Events => Analytics.Events.Select(e => e.Event);

        public void Dispose() => Scope.Dispose();
    }

    [Fact]
    public void Joined_players_gain_a_point_per_win_and_a_loss_drops_them_to_the_milestone_at_or_below()
    {
        using var rig = new Rig();
        rig.Streak.Activation.HandleActivation(out var show, out _);
        Assert.True(show);
        // This win comes while the event is running but before Join, so it must not count.
        rig.Scope.Meta.EndLevel(true, 10, "");
        Assert.Equal(0, rig.Progression.CurrentScore); // not joined yet

        rig.Streak.Join(true);
        Assert.Equal(["winstreak_start", "winstreak_reward_earned"], rig.Events.Where(e => e.StartsWith("winstreak", StringComparison.Ordinal)));
        var scores = new List<int>();
        for (var i = 0; i < 5; i++)
        {
            rig.Scope.Meta.EndLevel(true, 10, "");
            scores.Add(rig.Progression.CurrentScore);
        }
        Assert.Equal([1, 2, 3, 4, 5], scores);
        // Five points stand two above milestone 3, so 2 are at stake, and the loss below takes the
        // score to 3, where nothing more can be lost.
        Assert.True(rig.Progression.CanLoseWinStreakProgress(out var atStake) && atStake == 2);
        rig.Scope.Meta.EndLevel(false, 0, "");
        Assert.Equal(3, rig.Progression.CurrentScore);
        Assert.False(rig.Progression.CanLoseWinStreakProgress(out atStake));
        Assert.Equal(0, atStake);

        // The top of the track keeps its score, and a loss there costs nothing.
        rig.Progression.SetCurrentScore(10);
        // Adding at the top still returns true and reports 10 as the score before it. The loss
        // that follows leaves 10, which shows that the extra point was not stored and that the top
        // is itself a milestone.
        Assert.True(rig.Progression.TryAddScore(1, out var before) && before == 10);
        rig.Scope.Meta.EndLevel(false, 0, "");
        Assert.Equal(10, rig.Progression.CurrentScore);
    }

    /// <summary>
    /// The floor is the highest milestone not above the score: 5 falls to 3, and 6 stands on its
    /// own milestone. A score of 2 lies below the first milestone, so it falls to 0.
    /// </summary>
    [Theory]
    [InlineData(5, 3, 2)]
    [InlineData(2, 0, 2)]
    [InlineData(6, 6, 0)]
    public void A_loss_costs_the_points_above_the_milestone(int score, int after, int atStake)
    {
        using var rig = new Rig();
        rig.JoinedAt(score, score);
        // The stake is read before the loss, because afterwards the score already sits on the
        // milestone and the count would be 0.
        rig.Progression.CanLoseWinStreakProgress(out var count);
        rig.Progression.LoseWinStreakProgress();
        Assert.Equal((atStake, after), (count, rig.Progression.CurrentScore));
    }

    [Fact]
    public void The_leave_warning_shows_the_points_at_stake_and_leaving_drops_them()
    {
        using var rig = new Rig();
        rig.JoinedAt(5, 5);
        // The task stays pending until a button is pressed, so the test keeps it and steps frames
        // rather than awaiting it.
        var answer = rig.Scope.Meta.AsyncTryShowLoseWinStreakProgressPopup(false);
        rig.Step(0.5f);
        var popup = rig.Ui._popups.Single(p => p.Id == UIPanelIds.LoseWinStreakProgressPopup).GetComponent<UILoseWinStreakProgressPopup>()!;
        Assert.True(rig.Ui.IsPopupOpen(UIPanelIds.LoseWinStreakProgressPopup));
        Assert.Equal("-2", popup._textLoseCount!.Text);
        Assert.Equal(5, rig.Progression.CurrentScore); // nothing lost while it asks
        popup._buttonLeave!.Press();
        rig.Step(0.2f);
        // Completion is tested first, because reading Result of an unfinished task would block the
        // thread that has to step the frames.
        Assert.True(answer.IsCompleted && !answer.Result.IsSelectedClose);
        // The popup only returns an answer here; the test then makes the give-up call itself
        // before it expects the drop from 5 to 3.
        rig.Scope.Meta.LoseLivePopupLeaveAndGiveUp(false, "");
        Assert.Equal(3, rig.Progression.CurrentScore);
    }

    [Fact]
    public void Leaving_the_app_mid_level_holds_the_points_back_until_it_returns_unless_the_event_ended_meanwhile()
    {
        using var rig = new Rig();
        rig.JoinedAt(5, 5);
        // Marks a level as being in play before focus is lost, which is the situation the
        // hold-back is about.
        rig.Scope.Meta.DispatchMessage(new MessageGameLevelSessionStarted());
        rig.Scope.Meta.DispatchMessage(new MessageAppOnApplicationFocus { HasFocus = false });
        Assert.Equal(3, rig.Progression.CurrentScore);
        rig.Scope.Meta.DispatchMessage(new MessageAppOnApplicationFocus { HasFocus = true });
        Assert.Equal(5, rig.Progression.CurrentScore);

        rig.Scope.Meta.DispatchMessage(new MessageAppOnApplicationFocus { HasFocus = false });
        // Four days outlast the 3-day event, so HandleActivation ends it while the app is away.
        // The 2 points held back then stay lost, and the score remains 3 when focus returns.
        rig.Pass(TimeSpan.FromDays(4));
        rig.Streak.Activation.HandleActivation(out _, out _);
        rig.Scope.Meta.DispatchMessage(new MessageAppOnApplicationFocus { HasFocus = true });
        Assert.Equal(3, rig.Progression.CurrentScore);
    }

    [Fact]
    public void Events_and_pauses_alternate_over_their_saved_end_times_across_a_restart()
    {
        using var rig = new Rig();
        var start = rig.Scope.Runtime.Clock.Now;
        rig.JoinedAt(7, 7);
        // Best is stored as 7 and the score then raised to 8 without storing it again, so the 8
        // found later shows that the end of the event updates the best score.
        rig.Progression.TrySetBestScore();
        rig.Progression.SetCurrentScore(8);
        Assert.Equal(start.AddSeconds(3 * Day), rig.Streak.Activation.ActiveStateEndTime);

        rig.Restart();
        Assert.Equal(ActivationState.Active, rig.Streak.Activation.CurrentActivationState);
        // The extra second puts the clock just past the saved end time.
        rig.Pass(TimeSpan.FromDays(3) + TimeSpan.FromSeconds(1));
        rig.Streak.Activation.HandleActivation(out var show, out var asJoined);
        Assert.True(show && asJoined);
        Assert.Equal(ActivationState.Inactive, rig.Streak.Activation.CurrentActivationState);
        // Ending the event counts it as held and drops the membership, but keeps the score of 8
        // through the pause so that the result can still be shown.
        Assert.Equal((1, 8, 8, false), (rig.Streak.Activation.HeldOccasionsCount, rig.Progression.BestScore, rig.Progression.CurrentScore, rig.Streak.IsUserJoined));
        rig.Scope.Meta.EndLevel(true, 10, "");
        Assert.Equal(8, rig.Progression.CurrentScore); // the pause adds nothing

        rig.Restart();
        Assert.Equal(ActivationState.Inactive, rig.Streak.Activation.CurrentActivationState);
        // A repeated call during the same pause has nothing new to show.
        rig.Streak.Activation.HandleActivation(out show, out _);
        Assert.False(show);
        rig.Pass(TimeSpan.FromDays(1) + TimeSpan.FromSeconds(1));
        rig.Streak.Activation.HandleActivation(out show, out asJoined);
        Assert.True(show && !asJoined);
        Assert.Equal(ActivationState.Active, rig.Streak.Activation.CurrentActivationState);
        // The new event clears the current and last seen scores, while the best score carries
        // over.
        Assert.Equal((0, 0, 8), (rig.Progression.CurrentScore, rig.Progression.LastSeenScore, rig.Progression.BestScore));
    }

    [Fact]
    public void An_invitation_shows_again_only_after_its_cooldown()
    {
        using var rig = new Rig();
        rig.Streak.Activation.HandleActivation(out var first, out _);
        rig.Pass(TimeSpan.FromHours(23));
        rig.Streak.Activation.HandleActivation(out var early, out _);
        // This makes 25 hours since the first showing but only 2 since the refused one. A true
        // result therefore proves that a refusal does not restart the one-day cooldown, and 25
        // hours is still inside the 3-day event.
        rig.Pass(TimeSpan.FromHours(2));
        rig.Streak.Activation.HandleActivation(out var later, out _);
        Assert.Equal((true, false, true), (first, early, later));
    }

    [Fact]
    public void Milestones_reached_but_never_shown_are_paid_before_a_new_event_resets_the_score()
    {
        using var rig = new Rig();
        // Seven points with 2 last seen leaves milestones 3 and 6 reached but not yet shown or
        // paid.
        rig.JoinedAt(7, 2);
        rig.Pass(TimeSpan.FromDays(3) + TimeSpan.FromSeconds(1));
        rig.Streak.Activation.HandleActivation(out _, out _);
        // The end of the event pays nothing by itself; the unpaid milestones wait until the next
        // event begins.
        Assert.Equal(0, rig.Coins);
        rig.Pass(TimeSpan.FromDays(1) + TimeSpan.FromSeconds(1));
        rig.Streak.Activation.HandleActivation(out _, out _);
        // Held count 1: milestone 3 pays its only reward, milestone 6 its second.
        Assert.Equal(100 + 200, rig.Coins);
        Assert.Equal(0, rig.Progression.CurrentScore);
        // Four days end the second event and two more end its pause. The total staying at 300
        // shows that the old milestones are not paid again.
        rig.Pass(TimeSpan.FromDays(4));
        rig.Streak.Activation.HandleActivation(out _, out _);
        rig.Pass(TimeSpan.FromDays(2));
        rig.Streak.Activation.HandleActivation(out _, out _);
        Assert.Equal(300, rig.Coins);
    }

    [Fact]
    public void Saved_scores_off_the_track_are_brought_back_onto_it_at_load()
    {
        var prefs = new MemoryPreferenceStore();
        // Each saved number lies outside its range. With the top milestone at 10, the scores 99
        // and 40 become 10, while -4 and the held count of -1 become 0.
        prefs.SetString(nameof(SaveDataWinStreak),
            "{\"Version\":\"1.0\",\"CurrentScore\":{\"Value\":99},\"LastSeenScore\":{\"Value\":-4},\"BestScore\":{\"Value\":40},\"HeldOccasionsCount\":{\"Value\":-1}}");
        using var rig = new Rig(5, prefs);
        Assert.Equal((10, 0, 10, 0), (rig.Progression.CurrentScore, rig.Progression.LastSeenScore, rig.Progression.BestScore, rig.Streak.Activation.HeldOccasionsCount));
        // The log names the value as it was saved, so a correction leaves a trace.
        Assert.Contains(rig.Scope.Logs.Entries, e => e.Message.Contains("the win streak's score was 99", StringComparison.Ordinal));
    }

    [Fact]
    public void The_first_main_screen_entry_opens_the_invitation_after_a_short_wait()
    {
        using var rig = new Rig();
        // The returned task is dropped on purpose, since it advances only as the following steps
        // run frames.
        rig.EnterMainScreen();
        rig.Step(0.1f);
        Assert.Equal(UIPanelIds.MainScreen, rig.Ui.CurrentScreenId);
        // The main screen is still up at 0.1 seconds and the streak screen has replaced it by 0.4,
        // so the wait ends somewhere between the two.
        rig.Step(0.3f);
        Assert.Equal(UIPanelIds.WinStreakScreen, rig.Ui.CurrentScreenId);
        Assert.Contains(rig.Analytics.Events, e => e.Event == "winstreak_show" && e.Properties.Values.Any(v => Equals(v?.ToString(), "invite_screen")));
        rig.Step(0.5f);
        Assert.Equal(["MainScreenButton", "JoinButton"], rig.Screen.ShownButtons);
    }

    [Fact]
    public void A_level_started_during_the_wait_keeps_the_screen_for_the_next_visit()
    {
        using var rig = new Rig();
        rig.EnterMainScreen();
        rig.Step(0.05f);
        // The game screen opens 0.05 seconds into the wait. The next half second covers the rest
        // of it, so an invitation that ignored the change of screen would show up in the
        // assertion.
        rig.Ui.OpenScreen(UIPanelIds.GameScreen);
        rig.Step(0.5f);
        Assert.Equal(UIPanelIds.GameScreen, rig.Ui.CurrentScreenId);
    }

    [Fact]
    public void The_screen_pays_each_milestone_between_last_seen_and_current_once_during_the_rise()
    {
        using var rig = new Rig();
        rig.JoinedAt(7, 2);
        // The condition holds while the score of 7 is ahead of the 2 last seen. The same call with
        // the same level returns false at the end, once the rise has been shown.
        Assert.True(new FeatureFlowWinStreak().IsMetExitWinScreenCondition(rig.Scope.Config, 6));
        rig.EnterMainScreen();
        rig.StepUntil(() => rig.Ui.CurrentScreenId == UIPanelIds.WinStreakScreen);
        rig.StepUntil(() => rig.Coins > 0);
        Assert.Equal(100, rig.Coins);
        // Last seen moves to the milestone together with its payment, not at the end of the rise,
        // so leaving midway cannot make the milestone pay twice.
        Assert.Equal(3, rig.Progression.LastSeenScore); // marked seen as it is paid
        rig.StepUntil(() => !rig.Screen.IsShowButtonsLocked);
        // No event has been held yet, so milestone 6 pays the first of its three rewards, 150, on
        // top of the 100 from milestone 3.
        Assert.Equal(100 + 150, rig.Coins);
        Assert.Equal(7, rig.Progression.LastSeenScore);
        Assert.Equal(["MainScreenButton", "StartLevelButton"], rig.Screen.ShownButtons);
        // Step 0 is logged on joining; steps 1 and 2 come from the two milestones paid here.
        Assert.Equal([0, 1, 2], rig.Analytics.Events.Where(e => e.Event == "winstreak_reward_earned").Select(e => int.Parse(e.Properties["reward_step"].ToString()!, System.Globalization.CultureInfo.InvariantCulture)));
        Assert.Contains(UIWidgetWinStreakProgressScroller.TriggerRiseUp, rig.Screen.ProgressScroller!.Triggers);
        rig.Step(0.5f);
        Assert.Equal(1f, Time.TimeScale); // back to normal once the rise is over

        // A second visit finds nothing unseen, so the main screen stays and the coins do not
        // change.
        rig.EnterMainScreen();
        rig.Step(1f);
        Assert.Equal(UIPanelIds.MainScreen, rig.Ui.CurrentScreenId);
        Assert.Equal(250, rig.Coins);
        Assert.False(new FeatureFlowWinStreak().IsMetExitWinScreenCondition(rig.Scope.Config, 6));
    }

    [Fact]
    public void A_loss_since_the_last_visit_plays_the_fall_and_marks_the_drop_seen()
    {
        using var rig = new Rig();
        rig.JoinedAt(5, 5);
        // The score drops to 3 while last seen stays at 5. Last seen above current is what makes
        // the screen play a fall.
        rig.Progression.LoseWinStreakProgress();
        rig.Ui.OpenScreen(UIPanelIds.MainScreen);
        rig.Scope.Meta.AsyncHandleWinStreak(true);
        rig.StepUntil(() => rig.Ui.CurrentScreenId == UIPanelIds.WinStreakScreen);
        rig.StepUntil(() => !rig.Screen.IsShowButtonsLocked);
        Assert.Equal(3, rig.Progression.LastSeenScore);
        Assert.Equal((0.5f, 300f), rig.Screen.ProgressScroller!.LastFall);
        Assert.Contains(UIWidgetWinStreakProgressScroller.TriggerBouncePuff, rig.Screen.ProgressScroller.Triggers);
    }

    [Fact]
    public void The_top_milestone_offers_only_finish_which_ends_the_event_at_once()
    {
        using var rig = new Rig();
        rig.JoinedAt(10, 10);
        rig.Ui.OpenScreen(UIPanelIds.MainScreen);
        rig.Scope.Meta.AsyncHandleWinStreak(true);
        rig.StepUntil(() => rig.Ui.CurrentScreenId == UIPanelIds.WinStreakScreen && rig.Screen.ShownButtons.Any());
        Assert.Equal(["FinishButton"], rig.Screen.ShownButtons);
        // The avatar stands on the chip of the score, a little above it.
        var top = rig.Screen.ProgressScroller!.GetCell(2)!;
        // Cell 2 is the segment from 7 to 10, so its chips 3 and 2 stand for scores 10 and 9.
        var (chip10, chip9, avatar) = (top.Chips[3].GoChip.Transform.Position.Y, top.Chips[2].GoChip.Transform.Position.Y, top.UserIcon!.Position.Y);
        Assert.True(top.UserIcon.SceneObject.ActiveSelf);
        // The avatar's height is compared in units of the gap between two chips, so the scale of
        // the layout cancels out.
        Assert.Equal(UIWidgetWinStreakProgressCell.YOffsetUserIcon / UIWidgetWinStreakProgressCell.PaddingChips, (avatar - chip10) / (chip10 - chip9), 3);
        rig.Screen._buttonFinish!.Press();
        rig.Step(0.5f);
        // The clock has not been moved, so the button alone ended the 3-day event.
        Assert.Equal(ActivationState.Inactive, rig.Streak.Activation.CurrentActivationState);
        Assert.Equal((1, 10, false), (rig.Streak.Activation.HeldOccasionsCount, rig.Progression.BestScore, rig.Streak.IsUserJoined));
    }

    [Fact]
    public void The_track_has_a_row_per_point_of_a_segment_and_a_finish_row_that_grows_near_the_top()
    {
        using var rig = new Rig();
        var track = rig.Screen.ProgressScroller!;
        track.Initialize(WinStreakTrackTests.ThreeSixTen());
        var scroller = track.Scroller!;
        // The finish row's height depends on what the track shows, so each call sets the score
        // first and then measures row 0.
        float Finish(int score, bool custom, int target, bool space)
        {
            track.ShowScore(score, 0, 0, custom, target, space);
            return track.GetCellViewSize(scroller, 0);
        }
        // Rows run down from the top segment. Scores 7 to 10 make 4 points and the other two
        // segments 3 each, at 136 per point: 544, 408 and 408.
        Assert.Equal([544f, 408f, 408f], new[] { 1, 2, 3 }.Select(r => track.GetCellViewSize(scroller, r)));
        // With the custom flag set the height follows the target and not the score of 2, giving
        // 700 for 7 and 950 for 9. At score 10 the space flag accounts for the 150 between 950 and
        // 1100.
        Assert.Equal([650f, 700f, 950f, 1100f, 950f], new[] { Finish(0, false, 0, true), Finish(2, true, 7, true), Finish(2, true, 9, true), Finish(10, false, 0, true), Finish(10, false, 0, false) });
        // A score on a milestone belongs to two segments, and the flag picks one: 3 gives index 1,
        // the segment above, when true and index 0, the one it closes, when false.
        Assert.Equal((1, 0, 0, 2), (track.GetDataListIndexByScore(3, true), track.GetDataListIndexByScore(3, false), track.GetDataListIndexByScore(0, false), track.GetDataListIndexByScore(7, false)));
    }

    [Fact]
    public void The_win_that_unlocks_the_streak_hands_the_end_screen_over_to_the_main_screen()
    {
        using var rig = new Rig();
        var flow = new FeatureFlowWinStreak();
        // Level 4 is one below the unlocking level 5, so the condition holds although nobody has
        // joined. At level 7 there is neither an unlock nor unseen progress.
        Assert.True(flow.IsMetExitWinScreenCondition(rig.Scope.Config, 4));
        Assert.False(flow.IsMetExitWinScreenCondition(rig.Scope.Config, 7));
    }

    [Fact]
    public void An_event_over_while_joined_shows_its_result_with_only_continue_which_returns_to_the_main_screen()
    {
        using var rig = new Rig();
        rig.JoinedAt(4, 4);
        rig.Pass(TimeSpan.FromDays(3) + TimeSpan.FromSeconds(1));
        rig.EnterMainScreen();
        rig.StepUntil(() => rig.Ui.CurrentScreenId == UIPanelIds.WinStreakScreen && rig.Screen.ShownButtons.Any());
        // The event is over by now, yet the screen's context still holds the joined flag and the
        // score of 4, which it needs to show the result.
        Assert.True(rig.Screen.Context is { IsUserJoined: true, IsActiveTimerCompleted: true, CurrentScore: 4 });
        Assert.True(rig.Screen._goPanelFinished!.ActiveSelf);
        Assert.Equal(["ContinueButton"], rig.Screen.ShownButtons);
        rig.Screen._buttonContinue!.Press();
        rig.Step(0.5f);
        Assert.Equal(UIPanelIds.MainScreen, rig.Ui.CurrentScreenId);
        Assert.Equal((ActivationState.Inactive, 4), (rig.Streak.Activation.CurrentActivationState, rig.Progression.BestScore));
    }

    [Fact]
    public void Leaving_the_screen_mid_rise_restores_the_clock_and_the_next_visit_goes_on_from_what_was_seen()
    {
        using var rig = new Rig();
        rig.JoinedAt(9, 3);
        rig.EnterMainScreen();
        // A raised time scale is the sign that the rise is under way, so the test leaves the
        // screen in the middle of it.
        rig.StepUntil(() => Time.TimeScale > 1.2f);
        rig.Ui.OpenScreen(UIPanelIds.MainScreen);
        rig.Step(1f);
        Assert.Equal(1f, Time.TimeScale);
        var seen = rig.Progression.LastSeenScore;
        // An upper bound of 8 proves that the rise was cut short, and a lower bound of 3 that last
        // seen never fell behind its start.
        Assert.InRange(seen, 3, 8);

        rig.EnterMainScreen();
        rig.StepUntil(() => rig.Ui.CurrentScreenId == UIPanelIds.WinStreakScreen);
        rig.StepUntil(() => !rig.Screen.IsShowButtonsLocked, 30f);
        Assert.Equal(9, rig.Progression.LastSeenScore);
        rig.Step(0.5f);
        Assert.Equal(1f, Time.TimeScale);
    }
}
