using Common.ServiceLocator;
using Engine.Core.Tasks;
using Engine.Diagnostics;
using Modules.UI;
using VazezeZezureduv.Analytics;
using VazezeZezureduv.App;
using VazezeZezureduv.Progress;
using VazezeZezureduv.Rewards;
using VazezeZezureduv.SaveLoad;

namespace VazezeZezureduv.Roulette;

/// <summary>
/// The reward roulette: runners race round a board of sixteen prizes and the cells they stop on are
/// won. The first spins of a save are free, later ones cost a rewarded advert. No flow opens it.
/// </summary>
public class RouletteService : IService
{
    public const int CellsCount = 16;
    public const float PrizePopupAutoCloseInSec = 2.5f;
    public const string AnalyticsPlacement = AnalyticsValueKey.ROULETTE_OFFER;

    public event Action? EventRouletteClosed;
    public event Action? EventRouletteOpened;

    private RouletteConfig _config = new();
    private ProgressLevelService? _cachedProgressLevelService;
    private SaveModelRoulette? _cachedSaveModel;
    private bool _isRoulettePopupClosed;

    public RouletteConfig Config => _config;
    public SaveModelRoulette? SaveModel => _cachedSaveModel;

    /// <summary>Whether the next spin is free: fewer free spins used than the configuration gives.</summary>
    public bool IsFreeSpin => (_cachedSaveModel?.Data.FreeUseCount.Value ?? 0) < _config.FreeUseCount;

    public void Load(SaveLoadService saveLoadService, ProgressLevelService progressLevelService)
    {
        ArgumentNullException.ThrowIfNull(saveLoadService);
        _cachedSaveModel = saveLoadService.GetSaveModel<SaveModelRoulette>()
            ?? throw new InvalidOperationException("The save system has no roulette record.");
        _cachedProgressLevelService = progressLevelService;
        if (ServiceLocator.IsRegistered<EconomicsApp>())
            _config = ServiceLocator.Resolve<EconomicsApp>().EconomicsConfig.RouletteConfig;
        // A count below zero, which only an edited record holds, would hand out extra free spins.
        _cachedSaveModel.Data.FreeUseCount.RepairBelow(0, "the roulette's free spins used");
        if (_config.IsRouletteEnabled && _config.SegmentsConfig.Rewards.Count < CellsCount)
            Log.Warning($"Roulette: {_config.SegmentsConfig.Rewards.Count} prizes for {CellsCount} cells; the cells without one are empty and pay nothing.");
    }

    public bool IsFeatureEnabled() =>
        _config.IsRouletteEnabled && (_cachedProgressLevelService?.LevelNumber ?? 0) >= _config.EnableFromLevelNumber;

    /// <summary>Opens "RoulettePopup" and completes once it has closed; false at once, opening nothing, while the feature is off.</summary>
    public async Task<bool> AsyncShowPopup()
    {
        if (!IsFeatureEnabled()) return false;
        if (UI.Instance is not { IsAlive: true } ui) return false;
        EventRouletteOpened?.Invoke();
        _isRoulettePopupClosed = false;
        ui.OnPopupClosed += OnPopupClosed;
        try
        {
            ui.OpenPopup(UIPanelIds.RoulettePopup);
            // A framework that went away must not hold the caller for ever.
            await GameTask.WaitUntil(() => _isRoulettePopupClosed || !ui.IsAlive || !ui.IsPopupOpen(UIPanelIds.RoulettePopup));
        }
        finally
        {
            if (ui.IsAlive) ui.OnPopupClosed -= OnPopupClosed;
        }
        EventRouletteClosed?.Invoke();
        return true;
    }

    /// <summary>
    /// Grants the prizes of the won cells, in the order given, in one acquire popup; <paramref name="actionOnGranted"/>
    /// (what paid for the spin) runs in the grant's commit.
    /// </summary>
    public Task AsyncSpinCompleted(List<int> selectedIndices, Action? actionOnGranted = null)
    {
        ArgumentNullException.ThrowIfNull(selectedIndices);
        var prizes = _config.SegmentsConfig.Rewards;
        var rewards = new List<RewardConfig>();
        foreach (var index in selectedIndices)
        {
            if (index >= 0 && index < prizes.Count && prizes[index]?.Reward is { } reward) rewards.Add(reward);
            else Log.Warning($"Roulette: cell {index} has no prize.");
        }
        Log.Info($"Roulette: cells {string.Join(", ", selectedIndices)} won.");
        return UIRewardsUtility.AsyncShowAcquireRewardPopup(rewards, 0f, PrizePopupAutoCloseInSec, false, AnalyticsPlacement, actionOnGranted, null);
    }

    /// <summary>Counts one free spin used.</summary>
    public void UseFreeSpin()
    {
        if (_cachedSaveModel is { } model) model.Data.FreeUseCount.Value++;
    }

    public void OnPopupClosed(string popupName)
    {
        if (string.Equals(popupName, UIPanelIds.RoulettePopup, StringComparison.Ordinal)) _isRoulettePopupClosed = true;
    }
}
