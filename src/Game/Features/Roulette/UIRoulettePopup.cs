/*
 * Drives the roulette popup between idle and spinning, with IsSpinning as the gate. Enabling it
 * hooks the buttons, resolves the service, fills the board and calls ShowIdle. A click leads to
 * AsyncSpin, which settles the free spin or the advert and starts the field's CoSpin; that routine
 * calls back first to hide the stop button and later with the won cells. AsyncGetReward then has
 * RouletteService grant them, sets the board up anew and returns to ShowIdle.
 */
using Common.ServiceLocator;
using Engine.Core;
using Engine.Core.Tasks;
using Engine.UI;
using Modules.UI;
using VazezeZezureduv.Ads;
using VazezeZezureduv.Analytics;
using VazezeZezureduv.App;

namespace VazezeZezureduv.Roulette;

/// <summary>
/// "RoulettePopup": the board, a free spin while the save has one, else a spin for an advert, the
/// stop button while the runners race and the close button between spins.
/// </summary>
public sealed class UIRoulettePopup : Behaviour
{
    internal UIWidgetRewardedAdsWrapper? _widgetSpin;
    internal Button? _buttonStop;
    internal Button? _buttonFree;
    internal Button? _buttonClose;
    internal SceneObject? _textPress;
    internal RouletteService? _service;
    internal UIWidgetRouletteField? _widgetRouletteField;

    public void SetUp(UIWidgetRewardedAdsWrapper spin, Button stop, Button free, Button close, SceneObject textPress, UIWidgetRouletteField field)
    {
        _widgetSpin = spin;
        _buttonStop = stop;
        _buttonFree = free;
        _buttonClose = close;
        _textPress = textPress;
        _widgetRouletteField = field;
    }

    public UIWidgetRouletteField? Field => _widgetRouletteField;

    /// <summary>From a spin's start until the prize popup has closed, or the spin was not paid.</summary>
    public bool IsSpinning { get; private set; }

    // The ticket paying for the spin under way, spent with the grant of its prizes.
    private Action? _pendingSpinPayment;

    protected override void OnEnable()
    {
        if (_widgetSpin is not null) _widgetSpin.onClick += OnClickedSpinPerAds;
        if (_buttonFree is not null) _buttonFree.OnClick += OnClickedFree;
        if (_buttonClose is not null) _buttonClose.OnClick += OnClickedClose;
        if (_buttonStop is not null) _buttonStop.OnClick += OnClickedStop;
        // Looked up again at each enable; without a service, ShowIdle offers the advert spin.
        _service = ServiceLocator.IsRegistered<RouletteService>() ? ServiceLocator.Resolve<RouletteService>() : null;
        SetupUI();
    }

    protected override void OnDisable()
    {
        if (_widgetSpin is not null) _widgetSpin.onClick -= OnClickedSpinPerAds;
        if (_buttonFree is not null) _buttonFree.OnClick -= OnClickedFree;
        if (_buttonClose is not null) _buttonClose.OnClick -= OnClickedClose;
        if (_buttonStop is not null) _buttonStop.OnClick -= OnClickedStop;
    }

    public void SetupUI()
    {
        if (ServiceLocator.IsRegistered<AnalyticsWrapperService>()) ServiceLocator.Resolve<AnalyticsWrapperService>().RouletteShow();
        _widgetSpin?.SetupAdsPlacement(RouletteService.AnalyticsPlacement);
        _widgetRouletteField ??= GetComponentsInChildren<UIWidgetRouletteField>(includeInactive: true).FirstOrDefault();
        if (_widgetRouletteField is { } field)
        {
            field.AsyncSetup(_service?.Config.SegmentsConfig ?? new()).Forget();
            field.SceneObject.SetActive(true);
        }
        ShowIdle();
    }

    public void OnClickedFree() => AsyncSpin(true).Forget();

    public void OnClickedSpinPerAds() => AsyncSpin(false).Forget();

    /// <summary>
    /// Takes one spin as far as the start of the runners; a second call while IsSpinning holds does
    /// nothing.
    /// </summary>
    public async Task AsyncSpin(bool isFree)
    {
        if (IsSpinning) return;
        IsSpinning = true;
        _widgetSpin?.ShowContent(false);
        _buttonFree?.SceneObject.SetActive(false);
        _buttonClose?.SceneObject.SetActive(false);
        _textPress?.SetActive(false);
        _pendingSpinPayment = null;
        // Counted before the runners start, so the ShowIdle after the prizes sees it: with a
        // configured FreeUseCount of 1, the first spin is free and the next needs an advert.
        if (isFree) _service?.UseFreeSpin();
        else
        {
            var earning = ServiceLocator.IsRegistered<EconomicsApp>() ? await ServiceLocator.Resolve<EconomicsApp>().AsyncTryRewardRoulette() : null;
            // The popup may have closed during the wait; IsSpinning stays set here, and the
            // ShowIdle of the next enable clears it.
            if (!IsAlive || !IsActiveAndEnabled) return;
            // A ticket that stood in for the advert is spent in the commit of the prizes.
            _pendingSpinPayment = earning is { IsRewarded: true } ? earning.Commit : null;
            // An unrewarded advert, or no EconomicsApp at all, puts the idle controls back without
            // starting the runners; the advert button returns because this branch was not a free
            // spin.
            if (earning is not { IsRewarded: true })
            {
                IsSpinning = false;
                _buttonClose?.SceneObject.SetActive(true);
                _widgetSpin?.ShowContent(true);
                _textPress?.SetActive(true);
                return;
            }
        }
        if (_widgetRouletteField is not { } field) return;
        _buttonStop?.SceneObject.SetActive(true);
        field.StartRoutine(field.CoSpin(RewardCallback, HideStopButtonCallBack));
    }

    /// <summary>
    /// Ends the race early: each runner sees the flag when the delay of its current step is over,
    /// and keeps the cell it is on.
    /// </summary>
    public void OnClickedStop()
    {
        _buttonStop?.SceneObject.SetActive(false);
        _widgetRouletteField?.ForceStop();
    }

    public void OnClickedClose() => UI.Instance?.ClosePopup(UIPanelIds.RoulettePopup);

    public void HideStopButtonCallBack() => _buttonStop?.SceneObject.SetActive(false);

    public void RewardCallback(List<int> indexes) => AsyncGetReward(indexes).Forget();

    public async Task AsyncGetReward(List<int> indexes)
    {
        // Taken and cleared before the wait, so that one payment goes with one grant.
        var payment = _pendingSpinPayment;
        _pendingSpinPayment = null;
        if (_service is not null) await _service.AsyncSpinCompleted(indexes, payment);
        if (!IsAlive || !IsActiveAndEnabled) return;
        // AsyncSetup runs at once up to its first await, so the new prizes and runners are in
        // place before ShowIdle allows another spin.
        _widgetRouletteField?.AsyncSetup(_service?.Config.SegmentsConfig ?? new()).Forget();
        ShowIdle();
    }

    /// <summary>
    /// Offers either the free or the advert spin, by what the service reports now, and reopens the
    /// gate for AsyncSpin.
    /// </summary>
    private void ShowIdle()
    {
        var isFree = _service?.IsFreeSpin ?? false;
        _widgetSpin?.ShowContent(!isFree);
        _buttonFree?.SceneObject.SetActive(isFree);
        _textPress?.SetActive(true);
        _buttonClose?.SceneObject.SetActive(true);
        _buttonStop?.SceneObject.SetActive(false);
        IsSpinning = false;
    }
}
