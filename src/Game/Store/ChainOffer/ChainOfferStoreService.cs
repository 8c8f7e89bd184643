using Common.ServiceLocator;
using Common.Timer;
using Engine.Core.Tasks;
using Engine.Diagnostics;
using VazezeZezureduv.Ads;
using VazezeZezureduv.Analytics;
using VazezeZezureduv.App;
using VazezeZezureduv.Features;
using VazezeZezureduv.Progress;
using VazezeZezureduv.Rewards;
using VazezeZezureduv.SaveLoad;

namespace VazezeZezureduv.ChainOffer;

/// <summary>
/// The store's chain offer: a chain of rewards claimed one after the other, free or for a rewarded
/// video, replaced by the next chain of the pool when its timer ends, and paused once it is all claimed.
/// A claim is recorded when its reward is granted, and only one claim runs at a time.
/// </summary>
public class ChainOfferStoreService : IService, IExpireTimeProvider
{
    public const string AcquirePopupPlacementFree = AnalyticsValueKey.StoreChainOfferClaim;
    public const string AcquirePopupPlacementRewarded = AnalyticsValueKey.StoreChainOfferRewarded;
    public const float AcquirePopupAutoCloseInSec = 5f;

    public event Action<int>? EventUpdatedEntryListIndex;
    public event Action<int>? EventUpdatedCanBeAcquiredIndex;

    private ChainOfferStoreConfig _cachedConfig = new();
    private SaveModelChainOfferStore? _cachedSaveModel;
    private ExpireTimer? _timerToNextOffer;
    private ChainOfferStoreActivation _activation = new();
    private ProgressLevelService? _cachedProgressLevelService;
    private bool _isClaimInProgress;

    public ChainOfferStoreActivation Activation => _activation;
    public ChainOfferStoreConfig Config => _cachedConfig;

    /// <summary>While true, the switch to the next chain waits, so the chain never changes in front of the player.</summary>
    public bool IsStartingTimerToNextOfferLocked { get; set; }

    public bool IsClaimInProgress => _isClaimInProgress;
    public int CurrentEntryListIndex => _cachedSaveModel?.Data.EntryListIndex.Value ?? 0;
    public int CurrentEntryCanBeAcquiredIndex => _cachedSaveModel?.Data.EntryCanBeAcquiredIndex.Value ?? 0;
    public bool IsTimerToNextOfferInProgress => _timerToNextOffer?.IsTimerInProgress() ?? false;

    public void Load(SaveLoadService saveLoadService, IDateTimeService dateTimeService, ProgressLevelService progressLevelService)
    {
        if (ServiceLocator.IsRegistered<EconomicsApp>())
            _cachedConfig = ServiceLocator.Resolve<EconomicsApp>().EconomicsConfig.ChainOfferStoreConfig;
        _cachedSaveModel = saveLoadService.GetSaveModel<SaveModelChainOfferStore>()
            ?? throw new InvalidOperationException("The save system has no chain-offer record.");
        _cachedProgressLevelService = progressLevelService;
        _activation = new ChainOfferStoreActivation();
        _activation.Initialize(this, dateTimeService, progressLevelService, _cachedConfig, _cachedSaveModel);
        _timerToNextOffer = new ExpireTimer(_cachedSaveModel.Data.NextOfferEndTime, dateTimeService, _cachedConfig.DurationToNextOfferInSec, OnTimerToNextOfferCompleted);
        // A timer that ran out while the game was closed moves the chain on once, however long ago it ended.
        if (_timerToNextOffer.HasActualEndTime() && !_timerToNextOffer.IsTimerInProgress())
            AsyncStartTimerToNextOffer().Forget();
    }

    public void UnLoad()
    {
        _timerToNextOffer?.Dispose();
        _activation.DeInitialize();
    }

    public ChainOfferEntryListConfig GetCurrentOfferEntryList() => _cachedConfig.GetOfferEntryList(CurrentEntryListIndex);

    /// <summary>The entry that can be claimed now; none once the chain is claimed or when it is empty.</summary>
    public ChainOfferEntryConfig? GetCurrentEntry()
    {
        var list = GetCurrentOfferEntryList().ChainOfferEntryList;
        var index = CurrentEntryCanBeAcquiredIndex;
        return index >= 0 && index < list.Count ? list[index] : null;
    }

    /// <summary>
    /// Claims the next entry: free at once, or for a rewarded video that was watched to the end. A
    /// claim while another runs, past the chain's end or on an empty pool claims nothing.
    /// </summary>
    public async Task AsyncClaimCurrentEntry()
    {
        if (_isClaimInProgress || _cachedSaveModel is null) return;
        if (GetCurrentEntry() is not { } entry) return;
        _isClaimInProgress = true;
        try
        {
            var listIndex = CurrentEntryListIndex;
            var claimIndex = CurrentEntryCanBeAcquiredIndex;
            string placement;
            RewardedEarning? earning = null;
            switch (entry.AcquireType)
            {
                case AcquireType.Free:
                    placement = AcquirePopupPlacementFree;
                    break;
                case AcquireType.PerAds:
                    if (!ServiceLocator.IsRegistered<EconomicsApp>()) return;
                    earning = await ServiceLocator.Resolve<EconomicsApp>().AsyncEarnRewarded(AdsPlacementKey.RewardedChainOfferStore, null);
                    if (!earning.IsRewarded) return;
                    placement = AcquirePopupPlacementRewarded;
                    break;
                default:
                    return;
            }
            // The chain may have moved on while the video played: only the entry that was asked for is claimed.
            if (CurrentEntryListIndex != listIndex || CurrentEntryCanBeAcquiredIndex != claimIndex) return;
            await UIRewardsUtility.AsyncShowAcquireRewardPopup(entry.Reward, 0f, AcquirePopupAutoCloseInSec, isShowCloseButton: true, placement,
                () =>
                {
                    // A ticket that stood in for the video is spent with the entry's grant.
                    earning?.Commit();
                    OnEntryGranted(listIndex, entry);
                }, null);
        }
        finally
        {
            _isClaimInProgress = false;
        }
    }

    // Recorded with the grant rather than when the popup closes, so a game stopped in between cannot pay the entry twice.
    private void OnEntryGranted(int listIndex, ChainOfferEntryConfig entry)
    {
        Analytics()?.ClaimChainOfferStoreReward(listIndex, entry.Reward, entry.AcquireType);
        Log.Info($"Chain offer: entry {CurrentEntryCanBeAcquiredIndex + 1} of chain {listIndex + 1} claimed ({entry.AcquireType}).");
        SetEntryCanBeAcquiredIndex(CurrentEntryCanBeAcquiredIndex + 1);
        if (_timerToNextOffer is { } timer && timer.IsTimerInProgress() && CurrentEntryCanBeAcquiredIndex >= GetCurrentOfferEntryList().ChainOfferEntryList.Count)
        {
            timer.ClearEndTime();
            _activation.SwitchToInactiveState();
        }
    }

    public void StartTimerToNextOffer()
    {
        if (_timerToNextOffer is not { } timer) return;
        timer.ClearEndTime();
        timer.SetupEndTime(false);
    }

    /// <summary>When the timer ends: waits while a view holds the lock, then, while active, a new timer and the next chain.</summary>
    public async Task AsyncStartTimerToNextOffer()
    {
        while (IsStartingTimerToNextOfferLocked) await GameTask.NextFrame();
        if (_activation.CurrentActivationState != ActivationState.Active) return;
        StartTimerToNextOffer();
        SwitchEntryListToNext();
    }

    public void OnTimerToNextOfferCompleted() => AsyncStartTimerToNextOffer().Forget();

    public void SwitchEntryListToNext()
    {
        if (_cachedSaveModel is not { } model) return;
        model.Data.EntryCanBeAcquiredIndex.Value = 0;
        var size = _cachedConfig.OffersPoolSize;
        SetEntryListIndex(size == 0 ? 0 : (model.Data.EntryListIndex.Value + 1) % size);
    }

    public void SwitchEntryListToPrevious()
    {
        if (_cachedSaveModel is not { } model) return;
        model.Data.EntryCanBeAcquiredIndex.Value = 0;
        var size = _cachedConfig.OffersPoolSize;
        var index = model.Data.EntryListIndex.Value;
        SetEntryListIndex(size == 0 ? 0 : (index == 0 ? size : index) - 1);
    }

    public void SetEntryListIndex(int value)
    {
        if (_cachedSaveModel is null) return;
        _cachedSaveModel.Data.EntryListIndex.Value = value;
        EventUpdatedEntryListIndex?.Invoke(value);
    }

    public void SetEntryCanBeAcquiredIndex(int value)
    {
        if (_cachedSaveModel is null) return;
        _cachedSaveModel.Data.EntryCanBeAcquiredIndex.Value = value;
        EventUpdatedCanBeAcquiredIndex?.Invoke(value);
    }

    public bool CanShowNotificator()
    {
        var interval = _cachedConfig.NotificationMarkIntervalLevels;
        return _activation.IsFeatureEnabled() && _activation.CurrentActivationState == ActivationState.Active && interval >= 0
            && CurrentLevelNumber - (_cachedSaveModel?.Data.NotificationMarkLastSeenLevel.Value ?? 0) >= interval;
    }

    public void SetCurrentLevelAsLastSeenForNotificationMark()
    {
        if (_cachedSaveModel is not { } model) return;
        var level = CurrentLevelNumber;
        if (model.Data.NotificationMarkLastSeenLevel.Value != level) model.Data.NotificationMarkLastSeenLevel.Value = level;
    }

    public bool TryGetActiveExpireTime(out TimeSpan durationUntilEnd)
    {
        durationUntilEnd = _timerToNextOffer?.GetDurationUntilEnd() ?? TimeSpan.Zero;
        return durationUntilEnd > TimeSpan.Zero;
    }

    // Developer commands of the chain-offer panel; a player build never runs them.

    public void DebugSetCanBeAcquiredIndexPrevious()
    {
        if (!Log.IsDevelopmentBuild) return;
        var count = GetCurrentOfferEntryList().ChainOfferEntryList.Count;
        var index = CurrentEntryCanBeAcquiredIndex;
        SetEntryCanBeAcquiredIndex(index <= 0 ? count : index - 1);
    }

    public void DebugSetCanBeAcquiredIndexNext()
    {
        if (!Log.IsDevelopmentBuild) return;
        var count = GetCurrentOfferEntryList().ChainOfferEntryList.Count;
        var index = CurrentEntryCanBeAcquiredIndex;
        SetEntryCanBeAcquiredIndex(index >= count ? 0 : index + 1);
    }

    public void DebugEndTimerToNextOffer()
    {
        if (!Log.IsDevelopmentBuild || _timerToNextOffer is not { } timer || !timer.IsTimerInProgress()) return;
        timer.ClearEndTime();
        AsyncStartTimerToNextOffer().Forget();
    }

    private int CurrentLevelNumber => _cachedProgressLevelService?.LevelNumber ?? 0;

    private static AnalyticsWrapperService? Analytics() =>
        ServiceLocator.IsRegistered<AnalyticsWrapperService>() ? ServiceLocator.Resolve<AnalyticsWrapperService>() : null;
}
