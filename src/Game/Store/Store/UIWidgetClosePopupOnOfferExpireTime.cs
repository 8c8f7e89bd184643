using Common.ServiceLocator;
using Engine.Core;
using Modules.UI;
using VazezeZezureduv.App;

namespace VazezeZezureduv.Store;

/// <summary>Closes the daily offer popup when the daily offer runs out while it is open. Sits on the popup's content.</summary>
public sealed class UIWidgetClosePopupOnOfferExpireTime : Behaviour
{
    private string _popupName = "";
    private OffersMainDaily? _subscribed;

    protected override void OnCreate() => _popupName = GetComponentInParent<UIPopup>(includeInactive: true)?._popupName ?? "";

    protected override void OnEnable()
    {
        if (EconomicsApp.Offers?.OffersMainDaily is not { } daily) return;
        _subscribed = daily;
        daily.EventExpireTimerCompleted += OnExpired;
    }

    // At shutdown the store may be gone already; the entry is then left alone.
    protected override void OnDisable()
    {
        if (_subscribed is { } daily && ServiceLocator.IsRegistered<StoreService>()) daily.EventExpireTimerCompleted -= OnExpired;
        _subscribed = null;
    }

    private void OnExpired() => UI.Instance?.ClosePopup(_popupName);
}
