/*
 * Moves the win streak through its cycle: no event yet, an active one, a pause, then an active one
 * again. A HandleActivation call takes at most one step, chosen from the current state and its
 * timer, and reports whether the win-streak screen should open. Initialize has to run first;
 * without it HandleActivation returns without a step. The score outlives the pause and is cleared
 * when the next event starts.
 */
using VazezeZezureduv.App;
using VazezeZezureduv.Features;
using VazezeZezureduv.Progress;

namespace VazezeZezureduv.WinStreak;

/// <summary>The win streak's events and the pauses between them, moved on by the main-screen flow.</summary>
public sealed class WinStreakActivation : ActivationController
{
    private WinStreakService? _cachedWinStreakService;
    private WinStreakConfig? _cachedWinStreakConfig;
    private SaveModelWinStreak? _cachedSaveModelWinStreak;
    private IDateTimeService? _cachedDateTimeService;

    public void Initialize(WinStreakService winStreakService, IDateTimeService dateTimeService, ProgressLevelService progressLevelService,
        WinStreakConfig winStreakConfig, SaveModelWinStreak saveModelWinStreak)
    {
        _cachedWinStreakService = winStreakService ?? throw new ArgumentNullException(nameof(winStreakService));
        _cachedDateTimeService = dateTimeService ?? throw new ArgumentNullException(nameof(dateTimeService));
        _cachedWinStreakConfig = winStreakConfig ?? throw new ArgumentNullException(nameof(winStreakConfig));
        _cachedSaveModelWinStreak = saveModelWinStreak ?? throw new ArgumentNullException(nameof(saveModelWinStreak));
        Initialize(dateTimeService, progressLevelService, winStreakConfig, saveModelWinStreak);
    }

    public int HeldOccasionsCount => _cachedSaveModelWinStreak?.Data.HeldOccasionsCount.Value ?? 0;

    /// <summary>
    /// The event step of a main-screen entry. <paramref name="isForcePassUserIsJoinedToScreenContext"/>
    /// is true when an event that the player had joined has just been closed, so the screen shows its result.
    /// </summary>
    public void HandleActivation(out bool isShowScreen, out bool isForcePassUserIsJoinedToScreenContext)
    {
        isShowScreen = false;
        isForcePassUserIsJoinedToScreenContext = false;
        if (!IsFeatureEnabled() || _cachedWinStreakService is not { } service || _cachedSaveModelWinStreak is not { } save) return;
        switch (CurrentActivationState)
        {
            case ActivationState.None:
                SetActivationStateAndHandleTimers(ActivationState.Active);
                service.Join(false);
                SetupShowScreenToJoinCooldown();
                isShowScreen = true;
                break;
            // The case order matters: this guarded case takes an event whose time is up, and the
            // plain one below an event still running.
            case ActivationState.Active when !IsActiveTimerInProgress:
                SetActivationStateAndHandleTimers(ActivationState.Inactive);
                save.Data.HeldOccasionsCount.Value++;
                service.Progression.TrySetBestScore();
                // Read before Join(false) changes it, so the result screen opens only for a player
                // who had joined.
                var wasJoined = service.IsUserJoined;
                service.Join(false);
                isShowScreen = isForcePassUserIsJoinedToScreenContext = wasJoined;
                break;
            case ActivationState.Active:
                // A player who has not joined is invited again once the cooldown has passed; with
                // no end time stored this test fails.
                if (!service.IsUserJoined && save.Data.ShowScreenToJoinCooldownEndTime.Value is { } cooldownEnd && Now > cooldownEnd)
                {
                    SetupShowScreenToJoinCooldown();
                    isShowScreen = true;
                }
                break;
            // A pause still running matches no case, so both flags stay false.
            case ActivationState.Inactive when !IsInactiveTimerInProgress:
                // A stop in the middle of the screen's rise can leave milestones reached but not paid;
                // they are paid here rather than lost with the score.
                service.Progression.AcquireNotAcquiredRewards();
                SetActivationStateAndHandleTimers(ActivationState.Active);
                service.Join(false);
                // Cleared only after the rewards are paid, as the old score tells which are due.
                // Both scores go to zero together, so the screen finds no fall or rise to animate.
                save.Data.CurrentScore.Value = 0;
                save.Data.LastSeenScore.Value = 0;
                SetupShowScreenToJoinCooldown();
                isShowScreen = true;
                break;
        }
    }

    public void SetupShowScreenToJoinCooldown()
    {
        if (_cachedSaveModelWinStreak is not { } save || _cachedWinStreakConfig is not { } config) return;
        // Counted from now, so each invitation starts the wait afresh.
        save.Data.ShowScreenToJoinCooldownEndTime.Value = Now.AddSeconds(config.ShowScreenToJoinCooldownInSec);
    }

    private DateTime Now => _cachedDateTimeService?.Now ?? DateTime.Now;
}
