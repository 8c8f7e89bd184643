/*
 * Shows a mark when MetaLocationsService says the currency is worth spending, with one of two
 * icons depending on whether a reward is due. The mark is refreshed on enable and on each currency
 * change. A screen change only ever hides it, when the meta-locations screen opens. OnDisable
 * drops both subscriptions made in OnEnable.
 */
using Common.ServiceLocator;
using Engine.Core;

namespace VazezeZezureduv.MetaLocations;

/// <summary>The mark on the main screen's meta-locations button: the currency can finish a building (with a reward or not).</summary>
public sealed class UIWidgetMetaNotificator : Behaviour
{
    internal SceneObject? _goNotificator;
    internal SceneObject? _goIconHasReward;
    internal SceneObject? _goIconNoReward;

    /// <summary>The mark, and its icons for a building that pays a reward and for one that does not.</summary>
    public void SetUp(SceneObject notificator, SceneObject iconHasReward, SceneObject iconNoReward)
    {
        _goNotificator = notificator;
        _goIconHasReward = iconHasReward;
        _goIconNoReward = iconNoReward;
    }

    /// <summary>
    /// The objects actually subscribed to are kept, so OnDisable unsubscribes from those same
    /// instances even if the current ones have changed.
    /// </summary>
    private Modules.UI.UI? _subscribedUI;
    private MetaCurrencyService? _subscribedCurrency;

    protected override void OnEnable()
    {
        UpdateView();
        // Either source may be missing when the widget is enabled; the mark then works without its
        // events.
        if (Modules.UI.UI.Instance is { IsAlive: true } ui)
        {
            _subscribedUI = ui;
            ui.OnScreenChanged += OnScreenChanged;
        }
        if (ServiceLocator.IsRegistered<MetaCurrencyService>())
        {
            _subscribedCurrency = ServiceLocator.Resolve<MetaCurrencyService>();
            _subscribedCurrency.EventMetaCurrencyUpdated += OnMetaCurrencyUpdated;
        }
    }

    protected override void OnDisable()
    {
        if (_subscribedUI is { IsAlive: true } ui) ui.OnScreenChanged -= OnScreenChanged;
        _subscribedUI = null;
        if (_subscribedCurrency is { } currency && ServiceLocator.IsRegistered<MetaCurrencyService>()) currency.EventMetaCurrencyUpdated -= OnMetaCurrencyUpdated;
        _subscribedCurrency = null;
    }

    public void UpdateView()
    {
        // Stays false if the service is not registered, since the && then skips the call that
        // would set it.
        var hasReward = false;
        var can = ServiceLocator.IsRegistered<MetaLocationsService>()
            && ServiceLocator.Resolve<MetaLocationsService>().CanShowNotificator(out _, out _, out hasReward);
        // The mark is suppressed on the meta-locations screen itself, where the player can already
        // see the progress.
        _goNotificator?.SetActive(can && !IsMetaScreenCurrent());
        _goIconHasReward?.SetActive(hasReward);
        _goIconNoReward?.SetActive(!hasReward);
    }

    private void OnMetaCurrencyUpdated(int value)
    {
        // Spending on the meta-locations screen changes the currency too, and those updates need
        // no redraw.
        if (!IsMetaScreenCurrent()) UpdateView();
    }

    private void OnScreenChanged(string screenId)
    {
        if (string.Equals(screenId, MetaLocationsService.ScreenId, StringComparison.Ordinal)) _goNotificator?.SetActive(false);
    }

    /// <summary>
    /// The stack is checked for entries before the current screen id is read.
    /// </summary>
    private static bool IsMetaScreenCurrent() =>
        Modules.UI.UI.Instance is { IsAlive: true, Stack.Count: > 0 } ui && string.Equals(ui.CurrentScreenId, MetaLocationsService.ScreenId, StringComparison.Ordinal);
}
