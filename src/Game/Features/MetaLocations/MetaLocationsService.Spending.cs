using Common.ServiceLocator;
using Engine.Core.Tasks;
using Engine.Diagnostics;
using Engine.Rendering;
using VantorixSDK.Module.Utilities.SaveLoad;
using VazezeZezureduv.Rewards;
using VazezeZezureduv.Vibrations;

namespace VazezeZezureduv.MetaLocations;

// Spending by holding the build button: a run takes the view's fill increments, pauses for a finished
// building's reward, and writes its result when it ends.
public partial class MetaLocationsService
{
    public const string AnalyticsPlacementProgressReward = "meta_location_reward";
    public const float DelayToShowProgressRewardInSec = 1.8f;

    private int _cachedCurrencyCount;
    private int _currentActiveFilledCost;
    private CancellationTokenSource? _cancellationTokenSpendCurrency;
    private bool _isSpendCurrencyEndLocked;
    private bool _isSpendingCurrency;
    private bool _isRunCommitted;
    private bool _isCommittingRun;

    public event Action? EventSpendCurrencyBegin;
    public event Action? EventSpendCurrencyEnd;

    public bool IsSpendingCurrency => _isSpendingCurrency;
    public bool IsSpendCurrencyEndLocked => _isSpendCurrencyEndLocked;

    /// <summary>
    /// Shows a finished building's reward and completes when its popup is closed; the popup grants it.
    /// Arguments: the reward, the show delay, the auto-close delay and the analytics placement.
    /// </summary>
    public Func<RewardConfig, float, float, string, Task> AsyncShowProgressReward { get; set; } = AsyncShowGrantedRewardPopup;

    public void SpendCurrencyBegin(Camera? uiCamera, FlyInstancer_02? flyInstancer)
    {
        var currency = _cachedMetaCurrencyService?.MetaCurrency ?? 0;
        // While a reward popup holds the run, a second press would restart it over the paused one.
        if (currency <= 0 || _isSpendCurrencyEndLocked) return;
        _cachedCurrencyCount = currency;
        _currentActiveFilledCost = Data.ActiveFilledCost.Value;
        _isRunCommitted = false;
        if (_locationsCarousel is { } carousel)
        {
            carousel.EventFilledLocationCost -= OnFilledLocationCost;
            carousel.EventFilledLocationCost += OnFilledLocationCost;
        }
        if (_cancellationTokenSpendCurrency is { } previous)
        {
            previous.Cancel();
            previous.Dispose();
        }
        _cancellationTokenSpendCurrency = new CancellationTokenSource();
        _isSpendingCurrency = true;
        AsyncSpendCurrency(uiCamera, flyInstancer, _cancellationTokenSpendCurrency.Token).Forget();
        EventSpendCurrencyBegin?.Invoke();
        Data.HasSpentCurrencyInMeta.Value = true;
        if (_isSendToAnalyticsSpendCurrencyBegin)
        {
            _cachedAnalytics?.MetaLocationsPressBuild(GetCurrentLocationId());
            _isSendToAnalyticsSpendCurrencyBegin = false;
        }
    }

    /// <summary>The run's frame loop: asks the displayed view to fill until the run's currency is gone.</summary>
    public async Task AsyncSpendCurrency(Camera? uiCamera, FlyInstancer_02? flyInstancer, CancellationToken cancellationToken)
    {
        var maxCurrencyCanSpend = _cachedCurrencyCount;
        try
        {
            while (_cachedCurrencyCount > 0)
            {
                _locationsCarousel?.SpendCurrency(maxCurrencyCanSpend, uiCamera, flyInstancer);
                await GameTask.EndOfFrame(cancellationToken);
            }
        }
        catch (OperationCanceledException)
        {
            return;
        }
        if (!cancellationToken.IsCancellationRequested) SpendCurrencyEnd();
    }

    /// <summary>
    /// Ends the run and writes the spent currency and the fill it paid for in one record write. Outside a
    /// run only the view side is ended: the run's counters are stale then, and writing them would undo
    /// currency or fill gained since.
    /// </summary>
    public void SpendCurrencyEnd()
    {
        if (_isSpendCurrencyEndLocked) return;
        _locationsCarousel?.SpendCurrencyEnd();
        if (_locationsCarousel is { } carousel) carousel.EventFilledLocationCost -= OnFilledLocationCost;
        _cancellationTokenSpendCurrency?.Cancel();
        var wasRunning = _isSpendingCurrency;
        _isSpendingCurrency = false;

        var currencyChanged = false;
        if (wasRunning && _cachedSaveModel is { } model)
        {
            var data = model.Data;
            currencyChanged = (_cachedMetaCurrencyService?.MetaCurrency ?? 0) != _cachedCurrencyCount;
            model.ChangeTogether(() =>
            {
                if (data.ActiveFilledCost.Value != _currentActiveFilledCost) data.ActiveFilledCost.Value = _currentActiveFilledCost;
                if (currencyChanged) _cachedMetaCurrencyService?.SetMetaCurrency(_cachedCurrencyCount);
            });
        }
        if (!currencyChanged)
        {
            FillViewDataAndHandleCarousel(0, false, false);
            // A run whose result was written at a reward has not told the screen yet.
            if (wasRunning && _isRunCommitted)
            {
                EventLocationViewUpdated?.Invoke(_viewData);
                EventCurrencyCountUpdated?.Invoke(_cachedMetaCurrencyService?.MetaCurrency ?? 0);
            }
        }
        _isRunCommitted = false;
        EventSpendCurrencyEnd?.Invoke();
    }

    private void OnFilledLocationCost(int increment, int buildingIndex, bool isBuildingCompleted, bool isLocationCompleted)
    {
        _cachedCurrencyCount -= increment;
        EventCurrencyCountUpdated?.Invoke(_cachedCurrencyCount);
        _currentActiveFilledCost += increment;
        if (ServiceLocator.IsRegistered<VibrationsService>()) ServiceLocator.Resolve<VibrationsService>().Play(VibrationPlaceId.SpendingMetaCurrency);
        AsyncHandleCompletedBuildingOrLocation(buildingIndex, isBuildingCompleted, isLocationCompleted).Forget();
    }

    public async Task AsyncHandleCompletedBuildingOrLocation(int buildingIndex, bool isBuildingCompleted, bool isLocationCompleted)
    {
        var entry = _viewData.LocationConfig ?? _emptyLocationConfig;
        if (isBuildingCompleted && entry.TryGetProgressReward(buildingIndex, out var reward) && reward is not null)
        {
            _locationsCarousel?.LockLocationViewUpdate(true);
            _isSpendCurrencyEndLocked = true;
            try
            {
                // The run's spending and the building's reward reach the disk in one commit, and the popup
                // only shows what was granted: a stop at any moment neither loses the reward nor pays it twice.
                using (PreferenceStorage.HoldFlushes())
                {
                    CommitRunBeforeReward();
                    reward.Acquire(AnalyticsPlacementProgressReward);
                }
                var config = Config;
                var autoClose = reward.IsMultiple() ? config.DelayToAutoCloseRewardPopupMultipleInSec : config.DelayToAutoCloseRewardPopupSingleInSec;
                await AsyncShowProgressReward(reward, DelayToShowProgressRewardInSec, autoClose, AnalyticsPlacementProgressReward);
            }
            catch (Exception e) when (e is not OperationCanceledException)
            {
                Log.Error($"Meta locations: the reward of building {buildingIndex} failed: {e.Message}", this);
            }
            finally
            {
                _locationsCarousel?.LockLocationViewUpdate(false);
                _isSpendCurrencyEndLocked = false;
            }
            if (!isLocationCompleted) SpendCurrencyEnd();
        }
        if (isLocationCompleted)
        {
            SpendCurrencyEnd();
            _cachedAnalytics?.MetaLocationCompleted(GetCurrentLocationId());
        }
    }

    /// <summary>Ends a run that is still going (leaving the screen, losing focus, shutting down), so its spending is written.</summary>
    private void EndRunningSpending()
    {
        if (_isSpendingCurrency && !_isSpendCurrencyEndLocked) SpendCurrencyEnd();
    }

    private void CommitRunBeforeReward()
    {
        if (!_isSpendingCurrency || _cachedSaveModel is not { } model) return;
        var data = model.Data;
        _isCommittingRun = true;
        try
        {
            model.ChangeTogether(() =>
            {
                data.ActiveFilledCost.Value = _currentActiveFilledCost;
                _cachedMetaCurrencyService?.SetMetaCurrency(_cachedCurrencyCount);
            });
        }
        finally
        {
            _isCommittingRun = false;
        }
        _isRunCommitted = true;
    }

    private static Task AsyncShowGrantedRewardPopup(RewardConfig reward, float showDelay, float autoCloseDelay, string placement) =>
        UIRewardsUtility.AsyncShowGrantedRewardPopup(reward, showDelay, autoCloseDelay, true, null, null);
}
