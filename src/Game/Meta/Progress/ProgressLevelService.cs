using Common.ServiceLocator;
using VazezeZezureduv.SaveLoad;

namespace VazezeZezureduv.Progress;

/// <summary>The 1-based number of the level to play next, kept in its save record once loaded.</summary>
public class ProgressLevelService : IService
{
    private int _levelNumber = 1;
    private SaveModelProgressLevel? _cachedSaveModelProgressLevel;

    /// <summary>Raised with the new number whenever it changes, after the record is written.</summary>
    public event Action<int>? EventLevelNumberUpdated;

    public int LevelNumber => _cachedSaveModelProgressLevel?.Data.LevelNumber.Value ?? _levelNumber;

    /// <summary>Takes the level-progress record from the save system; from then on the number lives there.</summary>
    public void Load(SaveLoadService saveLoadService)
    {
        ArgumentNullException.ThrowIfNull(saveLoadService);
        UnLoad();
        _cachedSaveModelProgressLevel = saveLoadService.GetSaveModel<SaveModelProgressLevel>();
        if (_cachedSaveModelProgressLevel is { } model) model.Data.LevelNumber.ValueChanged += OnSavedLevelNumberChanged;
    }

    public void UnLoad()
    {
        if (_cachedSaveModelProgressLevel is { } model) model.Data.LevelNumber.ValueChanged -= OnSavedLevelNumberChanged;
        _cachedSaveModelProgressLevel = null;
    }

    /// <summary>The level just played was won: the next one is to play.</summary>
    public void IncrementLevel() => SetLevelNumber(LevelNumber + 1);

    internal void SetLevelNumber(int value)
    {
        if (_cachedSaveModelProgressLevel is { } model)
        {
            // The record writes itself on the change, then the handler below announces it.
            model.Data.LevelNumber.Value = value;
            return;
        }
        if (_levelNumber == value) return;
        _levelNumber = value;
        EventLevelNumberUpdated?.Invoke(value);
    }

    private void OnSavedLevelNumberChanged() => EventLevelNumberUpdated?.Invoke(LevelNumber);
}
