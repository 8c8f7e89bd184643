/*
 * Builds the whole meta app for the calendar and wheel tests and drives it frame by frame. The
 * constructor composes the scope and then starts it; a restart composes it again and repeats the
 * start without forcing a level, so progress comes from the save. Tests begin an asynchronous
 * flow, step frames to look at its middle, and await it to let it finish. Services are looked up
 * on each read, so the accessors follow the app across a restart.
 */
using Common.ServiceLocator;
using Engine.Core;
using Engine.Persistence;
using Game.Tests.Meta;
using Game.Tests.Store;
using Modules.UI;
using VazezeZezureduv.Analytics;
using VazezeZezureduv.App;
using VazezeZezureduv.Coins;
using VazezeZezureduv.DailyReward;
using VazezeZezureduv.LuckySpin;
using VazezeZezureduv.Progress;
using VazezeZezureduv.Rewards;

namespace Game.Tests.Features;

/// <summary>
/// The composed meta app with its screens over an in-memory store and a manual clock, configured
/// with a small calendar and wheel whose prizes tell apart which day or segment paid.
/// </summary>
internal sealed class LiveFeaturesRig : IDisposable
{
    public readonly RecordingAnalyticsSender Analytics = new();

    /// <summary>Day d of week w pays (w + 1) * 100 + d + 1 coins; day 4 of week 0 pays a skip ticket as well.</summary>
    public static int DayCoins(int week, int day) => (week + 1) * 100 + day + 1;

    /// <summary>
    /// Returns a fresh configuration on each call, so a test can change it before passing it to the
    /// constructor. Coins start at zero, the calendar unlocks at level 11 and the wheel at level
    /// 14.
    /// </summary>
    public static EconomicsConfig Config()
    {
        var config = new EconomicsConfig();
        config.CoinsConfig.InitialCoinsCount = 0;
        var weeks = new List<DailyRewardWeekPrizeConfig>();
        for (var w = 0; w < 5; w++)
        {
            var week = new DailyRewardWeekPrizeConfig();
            for (var d = 0; d < 7; d++)
            {
                var day = new UIRewardSegmentsConfig();
                day.Rewards.Add(new RewardWithCustomSprite { Reward = new RewardConfig(DayCoins(w, d), 0, null, 0) });
                if (w == 0 && d == 4) day.Rewards.Add(new RewardWithCustomSprite { Reward = new RewardConfig(0, 0, null, 1) });
                week.RewardList.Add(day);
            }
            weeks.Add(week);
        }
        config.DailyRewardConfig = new DailyRewardConfig
        {
            IsDailyRewardEnabled = true, EnableFromLevelNumber = 11, NotificationMarkIntervalLevels = 3,
            SegmentsConfig = new DailyRewardSegmentsConfig
            {
                MonthPrizeConfig = new DailyRewardMonthPrizeConfig
                {
                    RewardList = [.. new[] { 7, 14, 21, 28 }.Select((n, i) => new DailyRewardMonthPrizeItem { DayNumber = n, Reward = new RewardConfig(1000 * (i + 1), 0, null, 0) })],
                },
                // One week more than the chests: the calendar still wraps at four.
                WeekPrizeConfigs = weeks,
            },
        };
        var spin = new LuckySpinConfig
        {
            IsLuckySpinEnabled = true, EnableFromLevelNumber = 14, FreeCooldownInSec = 3600, NotificationMarkIntervalLevels = 2,
            StartFreeSpinsCount = 1, ForceRewardSegmentsIndexes = [],
        };
        // Free weights add up to 4: segment 0 wins one time in four and segment 2 three times in
        // four. Advert spins read the other list, where only segment 7 has any weight.
        int[] free = [1, 0, 3, 0, 0, 0, 0, 0];
        int[] advert = [0, 0, 0, 0, 0, 0, 0, 5];
        for (var i = 0; i < 8; i++)
            spin.SegmentsConfig.Rewards.Add(new LuckySpinRewardSegment { Reward = new RewardConfig(10 * (i + 1), 0, null, 0), Weight = free[i], RewardWeight = advert[i] });
        config.LuckySpinConfig = spin;
        // The calendar stands before the wheel in both orders, so a test of the wheel on a main
        // screen visit has to switch the calendar off.
        config.FeaturesOrderConfig.FeatureOrderListOnEnterMainScreen = [new() { FeatureId = FeatureFlowDailyReward.FlowId }, new() { FeatureId = FeatureFlowLuckySpin.FlowId }];
        config.FeaturesOrderConfig.FeatureOrderListTryExitWinScreen = [new() { FeatureId = FeatureFlowDailyReward.FlowId }, new() { FeatureId = FeatureFlowLuckySpin.FlowId }];
        return config;
    }

    /// <summary>
    /// Passing the same store to a second rig would let it see the first one's save; without a
    /// configuration the small default one is used.
    /// </summary>
    public LiveFeaturesRig(int levelNumber, MemoryPreferenceStore? prefs = null, EconomicsConfig? config = null)
    {
        Scope = new MetaAppScope(prefs, config ?? Config());
        Start(levelNumber);
    }

    public MetaAppScope Scope { get; }
    public Modules.UI.UI Ui { get; private set; } = null!;
    /// <summary>
    /// Resolved on each read and not kept in a field, because a restart sets the app up again and a
    /// kept instance could belong to the earlier one.
    /// </summary>
    public DailyRewardService Daily => ServiceLocator.Resolve<DailyRewardService>();
    public LuckySpinService Spin => ServiceLocator.Resolve<LuckySpinService>();
    public SaveDataDailyReward DailyData => Daily.SaveModel!.Data;
    public SaveDataLuckySpin SpinData => Spin.SaveModel!.Data;
    public ProgressLevelService Progress => ServiceLocator.Resolve<ProgressLevelService>();
    public int Coins => ServiceLocator.Resolve<CoinsService>().Coins;
    public UIDailyRewardPopup DailyPopup => Popup<UIDailyRewardPopup>(UIPanelIds.DailyRewardPopup);
    public UILuckySpinPopup SpinPopup => Popup<UILuckySpinPopup>(UIPanelIds.LuckySpinPopup);
    public ManualClock Clock => (ManualClock)Scope.Runtime.Clock;

    /// <summary>Answers of the rewarded adverts; none leaves the meta app's own advert flow in place.</summary>
    public bool? Advert
    {
        set => Scope.Meta.RewardedAdvertStandIn = value is { } earned ? _ => Task.FromResult(earned) : null;
    }

    /// <summary>
    /// Single throws when no popup or more than one has this id, so reading a popup before it has
    /// opened fails at once.
    /// </summary>
    private T Popup<T>(string id) where T : class => Ui._popups.Single(p => p.Id == id).GetComponent<T>()!;

    /// <summary>
    /// The order matters: setup comes before the screens are built and the first three frames run,
    /// and analytics is loaded with the resolved progress service. A level of 0 leaves the saved
    /// progress alone.
    /// </summary>
    private void Start(int levelNumber)
    {
        Scope.Meta.Setup();
        Ui = MetaUIBuilder.Create();
        Scope.Step(3);
        ServiceLocator.Resolve<AnalyticsWrapperService>().Load(Progress, Analytics);
        if (levelNumber > 0) Progress.DebugForceSetLevel(levelNumber);
    }

    /// <summary>
    /// Starts with level 0, so the level, cooldowns and counters are the ones read back from the
    /// store.
    /// </summary>
    public void Restart()
    {
        Scope.Restart();
        Start(0);
    }

    /// <summary>
    /// Runs at 60 frames a second and rounds up: 0.05 s is 3 frames, and any fraction of a frame
    /// costs a whole one.
    /// </summary>
    public void Step(float seconds) => Scope.Runtime.Run((int)Math.Ceiling(seconds * 60f), 1f / 60f);

    /// <summary>Runs frames until <paramref name="task"/> ends (at most a minute of game time) and rethrows its failure.</summary>
    public T Await<T>(Task<T> task)
    {
        Scope.Runtime.RunUntil(() => task.IsCompleted, 3600, 1f / 60f);
        // Checked before reading the result, since GetResult on an unfinished task would block
        // this thread, the same one that has to run the frames.
        Assert.True(task.IsCompleted, "the task did not end within a minute");
        return task.GetAwaiter().GetResult();
    }

    public void Await(Task task)
    {
        Scope.Runtime.RunUntil(() => task.IsCompleted, 3600, 1f / 60f);
        Assert.True(task.IsCompleted, "the task did not end within a minute");
        task.GetAwaiter().GetResult();
    }

    /// <summary>
    /// Moves only the clock; no frame runs, so code that reacts per frame sees the new day at the
    /// next step.
    /// </summary>
    public void NextDay(int days = 1) => Clock.Advance(TimeSpan.FromDays(days));

    /// <summary>
    /// Hands back the running task, so the caller must step or await it for the visit to go on.
    /// </summary>
    public Task EnterMainScreen() => Scope.Meta.AsyncEnterMainScreen(false, true, null, false);

    public void Dispose() => Scope.Dispose();
}
