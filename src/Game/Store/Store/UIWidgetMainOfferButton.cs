using Common;
using Common.ServiceLocator;
using Engine.Core;
using Modules.UI;
using VazezeZezureduv.App;
using VazezeZezureduv.Features;
using VazezeZezureduv.Vibrations;

namespace VazezeZezureduv.Store;

/// <summary>
/// A main-screen button of a main offer: shown while its offer is on, opening the offer's popup.
/// Both buttons follow the daily offer's expiry, since the permanent one shows only while no daily
/// offer runs.
/// </summary>
public abstract class UIWidgetMainOfferButton : Behaviour, IUIWidgetMainScreenFeatureButton
{
    private OffersMainDaily? _subscribedDaily;
    private UI? _subscribedUI;
    private bool _isFeatureButtonEnabled;

    protected abstract UIButtonDelayedClick? OpenButton { get; }
    protected abstract string PopupId { get; }

    public abstract void UpdateView();

    protected abstract bool TryGetActiveOffer(OffersController offers, out StoreProductConfig? offer, out string place);

    // The main screen's feature-button group switches it too; each switch acts once.
    protected override void OnEnable() => OnFeatureButtonEnabled();

    protected override void OnDisable() => OnFeatureButtonDisabled();

    public void OnFeatureButtonEnabled()
    {
        if (_isFeatureButtonEnabled) return;
        _isFeatureButtonEnabled = true;
        UpdateView();
        if (UI.Instance is { IsAlive: true } ui)
        {
            _subscribedUI = ui;
            ui.OnPopupClosed += OnPopupClosed;
        }
        if (OpenButton is { } button) button.onClick += OnClickedOpenPopup;
        if (EconomicsApp.Offers?.OffersMainDaily is { } daily)
        {
            _subscribedDaily = daily;
            daily.EventExpireTimerCompleted += OnExpired;
        }
    }

    public void OnFeatureButtonDisabled()
    {
        if (!_isFeatureButtonEnabled) return;
        _isFeatureButtonEnabled = false;
        if (_subscribedUI is { } ui) ui.OnPopupClosed -= OnPopupClosed;
        _subscribedUI = null;
        if (OpenButton is { } button) button.onClick -= OnClickedOpenPopup;
        // At shutdown the store may be gone already; the entry is then left alone.
        if (_subscribedDaily is { } daily && ServiceLocator.IsRegistered<StoreService>()) daily.EventExpireTimerCompleted -= OnExpired;
        _subscribedDaily = null;
    }

    public void OnPopupClosed(string popupId)
    {
        if (string.Equals(popupId, PopupId, StringComparison.Ordinal)) UpdateView();
    }

    protected void OnClickedOpenPopup()
    {
        if (EconomicsApp.Offers is not { } offers || !TryGetActiveOffer(offers, out var offer, out var place)) return;
        UI.Instance?.OpenPopup(PopupId, new UIOfferPanel.UIContext { OfferConfig = offer, OfferPurchasePlace = place });
        if (ServiceLocator.IsRegistered<VibrationsService>()) ServiceLocator.Resolve<VibrationsService>().Play(VibrationPlaceId.ClickedOpenMainOffer);
    }

    private void OnExpired() => UpdateView();
}
