/*
 * Runs the popup from opening to granted prize. SetUp must supply the parts before SetData, which
 * wires the events and shows the button that fits the cooldown. Both spin buttons go through
 * StartSpin to AsyncSpin, which picks the segment, waits for the advert if there is one, turns the
 * wheel, grants the prize and then shows it. _cachedContext also marks the current opening:
 * disabling clears it, so a spin still waiting from an earlier opening leaves the buttons alone.
 */
using Common.ServiceLocator;
using Engine.Core;
using Engine.Core.Tasks;
using Engine.Diagnostics;
using Engine.UI;
using Modules.UI;
using VantorixSDK.Module.Utilities.SaveLoad;
using VazezeZezureduv.Ads;
using VazezeZezureduv.App;
using VazezeZezureduv.Rewards;

namespace VazezeZezureduv.LuckySpin;

/// <summary>
/// "LuckySpinPopup": the wheel, the free-spin button while the cooldown is not running and the
/// advert-spin button while it is. The won segment is chosen before the wheel turns (and before
/// the advert of an advert spin).
/// </summary>
public sealed class UILuckySpinPopup : Behaviour, IDataConsumer
{
    public const float AcquireShowDelayInSec = 0.5f;
    public const float AcquireAutoCloseInSec = 2.5f;

    public sealed class UIContext
    {
        /// <summary>
        /// Receives the reward and whether the spin was free, and returns whether a cooldown now
        /// applies. False brings the free button back; a missing callback counts as true.
        /// </summary>
        public Func<RewardConfig, bool, bool>? FuncSpinCompleted;
        public string AdsPlacementRewardedLuckySpin = LuckySpinService.Placement;
    }

    internal Button? _buttonSpin;
    internal UIWidgetRewardedAdsWrapper? _widgetSpinReward;
    internal Button? _buttonClose;
    internal SceneObject? _goRewardButtonContent;
    internal SceneObject? _goSpinButtonContent;
    internal Transform? _arrowTransform;
    internal Image? _renderImage;
    internal LuckySpinWheel? _wheel;
    private UIContext? _cachedContext;
    private LuckySpinService? _cachedService;
    private bool _isWired;

    public UIContext? Context => _cachedContext;
    public LuckySpinWheel? Wheel => _wheel;
    public bool IsSpinShown => _goSpinButtonContent?.ActiveSelf ?? false;
    public bool IsAdvertShown => _goRewardButtonContent?.ActiveSelf ?? false;
    public bool IsCloseShown => _buttonClose?.SceneObject.ActiveSelf ?? false;

    /// <summary>The last spin, while it runs and after.</summary>
    public Task? SpinTask { get; private set; }

    public void SetUp(Button spin, UIWidgetRewardedAdsWrapper spinReward, Button close, SceneObject rewardButtonContent, SceneObject spinButtonContent,
        Transform arrow, Image renderImage, LuckySpinWheel wheel)
    {
        _buttonSpin = spin;
        _widgetSpinReward = spinReward;
        _buttonClose = close;
        _goRewardButtonContent = rewardButtonContent;
        _goSpinButtonContent = spinButtonContent;
        _arrowTransform = arrow;
        _renderImage = renderImage;
        _wheel = wheel;
    }

    protected override void OnDisable()
    {
        Unwire();
        _cachedContext = null;
    }

    protected override void OnDestroy() => Unwire();

    public void SetData(object data)
    {
        if (data is not UIContext context) return;
        _cachedContext = context;
        Wire();
        SetupUI();
    }

    private void Wire()
    {
        // SetData can be called again while the popup is open; without this check each handler
        // would be attached twice.
        if (_isWired) return;
        _isWired = true;
        if (_buttonSpin is not null) _buttonSpin.OnClick += OnClickedSpin;
        if (_widgetSpinReward is not null) _widgetSpinReward.onClick += OnClickedAdvertSpin;
        if (_buttonClose is not null) _buttonClose.OnClick += OnClickedClose;
        // The service is kept in a field so that Unwire detaches from the same instance even if
        // the locator has changed.
        _cachedService = ServiceLocator.IsRegistered<LuckySpinService>() ? ServiceLocator.Resolve<LuckySpinService>() : null;
        if (_cachedService is not null) _cachedService.ActionTimerCompleted += OnTimerCompleted;
    }

    private void Unwire()
    {
        if (!_isWired) return;
        _isWired = false;
        if (_buttonSpin is not null) _buttonSpin.OnClick -= OnClickedSpin;
        if (_widgetSpinReward is not null) _widgetSpinReward.onClick -= OnClickedAdvertSpin;
        if (_buttonClose is not null) _buttonClose.OnClick -= OnClickedClose;
        if (_cachedService is not null) _cachedService.ActionTimerCompleted -= OnTimerCompleted;
    }

    public void SetupUI()
    {
        _wheel ??= SceneObject.FindFirstOfType<LuckySpinWheel>(true);
        if (_cachedService is not { } service || _wheel is null) return;
        _wheel.Setup(service.Config.SegmentsConfig, _arrowTransform, _renderImage);
        _wheel.SceneObject.SetActive(true);
        var cooling = service.TryGetActiveExpireTime(out _);
        _goSpinButtonContent?.SetActive(!cooling);
        _goRewardButtonContent?.SetActive(cooling);
        _buttonClose?.SceneObject.SetActive(true);
        _widgetSpinReward?.SetupAdsPlacement(_cachedContext?.AdsPlacementRewardedLuckySpin ?? LuckySpinService.Placement);
    }

    public void OnTimerCompleted()
    {
        // A spin under way shows its own buttons when it ends.
        if (SpinTask is { IsCompleted: false }) return;
        _goSpinButtonContent?.SetActive(true);
        _goRewardButtonContent?.SetActive(false);
    }

    public void OnClickedClose()
    {
        UI.Instance?.ClosePopup(UIPanelIds.LuckySpinPopup);
    }

    private void OnClickedSpin() => StartSpin(true);

    private void OnClickedAdvertSpin() => StartSpin(false);

    private void StartSpin(bool isFree)
    {
        // One spin at a time: a click during a running spin is dropped, while a finished task or
        // none lets the next one start.
        if (SpinTask is { IsCompleted: false }) return;
        SpinTask = AsyncSpin(isFree);
        SpinTask.Forget();
    }

    public async Task AsyncSpin(bool isFree)
    {
        // Local copies are taken because OnDisable may clear the context during the awaits below;
        // the copy also lets the later checks tell whether this opening is still the current one.
        if (_cachedService is not { } service || _wheel is not { } wheel || _cachedContext is not { } context) return;
        _goSpinButtonContent?.SetActive(false);
        _goRewardButtonContent?.SetActive(false);
        _buttonClose?.SceneObject.SetActive(false);
        var segment = service.GetSpinWinSegment(isFree);
        // A free spin has no earning. An advert spin without a registered EconomicsApp gets null
        // too, and so ends in the next check as not earned.
        var earning = isFree || !ServiceLocator.IsRegistered<EconomicsApp>() ? null : await ServiceLocator.Resolve<EconomicsApp>().AsyncTryGetRewardedLuckySpin();
        if (!isFree && earning is not { IsRewarded: true })
        {
            Log.Info("Lucky spin: the advert spin was not earned; the wheel stays still.");
            // If the popup was closed or given another context during the advert, its buttons
            // belong to someone else by now.
            if (!ReferenceEquals(_cachedContext, context)) return;
            _goRewardButtonContent?.SetActive(true);
            _buttonClose?.SceneObject.SetActive(true);
            return;
        }
        // The wheel turns to a position, so the segment must be an entry of the same list that
        // Setup received.
        var index = service.Config.SegmentsConfig.Rewards.IndexOf(segment);
        var reward = segment.Reward;
        // The check for a closed popup comes only after the grant, so once the turn ends the prize
        // is given even if the popup has gone.
        await wheel.AsyncSpin(index);
        bool isSetupCooldown;
        // The counted spin, the ticket that paid for it and its grant reach the disk in one commit; the popup only shows the prize.
        using (PreferenceStorage.HoldFlushes())
        {
            earning?.Commit();
            isSetupCooldown = context.FuncSpinCompleted?.Invoke(reward, isFree) ?? true;
            reward.Acquire(LuckySpinService.Placement);
        }
        await UIRewardsUtility.AsyncShowGrantedRewardPopup(reward, AcquireShowDelayInSec, AcquireAutoCloseInSec, true, null, null);
        if (!IsAlive || !ReferenceEquals(_cachedContext, context)) return;
        // An advert spin through which the cooldown ended comes back to the free button.
        var isSpinNext = !isSetupCooldown || (!isFree && context.FuncSpinCompleted is not null && !service.TryGetActiveExpireTime(out _));
        _goSpinButtonContent?.SetActive(isSpinNext);
        _goRewardButtonContent?.SetActive(!isSpinNext);
        _buttonClose?.SceneObject.SetActive(true);
    }
}
