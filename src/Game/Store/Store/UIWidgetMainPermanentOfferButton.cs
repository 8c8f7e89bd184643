/*
 * Plugs the permanent offer into the shared main-offer button, whose base class calls UpdateView
 * on enable, when the offer's popup closes and when the daily offer expires. The click path looks
 * up the permanent offer alone.
 */
using Common;
using Engine.Core;
using Modules.UI;
using VazezeZezureduv.App;

namespace VazezeZezureduv.Store;

/// <summary>The main-screen button of the permanent offer, shown while it is on and no daily offer is active.</summary>
public sealed class UIWidgetMainPermanentOfferButton : UIWidgetMainOfferButton
{
    internal SceneObject? _goContentMainPermanent;
    internal UIButtonDelayedClick? _buttonOpenMainPermanentPopup;

    public void SetUp(SceneObject content, UIButtonDelayedClick openPopup)
    {
        _goContentMainPermanent = content;
        _buttonOpenMainPermanentPopup = openPopup;
    }

    protected override UIButtonDelayedClick? OpenButton => _buttonOpenMainPermanentPopup;
    protected override string PopupId => UIPanelIds.MainPermanentOfferPopup;

    public override void UpdateView()
    {
        var offers = EconomicsApp.Offers;
        // The daily offer takes precedence: with both active this content is hidden, and the daily
        // one's expiry triggers the refresh that can bring it back.
        var show = offers is not null && offers.OffersMainPermanent.TryGetActiveOffer(out _, out _) && !offers.OffersMainDaily.TryGetActiveOffer(out _, out _);
        _goContentMainPermanent?.SetActive(show);
    }

    public void OnClickedOpenMainPermanentPopup() => OnClickedOpenPopup();

    protected override bool TryGetActiveOffer(OffersController offers, out StoreProductConfig? offer, out string place) =>
        offers.OffersMainPermanent.TryGetActiveOffer(out offer, out place);
}
