using Common.ServiceLocator;
using Engine.Diagnostics;
using VazezeZezureduv.App;
using VazezeZezureduv.Progress;
using VazezeZezureduv.SaveLoad;

namespace VazezeZezureduv.Boosters;

/// <summary>
/// The booster inventory: the stock per booster id and each booster's unlock state (from which level
/// it exists, whether its unlock was shown, and the level on which it is free). Ids are the
/// configuration's; the code knows none of them.
/// </summary>
public class BoostersService : IService
{
    /// <summary>Raised with the booster id after its unlock state was set.</summary>
    public event Action<string>? EventSeenBoosterUnlockOnLevelNumberUpdated;

    private BoostersConfig _config = new();
    private SaveModelBoosters? _cachedSaveModelBoosters;
    private ProgressLevelService? _cachedProgressLevelService;

    public void Load(SaveLoadService saveLoadService, ProgressLevelService progressLevelService, BoostersConfig? config = null)
    {
        ArgumentNullException.ThrowIfNull(saveLoadService);
        _config = config
            ?? (ServiceLocator.IsRegistered<EconomicsApp>() ? ServiceLocator.Resolve<EconomicsApp>().EconomicsConfig?.BoostersConfig : null)
            ?? new BoostersConfig();
        _cachedSaveModelBoosters = saveLoadService.GetSaveModel<SaveModelBoosters>()
            ?? throw new InvalidOperationException("The save system has no boosters record.");
        _cachedProgressLevelService = progressLevelService;
        _cachedSaveModelBoosters.TryFillBoostersFromConfig(_config.BoostersList);
        _cachedSaveModelBoosters.SyncSeenUnlocksWithConfig(_config.BoostersList, progressLevelService?.LevelNumber ?? 1, isResetWhenSameLevel: false);
    }

    public void UnLoad() { }

    public IReadOnlyList<BoosterEntryConfig> BoostersList => _config.BoostersList;

    public int MinLevelNumberToShowBoostersContent => _config.MinLevelNumberToShowBoostersContent;

    public int GetBoosterCount(string boosterId) => Model.GetBoosterCount(boosterId);

    public void AddBooster(string boosterId, uint value, out int countBeforeAdd)
    {
        countBeforeAdd = Model.GetBoosterCount(boosterId);
        // A stock that would pass the largest count a save holds stops there.
        Model.SetBoosterCount(boosterId, (int)Math.Min((long)countBeforeAdd + value, int.MaxValue));
    }

    public void RemoveBooster(string boosterId, uint value)
    {
        var count = Model.GetBoosterCount(boosterId);
        Model.SetBoosterCount(boosterId, (int)Math.Max((long)count - value, 0));
    }

    /// <summary>The first configured entry with that id; none when it is not configured.</summary>
    public BoosterEntryConfig? GetBoosterConfig(string? boosterId)
    {
        if (boosterId is null) return null;
        foreach (var entry in _config.BoostersList)
            if (entry is not null && string.Equals(entry.BoosterId, boosterId, StringComparison.Ordinal)) return entry;
        return null;
    }

    /// <summary>The first booster, in list order, that unlocks on this level, was not shown yet and does not wait for the level's message.</summary>
    public bool TryGetUnlockedBoosterOnLevelStart(int levelNumber, out string? resultBoosterId)
    {
        foreach (var entry in _config.BoostersList)
        {
            if (entry is null || entry.AvailableFromLevelNumber != levelNumber || entry.IsWaitForAvailabilityMessageOnLevel) continue;
            if (HasSeenBoosterUnlock(entry.BoosterId)) continue;
            resultBoosterId = entry.BoosterId;
            return true;
        }
        resultBoosterId = null;
        return false;
    }

    public bool HasSeenBoosterUnlock(string boosterId) => Model.GetLevelNumberSeenUnlock(boosterId) > 0;

    /// <summary>False for an id that is not configured, with a warning.</summary>
    public bool CanShowBoosterUnlockByAvailabilityMessage(string boosterId, int levelNumber)
    {
        if (Configured(boosterId) is not { } entry) return false;
        return !HasSeenBoosterUnlock(boosterId) && entry.IsWaitForAvailabilityMessageOnLevel && levelNumber >= entry.AvailableFromLevelNumber;
    }

    public void SetSeenBoosterUnlockOnLevelNumber(int levelNumber, string boosterId)
    {
        Model.SetLevelNumberSeenUnlock(boosterId, levelNumber);
        EventSeenBoosterUnlockOnLevelNumberUpdated?.Invoke(boosterId);
    }

    /// <summary>Whether using it costs nothing: it is free on its unlock level and the player is on that level. False for an id that is not configured.</summary>
    public bool IsFreeBooster(string boosterId)
    {
        if (Configured(boosterId) is not { } entry) return false;
        return entry.IsFreeOnLevelWhenUnlocked && _cachedProgressLevelService?.LevelNumber == Model.GetLevelNumberSeenUnlock(boosterId);
    }

    /// <summary>The developer jump to a level: the unlock states follow it, and those on that level start over.</summary>
    public void DebugSyncSeenUnlocksWithConfig(int levelNumber) =>
        Model.SyncSeenUnlocksWithConfig(_config.BoostersList, levelNumber, isResetWhenSameLevel: true);

    // Ids that reach the service from a level or a message may name no booster; that is a content fault, not a crash.
    internal BoosterEntryConfig? Configured(string? boosterId)
    {
        var entry = GetBoosterConfig(boosterId);
        if (entry is null) Log.Warning($"Boosters: '{boosterId}' is not a configured booster; ignored.");
        return entry;
    }

    private SaveModelBoosters Model => _cachedSaveModelBoosters ?? throw new InvalidOperationException("BoostersService is not loaded.");
}
