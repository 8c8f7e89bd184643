/*
 * Keeps the bought boosters of the current level and turns them, with the level's configuration,
 * the coin balance and the tutorial, into a state for each button. Changes arrive as events for a
 * new level, an attempt or new coins, and each ends in UpdateButtons, which recomputes the states
 * from scratch. A press comes back through OnClickSuccess, which checks the purchase again, raises
 * the counts and calls ApplySettings to save, refresh and announce them. Buttons stay Disabled
 * until CacheServices has found the coin service and a level configuration has arrived.
 */
using System.Collections;
using Common.ServiceLocator;
using Engine.Core;
using Engine.Diagnostics;
using Game.Gameplay.Config;
using Game.Gameplay.Events;
using Game.Gameplay.Growth;
using Game.Gameplay.Hud;
using Game.Gameplay.Level;
using VazezeZezureduv.Analytics;
using VazezeZezureduv.Coins;
using GameSaves = Game.Gameplay.Saves.Saves;
using BoostSettings = Game.Gameplay.Saves.BoostSettings;

namespace Game.Gameplay.Boosters;

/// <summary>
/// Owns the current level's bought in-level boosters: decides what every booster button offers,
/// performs purchases (coins, rewarded video, free tutorial use), saves them per level number and
/// tells the gameplay through <see cref="GameEvent.BoosterUpdated"/>. Scene singleton.
/// </summary>
public sealed class LevelBoosterManager : Behaviour, IBoosterState
{
    public const string CoinsCurrency = "coins";

    public static LevelBoosterManager? Instance { get; private set; }

    public List<BaseBooster> allBoosters = [];
    public List<SingleUseBooster> singleUseBoosters = [];
    public List<GenericBooster> genericBoosters = [];
    public TutorialMaskController? mask;

    private CoinsService? _cachedCoinsService;
    private LevelBoosterConfig? _currentConfig;
    /// <summary>
    /// Never null. It is the record taken from the save entry, changed in place by purchases and
    /// handed back to the entry in ApplySettings.
    /// </summary>
    private BoostSettings _currentSettings = new();
    private LevelTutorialConfig? _currentTutorialConfig;
    private bool _initialized;
    /// <summary>
    /// Copy of the coin balance used to choose between the Gold and Ads states; the spending itself
    /// goes through TrySpendCoins.
    /// </summary>
    private int _currentCoins;
    private int _currentLevel = 1;
    /// <summary>
    /// These three flags and showFinger are results of CheckTutorial, valid for the refresh that
    /// called it; do not set them elsewhere.
    /// </summary>
    private bool sizeBoosterIsFree;
    private bool timeBoosterIsFree;
    private bool expBoosterIsFree;
    private bool showFinger;

    public (BoostSettings? settings, LevelBoosterConfig? config) CurrentBoosterState => (_currentSettings, _currentConfig);

    public int CurrentLevel => _currentLevel;
    public bool IsInitialized => _initialized;

    /// <summary>Adds a button to the lists the scene sets: every button, and the one-use or upgrade list by its kind.</summary>
    public void AddButton(BaseBooster button)
    {
        allBoosters.Add(button);
        if (button is SingleUseBooster single) singleUseBoosters.Add(single);
        else if (button is GenericBooster generic) genericBoosters.Add(generic);
    }

    protected override void OnCreate()
    {
        Instance = this;
        BoosterStateSource.Instance = this;
        GameEvent.LevelSettingsUpdated += OnPlayerProgressConfigUpdated;
        GameEvent.LevelAttempt += OnLevelAttempt;
    }

    protected override void OnStart() => StartRoutine(CacheServices());

    protected override void OnDestroy()
    {
        GameEvent.LevelSettingsUpdated -= OnPlayerProgressConfigUpdated;
        GameEvent.LevelAttempt -= OnLevelAttempt;
        // CacheServices subscribes and sets _initialized without a yield between them, so the flag
        // being true means the handler is attached.
        if (_initialized && _cachedCoinsService is not null) _cachedCoinsService.EventCoinsUpdated -= OnCoinsUpdated;
    }

    /// <summary>
    /// Polls once per frame until the coin service is registered, so the order in which the scene
    /// and the services start does not matter. It then loads the record for _currentLevel, which is
    /// 1 unless a level event came first.
    /// </summary>
    private IEnumerator CacheServices()
    {
        while (!ServiceLocator.IsRegistered<CoinsService>()) yield return Wait.NextFrame;
        _cachedCoinsService = ServiceLocator.Resolve<CoinsService>();
        _cachedCoinsService.EventCoinsUpdated += OnCoinsUpdated;
        _currentCoins = _cachedCoinsService.Coins;
        LoadBoosterSettingsFromSave();
        _initialized = true;
        yield return Wait.NextFrame;
        // Has a visible effect when the level event came earlier; otherwise the buttons stay
        // hidden until OnPlayerProgressConfigUpdated supplies the configuration.
        UpdateButtons();
    }

    public void OnPlayerProgressConfigUpdated(LevelPack? newLevelPack, int levelNumber)
    {
        // Comes first because both the save entry and the attempt count are looked up by this
        // number.
        _currentLevel = levelNumber;
        LoadBoosterSettingsFromSave();
        // Becomes null when there is no DependencyManager, and UpdateButtons then disables every
        // button.
        _currentConfig = DependencyManager.Instance?.GetLevelBoosterConfig();
        _currentTutorialConfig = newLevelPack?.tutorialConfig;
        UpdateButtons();
        // Loading the record has raised this event already, but before the new configuration was
        // set; this one goes out when CurrentBoosterState holds both.
        GameEvent.BoosterUpdated?.Invoke(true);
    }

    public void OnLevelAttempt()
    {
        Log.Info($">>> ATTEMPT: current level => {_currentLevel}, attempt => {Attempts}");
        // The attempt number selects the tutorial entry and the free-use mark, so a new attempt
        // can turn a Gold or Ads card into a Free one.
        UpdateButtons();
    }

    public void OnCoinsUpdated(int newValue)
    {
        Log.Info($">>>> OnCoinsUpdated {newValue}");
        // Stored before the refresh, which compares it with the prices.
        _currentCoins = newValue;
        UpdateButtons();
    }

    public void OnNextTutorialStep() => UpdateButtons();

    private int Attempts => GameSaves.LevelAttempts(_currentLevel).Value;

    private void LoadBoosterSettingsFromSave()
    {
        var saved = GameSaves.BoostSettings(_currentLevel);
        var record = saved.Value;
        if (!IsReadable(record))
        {
            // A record that cannot be read (or holds impossible counts) would break the level: start it afresh and keep that.
            Log.Warning($">>> Unreadable booster record of level {_currentLevel}; starting it afresh.");
            record = new BoostSettings();
            saved.Value = record;
        }
        _currentSettings = record!;
        // Brings the trail in line with the loaded record, so a speed boost bought on another
        // level does not carry over.
        GameEvent.Trail?.Invoke(_currentSettings.SpeedSingle);
        GameEvent.BoosterUpdated?.Invoke(true);
    }

    /// <summary>
    /// Null fails the pattern, and so does a negative count. A level of -1 would pass the check
    /// against the price count in UpdateButtons and then index prices[-1], which throws.
    /// </summary>
    private static bool IsReadable(BoostSettings? s) =>
        s is { SizeBoostLevel: >= 0, TimeBoostLevel: >= 0, ExpBoostLevel: >= 0 };

    // ---- button states ----------------------------------------------------------------------

    public void UpdateButtons()
    {
        // Both halves are needed: the flag stands for loaded coins and record, the configuration
        // for enable flags and prices.
        if (!_initialized || _currentConfig is not { } config)
        {
            foreach (var b in allBoosters) b?.SetBtnState(BoosterButtonState.Disabled);
            return;
        }
        // Must run before the generic loop, because TryGeneric hands out the free flags it sets.
        CheckTutorial();
        var s = _currentSettings;
        foreach (var b in singleUseBoosters)
        {
            if (b is null) continue;
            switch (b.boosterButtonType)
            {
                case BoosterButtonType.SingleUseSpeedUp:
                    b.SetBtnState(!config.enableSpeedBooster ? BoosterButtonState.Disabled
                        : s.SpeedSingle ? BoosterButtonState.Max : BoosterButtonState.Ads);
                    break;
                case BoosterButtonType.SingleUseSizeUp:
                    // This booster buys one step of the same SizeBoostLevel as the size card, so
                    // it is offered while a step is left. With three prices and level 3 it is
                    // hidden, unless it was bought itself, in which case the earlier test shows
                    // Max.
                    b.SetBtnState(!config.enableSizeBooster ? BoosterButtonState.Disabled
                        : s.SizeSingle ? BoosterButtonState.Max
                        : s.SizeBoostLevel < Prices(BoosterButtonType.GenericSizeUp).Count ? BoosterButtonState.Ads
                        : BoosterButtonState.Disabled);
                    break;
            }
        }
        foreach (var b in genericBoosters)
        {
            if (b is null || !TryGeneric(b.boosterButtonType, out var enabled, out var level, out var prices, out var free)) continue;
            if (!enabled)
            {
                b.SetBtnState(BoosterButtonState.Disabled);
                continue;
            }
            // Levels count from 0 and captions from 1, so an upgrade never bought reads "Level 1".
            b.SetMainTextForLevel(level + 1);
            // Guards the index below. With three prices, levels 0 to 2 have a price and level 3 is
            // Max; an empty list gives Max at level 0.
            if (level >= prices.Count)
            {
                b.SetBtnState(BoosterButtonState.Max);
                continue;
            }
            // Tested ahead of the price, so a free tutorial use is offered whatever the coin
            // balance.
            if (free && !IsFreeBoosterUsed(b.boosterButtonType))
            {
                b.SetBtnState(BoosterButtonState.Free);
                // Has to follow SetBtnState, since the Free state does not touch the finger.
                b.EnableFinger(showFinger);
                continue;
            }
            var price = prices[level];
            b.SetPrice(price);
            // An exact balance is enough: at a price of 250, 250 coins give Gold and 249 give Ads.
            b.SetBtnState(_currentCoins >= price ? BoosterButtonState.Gold : BoosterButtonState.Ads);
        }
    }

    public void CheckTutorial()
    {
        // Cleared first, so an attempt without a tutorial entry leaves nothing free and no finger.
        showFinger = sizeBoosterIsFree = timeBoosterIsFree = expBoosterIsFree = false;
        if (_currentTutorialConfig?.GetTutorialForAttempt(Attempts) is not { } entry) return;
        var c = _currentConfig;
        var s = _currentSettings;
        showFinger = entry.showFinger;
        // A booster is free when the entry names it, the level enables it and a step is left to
        // buy. Whether the free use was already taken is checked later, in UpdateButtons.
        sizeBoosterIsFree = entry.tutorTarget.Contains(TutorSelectionType.SizeUp) && c is { enableSizeBooster: true }
            && s.SizeBoostLevel < Prices(BoosterButtonType.GenericSizeUp).Count;
        timeBoosterIsFree = entry.tutorTarget.Contains(TutorSelectionType.Time) && c is { enableTimeBooster: true }
            && s.TimeBoostLevel < Prices(BoosterButtonType.GenericTimeBoost).Count;
        expBoosterIsFree = entry.tutorTarget.Contains(TutorSelectionType.Experience) && c is { enableExperienceBooster: true }
            && s.ExpBoostLevel < Prices(BoosterButtonType.GenericExpBoost).Count;
    }

    // (enable flag, bought level, price list, free flag) of a generic button type.
    private bool TryGeneric(BoosterButtonType type, out bool enabled, out int level, out IReadOnlyList<int> prices, out bool free)
    {
        var c = _currentConfig;
        var s = _currentSettings;
        prices = Prices(type);
        (enabled, level, free) = type switch
        {
            BoosterButtonType.GenericSizeUp => (c?.enableSizeBooster ?? false, s.SizeBoostLevel, sizeBoosterIsFree),
            BoosterButtonType.GenericTimeBoost => (c?.enableTimeBooster ?? false, s.TimeBoostLevel, timeBoosterIsFree),
            BoosterButtonType.GenericExpBoost => (c?.enableExperienceBooster ?? false, s.ExpBoostLevel, expBoosterIsFree),
            _ => (false, 0, false),
        };
        // False tells callers to ignore the out values, which are still filled with harmless
        // defaults for other types.
        return type is BoosterButtonType.GenericSizeUp or BoosterButtonType.GenericTimeBoost or BoosterButtonType.GenericExpBoost;
    }

    /// <summary>
    /// A gap anywhere on the way to the list yields an empty list, so callers can use Count without
    /// null checks.
    /// </summary>
    private IReadOnlyList<int> Prices(BoosterButtonType type) => type switch
    {
        BoosterButtonType.GenericSizeUp => _currentConfig?.sizeBoosterConfig?.sizeUpgradePrice ?? [],
        BoosterButtonType.GenericTimeBoost => _currentConfig?.timeBoosterConfig?.timeUpgradePrice ?? [],
        BoosterButtonType.GenericExpBoost => _currentConfig?.experienceBoosterConfig?.expUpgradePrice ?? [],
        _ => [],
    };

    // ---- purchases --------------------------------------------------------------------------

    public void OnClickSuccess(BoosterButtonType buttonType, bool isPaid, bool tutor)
    {
        // Here isPaid means that no coins are to be taken: it is true for a free use or a watched
        // video and false for a coin purchase. The conditions of UpdateButtons are tested again,
        // so a call that comes when nothing is left to buy changes nothing.
        var c = _currentConfig;
        var s = _currentSettings;
        switch (buttonType)
        {
            case BoosterButtonType.SingleUseSizeUp:
                if (c is { enableSizeBooster: true } && !s.SizeSingle && s.SizeBoostLevel < Prices(BoosterButtonType.GenericSizeUp).Count)
                {
                    // Raises the shared size level as well as the one-use flag. From level 1 it
                    // goes to 2, and the size card then asks for prices[2].
                    s.SizeBoostLevel++;
                    s.SizeSingle = true;
                    ApplySettings();
                    GameEvent.PlayFx?.Invoke(FxType.Size);
                    GameEvent.PlayUiFx?.Invoke(BoosterButtonType.SingleUseSizeUp);
                    SendBoosterUsedEvent(buttonType);
                }
                break;
            case BoosterButtonType.SingleUseSpeedUp:
                if (c is { enableSpeedBooster: true } && !s.SpeedSingle)
                {
                    s.SpeedSingle = true;
                    ApplySettings();
                    GameEvent.PlayUiFx?.Invoke(BoosterButtonType.SingleUseSpeedUp);
                    SendBoosterUsedEvent(buttonType);
                }
                break;
            default:
                if (TryGeneric(buttonType, out var enabled, out var level, out var prices, out _) && enabled && level < prices.Count)
                    BuyGeneric(buttonType, level, prices[level], isPaid, tutor);
                break;
        }
        // Also refreshes the buttons after a tutorial press that bought nothing, where
        // ApplySettings did not run.
        if (tutor) UpdateButtons();
    }

    private void BuyGeneric(BoosterButtonType type, int level, int price, bool isPaid, bool tutor)
    {
        // Marked before the level is raised, so the refresh inside RaiseLevel already finds the
        // free use spent and does not offer it again.
        if (tutor) MarkFreeBoosterAsUsed(type);
        if (isPaid)
        {
            RaiseLevel(type);
            return;
        }
        // A refused payment leaves before the level is raised, so nothing is granted or reported.
        if (_cachedCoinsService is null || !_cachedCoinsService.TrySpendCoins(price, out var coinsBefore, false)) return;
        RaiseLevel(type);
        // The price was read before the level went up, so the report carries the amount spent and
        // not the next price.
        if (ServiceLocator.IsRegistered<AnalyticsWrapperService>())
            ServiceLocator.Resolve<AnalyticsWrapperService>().SpendVirtualCurrency(CoinsCurrency, GetBoosterName(type), coinsBefore, price, false);
    }

    /// <summary>
    /// Grants one step without checks of its own. The default branch counts as experience, so pass
    /// just the three generic types, as the TryGeneric test in OnClickSuccess ensures.
    /// </summary>
    private void RaiseLevel(BoosterButtonType type)
    {
        var s = _currentSettings;
        FxType fx;
        switch (type)
        {
            case BoosterButtonType.GenericSizeUp: s.SizeBoostLevel++; fx = FxType.Size; break;
            case BoosterButtonType.GenericTimeBoost: s.TimeBoostLevel++; fx = FxType.Time; break;
            default: s.ExpBoostLevel++; fx = FxType.Exp; break;
        }
        ApplySettings();
        GameEvent.PlayFx?.Invoke(fx);
        GameEvent.PlayUiFx?.Invoke(type);
        SendBoosterUsedEvent(type);
    }

    private void ApplySettings()
    {
        GameEvent.Trail?.Invoke(_currentSettings.SpeedSingle);
        // Goes ahead of the refresh and the event, so listeners run after the purchase has been
        // handed to the save entry.
        GameSaves.BoostSettings(_currentLevel).Value = _currentSettings;
        UpdateButtons();
        // False marks a purchase, while the load paths send true.
        GameEvent.BoosterUpdated?.Invoke(false);
    }

    private static void SendBoosterUsedEvent(BoosterButtonType type)
    {
        try
        {
            // Sends nothing unless both the event wrapper and the level manager exist. Callers run
            // this last, when the purchase is already applied.
            if (EventWrapper.Instance is { } events && LevelManager.Instance is { } levels)
                events.BoosterUsed(GetBoosterName(type), levels.CurrentLevelNumber, levels.LevelName);
        }
        catch (Exception e)
        {
            // Analytics never stands in the way of a purchase.
            Log.Warning($">>> booster_used not sent: {e.Message}");
        }
    }

    /// <summary>
    /// These strings serve both the analytics and the ad placements, where BoosterButtons.Placement
    /// makes "booster_size_boost" from "size_boost"; changing one changes both.
    /// </summary>
    public static string GetBoosterName(BoosterButtonType type) => type switch
    {
        BoosterButtonType.SingleUseSizeUp => "bonus_size",
        BoosterButtonType.SingleUseSpeedUp => "bonus_speed",
        BoosterButtonType.GenericSizeUp => "size_boost",
        BoosterButtonType.GenericTimeBoost => "extra_time_boost",
        BoosterButtonType.GenericExpBoost => "xp_boost",
        _ => "",
    };

    // ---- free tutorial uses -----------------------------------------------------------------

    public bool IsFreeBoosterUsed(BoosterButtonType type) => Mark(type) is not { } mark || mark.Value > 0;

    /// <summary>
    /// Does nothing for a type without a mark, and IsFreeBoosterUsed reports such a type as used.
    /// </summary>
    public void MarkFreeBoosterAsUsed(BoosterButtonType type) => Mark(type)?.Add(1);

    /// <summary>
    /// The counter is looked up by level and attempt together, so a use on attempt 1 does not spend
    /// the one on attempt 2.
    /// </summary>
    private Game.Foundation.Prefs.MultiPrefsInt? Mark(BoosterButtonType type)
    {
        var attempts = Attempts;
        return type switch
        {
            BoosterButtonType.GenericSizeUp => GameSaves.LevelSizeUpgrades(_currentLevel, attempts),
            BoosterButtonType.GenericTimeBoost => GameSaves.LevelTimeUpgrades(_currentLevel, attempts),
            BoosterButtonType.GenericExpBoost => GameSaves.LevelExpUpgrades(_currentLevel, attempts),
            _ => null,
        };
    }
}
