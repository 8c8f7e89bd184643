/*
 * Ties the win streak together: it owns the activation, which times the event, and the
 * progression, which keeps the score, and gives both the same configuration and save record. Load
 * must run before the rest is useful, since until then nobody counts as joined and Join does
 * nothing. The progression calls back into this service for the joined flag, the activation and
 * analytics, so a score rises only when the event is active and the player has joined.
 */
using Common.ServiceLocator;
using Common.Timer;
using Engine.Diagnostics;
using VazezeZezureduv.Analytics;
using VazezeZezureduv.App;
using VazezeZezureduv.Progress;
using VazezeZezureduv.SaveLoad;

namespace VazezeZezureduv.WinStreak;

/// <summary>
/// The win streak: a timed event the player joins, where won levels raise a score along a milestone
/// track and losses drop it back to the last milestone reached.
/// </summary>
public class WinStreakService(WinStreakProgression progression) : IService, IExpireTimeProvider
{
    public readonly WinStreakProgression winStreakProgression = progression ?? throw new ArgumentNullException(nameof(progression));

    private readonly WinStreakActivation _activation = new();
    private SaveModelWinStreak? _cachedSaveModelWinStreak;
    /// <summary>
    /// The default has the feature off and an empty track, and it stays in use when no economics
    /// service is registered.
    /// </summary>
    private WinStreakConfig _cachedWinStreakConfig = new();

    public WinStreakService() : this(new WinStreakProgression()) { }

    public WinStreakActivation Activation => _activation;

    public WinStreakProgression Progression => winStreakProgression;

    public WinStreakConfig Config => _cachedWinStreakConfig;

    public bool IsUserJoined => _cachedSaveModelWinStreak?.Data.IsUserJoined.Value ?? false;

    /// <summary>
    /// Looked up on each access and null when analytics is not registered, so callers use a
    /// null-conditional call.
    /// </summary>
    internal AnalyticsWrapperService? Analytics =>
        ServiceLocator.IsRegistered<AnalyticsWrapperService>() ? ServiceLocator.Resolve<AnalyticsWrapperService>() : null;

    public void Load(SaveLoadService saveLoadService, IDateTimeService dateTimeService, ProgressLevelService progressLevelService)
    {
        ArgumentNullException.ThrowIfNull(saveLoadService);
        if (ServiceLocator.IsRegistered<EconomicsApp>())
            _cachedWinStreakConfig = ServiceLocator.Resolve<EconomicsApp>().EconomicsConfig.WinStreakConfig;
        _cachedSaveModelWinStreak = saveLoadService.GetSaveModel<SaveModelWinStreak>()
            ?? throw new InvalidOperationException("The save system has no win-streak record.");
        // Needs the configuration read above, because the top milestone's score is the limit
        // passed to the saved record.
        _cachedSaveModelWinStreak.ClampToTrack(_cachedWinStreakConfig.ProgressionConfig.LastMilestoneScore);
        _activation.Initialize(this, dateTimeService, progressLevelService, _cachedWinStreakConfig, _cachedSaveModelWinStreak);
        winStreakProgression.Initialize(this, _cachedWinStreakConfig, _cachedSaveModelWinStreak);
    }

    public void UnLoad()
    {
        _activation.DeInitialize();
        winStreakProgression.DeInitialize();
    }

    /// <summary>Stores whether the player takes part; joining also reports the start and the step-0 reward.</summary>
    public void Join(bool status)
    {
        if (_cachedSaveModelWinStreak is not { } save) return;
        save.Data.IsUserJoined.Value = status;
        if (!status) return;
        // The count covers events already held, so with 2 held this logs event 3.
        Log.Info($"Win streak: joined event {_activation.HeldOccasionsCount + 1}.");
        var analytics = Analytics;
        analytics?.WinStreakStart();
        // Step 0 stands for joining; paid milestones are reported from step 1, their list index
        // plus one.
        analytics?.WinStreakRewardEarned(0, _activation.HeldOccasionsCount);
    }

    public bool TryGetActiveExpireTime(out TimeSpan durationUntilEnd) => _activation.TryGetActiveExpireTime(out durationUntilEnd);
}
