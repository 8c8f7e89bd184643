/*
 * Reads and changes the season's stars, claimed steps and gold pass, with the save record as the
 * one store for them. Initialize must run first: until then the reads give zero, false or empty
 * lists and the writes do nothing. Stars enter through TryAddStars or the debug setter, and the
 * record's change event is passed on to listeners as EventCurrentStarsCountUpdated. Step numbers
 * are not stored but worked out from the stars through the configured track. At the season's end
 * the caller must collect the unclaimed rewards before ResetStarsAndRewards clears the stars and
 * claims they are computed from.
 */
using Common.ServiceLocator;
using Engine.Core.Tasks;
using Engine.Diagnostics;
using VantorixSDK.Module.Utilities.SaveLoad;
using VazezeZezureduv.Analytics;
using VazezeZezureduv.Features;
using VazezeZezureduv.Lives;
using VazezeZezureduv.PlayerProfile;
using VazezeZezureduv.Progress;
using VazezeZezureduv.Rewards;

namespace VazezeZezureduv.BattlePass;

/// <summary>Stars and claims of the season, and the gold pass, all kept in the battle-pass record.</summary>
public class BattlePassProgression
{
    public const float GoldPassBonusAutoCloseInSec = 10000f;

    public event Action<int>? EventCurrentStarsCountUpdated;

    private BattlePassService? _cachedService;
    private SaveModelBattlePass? _cachedSaveModel;
    /// <summary>
    /// Starts as an empty configuration, not null, so code that reads it before Initialize finds no
    /// step track instead of failing on a null reference.
    /// </summary>
    private BattlePassConfig _cachedConfig = new();

    public void Initialize(BattlePassService battlePassService, SaveModelBattlePass saveModel, BattlePassConfig config)
    {
        ArgumentNullException.ThrowIfNull(battlePassService);
        ArgumentNullException.ThrowIfNull(saveModel);
        ArgumentNullException.ThrowIfNull(config);
        // Detaches from the earlier record while it is still cached. Otherwise a second Initialize
        // with the same record would raise the star event twice for one change.
        DeInitialize();
        _cachedService = battlePassService;
        _cachedSaveModel = saveModel;
        _cachedConfig = config;
        saveModel.Data.CurrentStarsCount.ValueChanged += OnStarsChanged;
    }

    /// <summary>
    /// Stops the star notifications but keeps the cached record, so the properties still answer
    /// afterwards. A repeated call does no harm.
    /// </summary>
    public void DeInitialize()
    {
        if (_cachedSaveModel is { } model) model.Data.CurrentStarsCount.ValueChanged -= OnStarsChanged;
    }

    /// <summary>
    /// For callers that cannot work without a track. TryAddStars reads the cached configuration
    /// directly instead, because it must not throw.
    /// </summary>
    public BattlePassProgressionConfig ProgressionConfig =>
        _cachedConfig.ProgressionConfig ?? throw new InvalidOperationException("The battle pass has no step track configured.");

    public int CurrentStarsCount => Data?.CurrentStarsCount.Value ?? 0;
    public int LastSeenStarsCountBattlePassScreen => Data?.LastSeenStarsCountBattlePassScreen.Value ?? 0;
    public int LastSeenStarsCountMainScreen => Data?.LastSeenStarsCountMainScreen.Value ?? 0;
    public bool IsPremiumActivated => Data?.IsPremiumActivated.Value ?? false;
    public int CurrentOccasionNumber => Data?.CurrentOccasionNumber.Value ?? 0;

    private SaveDataBattlePass? Data => _cachedSaveModel?.Data;

    /// <summary>A won level's stars, while the season is on (also after its timer ran out, until the next main-screen entry).</summary>
    public void TryAddStars(LevelDifficultyType difficultyType)
    {
        if (_cachedService?.Activation is not { } activation || Data is not { } data) return;
        if (!activation.IsFeatureEnabled() || activation.CurrentActivationState != ActivationState.Active) return;
        // Inside the level-end booking: a missing track (refused when the configuration loads) must not break it.
        if (_cachedConfig.ProgressionConfig is not { } track) return;
        var before = data.CurrentStarsCount.Value;
        // Caps the total at the track's last threshold. With thresholds 0, 5 and 15, a win worth 3
        // takes 4 stars to 7, and one worth 12 stops at 15.
        var now = Math.Min(before + _cachedConfig.GetStarsCountToAdd(difficultyType), track.MaxStarsCount);
        SetCurrentStarsCount(now);
        var step = track.GetStepIndexByStarsCount(CurrentStarsCount, false);
        // Compares the steps before and after, so a win inside one step reports nothing. A win
        // that crosses several steps sends one report with the highest: going from 4 to 15 stars
        // on thresholds 0, 5 and 15 reports step 2.
        if (step > track.GetStepIndexByStarsCount(before, false)) Analytics()?.BattlePassLevelUp(step, CurrentOccasionNumber);
    }

    /// <summary>
    /// Holds the count at zero or above but sets no upper limit; TryAddStars applies the track's
    /// maximum itself.
    /// </summary>
    public void SetCurrentStarsCount(int value)
    {
        if (Data is { } data) data.CurrentStarsCount.Value = Math.Max(value, 0);
    }

    public void SetLastSeenStarsCountBattlePassScreen(int value)
    {
        if (Data is { } data) data.LastSeenStarsCountBattlePassScreen.Value = value;
    }

    public void SetLastSeenStarsCountMainScreen(int value)
    {
        if (Data is { } data) data.LastSeenStarsCountMainScreen.Value = value;
    }

    /// <summary>
    /// Finds the step for the stars, then the share of the way to the next. With thresholds 0, 5
    /// and 15, 7 stars are on step 1 with 2 of the 10 needed, so the result is 0.2.
    /// </summary>
    public float GetCurrentFillPercentToNextStep(int starsCount, out int resultCurrentStarsPerStep) =>
        ProgressionConfig.GetFillPercentToNextStep(ProgressionConfig.GetStepIndexByStarsCount(starsCount, false), starsCount, out resultCurrentStarsPerStep, out _);

    public bool IsMaxStarsReached(int starsCount) => starsCount >= ProgressionConfig.MaxStarsCount;

    public List<int> GetAcquiredRewardIndexesRegular() => Data?.AcquiredRewardIndexesRegular ?? [];

    public List<int> GetAcquiredRewardIndexesPremium() => Data?.AcquiredRewardIndexesPremium ?? [];

    /// <summary>Books one claim (once) and reports it, also when it was booked already.</summary>
    public void AcquireReward(int stepIndex, bool isPremium)
    {
        if (_cachedSaveModel is not { } model) return;
        if (isPremium) model.AddAcquiredRewardPremium(stepIndex);
        else model.AddAcquiredRewardRegular(stepIndex);
        Analytics()?.BattlePassRewardClaimed(stepIndex, isPremium, CurrentOccasionNumber);
    }

    /// <summary>Books the claims with one write; their reports follow one a frame, after the given number of frames.</summary>
    public void AcquireRewards(List<int> stepIndexes, bool isPremium, int framesCountToAwaitBeforeAnalytics)
    {
        ArgumentNullException.ThrowIfNull(stepIndexes);
        if (_cachedSaveModel is not { } model) return;
        // Copies the list because the reports go out over later frames, when the caller may have
        // changed its own.
        var indexes = new List<int>(stepIndexes);
        if (isPremium) model.AddAcquiredRewardsPremium(indexes);
        else model.AddAcquiredRewardsRegular(indexes);
        AsyncSendClaimEvents(indexes, isPremium, framesCountToAwaitBeforeAnalytics).Forget();
    }

    private async Task AsyncSendClaimEvents(List<int> indexes, bool isPremium, int framesToWait)
    {
        for (var i = 0; i < framesToWait; i++) await GameTask.EndOfFrame();
        // Read once, after the wait, so the whole batch carries one season number even if the
        // season changes between reports.
        var season = CurrentOccasionNumber;
        foreach (var index in indexes)
        {
            Analytics()?.BattlePassRewardClaimed(index, isPremium, season);
            await GameTask.EndOfFrame();
        }
    }

    public int GetNotAcquiredRewardsCount(int starsCount) =>
        GetNotAcquiredRewardsCount(ProgressionConfig.GetStepIndexByStarsCount(starsCount, false), IsPremiumActivated,
            GetAcquiredRewardIndexesRegular().Count, GetAcquiredRewardIndexesPremium().Count);

    /// <summary>
    /// Counts by arithmetic, so it relies on claims being unique and lying within the reached
    /// steps. Step index 2 means three steps reached, or six rewards with the gold pass; with three
    /// regular claims and one premium claim, two remain.
    /// </summary>
    public static int GetNotAcquiredRewardsCount(int stepIndex, bool isPremiumActivated, int acquiredRewardIndexesCountRegular, int acquiredRewardIndexesCountPremium) =>
        (stepIndex + 1) * (isPremiumActivated ? 2 : 1) - acquiredRewardIndexesCountRegular - acquiredRewardIndexesCountPremium;

    public RewardConfig GetNotAcquiredRewardsAsConfig() =>
        GetNotAcquiredRewardsAsConfig(ProgressionConfig.GetStepIndexByStarsCount(CurrentStarsCount, false), ProgressionConfig, IsPremiumActivated,
            GetAcquiredRewardIndexesRegular(), GetAcquiredRewardIndexesPremium());

    public static RewardConfig GetNotAcquiredRewardsAsConfig(int stepIndex, BattlePassProgressionConfig progressionConfig, bool isPremiumActivated,
        List<int> acquiredRewardIndexesRegular, List<int> acquiredRewardIndexesPremium)
    {
        ArgumentNullException.ThrowIfNull(progressionConfig);
        var sum = new RewardConfig(0, 0, null, 0);
        // The upper bound keeps the index inside the track, and a negative step or an empty track
        // gives an empty reward. The claims are left unbooked, which is up to the caller.
        for (var i = Math.Min(stepIndex, progressionConfig.Steps.Count - 1); i >= 0; i--)
        {
            if (!acquiredRewardIndexesRegular.Contains(i)) sum.Add(progressionConfig.Steps[i].RewardRegular);
            if (isPremiumActivated && !acquiredRewardIndexesPremium.Contains(i)) sum.Add(progressionConfig.Steps[i].RewardPremium);
        }
        return sum;
    }

    public static void GetProgressFillData(int starsCount, int stepIndex, BattlePassProgressionConfig progressionConfig, out int resultNextStepNumber,
        out float resultFillPercent, out int resultCurrentPerStep, out int resultTotalPerStep, out bool resultIsReachedLastStep)
    {
        ArgumentNullException.ThrowIfNull(progressionConfig);
        if (starsCount < progressionConfig.MaxStarsCount)
        {
            // Turns the zero-based index of the current step into the one-based number of the
            // next: on index 1 the next step is number 3.
            resultNextStepNumber = stepIndex + 2;
            resultFillPercent = progressionConfig.GetFillPercentToNextStep(stepIndex, starsCount, out resultCurrentPerStep, out resultTotalPerStep);
            resultIsReachedLastStep = false;
            return;
        }
        resultNextStepNumber = progressionConfig.Steps.Count;
        // At the maximum there is no next step, so the last step's own requirement serves as both
        // current and total, for example 10 of 10, and the bar shows full.
        resultCurrentPerStep = resultTotalPerStep = progressionConfig.Steps.Count > 0 ? progressionConfig.Steps[^1].StarsRequiredCount : 0;
        resultFillPercent = 1f;
        resultIsReachedLastStep = true;
    }

    /// <summary>
    /// Leaves the gold pass alone; the season's finish turns that off with a separate call to
    /// ActivatePremium.
    /// </summary>
    public void ResetStarsAndRewards()
    {
        if (_cachedSaveModel is not { } model) return;
        model.Data.CurrentStarsCount.Value = 0;
        model.Data.LastSeenStarsCountBattlePassScreen.Value = 0;
        model.Data.LastSeenStarsCountMainScreen.Value = 0;
        model.ClearAcquiredRewards();
    }

    /// <summary>
    /// Turns the gold pass on or off for the season. On, while the season's timer runs, it raises the
    /// lives maximum, equips the first gold-pass frame and pays its bonus, all in one write; once on,
    /// a second call changes nothing. Off restores the lives maximum and the frame from before.
    /// </summary>
    public void ActivatePremium(bool value)
    {
        if (_cachedSaveModel is not { } model || _cachedService?.Activation is not { } activation) return;
        if (value && model.Data.IsPremiumActivated.Value) return;
        RewardConfig? bonus = null;
        var wasOn = model.Data.IsPremiumActivated.Value;
        // Holds back the save until the block ends, so the payout and the flag that prevents a
        // second one are written together.
        using (PreferenceStorage.HoldFlushes())
        {
            var profile = Resolve<PlayerProfileService>();
            var avatars = Resolve<AvatarsService>()?.AvatarsConfig;
            // If the season's timer is not running, turning on sets the flag alone, without lives,
            // frame or bonus.
            if (value && activation.IsActiveTimerInProgress)
            {
                Resolve<LivesService>()?.SetMaxLivesOverride(_cachedConfig.MaxLivesCountReward);
                if (profile is not null)
                {
                    // Must be stored before the gold-pass frame is equipped, or the frame to go
                    // back to would be lost.
                    model.Data.PreviousSelectedFrameIndex.Value = profile.FrameIndex;
                    if (avatars is not null && avatars.TryGetFirstLockableFrameByGoldPass(out var frame)) profile.SetProfileFrameIndex(frame);
                }
                bonus = _cachedConfig.GoldPassReward;
                bonus.Acquire(AnalyticsValueKey.GoldPassBonus);
            }
            else if (!value)
            {
                Resolve<LivesService>()?.SetMaxLivesOverride(0);
                // Restores the old frame only when a gold-pass frame is worn now, so another frame
                // the player has picked since then stays.
                if (profile is not null && avatars is not null && avatars.IsFrameLockableByGoldPass(profile.FrameIndex))
                    profile.SetProfileFrameIndex(model.Data.PreviousSelectedFrameIndex.Value);
            }
            model.Data.IsPremiumActivated.Value = value;
        }
        if (wasOn != value) Log.Info($"Battle pass: gold pass {(value ? "on" : "off")}{(bonus is null ? "" : ", bonus paid")}.");
        // Paid already, in the same write as the gold pass: the popup only shows it.
        if (bonus is not null && bonus.GetItemsInRewardCount() > 0)
            UIRewardsUtility.AsyncShowGrantedRewardPopup(bonus, 0f, GoldPassBonusAutoCloseInSec, isShowCloseButton: true, null, null).Forget();
    }

    /// <summary>Sets the stars for a developer and drops the claims of steps above them.</summary>
    public void DebugSetStarsCount(int value)
    {
        if (_cachedSaveModel is not { } model) return;
        SetLastSeenStarsCountMainScreen(value);
        SetCurrentStarsCount(value);
        // Has to follow the star change, since the step is worked out from the stored count. With
        // thresholds 0, 5 and 15, setting 7 stars gives step 1, and the claim of step 2 is
        // dropped.
        model.DebugRemoveGreaterAcquiredRewards(ProgressionConfig.GetStepIndexByStarsCount(CurrentStarsCount, false));
    }

    private void OnStarsChanged() => EventCurrentStarsCountUpdated?.Invoke(CurrentStarsCount);

    /// <summary>
    /// Gives null for a service that is not registered, so callers skip that part of their work
    /// where the locator alone might fail.
    /// </summary>
    private static T? Resolve<T>() where T : class, Common.ServiceLocator.IService =>
        ServiceLocator.IsRegistered<T>() ? ServiceLocator.Resolve<T>() : null;

    private static AnalyticsWrapperService? Analytics() => Resolve<AnalyticsWrapperService>();
}
