/*
 * Wires four developer buttons to preview popups while the component is enabled, and removes its
 * whole scene object in builds that are not development builds. SetUp supplies the buttons,
 * OnEnable and OnDisable add and remove the click handlers, and each handler turns its
 * ProductContext into a product before opening a popup. The three offers share ShowOffer; the lose
 * popup needs its own context type and so its own method.
 */
using Engine.Core;
using Engine.Diagnostics;
using Engine.UI;
using Modules.UI;
using VazezeZezureduv.Lose;

namespace VazezeZezureduv.Store;

/// <summary>
/// Developer buttons that open the three offer popups and the lose popup with a preview product. A
/// product the store does not have opens nothing.
/// </summary>
public sealed class UIDebugMainScreenOffers : Behaviour
{
    /// <summary>
    /// This preview is looked up by product id, so it depends on that id being configured. The
    /// other three spell out their values here.
    /// </summary>
    internal ProductContext _offerContextMailDaily = ProductContext.ById("app.store.bundle_1");
    internal ProductContext _offerContextMainPermanent = ProductContext.Manual("Permanent offer", "$4.99", true, 500, 3600, 2, true, 1, 40);
    internal ProductContext _offerContextEnterLevel = ProductContext.Manual("Level offer", "$1.99", false, 200, 0, 1, false, 0, 25);
    internal ProductContext _offerContextLose = ProductContext.Manual("Lose offer", "$0.99", false, 300, 1800, 0, true, 1, 50);
    internal Button? _buttonShowOfferPopupMainDaily;
    internal Button? _buttonShowOfferPopupMainPermanent;
    internal Button? _buttonShowOfferPopupEnterLevel;
    internal Button? _buttonShowOfferPopupLose;

    /// <summary>
    /// Call this before the component is enabled: OnEnable subscribes to the buttons stored at that
    /// moment and skips the missing ones.
    /// </summary>
    public void SetUp(Button mainDaily, Button mainPermanent, Button enterLevel, Button lose)
    {
        _buttonShowOfferPopupMainDaily = mainDaily;
        _buttonShowOfferPopupMainPermanent = mainPermanent;
        _buttonShowOfferPopupEnterLevel = enterLevel;
        _buttonShowOfferPopupLose = lose;
    }

    protected override void OnCreate()
    {
        if (!Log.IsDevelopmentBuild) SceneObject.Destroy(SceneObject);
    }

    protected override void OnEnable()
    {
        if (_buttonShowOfferPopupMainDaily is not null) _buttonShowOfferPopupMainDaily.OnClick += ShowMainDaily;
        if (_buttonShowOfferPopupMainPermanent is not null) _buttonShowOfferPopupMainPermanent.OnClick += ShowMainPermanent;
        if (_buttonShowOfferPopupEnterLevel is not null) _buttonShowOfferPopupEnterLevel.OnClick += ShowEnterLevel;
        if (_buttonShowOfferPopupLose is not null) _buttonShowOfferPopupLose.OnClick += ShowLose;
    }

    protected override void OnDisable()
    {
        // Mirrors OnEnable handler for handler. Without it, each further enable would add a second
        // subscription, and one click would open the popup twice.
        if (_buttonShowOfferPopupMainDaily is not null) _buttonShowOfferPopupMainDaily.OnClick -= ShowMainDaily;
        if (_buttonShowOfferPopupMainPermanent is not null) _buttonShowOfferPopupMainPermanent.OnClick -= ShowMainPermanent;
        if (_buttonShowOfferPopupEnterLevel is not null) _buttonShowOfferPopupEnterLevel.OnClick -= ShowEnterLevel;
        if (_buttonShowOfferPopupLose is not null) _buttonShowOfferPopupLose.OnClick -= ShowLose;
    }

    public void ShowMainDaily() => ShowOffer(UIPanelIds.MainDailyOfferPopup, _offerContextMailDaily);
    public void ShowMainPermanent() => ShowOffer(UIPanelIds.MainPermanentOfferPopup, _offerContextMainPermanent);
    public void ShowEnterLevel() => ShowOffer(UIPanelIds.EnterLevelOfferPopup, _offerContextEnterLevel);

    public void ShowLose()
    {
        // The product is resolved on each click, not when the component is created, so the lookup
        // uses the state at that time.
        if (_offerContextLose.GetProductConfig() is not { } product) return;
        UI.Instance?.OpenPopup(UIPanelIds.LosePopup, new UILosePopup.UIContext
        {
            LoseReasonConfig = null,
            CoinsKeepPlayingCost = 0,
            IsShowOffer = true,
            OfferConfig = product,
            OfferPurchasePlace = "",
            DebugIsClosePopupOnAnyButton = true,
            IsLoseWinStreakShown = false,
        });
    }

    /// <summary>
    /// The product check comes first, so the log line appears only when there is a product to show.
    /// Without a UI instance the line is still written, but no popup opens.
    /// </summary>
    private static void ShowOffer(string popup, ProductContext context)
    {
        if (context.GetProductConfig() is not { } product) return;
        Log.Info($"Developer: the {popup} with a preview product.");
        UI.Instance?.OpenPopup(popup, new UIOfferPanel.UIContext { OfferConfig = product, OfferPurchasePlace = "" });
    }
}
