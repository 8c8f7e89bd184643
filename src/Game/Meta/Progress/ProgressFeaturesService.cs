using Common.ServiceLocator;
using VazezeZezureduv.App;
using VazezeZezureduv.SaveLoad;

namespace VazezeZezureduv.Progress;

/// <summary>
/// The ladder of features unlocked by completed levels: how far the next one is, and whether an
/// unlock popup belongs to a level and has not been seen yet.
/// </summary>
public class ProgressFeaturesService : IService
{
    private ProgressFeaturesConfig _cachedProgressFeaturesConfig = new();
    private SaveModelProgressFeatures? _cachedSaveModelProgressFeatures;

    public void Load(SaveLoadService saveLoadService, ProgressFeaturesConfig? config = null)
    {
        ArgumentNullException.ThrowIfNull(saveLoadService);
        _cachedSaveModelProgressFeatures = saveLoadService.GetSaveModel<SaveModelProgressFeatures>()
            ?? throw new InvalidOperationException("The save system has no progress-features record.");
        _cachedProgressFeaturesConfig = config
            ?? (ServiceLocator.IsRegistered<EconomicsApp>() ? ServiceLocator.Resolve<EconomicsApp>().EconomicsConfig?.ProgressFeaturesConfig : null)
            ?? new ProgressFeaturesConfig();
        // A stable sort: features after the same level keep their configured order.
        _cachedProgressFeaturesConfig.ProgressFeatureList = (_cachedProgressFeaturesConfig.ProgressFeatureList ?? [])
            .Where(e => e is not null)
            .OrderBy(e => e.AvailableAfterLevelNumber)
            .ToList();
    }

    public void UnLoad() { }

    public IReadOnlyList<ProgressFeatureEntryConfig> ProgressFeatureList => _cachedProgressFeaturesConfig.ProgressFeatureList;

    public int LastSeenFeatureUnlockOnLevelNumber => Model.Data.LastSeenFeatureUnlockOnLevelNumber.Value;

    /// <summary>Progress from the previous rung towards the first feature not yet available after <paramref name="levelNumber"/>; false when none is left.</summary>
    public bool TryGetFeatureState(int levelNumber, out int resultCurrentCount, out int resultTotalCount, out string? resultTargetFeatureId)
    {
        resultCurrentCount = 0;
        resultTotalCount = 0;
        resultTargetFeatureId = null;
        var previous = 0;
        foreach (var entry in ProgressFeatureList)
        {
            if (entry.AvailableAfterLevelNumber >= levelNumber)
            {
                resultCurrentCount = levelNumber - previous;
                resultTotalCount = entry.AvailableAfterLevelNumber - previous;
                resultTargetFeatureId = entry.FeatureId;
                return true;
            }
            previous = entry.AvailableAfterLevelNumber;
        }
        return false;
    }

    public ProgressFeatureEntryConfig? GetProgressFeatureConfig(string? featureId)
    {
        foreach (var entry in ProgressFeatureList)
            if (string.Equals(entry.FeatureId, featureId, StringComparison.Ordinal)) return entry;
        return null;
    }

    /// <summary>Whether an unlock popup that was not seen yet belongs to <paramref name="levelNumber"/>.</summary>
    public bool TryGetUnlockedProgressFeature(int levelNumber, out string? resultFeatureId)
    {
        resultFeatureId = null;
        if (LastSeenFeatureUnlockOnLevelNumber >= levelNumber - 1) return false;
        foreach (var entry in ProgressFeatureList)
        {
            if (entry.AvailableAfterLevelNumber + 1 != levelNumber) continue;
            resultFeatureId = entry.FeatureId;
            return true;
        }
        return false;
    }

    /// <summary>Unlock popups of levels up to <paramref name="levelNumber"/> count as seen.</summary>
    public void SetLastSeenFeatureUnlockOnLevelNumber(int levelNumber) => Model.Data.LastSeenFeatureUnlockOnLevelNumber.Value = levelNumber - 1;

    private SaveModelProgressFeatures Model => _cachedSaveModelProgressFeatures ?? throw new InvalidOperationException("ProgressFeaturesService is not loaded.");
}
