using VazezeZezureduv.Features;
using VazezeZezureduv.Rewards;

namespace VazezeZezureduv.WinStreak;

/// <summary>
/// The streak score of the running event: a point per won level while the player has joined, a drop
/// to the milestone at or below it on a loss, and the best final score of past events. Not initialised
/// it answers that nothing is running.
/// </summary>
public class WinStreakProgression
{
    public const string RewardPlacement = Analytics.AnalyticsValueKey.WinStreakReward;

    public event Action<int>? EventCurrentScoreUpdated;
    public event Action<int>? EventBestScoreUpdated;

    private WinStreakService? _cachedWinStreakService;
    private WinStreakConfig? _cachedWinStreakConfig;
    private SaveModelWinStreak? _cachedSaveModelWinStreak;

    public void Initialize(WinStreakService winStreakService, WinStreakConfig winStreakConfig, SaveModelWinStreak saveModelWinStreak)
    {
        DeInitialize();
        _cachedWinStreakService = winStreakService ?? throw new ArgumentNullException(nameof(winStreakService));
        _cachedWinStreakConfig = winStreakConfig ?? throw new ArgumentNullException(nameof(winStreakConfig));
        _cachedSaveModelWinStreak = saveModelWinStreak ?? throw new ArgumentNullException(nameof(saveModelWinStreak));
        saveModelWinStreak.Data.CurrentScore.ValueChanged += OnCurrentScoreChanged;
        saveModelWinStreak.Data.BestScore.ValueChanged += OnBestScoreChanged;
    }

    public void DeInitialize()
    {
        if (_cachedSaveModelWinStreak is not { } save) return;
        save.Data.CurrentScore.ValueChanged -= OnCurrentScoreChanged;
        save.Data.BestScore.ValueChanged -= OnBestScoreChanged;
    }

    public virtual int CurrentScore => _cachedSaveModelWinStreak?.Data.CurrentScore.Value ?? 0;

    public int LastSeenScore => _cachedSaveModelWinStreak?.Data.LastSeenScore.Value ?? 0;

    public int BestScore => _cachedSaveModelWinStreak?.Data.BestScore.Value ?? 0;

    public WinStreakProgressionConfig ProgressionConfig => _cachedWinStreakConfig?.ProgressionConfig ?? EmptyTrack;

    private static readonly WinStreakProgressionConfig EmptyTrack = new();

    public void SetCurrentScore(int value)
    {
        if (_cachedSaveModelWinStreak is { } save) save.Data.CurrentScore.Value = ProgressionConfig.ClampScore(value);
    }

    public void SetLastSeenScore(int score)
    {
        if (_cachedSaveModelWinStreak is { } save) save.Data.LastSeenScore.Value = score;
    }

    public void TrySetBestScore()
    {
        if (_cachedSaveModelWinStreak is { } save && save.Data.CurrentScore.Value > save.Data.BestScore.Value)
            save.Data.BestScore.Value = save.Data.CurrentScore.Value;
    }

    public bool IsUserActiveAndJoined() =>
        _cachedWinStreakService is { } service && service.Activation.IsFeatureEnabled()
        && service.Activation.CurrentActivationState == ActivationState.Active && service.IsUserJoined;

    /// <summary>Adds while the player takes part in a running event (true also when the top of the track leaves the score as it was).</summary>
    public virtual bool TryAddScore(int value, out int scoreBefore)
    {
        scoreBefore = CurrentScore;
        if (!IsUserActiveAndJoined()) return false;
        SetCurrentScore(CurrentScore + value);
        return true;
    }

    /// <summary>The points above the milestone at or below the score, which a loss would cost; none unless the player takes part.</summary>
    public virtual bool CanLoseWinStreakProgress(out int scoreCountToLose)
    {
        scoreCountToLose = 0;
        if (!IsUserActiveAndJoined()) return false;
        ProgressionConfig.GetMilestonesByScore(CurrentScore, out var from, out _, out _);
        scoreCountToLose = CurrentScore - from.Score;
        return scoreCountToLose > 0;
    }

    /// <summary>Drops the score to the milestone at or below it; joining is the only condition.</summary>
    public virtual void LoseWinStreakProgress()
    {
        if (_cachedWinStreakService is not { IsUserJoined: true }) return;
        ProgressionConfig.GetMilestonesByScore(CurrentScore, out var from, out _, out _);
        SetCurrentScore(from.Score);
    }

    /// <summary>Progress towards the next milestone, for the main-screen button.</summary>
    public void GetCurrentProgressBetweenMilestones(out int current, out int total, out bool isMilestoneScore)
    {
        var s = CurrentScore;
        var config = ProgressionConfig;
        isMilestoneScore = false;
        config.GetMilestonesByScore(s, out var from, out var to, out var isLess);
        if (isLess)
        {
            current = s;
            total = to.Score;
            return;
        }
        if (s == from.Score)
        {
            current = total = config.GetScoreCountToPreviousMilestone(from);
            isMilestoneScore = true;
            return;
        }
        current = s - from.Score;
        total = config.GetScoreCountToPreviousMilestone(to);
    }

    /// <summary>A rewarded milestone was reached that the screen has not animated, and so not paid, yet.</summary>
    public bool HasNotAcquiredRewards() => ProgressionConfig.GetRewardsCountBetweenScore(LastSeenScore, CurrentScore) > 0;

    /// <summary>Pays, without the screen, the rewards of milestones reached but not yet shown, and marks them seen.</summary>
    public void AcquireNotAcquiredRewards()
    {
        if (_cachedWinStreakService is not { } service) return;
        var held = service.Activation.HeldOccasionsCount;
        var milestones = ProgressionConfig.GetRewardedMilestonesBetweenScore(LastSeenScore, CurrentScore).ToList();
        foreach (var milestone in milestones)
        {
            // Marked seen and granted in one write: a stop never loses the reward nor pays it twice.
            using (VantorixSDK.Module.Utilities.SaveLoad.PreferenceStorage.HoldFlushes())
            {
                SetLastSeenScore(milestone.Score);
                milestone.GetRewardConfig(held).Acquire(RewardPlacement);
            }
            service.Analytics?.WinStreakRewardEarned(ProgressionConfig.Milestones.IndexOf(milestone) + 1, held);
            Engine.Diagnostics.Log.Info($"Win streak: the reward of milestone {milestone.Score} was paid before a new event began.");
        }
    }

    public void DebugResetBestScore()
    {
        if (_cachedSaveModelWinStreak is { } save) save.Data.BestScore.Value = 0;
    }

    private void OnCurrentScoreChanged() => EventCurrentScoreUpdated?.Invoke(CurrentScore);

    private void OnBestScoreChanged() => EventBestScoreUpdated?.Invoke(BestScore);
}
