/*
 * Supplies the daily offer's content, button, popup id and offer lookup to the base class, which
 * does the subscribing and the opening. UpdateView looks the offer up only for its yes or no; the
 * click path looks it up again, so the popup receives the offer active at that moment. Without an
 * offers controller the content is hidden.
 */
using Common;
using Engine.Core;
using Modules.UI;
using VazezeZezureduv.App;

namespace VazezeZezureduv.Store;

/// <summary>The main-screen button of the daily offer, shown exactly while a daily offer is active.</summary>
public sealed class UIWidgetMainDailyOfferButton : UIWidgetMainOfferButton
{
    internal SceneObject? _goContentMainDaily;
    internal UIButtonDelayedClick? _buttonOpenMainDailyPopup;

    public void SetUp(SceneObject content, UIButtonDelayedClick openPopup)
    {
        _goContentMainDaily = content;
        _buttonOpenMainDailyPopup = openPopup;
    }

    protected override UIButtonDelayedClick? OpenButton => _buttonOpenMainDailyPopup;
    protected override string PopupId => UIPanelIds.MainDailyOfferPopup;

    public override void UpdateView() =>
        _goContentMainDaily?.SetActive(EconomicsApp.Offers?.OffersMainDaily.TryGetActiveOffer(out _, out _) ?? false);

    public void OnClickedOpenMainDailyPopup() => OnClickedOpenPopup();

    protected override bool TryGetActiveOffer(OffersController offers, out StoreProductConfig? offer, out string place) =>
        offers.OffersMainDaily.TryGetActiveOffer(out offer, out place);
}
