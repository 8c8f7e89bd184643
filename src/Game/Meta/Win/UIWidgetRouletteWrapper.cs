/*
 * Runs the multiply offer for one showing of the end screen. EnableRouletteFlow caches the context
 * and the payout callbacks, labels the sectors and starts the pointer, whose sector changes
 * rewrite the reward texts. The three buttons all lead to AsyncTryMultiply, which fixes the
 * selected sector and hands it to EconomicsApp together with the cached callbacks. A failed
 * payment puts the offer back as it was before the press, while a paid one leaves it closed until
 * EnableRouletteFlow runs again.
 */
using System.Globalization;
using Common.ServiceLocator;
using Engine.Core;
using Engine.Core.Tasks;
using Engine.Diagnostics;
using Engine.UI;
using VazezeZezureduv.Ads;
using VazezeZezureduv.App;
using VazezeZezureduv.Audio;
using VazezeZezureduv.Vibrations;

namespace VazezeZezureduv.Win;

/// <summary>The end screen's multiply: the roulette with its free, advert and skip-ticket buttons.</summary>
public sealed class UIWidgetRouletteWrapper : Behaviour
{
    public UIWidgetRoulette? _widgetRoulette;
    public Label[] _textRewardList = [];
    internal Button? _buttonRewardFree;
    internal Button? _buttonRewardPerAds;
    internal Button? _buttonRewardPerSkipits;
    internal SceneObject? _goButtonsBlocker;
    /// <summary>The advert button and its skip-ticket stand-in; its content is hidden while the multiply is free or once paid.</summary>
    internal UIWidgetRewardedAdsWrapper? _widgetMultiplyPerAds;

    /// <summary>The wrapper's parts, as its builder lays them out.</summary>
    public void SetUp(UIWidgetRoulette roulette, Label[] textRewardList, Button rewardFree, UIWidgetRewardedAdsWrapper multiplyPerAds,
        Button rewardPerAds, Button rewardPerSkipits, SceneObject buttonsBlocker)
    {
        _widgetRoulette = roulette;
        _textRewardList = textRewardList;
        _buttonRewardFree = rewardFree;
        _widgetMultiplyPerAds = multiplyPerAds;
        _buttonRewardPerAds = rewardPerAds;
        _buttonRewardPerSkipits = rewardPerSkipits;
        _goButtonsBlocker = buttonsBlocker;
    }

    /// <summary>
    /// Cached by EnableRouletteFlow because they are needed later: the config and level when the
    /// pointer changes sector, the level, callbacks and regular button when a multiply is tried.
    /// </summary>
    private WinConfig? _cachedWinConfig;
    private int _cachedCompletedLevelNumber;
    private Action? _cachedActionBeforeAddCoins;
    private Action? _cachedActionAfterAddCoins;
    private SceneObject? _cachedGoButtonRegular;
    /// <summary>
    /// True from an accepted press until the payment is refused or fails, or until the next
    /// EnableRouletteFlow; after a paid multiply it stays true.
    /// </summary>
    private bool _isRewardTaken;

    public UIWidgetRewardedAdsWrapper? WidgetMultiplyPerAds => _widgetMultiplyPerAds;

    protected override void OnCreate()
    {
        // The parts have to be in place before OnCreate, since a button that is null here gets no
        // click handler.
        if (_buttonRewardFree is not null) _buttonRewardFree.OnClick += OnPointerDownMultiplyFree;
        if (_buttonRewardPerAds is not null) _buttonRewardPerAds.OnClick += OnPointerDownMultiplyPerAds;
        if (_buttonRewardPerSkipits is not null) _buttonRewardPerSkipits.OnClick += OnPointerDownMultiplyPerSkipits;
    }

    public void EnableRouletteFlow(UIWinScreen.UIContext uiContext, Action? actionBeforeAddCoins, Action? actionAfterAddCoins, SceneObject? goButtonRegular)
    {
        if (_widgetMultiplyPerAds is not null)
        {
            _widgetMultiplyPerAds.Enabled = true;
            // The free button and the paid content exclude each other: a free multiply hides the
            // advert and ticket content here and shows the free button below.
            _widgetMultiplyPerAds.ShowContent(!uiContext.IsFreeMultiply);
            _widgetMultiplyPerAds.SetupAdsPlacement(uiContext.AdsPlacementRewardedMultiply);
        }
        _buttonRewardFree?.SceneObject.SetActive(uiContext.IsFreeMultiply);
        _goButtonsBlocker?.SetActive(false);
        SetInteractable(true);
        _cachedActionBeforeAddCoins = actionBeforeAddCoins;
        _cachedActionAfterAddCoins = actionAfterAddCoins;
        _cachedGoButtonRegular = goButtonRegular;
        _cachedWinConfig = uiContext.WinConfig;
        _cachedCompletedLevelNumber = uiContext.CompletedLevelNumber;
        _isRewardTaken = false;
        if (_widgetRoulette is null) return;
        var multipliers = uiContext.WinConfig.RouletteSectorMultipliers;
        // Multiplier i belongs to sector i. With 5 multipliers and 4 sectors the error is logged
        // and the loop labels sectors 0 to 3; with fewer multipliers than sectors the remaining
        // labels keep their text.
        if (_widgetRoulette.Sectors.Length < multipliers.Count)
            Log.Error($"{nameof(UIWidgetRouletteWrapper)}: {multipliers.Count} multipliers but only {_widgetRoulette.Sectors.Length} sectors.", this);
        for (var i = 0; i < multipliers.Count && i < _widgetRoulette.Sectors.Length; i++)
            if (_widgetRoulette.Sectors[i].TextMultiplier is { } label)
                label.Text = "x" + multipliers[i].ToString(CultureInfo.InvariantCulture);
        // Removing first keeps a single subscription when the flow is enabled twice without a
        // disable between. It has to be in place before StartRoll, which selects a sector at once
        // and raises the event for it.
        _widgetRoulette.EventSelectedSectorIndexUpdated -= OnSelectedSectorIndexUpdated;
        _widgetRoulette.EventSelectedSectorIndexUpdated += OnSelectedSectorIndexUpdated;
        _widgetRoulette.StartRoll();
    }

    /// <summary>The coins on offer before any multiply; the rolling pointer replaces them with its sector's value.</summary>
    public void ShowRewardCoins(int coins)
    {
        foreach (var label in _textRewardList) label.Text = coins.ToString(CultureInfo.InvariantCulture);
    }

    public void DisableRouletteFlow()
    {
        if (_widgetRoulette is null) return;
        // After this the reward texts keep the value of the last sector reported, and the roulette
        // keeps its selected index.
        _widgetRoulette.EventSelectedSectorIndexUpdated -= OnSelectedSectorIndexUpdated;
        _widgetRoulette.StopRoll();
    }

    private void OnSelectedSectorIndexUpdated(int selectedIndex)
    {
        // The amount comes from the config for this sector and level; before a config is cached it
        // shows 0.
        var value = _cachedWinConfig?.GetRouletteSectorValueInCoins(selectedIndex, _cachedCompletedLevelNumber) ?? 0;
        foreach (var label in _textRewardList) label.Text = value.ToString(CultureInfo.InvariantCulture);
    }

    public void OnPointerDownMultiplyPerAds()
    {
        // The method is public and can be called without a click, so the button's state is checked
        // here too; a missing button counts as not interactable.
        if (_buttonRewardPerAds is not { IsInteractable: true }) return;
        Feedback(withSound: true);
        AsyncTryMultiply(isSkipAds: false, isPlaySpendSkipits: false).Forget();
    }

    public void OnPointerDownMultiplyPerSkipits()
    {
        if (_buttonRewardPerSkipits is not { IsInteractable: true }) return;
        Feedback(withSound: false);
        AsyncTryMultiply(isSkipAds: false, isPlaySpendSkipits: true).Forget();
    }

    public void OnPointerDownMultiplyFree()
    {
        if (_buttonRewardFree is not { IsInteractable: true }) return;
        Feedback(withSound: true);
        // Only the free way passes isSkipAds as true; the advert and ticket ways both pass false.
        AsyncTryMultiply(isSkipAds: true, isPlaySpendSkipits: false).Forget();
    }

    /// <summary>Stops the pointer, blinks its sector and asks the meta app to pay; a refusal, or any failure, rolls again.</summary>
    public async Task AsyncTryMultiply(bool isSkipAds, bool isPlaySpendSkipits)
    {
        // One payout per showing: a second press while the exit runs would pay and leave again.
        if (_isRewardTaken || _widgetRoulette is null) return;
        // Set before the first await, where control returns to the caller and another press could
        // come in.
        _isRewardTaken = true;
        _widgetRoulette.StopRoll();
        // Read after the pointer has stopped, so the blinking sector and the paid one are the
        // same. An index of -1, meaning nothing was selected, becomes 0; an index of 2 stays 2.
        var selected = Math.Max(_widgetRoulette.SelectedSectorIndex, 0);
        _cachedGoButtonRegular?.SetActive(false);
        _goButtonsBlocker?.SetActive(true);
        SetInteractable(false);
        // Off from the press on, not only after the blink: its own ticket handler would play the ticket animation a second time.
        if (_widgetMultiplyPerAds is not null) _widgetMultiplyPerAds.Enabled = false;
        // Stays false when an exception is caught, so a failure takes the same way back as a
        // refusal. Cancellation is not caught and leaves the method at once.
        var paid = false;
        try
        {
            if (ServiceLocator.IsRegistered<AudioService>()) ServiceLocator.Resolve<AudioService>().PlayOneShot(AudioId.WinRewardMultiply, 1f);
            await _widgetRoulette.AsyncHighlightSector(selected);
            if (isPlaySpendSkipits && _widgetMultiplyPerAds is not null) await _widgetMultiplyPerAds.AsyncPlaySpendSkipits();
            // The skip-ticket way differs only in its animation; the rewarded request spends the ticket.
            paid = await ServiceLocator.Resolve<EconomicsApp>().AsyncTryMultiplyRewardByRoulette(selected, _cachedCompletedLevelNumber, isSkipAds,
                _cachedActionBeforeAddCoins, _cachedActionAfterAddCoins);
        }
        catch (Exception e) when (e is not OperationCanceledException)
        {
            Log.Error($"{nameof(UIWidgetRouletteWrapper)}: the multiply failed: {e.Message}", this);
        }
        if (!paid)
        {
            // The guard has to be cleared or the next press would be ignored. StartRoll begins
            // again from the left, and as the sector event is still subscribed, the reward texts
            // follow the pointer again.
            _isRewardTaken = false;
            _widgetRoulette.StartRoll();
            _cachedGoButtonRegular?.SetActive(true);
            _goButtonsBlocker?.SetActive(false);
            SetInteractable(true);
            if (_widgetMultiplyPerAds is not null) _widgetMultiplyPerAds.Enabled = true;
            return;
        }
        // The blocker stays on and the buttons stay off during this wait, and only then is the
        // multiply content hidden. If the screen is destroyed meanwhile, the token ends the method
        // before it touches those objects.
        await GameTask.Delay(0.9, cancellation: DestroyCancellationToken);
        _buttonRewardFree?.SceneObject.SetActive(false);
        _widgetMultiplyPerAds?.ShowContent(false);
        _goButtonsBlocker?.SetActive(false);
    }

    private void SetInteractable(bool value)
    {
        foreach (var button in new[] { _buttonRewardFree, _buttonRewardPerAds, _buttonRewardPerSkipits })
            if (button is not null) button.Interactable = value;
    }

    private static void Feedback(bool withSound)
    {
        // Vibration and sound are optional here: a service that is not registered is skipped and
        // the press still counts.
        if (ServiceLocator.IsRegistered<VibrationsService>()) ServiceLocator.Resolve<VibrationsService>().Play(VibrationPlaceId.ClickedRewardMultiplier);
        if (withSound && ServiceLocator.IsRegistered<AudioService>()) ServiceLocator.Resolve<AudioService>().PlayOneShot(AudioId.Click, 1f);
    }
}
