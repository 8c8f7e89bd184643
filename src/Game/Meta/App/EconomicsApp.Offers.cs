using Common.Message;
using Engine.Core.Tasks;
using VazezeZezureduv.SharedMessages;
using VazezeZezureduv.Store;

namespace VazezeZezureduv.App;

// Where the level start meets the offers: the enter-level offer over a starting level.
public partial class EconomicsApp
{
    /// <summary>The store's offers controller; none while the store has not loaded.</summary>
    public static OffersController? Offers => Optional<StoreService>()?.Offers;

    // Shown over the paused level; the entry has recorded the show by the time it answers true.
    private async Task AsyncTryShowEnterLevelOffer()
    {
        if (Offers is not { } offers || !offers.OffersEnterLevel.TryGetOfferOrHandleCounters(out var offer, out var place)) return;
        if (UIInstance() is not { } ui) return;
        this.DispatchMessage(new MessageGameLevelPause { IsPaused = true });
        _isEnterLevelOfferPopupClosed = false;
        ui.OnPopupClosed += OnPopupClosed;
        try
        {
            ui.OpenPopup(Modules.UI.UIPanelIds.EnterLevelOfferPopup, new UIOfferPanel.UIContext { OfferConfig = offer, OfferPurchasePlace = place });
            if (ui.IsPopupOpen(Modules.UI.UIPanelIds.EnterLevelOfferPopup))
                await GameTask.WaitUntil(() => _isEnterLevelOfferPopupClosed, DestroyCancellationToken);
        }
        finally
        {
            ui.OnPopupClosed -= OnPopupClosed;
        }
        this.DispatchMessage(new MessageGameLevelPause { IsPaused = false });
    }
}
