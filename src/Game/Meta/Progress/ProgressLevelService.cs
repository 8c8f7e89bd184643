using Common.ServiceLocator;
using VazezeZezureduv.App;
using VazezeZezureduv.SaveLoad;

namespace VazezeZezureduv.Progress;

/// <summary>
/// The 1-based number of the level to play next, kept in its save record: every change is written at
/// once and then announced. Before <see cref="Load"/> the number lives in memory only.
/// </summary>
public class ProgressLevelService : IService
{
    /// <summary>
    /// The highest level number kept: far beyond play, and low enough that every number shown after it
    /// (the main screen's strip of the next levels) is still a number.
    /// </summary>
    public const int MaxLevelNumber = 999_999_999;

    private ProgressLevelConfig _cachedProgressLevelConfig = new();
    private SaveModelProgressLevel? _cachedSaveModelProgressLevel;
    private int _unsavedLevelNumber = 1;

    /// <summary>Raised with the new number after every change of the saved value.</summary>
    public event Action<int>? EventLevelNumberUpdated;

    public int LevelNumber => _cachedSaveModelProgressLevel?.Data.LevelNumber.Value ?? _unsavedLevelNumber;

    public ProgressLevelConfig ProgressLevelConfig => _cachedProgressLevelConfig;

    public void Load(SaveLoadService saveLoadService)
    {
        ArgumentNullException.ThrowIfNull(saveLoadService);
        UnLoad();
        if (ServiceLocator.IsRegistered<EconomicsApp>())
            _cachedProgressLevelConfig = ServiceLocator.Resolve<EconomicsApp>().EconomicsConfig.ProgressLevelConfig;
        _cachedSaveModelProgressLevel = saveLoadService.GetSaveModel<SaveModelProgressLevel>();
        if (_cachedSaveModelProgressLevel is null) return;
        _cachedSaveModelProgressLevel.Data.LevelNumber.RepairBelow(1, "the level reached");
        _cachedSaveModelProgressLevel.Data.LevelNumber.RepairAbove(MaxLevelNumber, "the level reached");
        _cachedSaveModelProgressLevel.Data.LevelNumber.ValueChanged += OnLevelNumberChanged;
    }

    public void UnLoad()
    {
        if (_cachedSaveModelProgressLevel is null) return;
        _cachedSaveModelProgressLevel.Data.LevelNumber.ValueChanged -= OnLevelNumberChanged;
        _cachedSaveModelProgressLevel = null;
    }

    public void IncrementLevel() => SetLevelNumber(Math.Min(LevelNumber, MaxLevelNumber - 1) + 1);

    public void DebugForceSetLevel(int levelNumber) => SetLevelNumber(levelNumber < 2 ? 1 : Math.Min(levelNumber, MaxLevelNumber));

    internal void SetLevelNumber(int value)
    {
        if (_cachedSaveModelProgressLevel is { } model)
        {
            // The save model writes the record on the change; the event follows from its change handler.
            model.Data.LevelNumber.Value = value;
            return;
        }
        if (_unsavedLevelNumber == value) return;
        _unsavedLevelNumber = value;
        EventLevelNumberUpdated?.Invoke(value);
    }

    private void OnLevelNumberChanged() => EventLevelNumberUpdated?.Invoke(LevelNumber);
}
