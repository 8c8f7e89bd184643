/*
 * Opens battle-pass panels from four developer buttons, without needing a season in the matching
 * state. SetUp stores the buttons, OnEnable and OnDisable attach and detach the click handlers,
 * and the handlers build a context by hand and pass it to the UI. The screen preview takes its
 * numbers from the fields of this class, while the unclaimed-rewards preview uses the reward from
 * CreateSampleReward and does acquire it when the popup asks.
 */
using Common.ServiceLocator;
using Engine.Core;
using Engine.Core.Tasks;
using Engine.Diagnostics;
using Engine.UI;
using Modules.UI;
using VazezeZezureduv.Analytics;
using VazezeZezureduv.Boosters;
using VazezeZezureduv.Rewards;

namespace VazezeZezureduv.BattlePass;

/// <summary>
/// Developer previews of the battle pass: the screen on a made-up state (its claims and purchases change
/// the screen only), the start and finish popups, and the unclaimed-rewards popup with a sample reward.
/// </summary>
public sealed class UIDebugMainScreenBattlePass : Behaviour
{
    internal Button? _buttonShowScreen;
    internal Button? _buttonShowStartPopup;
    internal Button? _buttonShowFinishPopup;
    internal Button? _buttonShowUnclaimedRewardsPopup;
    /// <summary>
    /// With the seen count below, the preview opens with 45 - 5 = 40 stars not yet seen.
    /// </summary>
    internal int _currentStarsCount = 45;
    internal int _lastSeenStarsCount = 5;
    internal bool _isPremiumActivated;
    internal bool _isForceShowGoldPassPopup;
    /// <summary>
    /// Index 0 is passed as already claimed, so the preview has a claimed regular reward from the
    /// start.
    /// </summary>
    internal List<int> _acquiredRewardIndexesRegular = [0];
    internal List<int> _acquiredRewardIndexesPremium = [];

    /// <summary>
    /// Only stores the buttons. OnEnable attaches the handlers, so a button set while this
    /// behaviour is already enabled gets its handler at the next enabling.
    /// </summary>
    public void SetUp(Button showScreen, Button showStartPopup, Button showFinishPopup, Button showUnclaimedRewardsPopup)
    {
        _buttonShowScreen = showScreen;
        _buttonShowStartPopup = showStartPopup;
        _buttonShowFinishPopup = showFinishPopup;
        _buttonShowUnclaimedRewardsPopup = showUnclaimedRewardsPopup;
    }

    protected override void OnEnable()
    {
        if (_buttonShowScreen is not null) _buttonShowScreen.OnClick += ShowScreen;
        if (_buttonShowStartPopup is not null) _buttonShowStartPopup.OnClick += ShowStartPopup;
        if (_buttonShowFinishPopup is not null) _buttonShowFinishPopup.OnClick += ShowFinishPopup;
        if (_buttonShowUnclaimedRewardsPopup is not null) _buttonShowUnclaimedRewardsPopup.OnClick += ShowUnclaimedRewardsPopup;
    }

    /// <summary>
    /// Mirrors OnEnable handler for handler; a handler left attached here would run twice per click
    /// after the next enabling.
    /// </summary>
    protected override void OnDisable()
    {
        if (_buttonShowScreen is not null) _buttonShowScreen.OnClick -= ShowScreen;
        if (_buttonShowStartPopup is not null) _buttonShowStartPopup.OnClick -= ShowStartPopup;
        if (_buttonShowFinishPopup is not null) _buttonShowFinishPopup.OnClick -= ShowFinishPopup;
        if (_buttonShowUnclaimedRewardsPopup is not null) _buttonShowUnclaimedRewardsPopup.OnClick -= ShowUnclaimedRewardsPopup;
    }

    public void ShowScreen()
    {
        // IsHandleBattlePassEventsAndCalls is false for the preview, where the main-screen button
        // passes true for the real season.
        var context = new UIBattlePassScreen.UIContext
        {
            CurrentStarsCount = _currentStarsCount,
            LastSeenStarsCount = _lastSeenStarsCount,
            IsPremiumActivated = _isPremiumActivated,
            IsForceShowGoldPassPopup = _isForceShowGoldPassPopup,
            IsHandleBattlePassEventsAndCalls = false,
        };
        context.FillAcquiredRewardIndexesRegular(_acquiredRewardIndexesRegular);
        // Premium claims go in only together with the premium flag, so the preview has no claimed
        // gold rewards on a pass that is not active.
        context.FillAcquiredRewardIndexesPremium(_isPremiumActivated ? _acquiredRewardIndexesPremium : []);
        Log.Info($"Developer: the battle-pass screen previewed with {_currentStarsCount} stars.");
        UI.Instance?.OpenScreen(UIPanelIds.BattlePassScreen, context);
    }

    public void ShowStartPopup() => ShowPopup(UIBattlePassStartPopup.State.Start);

    public void ShowFinishPopup() => ShowPopup(UIBattlePassStartPopup.State.Finish);

    private static void ShowPopup(UIBattlePassStartPopup.State state)
    {
        Log.Info($"Developer: the battle-pass popup, {state}.");
        UI.Instance?.OpenPopup(UIPanelIds.BattlePassStartPopup, new UIBattlePassStartPopup.UIContext { State = state });
    }

    /// <summary>The sample: 10 coins and a minute of lives, 20 coins and a minute, one each of the first two boosters, one of the third, three each of the first three.</summary>
    public static RewardConfig CreateSampleReward()
    {
        // Without the boosters service the id list is empty, and the sample keeps just its coins
        // and lives.
        var ids = ServiceLocator.IsRegistered<BoostersService>()
            ? ServiceLocator.Resolve<BoostersService>().BoostersList.Select(b => b.BoosterId).ToList()
            : [];
        // Take and Skip give fewer items when the ids run short: with two boosters, Boosters(3, 3)
        // makes two entries and the Skip(2) part makes none.
        List<BoosterCountConfig> Boosters(int count, int each) => [.. ids.Take(count).Select(id => new BoosterCountConfig(id, each))];
        // The parts hold 10 + 20 = 30 coins and 60 + 60 = 120 seconds of lives; with three or more
        // boosters, each of the first three is given 1 + 3 = 4.
        var sum = new RewardConfig(10, 60, null, 0);
        sum.Add(new RewardConfig(20, 60, null, 0));
        sum.Add(new RewardConfig(0, 0, Boosters(2, 1), 0));
        sum.Add(new RewardConfig(0, 0, [.. ids.Skip(2).Take(1).Select(id => new BoosterCountConfig(id, 1))], 0));
        sum.Add(new RewardConfig(0, 0, Boosters(3, 3), 0));
        return sum;
    }

    public void ShowUnclaimedRewardsPopup()
    {
        if (UI.Instance is not { IsAlive: true } ui) return;
        var reward = CreateSampleReward();
        // Captured by the action below and new for each opened popup, so the reward is acquired at
        // most once per opening, however often the action is called.
        var isGranted = false;
        ui.OpenPopup(UIPanelIds.BattlePassNotAcquiredRewardsPopup, new UIPopupAcquireReward.UIContext
        {
            DelayToShowInSec = 0f,
            RewardConfigList = [reward],
            DelayToAutoCloseInSec = FeatureFlowBattlePass.RewardsPopupAutoCloseInSec,
            IsShowCloseButton = true,
            ActionAcquireReward = () =>
            {
                if (isGranted) return;
                isGranted = true;
                reward.Acquire(AnalyticsValueKey.BattlePassReward);
            },
            ActionPopupClosed = () => { },
        });
    }
}
