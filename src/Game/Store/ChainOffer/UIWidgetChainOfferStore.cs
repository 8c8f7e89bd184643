/*
 * Draws the current chain from the chain-offer service and starts the claim of its next entry.
 * Enabling caches the service, draws once and subscribes to both claim buttons and to the
 * service's two index events; disabling undoes this. Either index event redraws everything through
 * UpdateView. A click goes through OnClickedClaim to AsyncClaim, which awaits the service but does
 * not redraw, so a new look depends on those events. SetUp has to supply the parts before
 * enabling, because the buttons are hooked up only then.
 */
using Common.ServiceLocator;
using Engine.Core;
using Engine.Core.Tasks;
using Engine.UI;
using VazezeZezureduv.Ads;
using VazezeZezureduv.Rewards;

namespace VazezeZezureduv.ChainOffer;

/// <summary>
/// The chain in the store: one entry widget per position, and the claim button of the next entry
/// (free, or for a rewarded video or a skip ticket). Both stop reacting while a claim runs.
/// </summary>
public sealed class UIWidgetChainOfferStore : Behaviour
{
    internal List<UIWidgetChainOfferEntry> _widgetEntryList = [];
    internal List<SceneObject> _goNotificators = [];
    internal SceneObject? _goClaimFree;
    internal Button? _buttonClaimFree;
    internal SceneObject? _goClaimPerAds;
    internal UIWidgetRewardedAdsWrapper? _widgetRewarded;

    /// <summary>The view's parts, as its builder lays them out.</summary>
    public void SetUp(List<UIWidgetChainOfferEntry> entries, List<SceneObject> notificators, SceneObject claimFree, Button buttonClaimFree,
        SceneObject claimPerAds, UIWidgetRewardedAdsWrapper rewarded)
    {
        _widgetEntryList = entries;
        _goNotificators = notificators;
        _goClaimFree = claimFree;
        _buttonClaimFree = buttonClaimFree;
        _goClaimPerAds = claimPerAds;
        _widgetRewarded = rewarded;
    }

    /// <summary>
    /// Set only between an enable that found the service registered and the next disable; while it
    /// is null, UpdateView and AsyncClaim return at once.
    /// </summary>
    private ChainOfferStoreService? _cachedService;
    /// <summary>
    /// Not reset by disabling, so a view enabled again during a running claim comes up with its
    /// buttons still off.
    /// </summary>
    private bool _isClaiming;

    protected override void OnEnable()
    {
        if (!ServiceLocator.IsRegistered<ChainOfferStoreService>()) return;
        _cachedService = ServiceLocator.Resolve<ChainOfferStoreService>();
        UpdateView();
        Engine.Diagnostics.Log.Info($"Chain offer: shown with chain {_cachedService.CurrentEntryListIndex + 1} at entry {_cachedService.CurrentEntryCanBeAcquiredIndex + 1}.");
        if (_buttonClaimFree is not null) _buttonClaimFree.OnClick += OnClickedClaim;
        if (_widgetRewarded is not null) _widgetRewarded.onClick += OnClickedClaim;
        _cachedService.EventUpdatedEntryListIndex += OnUpdatedEntryListIndex;
        _cachedService.EventUpdatedCanBeAcquiredIndex += OnUpdatedCanBeAcquiredIndex;
        SetButtonsInteractable(!_isClaiming);
    }

    protected override void OnDisable()
    {
        if (_buttonClaimFree is not null) _buttonClaimFree.OnClick -= OnClickedClaim;
        if (_widgetRewarded is not null) _widgetRewarded.onClick -= OnClickedClaim;
        // Once the service is no longer registered, its events are left alone and only the
        // reference is dropped.
        if (_cachedService is not null && ServiceLocator.IsRegistered<ChainOfferStoreService>())
        {
            _cachedService.EventUpdatedEntryListIndex -= OnUpdatedEntryListIndex;
            _cachedService.EventUpdatedCanBeAcquiredIndex -= OnUpdatedCanBeAcquiredIndex;
        }
        _cachedService = null;
    }

    public void OnUpdatedEntryListIndex(int _) => UpdateView();
    public void OnUpdatedCanBeAcquiredIndex(int _) => UpdateView();

    public void UpdateView()
    {
        if (_cachedService is not { } service) return;
        var list = service.GetCurrentOfferEntryList().ChainOfferEntryList;
        // Splits the chain: with four entries and index 2, entries 0 and 1 are acquired, 2 can be
        // acquired and 3 is locked. At index 4 all four are acquired, the type falls to None and
        // both claim objects hide.
        var claimIndex = service.CurrentEntryCanBeAcquiredIndex;
        // Widgets beyond the chain's length keep their look.
        for (var i = 0; i < list.Count && i < _widgetEntryList.Count; i++)
        {
            var widget = _widgetEntryList[i];
            widget.SetupView(list[i].Reward, i == list.Count - 1);
            widget.SetState(i < claimIndex ? UIRewardState.Acquired : i == claimIndex ? UIRewardState.CanBeAcquired : UIRewardState.Locked);
        }
        var claimType = claimIndex >= 0 && claimIndex < list.Count ? list[claimIndex].AcquireType : AcquireType.None;
        _goClaimFree?.SetActive(claimType == AcquireType.Free);
        _goClaimPerAds?.SetActive(claimType == AcquireType.PerAds);
        if (claimType == AcquireType.PerAds && _widgetRewarded is { } rewarded)
        {
            rewarded.SetupAdsPlacement(AdsPlacementKey.RewardedChainOfferStore);
            rewarded.ForceResetSkipitsIconToInitialState();
        }
        var mark = service.CanShowNotificator();
        foreach (var notificator in _goNotificators) notificator.SetActive(mark);
    }

    public void OnClickedClaim()
    {
        if (_isClaiming) return;
        AsyncClaim().Forget();
    }

    public async Task AsyncClaim()
    {
        // Nothing is awaited between this check and setting the flag, so a second click finds it
        // set. The local copy of the service keeps the claim going if the view is disabled
        // meanwhile and the field becomes null.
        if (_cachedService is not { } service || _isClaiming) return;
        _isClaiming = true;
        SetButtonsInteractable(false);
        try
        {
            await service.AsyncClaimCurrentEntry();
        }
        finally
        {
            // Runs when the claim throws too, so a failed claim does not leave the buttons dead.
            _isClaiming = false;
            SetButtonsInteractable(true);
        }
    }

    // The advert widget stops reacting while it is switched off.
    private void SetButtonsInteractable(bool value)
    {
        if (_buttonClaimFree is not null) _buttonClaimFree.Interactable = value;
        if (_widgetRewarded is not null) _widgetRewarded.Enabled = value;
    }
}
