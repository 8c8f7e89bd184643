using Common.ServiceLocator;
using Common.Timer;
using Engine.Diagnostics;
using VazezeZezureduv.Analytics;
using VazezeZezureduv.App;
using VazezeZezureduv.Features;
using VazezeZezureduv.Progress;
using VazezeZezureduv.SaveLoad;
using VazezeZezureduv.Store;

namespace VazezeZezureduv.BattlePass;

/// <summary>
/// The battle pass: the season machine, the stars and claims, and the forced gold-pass popup's cooldown.
/// A delivered gold-pass purchase turns the gold pass on here, in the store's grant of it, whatever
/// screen is open and also when it is delivered at a later start.
/// </summary>
public class BattlePassService : IService, IExpireTimeProvider
{
    private BattlePassConfig _cachedConfig = new();
    private SaveModelBattlePass? _cachedSaveModel;
    private IDateTimeService? _cachedDateTimeService;
    private StoreService? _cachedStoreService;
    private readonly BattlePassActivation _activation = new();
    private readonly BattlePassProgression _progression = new();

    public BattlePassActivation Activation => _activation;
    public BattlePassProgression Progression => _progression;
    public BattlePassConfig Config => _cachedConfig;
    public SaveModelBattlePass? SaveModel => _cachedSaveModel;

    public void Load(SaveLoadService saveLoadService, IDateTimeService dateTimeService, ProgressLevelService progressLevelService)
    {
        ArgumentNullException.ThrowIfNull(saveLoadService);
        if (ServiceLocator.IsRegistered<EconomicsApp>()) _cachedConfig = ServiceLocator.Resolve<EconomicsApp>().EconomicsConfig.BattlePassConfig;
        _cachedConfig.ProgressionConfig?.Setup();
        _cachedDateTimeService = dateTimeService;
        _cachedSaveModel = saveLoadService.GetSaveModel<SaveModelBattlePass>()
            ?? throw new InvalidOperationException("The save system has no battle-pass record.");
        var track = _cachedConfig.ProgressionConfig;
        foreach (var fix in _cachedSaveModel.Repair(track?.Steps.Count ?? 0, track?.MaxStarsCount ?? 0))
            Log.Warning($"Battle pass: the saved record was out of line with the track: {fix}.");
        _activation.Initialize(this, dateTimeService, progressLevelService, _cachedConfig, _cachedSaveModel);
        _progression.Initialize(this, _cachedSaveModel, _cachedConfig);
        if (ServiceLocator.IsRegistered<StoreService>())
        {
            _cachedStoreService = ServiceLocator.Resolve<StoreService>();
            _cachedStoreService.EventGrantingProduct += OnGrantingProduct;
        }
    }

    public void UnLoad()
    {
        if (_cachedStoreService is not null) _cachedStoreService.EventGrantingProduct -= OnGrantingProduct;
        _cachedStoreService = null;
        _activation.DeInitialize();
        _progression.DeInitialize();
    }

    public bool TryGetActiveExpireTime(out TimeSpan durationUntilEnd) => _activation.TryGetActiveExpireTime(out durationUntilEnd);

    public void SetupForceShowGoldPassPopupCooldown()
    {
        if (_cachedSaveModel is { } model && _cachedDateTimeService is { } clock)
            model.Data.ForceShowGoldPassPopupCooldownEndTime.Value = clock.Now.AddSeconds(_cachedConfig.ForceShowGoldPassPopupCooldownInSec);
    }

    /// <summary>Whether this opening of the screen offers the gold pass by itself: once a cooldown, never with the gold pass on.</summary>
    public void HandleForceShowGoldPassPopup(out bool isForceShowGoldPassPopup)
    {
        isForceShowGoldPassPopup = false;
        if (_progression.IsPremiumActivated || _cachedSaveModel is not { } model || _cachedDateTimeService is not { } clock) return;
        if (model.Data.ForceShowGoldPassPopupCooldownEndTime.Value is { } end)
        {
            if (clock.Now <= end) return;
            isForceShowGoldPassPopup = true;
        }
        SetupForceShowGoldPassPopupCooldown();
    }

    internal AnalyticsWrapperService? Analytics() =>
        ServiceLocator.IsRegistered<AnalyticsWrapperService>() ? ServiceLocator.Resolve<AnalyticsWrapperService>() : null;

    // Inside the store's commit: the gold pass, its lives, frame and bonus land together with the "granted" mark.
    private void OnGrantingProduct(PurchaseGrantRecord record)
    {
        if (_cachedConfig.GoldPassProductId.Length == 0 || !string.Equals(record.ProductId, _cachedConfig.GoldPassProductId, StringComparison.Ordinal)) return;
        if (_progression.IsPremiumActivated)
        {
            Log.Warning("Battle pass: a gold pass was delivered while the gold pass is on already; nothing more to turn on.");
            return;
        }
        _progression.ActivatePremium(true);
    }
}
