using Common.ServiceLocator;
using VazezeZezureduv.Analytics;
using VazezeZezureduv.App;
using VazezeZezureduv.SaveLoad;

namespace VazezeZezureduv.MetaLocations;

/// <summary>The meta currency ("hammer") paid after levels and spent on the locations; never below 0.</summary>
public class MetaCurrencyService : IService
{
    public const string CurrencyName = "hammer";
    public const string PlacementLevelCompleted = "level_completed";

    private SaveModelMetaLocations? _cachedSaveModel;
    private MetaLocationsConfig? _cachedConfig;

    /// <summary>Raised with the new amount after every change of the saved amount.</summary>
    public event Action<int>? EventMetaCurrencyUpdated;
    public event Action? EventForceSetMetaCurrencyToZero;

    public int MetaCurrency => _cachedSaveModel?.Data.MetaCurrency.Value ?? 0;

    public void Load(SaveLoadService saveLoadService)
    {
        ArgumentNullException.ThrowIfNull(saveLoadService);
        UnLoad();
        _cachedConfig = ServiceLocator.Resolve<EconomicsApp>().EconomicsConfig.MetaLocationsConfig;
        _cachedSaveModel = saveLoadService.GetSaveModel<SaveModelMetaLocations>();
        if (_cachedSaveModel is null) return;
        // An edited record may hold a negative amount; the amount is never below 0.
        if (_cachedSaveModel.Data.MetaCurrency.Value < 0) _cachedSaveModel.Data.MetaCurrency.Value = 0;
        _cachedSaveModel.Data.MetaCurrency.ValueChanged += OnSavedValueChanged;
    }

    public void UnLoad()
    {
        if (_cachedSaveModel is { } model) model.Data.MetaCurrency.ValueChanged -= OnSavedValueChanged;
        _cachedSaveModel = null;
    }

    public void SetMetaCurrency(int value)
    {
        if (_cachedSaveModel is { } model) model.Data.MetaCurrency.Value = Math.Max(value, 0);
    }

    public void AddMetaCurrency(int valueToAdd, out int currencyBeforeAdd)
    {
        currencyBeforeAdd = MetaCurrency;
        // Widened so that a huge reward saturates instead of wrapping below 0.
        SetMetaCurrency((int)Math.Clamp((long)MetaCurrency + valueToAdd, 0, int.MaxValue));
    }

    /// <summary>Pays the end-of-level reward for <paramref name="completedLevelNumber"/>, won or lost; 0 below the gate.</summary>
    public void TryAddMetaCurrencyReward(int completedLevelNumber, out int currencyReward)
    {
        currencyReward = 0;
        var config = _cachedConfig;
        if (config is null || completedLevelNumber < config.MinCompletedLevelNumberToAddCurrencyAfterWin) return;
        // A table or formula giving less than 0 must not take currency away.
        var reward = Math.Max(config.GetCurrencyReward(completedLevelNumber), 0);
        currencyReward = reward;
        AddMetaCurrency(reward, out var before);
        if (ServiceLocator.IsRegistered<AnalyticsWrapperService>())
            ServiceLocator.Resolve<AnalyticsWrapperService>().EarnVirtualCurrency(CurrencyName, PlacementLevelCompleted, before, reward, isSendPreviousLevelNumber: true);
    }

    public void DebugForceSetMetaCurrencyToZero()
    {
        SetMetaCurrency(0);
        EventForceSetMetaCurrencyToZero?.Invoke();
    }

    private void OnSavedValueChanged() => EventMetaCurrencyUpdated?.Invoke(MetaCurrency);
}
