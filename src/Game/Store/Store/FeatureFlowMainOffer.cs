using Engine.Core.Tasks;
using Engine.Diagnostics;
using Modules.UI;
using VazezeZezureduv.App;
using VazezeZezureduv.Features;

namespace VazezeZezureduv.Store;

/// <summary>
/// The main-offer step of the main-screen entry: a new daily offer, or else (when no daily offer is
/// running) the permanent offer; never both in one entry. It never takes the end-screen exit over.
/// </summary>
public sealed class FeatureFlowMainOffer : FeatureFlow
{
    public const float DelayBeforePopupInSec = 0.25f;

    private bool _isAnyMainOfferPopupClosed;

    public override string FeatureFlowId => EconomicsApp.FeatureIdMainOffer;

    public override async Task AsyncHandleOnEnterMainScreen(object? context)
    {
        if (EconomicsApp.Offers is not { } offers) return;
        if (offers.OffersMainDaily.TryGetOfferOrHandleCounters(out var daily, out var dailyPlace))
        {
            await GameTask.Delay(DelayBeforePopupInSec);
            await AsyncOpenAndWait(UIPanelIds.MainDailyOfferPopup, new UIOfferPanel.UIContext { OfferConfig = daily, OfferPurchasePlace = dailyPlace });
            return;
        }
        if (offers.OffersMainDaily.TryGetActiveOffer(out _, out _)) return;
        await GameTask.Delay(DelayBeforePopupInSec);
        if (offers.OffersMainPermanent.TryGetOfferOrHandleCounters(out var permanent, out var permanentPlace))
            await AsyncOpenAndWait(UIPanelIds.MainPermanentOfferPopup, new UIOfferPanel.UIContext { OfferConfig = permanent, OfferPurchasePlace = permanentPlace });
    }

    /// <summary>Ends when either main offer popup closes; other popups closing do not count.</summary>
    public async Task AsyncWaitForMainOfferPopupClose()
    {
        if (UI.Instance is not { IsAlive: true } ui) return;
        _isAnyMainOfferPopupClosed = false;
        ui.OnPopupClosed += OnPopupClosed;
        try
        {
            await GameTask.WaitUntil(() => _isAnyMainOfferPopupClosed || !ui.IsAlive);
        }
        finally
        {
            ui.OnPopupClosed -= OnPopupClosed;
        }
    }

    public void OnPopupClosed(string popupName)
    {
        if (string.Equals(popupName, UIPanelIds.MainDailyOfferPopup, StringComparison.Ordinal)
            || string.Equals(popupName, UIPanelIds.MainPermanentOfferPopup, StringComparison.Ordinal))
            _isAnyMainOfferPopupClosed = true;
    }

    private async Task AsyncOpenAndWait(string popupId, UIOfferPanel.UIContext context)
    {
        if (UI.Instance is not { IsAlive: true } ui) return;
        ui.OpenPopup(popupId, context);
        Log.Info($"Main offer: {popupId} with {context.OfferConfig?.ProductId}.");
        // A framework without that popup opens nothing; waiting for it to close would never end.
        if (!ui.IsPopupOpen(popupId)) return;
        await AsyncWaitForMainOfferPopupClose();
    }
}
