/*
 * Listens for successful purchases while enabled and closes the parent popup, found once at
 * creation, when the message carries the place given to Setup. The comparison is ordinal, so the
 * two place strings must match exactly, case included.
 */
using Common.Message;
using Engine.Core;
using Modules.UI;

namespace VazezeZezureduv.Store;

/// <summary>Closes the popup it sits in once a purchase of its place has succeeded.</summary>
public sealed class UIWidgetClosePopupOnPurchased : Behaviour, IMessageHandler<MessagePurchaseCompletedSuccessfully>
{
    internal string _popupName = "";
    internal string _purchasePlace = "";
    internal Action? _actionOnPurchased;

    public void Setup(string purchasePlace, Action? actionOnPurchased)
    {
        _purchasePlace = purchasePlace;
        _actionOnPurchased = actionOnPurchased;
    }

    protected override void OnCreate()
    {
        if (GetComponentInParent<UIPopup>() is { } popup) _popupName = popup.Id;
    }

    protected override void OnEnable() => this.RegisterHandler<MessagePurchaseCompletedSuccessfully>();

    protected override void OnDisable() => this.UnRegisterHandler<MessagePurchaseCompletedSuccessfully>();

    public void Handle(MessagePurchaseCompletedSuccessfully message)
    {
        if (!string.Equals(message.PurchasePlace, _purchasePlace, StringComparison.Ordinal)) return;
        // The callback is optional and runs before the close is requested.
        _actionOnPurchased?.Invoke();
        UI.Instance?.ClosePopup(_popupName);
    }
}
