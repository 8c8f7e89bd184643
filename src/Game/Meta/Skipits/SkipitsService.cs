using Common.ServiceLocator;
using VazezeZezureduv.App;
using VazezeZezureduv.Progress;
using VazezeZezureduv.SaveLoad;

namespace VazezeZezureduv.Skipits;

/// <summary>
/// Skip tickets, spent instead of watching a rewarded advert, kept in their save record. The balance
/// never goes below 0 and an add stops at the largest balance; a spend that cannot be paid, or a
/// negative one, changes nothing.
/// </summary>
public class SkipitsService : IService
{
    private SkipitsConfig _cachedConfig = new();
    private SaveModelSkipits? _cachedSaveModel;
    private ProgressLevelService? _cachedProgressLevelService;
    private int _skipits;

    /// <summary>Raised with the new balance after every change of the saved value.</summary>
    public event Action<int>? EventSkipitsUpdated;

    public int Skipits => _cachedSaveModel?.Data.Skipits.Value ?? _skipits;

    public void Load(SaveLoadService saveLoadService, ProgressLevelService progressLevelService)
    {
        ArgumentNullException.ThrowIfNull(saveLoadService);
        UnLoad();
        _cachedConfig = ServiceLocator.IsRegistered<EconomicsApp>() ? ServiceLocator.Resolve<EconomicsApp>().EconomicsConfig.SkipitsConfig : new SkipitsConfig();
        _cachedProgressLevelService = progressLevelService;
        _cachedSaveModel = saveLoadService.GetSaveModel<SaveModelSkipits>();
        if (_cachedSaveModel is not null) _cachedSaveModel.Data.Skipits.ValueChanged += OnSavedSkipitsChanged;
    }

    public void UnLoad()
    {
        if (_cachedSaveModel is { } model) model.Data.Skipits.ValueChanged -= OnSavedSkipitsChanged;
        _cachedSaveModel = null;
    }

    /// <summary>For tests and tools without a save system.</summary>
    public void SetConfig(SkipitsConfig config, ProgressLevelService progressLevelService)
    {
        _cachedConfig = config;
        _cachedProgressLevelService = progressLevelService;
    }

    public void SetSkipits(int value)
    {
        value = Math.Max(value, 0);
        if (_cachedSaveModel is { } model)
        {
            model.Data.Skipits.Value = value;
            return;
        }
        if (_skipits == value) return;
        _skipits = value;
        EventSkipitsUpdated?.Invoke(value);
    }

    public void AddSkipits(int value, out int valueBeforeAdd)
    {
        valueBeforeAdd = Skipits;
        SetSkipits((int)Math.Clamp((long)Skipits + value, 0, int.MaxValue));
    }

    public bool TrySpendSkipits(int value, out int skipitsBeforeSpend)
    {
        skipitsBeforeSpend = Skipits;
        if (value < 0 || Skipits - value < 0) return false;
        SetSkipits(Skipits - value);
        return true;
    }

    /// <summary>
    /// Whether tickets are used at the player's level: the level to play next, or with
    /// <paramref name="isCheckAsCompletedLevelNumber"/> the last completed one, has reached the threshold.
    /// </summary>
    public bool IsEnabled(bool isCheckAsCompletedLevelNumber)
    {
        if (!_cachedConfig.IsEnabled) return false;
        var level = _cachedProgressLevelService?.LevelNumber ?? 1;
        if (isCheckAsCompletedLevelNumber) level--;
        return level >= _cachedConfig.EnableFromLevelNumber;
    }

    private void OnSavedSkipitsChanged() => EventSkipitsUpdated?.Invoke(Skipits);
}
