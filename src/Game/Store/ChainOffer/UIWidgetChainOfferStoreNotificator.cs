/*
 * Switches one mark object on or off from the state of the store, the chain-offer service and the
 * screen on top. Enabling draws once, then subscribes to screen changes, activation changes and
 * level changes, each of which runs UpdateView again. UpdateView keeps no result between runs and
 * looks its services up anew each time. The cached fields serve only to unsubscribe from the same
 * objects on disabling.
 */
using Common.ServiceLocator;
using Engine.Core;
using Modules.UI;
using VazezeZezureduv.Features;
using VazezeZezureduv.Progress;
using VazezeZezureduv.Store;

namespace VazezeZezureduv.ChainOffer;

/// <summary>The chain offer's mark on an entry point to the store: shown every few levels while it is active, never on the store itself.</summary>
public sealed class UIWidgetChainOfferStoreNotificator : Behaviour
{
    internal SceneObject? _goNotificator;

    public void SetUp(SceneObject notificator) => _goNotificator = notificator;

    private UI? _cachedUI;
    private ChainOfferStoreService? _cachedService;
    private ProgressLevelService? _cachedProgressLevelService;

    protected override void OnEnable()
    {
        // Can run before the fields below are filled, since UpdateView does not read them.
        UpdateView();
        _cachedUI = UI.Instance is { IsAlive: true } ui ? ui : null;
        if (_cachedUI is not null) _cachedUI.OnScreenChanged += OnScreenOpened;
        if (ServiceLocator.IsRegistered<ChainOfferStoreService>())
        {
            _cachedService = ServiceLocator.Resolve<ChainOfferStoreService>();
            _cachedService.Activation.EventActivationStateUpdated += OnActivationStateUpdated;
        }
        if (ServiceLocator.IsRegistered<ProgressLevelService>())
        {
            _cachedProgressLevelService = ServiceLocator.Resolve<ProgressLevelService>();
            _cachedProgressLevelService.EventLevelNumberUpdated += OnLevelNumberUpdated;
        }
    }

    protected override void OnDisable()
    {
        // The screen event is touched only while the UI is alive, and the two service events only
        // while their service is still registered; the references are dropped in either case.
        if (_cachedUI is { IsAlive: true }) _cachedUI.OnScreenChanged -= OnScreenOpened;
        if (_cachedService is not null && ServiceLocator.IsRegistered<ChainOfferStoreService>())
            _cachedService.Activation.EventActivationStateUpdated -= OnActivationStateUpdated;
        if (_cachedProgressLevelService is not null && ServiceLocator.IsRegistered<ProgressLevelService>())
            _cachedProgressLevelService.EventLevelNumberUpdated -= OnLevelNumberUpdated;
        _cachedUI = null;
        _cachedService = null;
        _cachedProgressLevelService = null;
    }

    public void OnScreenOpened(string screenName) => UpdateView();
    private void OnActivationStateUpdated(ActivationState _) => UpdateView();
    private void OnLevelNumberUpdated(int _) => UpdateView();

    public void UpdateView()
    {
        if (_goNotificator is null) return;
        // Both conditions must hold before the screen matters: a missing service counts as a no,
        // and so does a store that is disabled or blocked.
        var isStoreOpen = ServiceLocator.IsRegistered<StoreService>() && ServiceLocator.Resolve<StoreService>().IsStoreEnabledAndNotBlocked();
        var isDue = ServiceLocator.IsRegistered<ChainOfferStoreService>() && ServiceLocator.Resolve<ChainOfferStoreService>().CanShowNotificator();
        if (!isStoreOpen || !isDue)
        {
            _goNotificator.SetActive(false);
            return;
        }
        // The current screen is asked for only when the UI is alive and its stack holds something.
        var screen = UI.Instance is { IsAlive: true } ui && ui.Stack.Count > 0 ? ui.CurrentScreenId : "";
        _goNotificator.SetActive(!string.Equals(screen, UIPanelIds.StoreScreen, StringComparison.Ordinal));
    }
}
