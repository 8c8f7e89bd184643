using Common.Message;
using Common.ServiceLocator;
using Engine.Diagnostics;
using VazezeZezureduv.Analytics;
using VazezeZezureduv.App;
using VazezeZezureduv.SaveLoad;
using VazezeZezureduv.SharedMessages;

namespace VazezeZezureduv.Lives;

/// <summary>
/// The lives count, its refill timer and infinite-lives periods. Lives never run out in play:
/// infinite lives always count as active, so every check passes and no flow takes a life; the count
/// moves only by the refill, the max-lives override and the developer commands.
/// </summary>
public class LivesService : IService
{
    public const string EndlessLivesPlacement = "retry_btn_endless_lives";

    /// <summary>Raised with the new count after every change of the saved count.</summary>
    public event Action<int>? EventLivesUpdated;

    private LivesConfig _config = new();
    private LivesTimer? _livesTimer;
    private AnalyticsWrapperService? _cachedAnalyticsService;
    private SaveModelLives? _cachedSaveModelLives;
    private bool _isFirstActionOnLevelPerformed;
    private readonly CheckLivesAns _checkLivesAns = new();

    private readonly Action<MessageGameLevelLoadCompleted> _onLoadCompleted;
    private readonly Action<MessageGameLevelRestartCompleted> _onRestartCompleted;
    private readonly Action<MessageGamePerformedFirstActionOnLevel> _onFirstAction;

    public LivesService()
    {
        _onLoadCompleted = _ => _isFirstActionOnLevelPerformed = false;
        _onRestartCompleted = _ => _isFirstActionOnLevelPerformed = false;
        _onFirstAction = _ => OnFirstActionOnLevel();
    }

    public int Lives => _cachedSaveModelLives?.Data.Lives.Value ?? 0;

    public LivesConfig LivesConfig => _config;

    public LivesTimer LivesTimer => _livesTimer ?? throw new InvalidOperationException("LivesService is not loaded.");

    /// <summary>Takes the configuration, the record and the clock, sets the first count and starts the timers.</summary>
    public void Load(IDateTimeService dateTimeService, AnalyticsWrapperService analyticsService, SaveLoadService saveLoadService, LivesConfig? config = null)
    {
        ArgumentNullException.ThrowIfNull(dateTimeService);
        ArgumentNullException.ThrowIfNull(saveLoadService);
        _config = config
            ?? (ServiceLocator.IsRegistered<EconomicsApp>() ? ServiceLocator.Resolve<EconomicsApp>().EconomicsConfig?.LivesConfig : null)
            ?? new LivesConfig();
        if (_config.LiveRefillDurationInSec <= 0)
            Log.Error($"LivesConfig.LiveRefillDurationInSec is {_config.LiveRefillDurationInSec}; lives refill every {_config.RefillDurationInSec} s instead.");
        _cachedAnalyticsService = analyticsService;
        _cachedSaveModelLives = saveLoadService.GetSaveModel<SaveModelLives>()
            ?? throw new InvalidOperationException("The save system has no lives record.");
        _cachedSaveModelLives.Data.Lives.ValueChanged += OnSavedLivesChanged;
        if (_cachedSaveModelLives.Data.Lives.Value == -1) _cachedSaveModelLives.Data.Lives.Value = _config.InitialLivesCount;
        _cachedSaveModelLives.Data.Lives.RepairBelow(0, "the lives count");

        _livesTimer = new LivesTimer();
        _livesTimer.Initialize(this, dateTimeService, analyticsService, _cachedSaveModelLives);

        this.RegisterHandler(_onLoadCompleted);
        this.RegisterHandler(_onRestartCompleted);
        this.RegisterHandler(_onFirstAction);
    }

    public void UnLoad()
    {
        if (_cachedSaveModelLives is { } model) model.Data.Lives.ValueChanged -= OnSavedLivesChanged;
        _livesTimer?.Stop();
        this.UnRegisterHandler(_onLoadCompleted);
        this.UnRegisterHandler(_onRestartCompleted);
        this.UnRegisterHandler(_onFirstAction);
    }

    public int GetCurrentMaxLivesCount() => Math.Max(_config.MaxLivesCount, Model.Data.MaxLivesOverride.Value);

    public void AddLives(uint value, out int livesBeforeAdd)
    {
        livesBeforeAdd = Lives;
        var count = Math.Clamp((long)livesBeforeAdd + value, 0, GetCurrentMaxLivesCount());
        Model.Data.Lives.Value = (int)count;
        LivesTimer.TryCancelRefillTimer();
        LivesTimer.RaiseRefillToMaxStateUpdated();
    }

    public void RemoveLives(uint value)
    {
        Model.Data.Lives.Value = (int)Math.Max((long)Lives - value, 0);
        LivesTimer.TryStartRefillTimer(0);
        LivesTimer.RaiseRefillToMaxStateUpdated();
    }

    public void ForceSetLives(int value)
    {
        Model.Data.Lives.Value = value;
        LivesTimer.TryCancelRefillTimer();
        LivesTimer.TryStartRefillTimer(0);
        LivesTimer.RaiseRefillToMaxStateUpdated();
    }

    /// <summary>A maximum set by another feature (0 = none); a count below it is raised to it at once.</summary>
    public void SetMaxLivesOverride(int value)
    {
        Model.Data.MaxLivesOverride.Value = value;
        if (Lives < value) ForceSetLives(value);
    }

    public bool CanRemoveLivesOnLevel() => !_config.IsWaitForFirstActionOnLevel || _isFirstActionOnLevelPerformed;

    /// <summary>Takes nothing: infinite lives always count as active.</summary>
    public void CheckInfinityOrRemoveLives(uint value, string analyticsPlacement)
    {
        if (LivesTimer.IsInfinityActive()) return;
    }

    /// <summary>Always lets the level start; completes at once, with no frame passing.</summary>
    public Task<CheckLivesAns> AsyncCheckLives()
    {
        _checkLivesAns.CanStartLevel = true;
        _checkLivesAns.AnalyticsPlacement = EndlessLivesPlacement;
        return Task.FromResult(_checkLivesAns);
    }

    private SaveModelLives Model => _cachedSaveModelLives ?? throw new InvalidOperationException("LivesService is not loaded.");

    private void OnSavedLivesChanged() => EventLivesUpdated?.Invoke(Lives);

    private void OnFirstActionOnLevel()
    {
        if (!CanRemoveLivesOnLevel()) _cachedAnalyticsService?.GameStartLevel();
        _isFirstActionOnLevelPerformed = true;
    }

    /// <summary>The answer of a lives check; one object, reused by every check.</summary>
    public sealed class CheckLivesAns
    {
        public bool CanStartLevel;
        public string AnalyticsPlacement = "";
    }
}
