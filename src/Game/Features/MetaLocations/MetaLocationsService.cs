/*
 * Keeps two positions apart: the active location, saved together with its fill, and the displayed
 * one, held only in memory while the player browses. Load has to run first, because it caches the
 * config, save record and currency service that the other methods read. Entering, switching and
 * currency changes pass through FillViewDataAndHandleCarousel, which rewrites one shared view-data
 * object and may move the carousel; after a switch or currency change an event hands that object
 * to listeners. Leaving, losing focus, quitting and unloading each end a running spend first.
 */
using Common;
using Common.Message;
using Common.ServiceLocator;
using Engine.Core;
using Engine.Diagnostics;
using Modules.UI;
using VazezeZezureduv.Analytics;
using VazezeZezureduv.App;
using VazezeZezureduv.Progress;
using VazezeZezureduv.SaveLoad;
using VazezeZezureduv.SharedMessages;

namespace VazezeZezureduv.MetaLocations;

/// <summary>
/// The meta-locations feature: the saved progress (active location and the currency in it), the
/// screen's entry and exit, the view data of the displayed location and the moves between locations.
/// </summary>
public partial class MetaLocationsService : Behaviour, ILoadableAppService, IUnLoadableAppService, IService,
    IMessageHandler<MessageAppOnApplicationFocus>, IMessageHandler<MessageAppQuitting>
{
    public const string ScreenId = "MetaLocationsScreen";

    /// <summary>Localisation term of the title shown on a locked location.</summary>
    internal string _localizedTitleNextLocation = "meta_location_next_title";

    private readonly UIMetaLocationsScreen.UIContext _context = new();
    /// <summary>
    /// One instance is reused and overwritten in place, so a listener that keeps the reference sees
    /// later values, not a snapshot.
    /// </summary>
    private readonly UIMetaLocationsScreen.UILocationViewData _viewData = new();
    /// <summary>
    /// Stands in when the config has no entry for an index, so the view data and the location id
    /// never work on null.
    /// </summary>
    private readonly MetaLocationEntryConfig _emptyLocationConfig = new();
    private MetaLocationsConfig? _cachedConfig;
    private SaveModelMetaLocations? _cachedSaveModel;
    private MetaCurrencyService? _cachedMetaCurrencyService;
    private UILocalizationConfig? _cachedLocalization;
    private MetaLocationsCarousel? _locationsCarousel;
    private AnalyticsSpendMetaCurrency? _analyticsSpendMetaCurrency;
    private AnalyticsWrapperService? _cachedAnalytics;
    /// <summary>
    /// Index of the displayed location, which can differ from the saved active one while browsing;
    /// EnterMeta sets it back to the active index.
    /// </summary>
    private int _currentLocationIndex;
    /// <summary>
    /// Raised on entering and whenever another location becomes active, so each of these lets the
    /// next run report a start.
    /// </summary>
    private bool _isSendToAnalyticsSpendCurrencyBegin;
    private bool _isLoaded;

    public event Action<int>? EventCurrencyCountUpdated;
    public event Action<UIMetaLocationsScreen.UILocationViewData>? EventLocationViewUpdated;

    public int CurrentLocationIndex => _currentLocationIndex;
    public MetaLocationsCarousel? LocationsCarousel => _locationsCarousel;
    public UIMetaLocationsScreen.UILocationViewData LocationViewData => _viewData;
    public UIMetaLocationsScreen.UIContext Context => _context;

    /// <summary>Whether the next spending run still reports its start to analytics.</summary>
    public bool IsSendToAnalyticsSpendCurrencyBegin => _isSendToAnalyticsSpendCurrencyBegin;

    private MetaLocationsConfig Config => _cachedConfig ?? throw new InvalidOperationException($"{nameof(MetaLocationsService)} is not loaded.");
    private SaveDataMetaLocations Data => (_cachedSaveModel ?? throw new InvalidOperationException($"{nameof(MetaLocationsService)} has no save record.")).Data;

    /// <summary>
    /// The order matters: the config is set up before the saved indices are checked against it, and
    /// the indices are repaired before the carousel preloads by them. Registration comes after the
    /// caches are filled, so code that resolves the service can already use Config and Data.
    /// </summary>
    public void Load()
    {
        var meta = ServiceLocator.Resolve<EconomicsApp>();
        _cachedConfig = meta.EconomicsConfig.MetaLocationsConfig;
        _cachedLocalization = meta.LocalizationConfig;
        _cachedConfig.Setup();
        _cachedSaveModel = ServiceLocator.Resolve<SaveLoadService>().GetSaveModel<SaveModelMetaLocations>()
            ?? throw new InvalidOperationException("The save system has no meta-locations record.");
        ValidateSavedState();
        _locationsCarousel = GetComponentInChildren<MetaLocationsCarousel>(includeInactive: true);
        _locationsCarousel?.PreLoadEssentialLocations(GetEssentialLocationConfigs());
        _cachedMetaCurrencyService = ServiceLocator.Resolve<MetaCurrencyService>();
        _cachedMetaCurrencyService.EventMetaCurrencyUpdated += OnMetaCurrencyUpdated;
        // Analytics is optional: without a registered service this stays null and the calls on it
        // are skipped.
        _cachedAnalytics = ServiceLocator.IsRegistered<AnalyticsWrapperService>() ? ServiceLocator.Resolve<AnalyticsWrapperService>() : null;
        _analyticsSpendMetaCurrency = new AnalyticsSpendMetaCurrency();
        _analyticsSpendMetaCurrency.Initialize(_cachedMetaCurrencyService, _cachedAnalytics);
        ServiceLocator.Register(this);
        this.RegisterHandler<MessageAppOnApplicationFocus>();
        this.RegisterHandler<MessageAppQuitting>();
        _isLoaded = true;
    }

    public void UnLoad()
    {
        // Makes a second call, or one without a finished Load, do nothing.
        if (!_isLoaded) return;
        // Has to come before the teardown below, while the currency subscription and the spend
        // analytics are still attached.
        EndRunningSpending();
        _isLoaded = false;
        ServiceLocator.UnRegister<MetaLocationsService>();
        this.UnRegisterHandler<MessageAppOnApplicationFocus>();
        this.UnRegisterHandler<MessageAppQuitting>();
        if (_cachedMetaCurrencyService is { } currency) currency.EventMetaCurrencyUpdated -= OnMetaCurrencyUpdated;
        _analyticsSpendMetaCurrency?.DeInitialize();
    }

    public void Handle(MessageAppOnApplicationFocus message)
    {
        if (message.HasFocus) return;
        // A release that never arrives (focus gone while the button is held) must not keep the run open.
        EndRunningSpending();
        // Sent after the run has ended, so that the run is closed before its spending is reported.
        _analyticsSpendMetaCurrency?.TrySendSpendCurrency();
    }

    // Closing the game with Build held writes that run, like a release.
    public void Handle(MessageAppQuitting message) => EndRunningSpending();

    /// <summary>
    /// Shows the active location in place: direction 0 makes the carousel show it without a switch.
    /// The view data is filled before the screen opens, because the context passed to the screen
    /// carries that same object.
    /// </summary>
    public void EnterMeta()
    {
        _currentLocationIndex = Data.ActiveLocationIndex.Value;
        FillViewDataAndHandleCarousel(0, true, false);
        _context.LocationViewData = _viewData;
        _context.Currency = _cachedMetaCurrencyService?.MetaCurrency ?? 0;
        UI.Instance?.OpenScreen(ScreenId, _context);
        this.DispatchMessage(new MessageMetaLocationsEnter());
        _locationsCarousel?.Enter();
        _cachedAnalytics?.MetaLocationsEnter();
        _isSendToAnalyticsSpendCurrencyBegin = true;
    }

    public void ExitMeta()
    {
        EndRunningSpending();
        _analyticsSpendMetaCurrency?.TrySendSpendCurrency();
        _locationsCarousel?.Exit();
        this.DispatchMessage(new MessageMetaLocationsExit());
    }

    /// <summary>
    /// Ignored while the carousel is still switching, so quick repeated taps don't stack moves;
    /// with no carousel it goes ahead. The index may be out of range here, for example -1 from
    /// "previous" at location 0, because the fill step passes it through ClampIndex before use.
    /// </summary>
    public void TrySwitchToLocation(int currentLocationIndex, int direction, bool isHandleCarousel, bool isLocationUnlockedFromContinue)
    {
        if (_locationsCarousel is { IsSwitching: true }) return;
        _currentLocationIndex = currentLocationIndex;
        FillViewDataAndHandleCarousel(direction, isHandleCarousel, isLocationUnlockedFromContinue);
        EventLocationViewUpdated?.Invoke(_viewData);
    }

    public void TrySwitchToLocationPrevious() => TrySwitchToLocation(_currentLocationIndex - 1, -1, true, false);

    public void TrySwitchToLocationNext() => TrySwitchToLocation(_currentLocationIndex + 1, 1, true, false);

    public void TrySwitchToActiveLocation()
    {
        var active = Data.ActiveLocationIndex.Value;
        // The direction follows the side the active location lies on: displayed 1 with active 3
        // gives 1, displayed 4 with active 3 gives -1.
        TrySwitchToLocation(active, _currentLocationIndex < active ? 1 : -1, true, false);
    }

    /// <summary>
    /// Counts from the displayed index, not the saved one: with location 2 on display, location 3
    /// becomes active with nothing filled.
    /// </summary>
    public void UnlockNextLocation() => SetLocationAsActive(_currentLocationIndex + 1, 0, true);

    /// <summary>
    /// Writes the new active location and its starting fill to the save, then moves the display if
    /// the carousel is active. An index past the last location leaves the save untouched and only
    /// refreshes the view data.
    /// </summary>
    public void SetLocationAsActive(int locationIndex, int filledCost, bool isLocationUnlockedFromContinue)
    {
        Config.ClampIndex(ref locationIndex, out _, out var isPast);
        if (isPast)
        {
            FillViewDataAndHandleCarousel(0, false, false);
            return;
        }
        Data.ActiveLocationIndex.Value = locationIndex;
        // Building indices belong to one location, so the mark is reset here. Left at 4, it would
        // make TrySeeLastBuildingToComplete reject buildings 0 to 4 of the new location.
        Data.LastSeenBuildingIndexToComplete.Value = -1;
        // Must follow the write of the active index, which decides the neighbours to preload.
        _locationsCarousel?.PreLoadEssentialLocations(GetEssentialLocationConfigs());
        var total = Config.GetLocationConfig(locationIndex)?.TotalCost ?? 0;
        // The inner Max keeps the upper bound from dropping below 0, since Math.Clamp throws when
        // its minimum exceeds its maximum. A missing entry has total 0 and so gets fill 0.
        Data.ActiveFilledCost.Value = Math.Clamp(filledCost, 0, Math.Max(total, 0));
        if (_locationsCarousel is { IsActive: true } carousel)
        {
            // When the location is already on display the carousel isn't switched below, so the
            // new fill has to be pushed to it here.
            if (_currentLocationIndex == locationIndex) carousel.SetFilledCost(false, Data.ActiveFilledCost.Value);
            TrySwitchToLocation(locationIndex, _currentLocationIndex < locationIndex ? 1 : -1, locationIndex != _currentLocationIndex, isLocationUnlockedFromContinue);
        }
        _isSendToAnalyticsSpendCurrencyBegin = true;
    }

    public bool IsMaxLocationCompleted()
    {
        var active = Data.ActiveLocationIndex.Value;
        // An empty list gives -1 here, which the active index 0 doesn't match, so the answer is
        // false.
        if (active != Config.LocationListConfig.Count - 1) return false;
        return Config.GetLocationConfig(active) is { } entry && Data.ActiveFilledCost.Value >= entry.TotalCost;
    }

    public string GetCurrentLocationId()
    {
        // Works on a copy because ClampIndex writes through its ref argument, and a query must not
        // move the displayed index.
        var index = _currentLocationIndex;
        Config.ClampIndex(ref index, out _, out _);
        return (Config.GetLocationConfig(index) ?? _emptyLocationConfig).LocationId;
    }

    public void DebugSetLocationIndexAsActive(int locationIndex) => SetLocationAsActive(locationIndex, 0, false);

    public void DebugSetLocationAsAlmostCompleted(int locationIndex)
    {
        var total = Config.GetLocationConfig(Math.Max(locationIndex, 0))?.TotalCost ?? 0;
        // Fills about nine tenths of the total, so a cost of 50 starts at 45.
        SetLocationAsActive(locationIndex, MetaLocationsUtility.RoundToInt(total * 0.9f), false);
    }

    public bool IsMetaLocationsBlockedByCurrentLevelNumber(out int requiredLevel)
    {
        requiredLevel = Config.MetaUnlocksFromLevelNumber;
        // Without a progress service the player counts as level 1. With a required level of 5,
        // level 4 is blocked and level 5 is not.
        var level = ServiceLocator.IsRegistered<ProgressLevelService>() ? ServiceLocator.Resolve<ProgressLevelService>().LevelNumber : 1;
        return level < requiredLevel;
    }

    public bool IsShowTutorialOnEnter() => !Data.HasSpentCurrencyInMeta.Value;

    public bool CanShowNotificator(out int notificatorValue, out int lastBuildingIndexThatCanBeCompleted, out bool hasReward)
    {
        notificatorValue = 0;
        lastBuildingIndexThatCanBeCompleted = -1;
        hasReward = false;
        var currency = _cachedMetaCurrencyService?.MetaCurrency ?? 0;
        // Both gates come before the config's building check; on this path the out values stay 0,
        // -1 and false. Currency equal to the minimum passes.
        if (IsMetaLocationsBlockedByCurrentLevelNumber(out _) || currency < Config.MinCurrencyCountToShowNotificator) return false;
        return Config.CanSpendCurrencyToBuild(currency, Data.ActiveLocationIndex.Value, Data.ActiveFilledCost.Value,
            out notificatorValue, out lastBuildingIndexThatCanBeCompleted, out hasReward);
    }

    /// <summary>
    /// Keeps the highest index seen so far and returns true only for a higher one: after 2, asking
    /// for 2 gives false, 4 gives true and is stored, and 3 then gives false.
    /// </summary>
    public bool TrySeeLastBuildingToComplete(int lastBuildingIndexThatCanBeCompleted)
    {
        if (Data.LastSeenBuildingIndexToComplete.Value >= lastBuildingIndexThatCanBeCompleted) return false;
        Data.LastSeenBuildingIndexToComplete.Value = lastBuildingIndexThatCanBeCompleted;
        return true;
    }

    /// <summary>The active entry, then its previous and next neighbours where they exist.</summary>
    public List<MetaLocationEntryConfig> GetEssentialLocationConfigs()
    {
        var list = new List<MetaLocationEntryConfig>(3);
        var active = Data.ActiveLocationIndex.Value;
        Config.ClampIndex(ref active, out var isMax, out _);
        if (Config.GetLocationConfig(active) is { } entry) list.Add(entry);
        if (active > 0 && Config.GetLocationConfig(active - 1) is { } previous) list.Add(previous);
        if (!isMax && Config.GetLocationConfig(active + 1) is { } next) list.Add(next);
        return list;
    }

    /// <summary>
    /// Refreshes the view data even when the carousel isn't to be touched, and raises no event;
    /// callers that need listeners informed do so themselves.
    /// </summary>
    private void FillViewDataAndHandleCarousel(int direction, bool isHandleCarousel, bool isLocationUnlockedFromContinue)
    {
        var config = Config;
        // Clamps the field itself, so later previous and next steps start from a corrected index.
        config.ClampIndex(ref _currentLocationIndex, out var isMaxIndex, out var isGreaterThanMax);
        var displayed = _currentLocationIndex;
        var active = Data.ActiveLocationIndex.Value;
        var entry = config.GetLocationConfig(displayed) ?? _emptyLocationConfig;
        var locked = displayed > active;

        _viewData.LocationConfig = entry;
        // Browsing forward stops at the first locked location: with active 2, the player can step
        // to 3 but not on to 4.
        _viewData.IsNextLocationEnabled = !locked && !isGreaterThanMax;
        _viewData.IsLockedLocationComingSoon = IsMaxLocationCompleted();
        _viewData.IsShowTipKeepPlaying = false;
        _viewData.LocationTitle = Localize(locked ? _localizedTitleNextLocation : entry.Title);
        _viewData.IsLocationLocked = locked;
        _viewData.IsPreviousLocationEnabled = displayed > 0;
        _viewData.IsActiveLocation = displayed == active;

        int filled;
        bool completed;
        if (displayed == active)
        {
            filled = Data.ActiveFilledCost.Value;
            completed = filled >= entry.TotalCost;
        }
        else
        {
            // A location before the active one counts as fully filled and one after it as empty,
            // so only the active fill needs saving. Completed stays false for both, as it
            // describes the active location alone.
            filled = displayed < active ? entry.TotalCost : 0;
            completed = false;
        }
        _viewData.LocationFilledCost = filled;
        // A completed location still allows spending unless it is the last one.
        _viewData.CanSpendCurrency = (_cachedMetaCurrencyService?.MetaCurrency ?? 0) > 0 && !(completed && isMaxIndex);
        _viewData.IsActiveCompletedLocation = completed;
        _viewData.IsLastLocation = isMaxIndex;

        if (!isHandleCarousel || _locationsCarousel is not { } carousel) return;
        if (direction != 0) carousel.SwitchToLocation(entry, direction, filled, locked, isLocationUnlockedFromContinue);
        else carousel.ShowLocation(entry, filled, locked, 0f, 0f);
    }

    private void OnMetaCurrencyUpdated(int value)
    {
        // A run's result written at a reward reaches the screen when the run ends.
        if (_isCommittingRun) return;
        // Currency changes affect flags such as CanSpendCurrency but not the position, so the
        // carousel is left alone. The view data is refreshed before either event, so handlers of
        // both read current values.
        FillViewDataAndHandleCarousel(0, false, false);
        EventLocationViewUpdated?.Invoke(_viewData);
        EventCurrencyCountUpdated?.Invoke(value);
    }

    /// <summary>
    /// The record is a file the player can edit, and a content update can shorten the list: the active
    /// index must name a real location and its filled cost must lie within that location's total.
    /// </summary>
    private void ValidateSavedState()
    {
        var data = Data;
        var count = Config.LocationListConfig.Count;
        var index = data.ActiveLocationIndex.Value;
        // The empty list is handled apart because Math.Clamp would throw on an upper bound of -1.
        // With 5 locations a saved index of 7 becomes 4.
        var fixedIndex = count == 0 ? 0 : Math.Clamp(index, 0, count - 1);
        if (fixedIndex != index)
        {
            Log.Warning($"Meta locations: saved active location {index} is outside 0..{count - 1}; using {fixedIndex}.", this);
            data.ActiveLocationIndex.Value = fixedIndex;
        }
        // Uses the repaired index, so the fill is checked against the location that will really be
        // active: 900 saved against a total of 300 becomes 300.
        var total = Config.GetLocationConfig(fixedIndex)?.TotalCost ?? 0;
        var filled = data.ActiveFilledCost.Value;
        var fixedFilled = Math.Clamp(filled, 0, Math.Max(total, 0));
        if (fixedFilled != filled)
        {
            Log.Warning($"Meta locations: saved filled cost {filled} is outside 0..{total}; using {fixedFilled}.", this);
            data.ActiveFilledCost.Value = fixedFilled;
        }
    }

    /// <summary>
    /// Falls back to the term itself when there is no localisation config or it returns null.
    /// </summary>
    private string Localize(string term) => _cachedLocalization?.Text(term) ?? term;
}
