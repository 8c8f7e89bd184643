using VazezeZezureduv.App;
using VazezeZezureduv.Features;
using VazezeZezureduv.Progress;
using VazezeZezureduv.Rewards;

namespace VazezeZezureduv.BattlePass;

/// <summary>Seasons and the pauses between them; the season step runs on each main-screen entry.</summary>
public sealed class BattlePassActivation : ActivationController
{
    private BattlePassService? _cachedService;
    private SaveModelBattlePass? _cachedSaveModel;

    public void Initialize(BattlePassService battlePassService, IDateTimeService dateTimeService, ProgressLevelService progressLevelService,
        IActivationConfig activationConfig, SaveModelBattlePass saveModel)
    {
        _cachedService = battlePassService;
        _cachedSaveModel = saveModel;
        Initialize(dateTimeService, progressLevelService, activationConfig, saveModel);
    }

    /// <summary>
    /// Starts a season when none runs and its pause is over, or finishes the one whose timer ran out.
    /// A finish pays the season's unclaimed rewards in the same write as the reset, so that a stop while
    /// its popups show loses nothing; <paramref name="notAcquiredRewardsAfterFinish"/> is what was paid.
    /// </summary>
    public void HandleActivation(out UIBattlePassStartPopup.State popupStartState, out RewardConfig? notAcquiredRewardsAfterFinish)
    {
        popupStartState = UIBattlePassStartPopup.State.None;
        notAcquiredRewardsAfterFinish = null;
        if (!IsFeatureEnabled() || _cachedService is not { } service || _cachedSaveModel is not { } model) return;
        switch (CurrentActivationState)
        {
            case ActivationState.None:
            case ActivationState.Inactive when !IsInactiveTimerInProgress:
                service.SetupForceShowGoldPassPopupCooldown();
                SetActivationStateAndHandleTimers(ActivationState.Active);
                model.Data.CurrentOccasionNumber.Value++;
                service.Analytics()?.BattlePassLevelUp(0, model.Data.CurrentOccasionNumber.Value);
                popupStartState = UIBattlePassStartPopup.State.Start;
                break;
            case ActivationState.Active when !IsActiveTimerInProgress:
                var progression = service.Progression;
                var rewards = progression.GetNotAcquiredRewardsAsConfig();
                using (VantorixSDK.Module.Utilities.SaveLoad.PreferenceStorage.HoldFlushes())
                {
                    if (rewards.GetItemsInRewardCount() > 0) rewards.Acquire(Analytics.AnalyticsValueKey.BattlePassReward);
                    SetActivationStateAndHandleTimers(ActivationState.Inactive);
                    progression.ResetStarsAndRewards();
                    progression.ActivatePremium(false);
                }
                notAcquiredRewardsAfterFinish = rewards;
                popupStartState = UIBattlePassStartPopup.State.Finish;
                break;
        }
    }
}
