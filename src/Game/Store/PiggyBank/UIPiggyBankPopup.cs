/*
 * Shows one snapshot of the bank, passed in as a UIContext, and starts the purchase that breaks
 * it. The builder supplies the parts through SetUp and SetUpPiggy, which have to run before
 * SetData; SetData then wires the buttons, fills in the values and picks the page. A click on the
 * price asks PiggyBankService whether the bank can really be bought before StoreService is called.
 * The result comes back as a message, which runs the context's callback and closes the popup. The
 * coins themselves are never changed here.
 */
using System.Globalization;
using System.Numerics;
using Common.Message;
using Common.ServiceLocator;
using Engine.Core;
using Engine.Tweening;
using Engine.UI;
using Modules.UI;
using VazezeZezureduv.Analytics;
using VazezeZezureduv.Audio;
using VazezeZezureduv.SharedMessages;
using VazezeZezureduv.Store;

namespace VazezeZezureduv.PiggyBank;

/// <summary>
/// "PiggyBankPopup": the piggy with its fill and the price that breaks it (payable only when full),
/// and an info page that explains the bank, shown first the very first time.
/// </summary>
public sealed class UIPiggyBankPopup : Behaviour, IDataConsumer
{
    public sealed class UIContext
    {
        /// <summary>
        /// The count to show, which need not be the bank's own: the developer preview passes the
        /// full capacity whatever the bank holds.
        /// </summary>
        public int CurrentValue;
        public int MaxValue;
        public bool IsInfoFirst;
        /// <summary>
        /// Null leaves the price empty and the purchase button locked, even when the count is full.
        /// </summary>
        public StoreProductConfig? ProductConfig;
        public Action? ActionOnPurchased;
    }

    /// <summary>
    /// Names for the piggy's states; SetTrigger turns them into tweens and keeps the last one in
    /// LastTrigger.
    /// </summary>
    public const string TriggerTutorial = "Tutorial";
    public const string TriggerFull = "Full";
    public const string TriggerIdle = "Idle";

    internal SceneObject? _goContent;
    internal SceneObject? _goInfo;
    internal SceneObject? _goFullNotification;
    internal Button? _buttonClose;
    internal Button? _buttonInfo;
    internal Button? _buttonPurchase;
    internal Button? _buttonCloseInfo;
    internal Label? _textProgress;
    internal Label? _textCurrentCount;
    internal Label? _textPrice;
    internal Image? _imagePurchase;
    internal Slider? _sliderProgress;
    internal SceneObject? _imageLeftEye;
    internal SceneObject? _imageRightEye;
    internal SceneObject? _spriteLeftEyeNotFull;
    internal SceneObject? _spriteLeftEyeFull;
    internal SceneObject? _spriteRightEyeNotFull;
    internal SceneObject? _spriteRightEyeFull;
    /// <summary>The piggy itself, which the state triggers move.</summary>
    internal Transform? _animator;
    /// <summary>
    /// Taken from the context's numbers and not from the bank, so it decides the look; the purchase
    /// asks the service as well.
    /// </summary>
    internal bool _isFull;
    internal bool _isInfoFirst;

    /// <summary>The popup's pages and buttons, as its builder lays them out.</summary>
    public void SetUp(Button close, SceneObject content, Button info, SceneObject fullNotification, Slider sliderProgress, Label textProgress,
        Button purchase, Image imagePurchase, Label textPrice, SceneObject infoPage, Button closeInfo)
    {
        _buttonClose = close;
        _goContent = content;
        _buttonInfo = info;
        _goFullNotification = fullNotification;
        _sliderProgress = sliderProgress;
        _textProgress = textProgress;
        _buttonPurchase = purchase;
        _imagePurchase = imagePurchase;
        _textPrice = textPrice;
        _goInfo = infoPage;
        _buttonCloseInfo = closeInfo;
    }

    /// <summary>The piggy that animates: its eyes, open and happy, and the count on its belly.</summary>
    public void SetUpPiggy(Transform animator, SceneObject leftEye, SceneObject rightEye, SceneObject leftEyeNotFull, SceneObject leftEyeFull,
        SceneObject rightEyeNotFull, SceneObject rightEyeFull, Label currentCount)
    {
        _animator = animator;
        _imageLeftEye = leftEye;
        _imageRightEye = rightEye;
        _spriteLeftEyeNotFull = leftEyeNotFull;
        _spriteLeftEyeFull = leftEyeFull;
        _spriteRightEyeNotFull = rightEyeNotFull;
        _spriteRightEyeFull = rightEyeFull;
        _textCurrentCount = currentCount;
    }

    private UIContext? _uiContext;
    /// <summary>
    /// Keeps Wire and Unwire paired however often SetData runs.
    /// </summary>
    private bool _isWired;

    public UIContext? Context => _uiContext;

    /// <summary>The trigger fired last ("Tutorial", "Full" or "Idle").</summary>
    public string LastTrigger { get; private set; } = "";

    /// <summary>
    /// Registered once for the component's whole life and not on each SetData, so a popup that is
    /// opened again does not handle the same purchase twice.
    /// </summary>
    protected override void OnCreate() => this.RegisterHandler<MessagePurchaseCompletedSuccessfully>(OnPurchaseCompleted);

    protected override void OnDestroy()
    {
        this.UnRegisterHandler<MessagePurchaseCompletedSuccessfully>(OnPurchaseCompleted);
        Unwire();
    }

    // The framework hands the data over just before it shows the content.
    public void SetData(object data)
    {
        // Data of another type is ignored and leaves the earlier context and texts in place.
        if (data is not UIContext context) return;
        _uiContext = context;
        Wire();
        // Must come before Show, which reads the _isFull and _isInfoFirst set here to choose the
        // page, the animation and the analytics value.
        Fill();
        Show();
    }

    private void Wire()
    {
        // SetData can run again on the same popup; a second subscription would make one click on
        // the price ask for two purchases.
        if (_isWired) return;
        _isWired = true;
        if (_buttonClose is not null) _buttonClose.OnClick += OnClickedClose;
        if (_buttonInfo is not null) _buttonInfo.OnClick += OnClickedInfo;
        if (_buttonCloseInfo is not null) _buttonCloseInfo.OnClick += OnClickedCloseInfo;
        if (_buttonPurchase is not null) _buttonPurchase.OnClick += OnClickedPurchase;
    }

    private void Unwire()
    {
        if (!_isWired) return;
        _isWired = false;
        if (_buttonClose is not null) _buttonClose.OnClick -= OnClickedClose;
        if (_buttonInfo is not null) _buttonInfo.OnClick -= OnClickedInfo;
        if (_buttonCloseInfo is not null) _buttonCloseInfo.OnClick -= OnClickedCloseInfo;
        if (_buttonPurchase is not null) _buttonPurchase.OnClick -= OnClickedPurchase;
    }

    private void Fill()
    {
        if (_uiContext is not { } context) return;
        _isFull = context.CurrentValue == context.MaxValue;
        if (_textProgress is not null) _textProgress.Text = string.Format(CultureInfo.InvariantCulture, "{0}/{1}", context.CurrentValue, context.MaxValue);
        // The cast prevents integer division: 45 of 100 gives 0.45 and not 0. A capacity of 0
        // shows an empty bar instead of dividing by zero.
        _sliderProgress?.SetValueWithoutNotify(context.MaxValue > 0 ? (float)context.CurrentValue / context.MaxValue : 0f);
        var canBuy = _isFull && context.ProductConfig is not null;
        if (_buttonPurchase is not null) _buttonPurchase.Interactable = canBuy;
        if (_imagePurchase is not null) _imagePurchase.Color = canBuy ? UIStyle.Accent : UIStyle.BuyLocked;
        if (_textCurrentCount is not null) _textCurrentCount.Text = string.Format(CultureInfo.InvariantCulture, "{0}", context.CurrentValue);
        // Labels read markup such as the bold tag, so the price is escaped to be shown as plain
        // characters.
        if (_textPrice is not null) _textPrice.Text = Label.Escape(PriceText(context.ProductConfig, _textPrice));
        _spriteLeftEyeFull?.SetActive(_isFull);
        _spriteRightEyeFull?.SetActive(_isFull);
        _spriteLeftEyeNotFull?.SetActive(!_isFull);
        _spriteRightEyeNotFull?.SetActive(!_isFull);
        _goFullNotification?.SetActive(_isFull);
        _isInfoFirst = context.IsInfoFirst;
    }

    private void Show()
    {
        if (_isInfoFirst) ShowInfo();
        else
        {
            ShowContent();
            if (ServiceLocator.IsRegistered<AudioService>()) ServiceLocator.Resolve<AudioService>().PlayOneShot(AudioId.PopupAppear, 1f);
        }
        // Reported once for each SetData, whichever page opens first; moving between the pages
        // afterwards reports nothing.
        if (ServiceLocator.IsRegistered<AnalyticsWrapperService>()) ServiceLocator.Resolve<AnalyticsWrapperService>().PiggyBankShow(_isFull);
    }

    private void ShowInfo()
    {
        _goContent?.SetActive(false);
        // With the close button hidden, the info page is left through its own button, which leads
        // to the piggy page.
        _buttonClose?.SceneObject.SetActive(false);
        _goInfo?.SetActive(true);
        SetTrigger(TriggerTutorial);
    }

    private void ShowContent()
    {
        _goInfo?.SetActive(false);
        _buttonClose?.SceneObject.SetActive(true);
        _goContent?.SetActive(true);
        // Chosen again on each return from the info page, because the tutorial trigger stopped the
        // piggy's loop.
        SetTrigger(_isFull ? TriggerFull : TriggerIdle);
    }

    public void OnClickedInfo() => ShowInfo();

    public void OnClickedCloseInfo() => ShowContent();

    public void OnClickedClose() => UI.Instance?.ClosePopup(UIPanelIds.PiggyBankPopup);

    public void OnClickedPurchase()
    {
        // The context is also null once a purchase has completed, so a late click cannot start
        // another one.
        if (!_isFull || _uiContext?.ProductConfig is not { } product || !ServiceLocator.IsRegistered<StoreService>()) return;
        // A popup that shows more than the bank holds (a developer preview) would charge for a payout that never comes.
        if (!ServiceLocator.IsRegistered<PiggyBankService>() || !ServiceLocator.Resolve<PiggyBankService>().IsPurchasable)
        {
            Engine.Diagnostics.Log.Info("Piggy bank: the bank itself is not full; nothing is bought.", this);
            return;
        }
        // The place passed here is what OnPurchaseCompleted looks for, so both must use the same
        // constant.
        ServiceLocator.Resolve<StoreService>().MakePurchase(product.ProductId, PiggyBankService.PurchasePlace);
    }

    // The coins were paid with the purchase's grant; the popup only shows them and closes.
    private void OnPurchaseCompleted(MessagePurchaseCompletedSuccessfully message)
    {
        // The message is not addressed to this popup, so purchases made from other places are
        // filtered out by their place.
        if (_uiContext is null || !string.Equals(message.PurchasePlace, PiggyBankService.PurchasePlace, StringComparison.Ordinal)) return;
        var action = _uiContext.ActionOnPurchased;
        // Cleared before the callback runs, so a repeated message stops at the check above and the
        // payout is shown once.
        _uiContext = null;
        action?.Invoke();
        UI.Instance?.ClosePopup(UIPanelIds.PiggyBankPopup);
    }

    // Written as the store's tiles write their prices.
    private static string PriceText(StoreProductConfig? product, Label label)
    {
        if (product is null) return "";
        // The store's live price, in the player's currency, is preferred; the configured default
        // is used when the store is not registered or does not know the product.
        if (ServiceLocator.IsRegistered<StoreService>() && ServiceLocator.Resolve<StoreService>().TryGetProductById(product.ProductId, out var live) && live is not null)
            return UIStoreProduct.GetPriceWithCurrency(live.LocalizedPrice, live.IsoCurrencyCode, label);
        return product.DefaultPriceString;
    }

    private void SetTrigger(string trigger)
    {
        LastTrigger = trigger;
        if (_animator is not { } piggy) return;
        // The full and idle loops run without end, so the old one must be killed before another
        // starts. The scale is then reset, since a tween stopped halfway would leave the piggy
        // stretched and the next one would start from there.
        Tweens.Kill(piggy);
        piggy.LocalScale = Vector3.One;
        // The tutorial trigger has no case: the piggy simply stands still at its normal size.
        switch (trigger)
        {
            case TriggerFull:
                // A full piggy throbs, asking to be broken.
                piggy.TweenScale(1.07f, 0.35f).SetEase(Ease.InOutSine).SetLoops(-1, LoopType.Yoyo);
                break;
            case TriggerIdle:
                // A slow breath: 4 percent wider and 3 percent lower in 0.9 seconds, then back, so
                // one full cycle takes 1.8 seconds.
                piggy.TweenScale(new Vector3(1.04f, 0.97f, 1f), 0.9f).SetEase(Ease.InOutSine).SetLoops(-1, LoopType.Yoyo);
                break;
        }
    }
}
