/*
 * Shows the gold pass's offer and starts its purchase. SetData caches the opener's context and
 * fills the texts, the icon and the price, and a click on the price button reads that cached
 * context again. A real purchase is only handed to the store here, while the opener's callback
 * goes to the close-on-purchase widget under the same purchase place. In a preview the click
 * itself calls the callback and closes the popup. The popup also closes when a battle-pass
 * activation timer completes.
 */
using System.Globalization;
using System.Numerics;
using Common.ServiceLocator;
using Engine.Core;
using Engine.UI;
using Modules.UI;
using VazezeZezureduv.Features;
using VazezeZezureduv.Store;
using static Modules.UI.UIParts;

namespace VazezeZezureduv.BattlePass;

/// <summary>
/// "GoldPassPopup": the gold pass's offer, bought through the store with purchase place "gold_pass".
/// The battle-pass service turns the gold pass on when the store delivers it; this popup only closes
/// and tells its opener. A preview (developer) popup buys nothing and only tells its opener.
/// </summary>
public sealed class UIGoldPassPopup : Behaviour, IDataConsumer
{
    /// <summary>
    /// Goes both to MakePurchase and to the widget's Setup, so that the purchase and the widget
    /// name the same place; change it for both or for neither.
    /// </summary>
    public const string PurchasePlace = "gold_pass";
    /// <summary>
    /// {0} takes the lives maximum with the pass and {1} the usual one: 8 and 5 read as "Up to 8
    /// lives instead of 5".
    /// </summary>
    public const string LocalizedStringDescriptionMaxLivesCount = "Up to {0} lives instead of {1} for the whole season, a golden profile frame and all the gold rewards!";

    public sealed class UIContext
    {
        public int MaxLivesCount;
        public int MaxLivesCountAsReward;
        public string RewardFrameIcon = "";
        /// <summary>
        /// When null, the price is blank and the button can be pressed only in a preview.
        /// </summary>
        public StoreProductConfig? StoreProductConfig;
        public Action? ActionOnPurchased;
        public bool IsPreview;
    }

    internal UIWidgetClosePopupOnPurchased? _widgetClosePopupOnPurchased;
    internal Label? _textDescriptionMaxLivesCount;
    internal string _localizedStringDescriptionMaxLivesCount = LocalizedStringDescriptionMaxLivesCount;
    internal Label? _textMaxLivesCount;
    internal Image? _iconFrameReward;
    internal Button? _buttonPurchase;
    internal Label? _textPrice;
    internal UIContext? _cachedUIContext;
    /// <summary>
    /// The instance OnEnable subscribed to, kept so that OnDisable detaches from that same one even
    /// if the registration has changed since.
    /// </summary>
    private BattlePassService? _subscribedService;

    public UIContext? Context => _cachedUIContext;

    public void SetData(object data)
    {
        if (data is not UIContext context) return;
        _cachedUIContext = context;
        // A preview gives the widget no callback, because OnClickedPurchase calls it directly; a
        // real purchase relies on the widget alone.
        _widgetClosePopupOnPurchased?.Setup(PurchasePlace, context.IsPreview ? null : context.ActionOnPurchased);
        if (_textDescriptionMaxLivesCount is not null)
            _textDescriptionMaxLivesCount.Text = Common.GameTexts.Format(_localizedStringDescriptionMaxLivesCount, context.MaxLivesCountAsReward, context.MaxLivesCount);
        if (_textMaxLivesCount is not null) _textMaxLivesCount.Text = string.Format(CultureInfo.InvariantCulture, "{0}", context.MaxLivesCountAsReward);
        // An empty icon name leaves the image's current sprite in place.
        if (_iconFrameReward is not null && context.RewardFrameIcon.Length > 0) _iconFrameReward.Sprite = context.RewardFrameIcon;
        // Labels read markup, so the price is escaped to appear exactly as the store or the config
        // wrote it.
        if (_textPrice is not null) _textPrice.Text = Label.Escape(PriceText(context.StoreProductConfig));
        if (_buttonPurchase is not null) _buttonPurchase.Interactable = context.StoreProductConfig is not null || context.IsPreview;
    }

    protected override void OnEnable()
    {
        if (_buttonPurchase is not null) _buttonPurchase.OnClick += OnClickedPurchase;
        if (ServiceLocator.IsRegistered<BattlePassService>())
        {
            _subscribedService = ServiceLocator.Resolve<BattlePassService>();
            _subscribedService.Activation.EventAnyActivationTimerCompleted += OnTimerCompleted;
        }
    }

    protected override void OnDisable()
    {
        if (_buttonPurchase is not null) _buttonPurchase.OnClick -= OnClickedPurchase;
        if (_subscribedService is not null) _subscribedService.Activation.EventAnyActivationTimerCompleted -= OnTimerCompleted;
        _subscribedService = null;
    }

    public void OnClickedPurchase()
    {
        if (_cachedUIContext is not { } context) return;
        // This branch comes before the product check, so a preview works without a product or a
        // store, and its return keeps it from reaching MakePurchase.
        if (context.IsPreview)
        {
            Engine.Diagnostics.Log.Info("Battle pass: the preview's gold pass is bought on the screen only.", this);
            context.ActionOnPurchased?.Invoke();
            UI.Instance?.ClosePopup(UIPanelIds.GoldPassPopup);
            return;
        }
        if (context.StoreProductConfig is not { } product || !ServiceLocator.IsRegistered<StoreService>()) return;
        // The popup is not closed here, since asking for a purchase does not mean it succeeds;
        // closing is left to the close-on-purchase widget.
        ServiceLocator.Resolve<StoreService>().MakePurchase(product.ProductId, PurchasePlace);
    }

    /// <summary>
    /// An offer left open past the timer's end would go on selling a pass for a season that has run
    /// out.
    /// </summary>
    private void OnTimerCompleted() => UI.Instance?.ClosePopup(UIPanelIds.GoldPassPopup);

    /// <summary>
    /// The store's live price and currency win when it knows the product. Otherwise the config's
    /// default string is shown, so a product has its configured price even while the store service
    /// is absent.
    /// </summary>
    private string PriceText(StoreProductConfig? product)
    {
        if (product is null) return "";
        if (ServiceLocator.IsRegistered<StoreService>() && ServiceLocator.Resolve<StoreService>().TryGetProductById(product.ProductId, out var live) && live is not null)
            return UIStoreProduct.GetPriceWithCurrency(live.LocalizedPrice, live.IsoCurrencyCode, _textPrice);
        return product.DefaultPriceString;
    }

    public static UIPopup Build(Transform parent)
    {
        // One above the start popup's sort order, so the offer is drawn over it if both are open.
        var (popup, content) = UIPanelFrame.Popup(parent, UIPanelIds.GoldPassPopup, UIPanelLook.DimmedPopup(BattlePassViews.PopupSortOrder + 1));
        var view = popup.SceneObject.AddComponent<UIGoldPassPopup>();
        var card = UIPanelFrame.Card(content, new(0, 20), new(920, 1240));
        UIPanelFrame.Header(card, "GOLD PASS", new(920, 160), new(880, 140), UIStyle.DarkText, UIStyle.Gold);
        UIPanelFrame.CloseButton(card, UIPanelIds.GoldPassPopup, new(-70, -80), UIStyle.Danger);
        view._widgetClosePopupOnPurchased = content.AddComponent<UIWidgetClosePopupOnPurchased>();

        // The two gifts side by side: the lives maximum and the frame.
        var lives = Rect(card, "Lives", new(0.5f), new(-200, 250), new(340, 340));
        Rounded(lives, UIStyle.GoldLight, 40f);
        var heart = Rect(lives, "Heart", new(0.5f), new(0, 75), new(150, 150)).AddComponent<Image>();
        heart.Sprite = Rewards.RewardIcons.Lives;
        view._textMaxLivesCount = Text(Rect(lives, "Count", new(0.5f), new(0, -40), new(200, 90)), "", UIStyle.NumberSize, UIStyle.DarkText);
        Text(Rect(lives, "Caption", new(0.5f, 0f), new(0, 40), new(320, 60)), "<b>MAX LIVES</b>", UIStyle.SmallSize, UIStyle.DarkText);
        var frame = Rect(card, "Frame", new(0.5f), new(200, 250), new(340, 340));
        Rounded(frame, UIStyle.GoldLight, 40f);
        // No sprite is set here; SetData supplies it from the context.
        view._iconFrameReward = Rect(frame, "Icon", new(0.5f), new(0, 20), new(230, 230)).AddComponent<Image>();
        Text(Rect(frame, "Caption", new(0.5f, 0f), new(0, 40), new(320, 60)), "<b>GOLD FRAME</b>", UIStyle.SmallSize, UIStyle.DarkText);

        view._textDescriptionMaxLivesCount = Text(Rect(card, "Description", new(0.5f), new(0, -110), new(820, 300)), "", UIStyle.BodySize, UIStyle.DarkText);
        view._buttonPurchase = UIButtons.Plain(card, "PurchaseButton", new(0.5f, 0f), new(0, 150), new(560, 160), UIStyle.Accent);
        view._textPrice = Text(Rect(view._buttonPurchase.SceneObject, "Price", new(0.5f), Vector2.Zero, new(540, 150)), "", UIStyle.ButtonTextSize, UIStyle.LightText);
        // Build only makes the parts: the content starts hidden, and the price, count and
        // description stay blank until SetData runs.
        content.SetActive(false);
        return popup;
    }
}
