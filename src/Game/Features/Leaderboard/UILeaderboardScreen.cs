/*
 * Fills the three leaderboard tabs from the leaderboard service and guides the player through
 * collecting a weekly reward. SetData caches the context, loads the world and country lists,
 * passes the context to the weekly widget and blocks navigation if a finished contest is waiting.
 * The weekly widget's Collect button calls back into AsyncCollect, which takes the reward, shows
 * it, clears the flag in the same context and sets up the weekly widget again. The player's world
 * and country indices are kept between the two steps for the analytics report.
 */
using Common.Message;
using Common.ServiceLocator;
using Engine.Core;
using Engine.Core.Tasks;
using Engine.UI;
using Modules.UI;
using VazezeZezureduv.Analytics;
using VazezeZezureduv.MainScreen;
using VazezeZezureduv.PlayerProfile;
using VazezeZezureduv.Rewards;

namespace VazezeZezureduv.Leaderboard;

/// <summary>
/// "LeaderboardScreen": the world, country and weekly tabs. While an ended contest waits for its
/// reward, the tabs and the main bottom panel stay blocked until Collect is pressed.
/// </summary>
public sealed class UILeaderboardScreen : Behaviour, IDataConsumer
{
    /// <summary>What the screen is opened with.</summary>
    public sealed class UIContext
    {
        public bool IsShowTutorial;
        public bool IsShowWeeklyComplete;
        public Func<int, RewardConfig> FuncGetWeeklyRewards = _ => new RewardConfig();
        public Action ActionRestartWeeklyContest = () => { };
    }

    public const float RewardAutoCloseInSec = 4f;

    internal UIWidgetTabSelector? _tabSelector;
    internal CanvasGroup? _tabSelectorCanvasGroup;
    internal UIWidgetLeaderboardScroller? _worldScroller;
    internal UIWidgetLeaderboardScroller? _countryScroller;
    internal UIWidgetLeaderboardWeeklyContest? _weeklyContestUI;
    internal Button? _buttonTutorial;
    private UIContext? _cachedContext;
    /// <summary>
    /// Zero-based index from the last SetData, reported to analytics when the reward is collected.
    /// </summary>
    private int _playerIndexWorld = -1;
    private int _playerIndexCountry = -1;

    public void SetUp(UIWidgetTabSelector tabSelector, CanvasGroup tabSelectorCanvasGroup, UIWidgetLeaderboardScroller worldScroller,
        UIWidgetLeaderboardScroller countryScroller, UIWidgetLeaderboardWeeklyContest weeklyContest, Button buttonTutorial)
    {
        _tabSelector = tabSelector;
        _tabSelectorCanvasGroup = tabSelectorCanvasGroup;
        _worldScroller = worldScroller;
        _countryScroller = countryScroller;
        _weeklyContestUI = weeklyContest;
        _buttonTutorial = buttonTutorial;
    }

    public UIContext? Context => _cachedContext;
    public UIWidgetTabSelector? TabSelector => _tabSelector;
    public UIWidgetLeaderboardScroller? WorldScroller => _worldScroller;
    public UIWidgetLeaderboardScroller? CountryScroller => _countryScroller;
    public UIWidgetLeaderboardWeeklyContest? WeeklyContest => _weeklyContestUI;
    /// <summary>
    /// A screen without a canvas group has nothing to block its tabs with, so it counts as
    /// interactable.
    /// </summary>
    public bool IsTabsInteractable => _tabSelectorCanvasGroup?.Interactable ?? true;

    protected override void OnCreate()
    {
        if (_buttonTutorial is not null) _buttonTutorial.OnClick += OnClickedTutorial;
    }

    protected override void OnDestroy()
    {
        if (_buttonTutorial is not null) _buttonTutorial.OnClick -= OnClickedTutorial;
    }

    public void SetData(object data)
    {
        // Other data, or a missing leaderboard service, leaves the screen as it was, including the
        // cached context.
        if (data is not UIContext context || !ServiceLocator.IsRegistered<LeaderboardService>()) return;
        _cachedContext = context;
        var service = ServiceLocator.Resolve<LeaderboardService>();
        var avatars = ServiceLocator.IsRegistered<AvatarsService>() ? ServiceLocator.Resolve<AvatarsService>().AvatarsConfig : null;
        var max = service.LeaderboardConfig.MaxBotsCountInScroller;
        var world = service.BotsController.GetAllDataDescending(_ => true, max, out _playerIndexWorld);
        // The list opens at the player's row only while that index is below the row limit,
        // otherwise at the top: with a limit of 100, index 37 opens at 37 and index 250 at 0.
        _worldScroller?.SetupData(world, avatars, _playerIndexWorld, max, _playerIndexWorld < max ? _playerIndexWorld : 0, false, service.IsDebugBehaviorVisible);
        var country = service.BotsController.GetAllDataDescending(b => b.IsCountry, max, out _playerIndexCountry);
        _countryScroller?.SetupData(country, avatars, _playerIndexCountry, max, _playerIndexCountry < max ? _playerIndexCountry : 0, false, service.IsDebugBehaviorVisible);
        _weeklyContestUI?.SetData(context, CollectRewardCallback);
        _tabSelector?.SelectTab(0, false);
        // The bottom panel and the tab group are driven by the same flag; AsyncCollect has to
        // release both.
        this.DispatchMessage(new MessageForceShowBottomPanel { IsShow = !context.IsShowWeeklyComplete });
        if (context.IsShowTutorial)
            UI.Instance?.OpenPopup(UIPanelIds.LeaderboardInfoPopup, new UILeaderboardInfoPopup.UIContext { ShowDelayInSec = service.LeaderboardConfig.DelayShowTutorialFirstTimeInSec });
        if (_tabSelectorCanvasGroup is not null) _tabSelectorCanvasGroup.Interactable = !context.IsShowWeeklyComplete;
    }

    private void OnClickedTutorial() => UI.Instance?.OpenPopup(UIPanelIds.LeaderboardInfoPopup);

    /// <summary>
    /// The widget's delegate returns nothing, so the task is started here and not awaited.
    /// </summary>
    private void CollectRewardCallback(int place, int scoreTop1, int scoreTop2, int scoreTop3) =>
        AsyncCollect(place, scoreTop1, scoreTop2, scoreTop3).Forget();

    // The reward is paid and the next contest saved in one step, before the popup shows it.
    private async Task AsyncCollect(int place, int scoreTop1, int scoreTop2, int scoreTop3)
    {
        if (_cachedContext is not { } context || !ServiceLocator.IsRegistered<LeaderboardService>()) return;
        var service = ServiceLocator.Resolve<LeaderboardService>();
        // The contest number, player score and leading bots' scores are read before collecting,
        // because that call moves on to the next contest; the analytics callback then reports the
        // contest that ended.
        var contest = service.SaveModel.Data.WeeklyContestTimesStarted.Value;
        var playerScore = service.SaveModel.Data.WeeklyContestPlayerScore.Value;
        var first = service.BotsController.GetFirstBotsWeeklyScore();
        var reward = service.CollectWeeklyReward(place, () =>
        {
            // Places are zero-based in the code and one-based in the report, so place 0 is sent as
            // 1. The world and country indices go out zero-based, and a player at index 0 sends 0
            // in place of the leading bot's gained score.
            if (ServiceLocator.IsRegistered<AnalyticsWrapperService>())
                ServiceLocator.Resolve<AnalyticsWrapperService>().WeeklyContestResult(contest, place + 1, _playerIndexCountry, _playerIndexWorld, playerScore,
                    scoreTop1, scoreTop2, scoreTop3, _playerIndexCountry == 0 ? 0 : first.CountryGainedScore, _playerIndexWorld == 0 ? 0 : first.WorldGainedScore);
        });
        // Without a reward there is no popup to wait for, but the screen is still unblocked below.
        if (reward is not null)
            await UIRewardsUtility.AsyncShowGrantedRewardPopup(reward, 0f, RewardAutoCloseInSec, isShowCloseButton: true, null, null);
        // The screen may have been destroyed while the popup was open; its widgets must not be
        // touched then.
        if (!IsAlive) return;
        this.DispatchMessage(new MessageForceShowBottomPanel { IsShow = true });
        // Cleared before the weekly widget gets the context again, since that flag decides whether
        // it shows the result or the running contest.
        context.IsShowWeeklyComplete = false;
        _weeklyContestUI?.SetData(context, CollectRewardCallback);
        if (_tabSelectorCanvasGroup is not null) _tabSelectorCanvasGroup.Interactable = true;
    }
}
