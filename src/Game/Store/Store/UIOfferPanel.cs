using Engine.Core;
using Modules.UI;

namespace VazezeZezureduv.Store;

/// <summary>
/// The offer popup ("MainDailyOfferPopup", "MainPermanentOfferPopup", "EnterLevelOfferPopup"): shows
/// the product it was handed; its close-on-purchase widget closes it when that offer is bought.
/// </summary>
public sealed class UIOfferPanel : Behaviour, IDataConsumer
{
    public sealed class UIContext
    {
        public StoreProductConfig? OfferConfig;
        public string? OfferPurchasePlace;
    }

    internal UIWidgetClosePopupOnPurchased? _widgetClosePopupOnPurchased;
    internal UIOfferViewWrapper? _offerViewWrapper;
    internal SceneObject? _prefabOfferViewWrapper;
    internal Transform? _trOfferViewWrapperParent;

    /// <summary>The offer view it fills, and the widget that closes the popup once the offer is bought.</summary>
    public void SetUp(UIOfferViewWrapper offerViewWrapper, UIWidgetClosePopupOnPurchased widgetClosePopupOnPurchased)
    {
        _offerViewWrapper = offerViewWrapper;
        _widgetClosePopupOnPurchased = widgetClosePopupOnPurchased;
    }
    private string _popupName = "";
    private UIContext? _cachedUIContext;

    public UIContext? Context => _cachedUIContext;

    protected override void OnCreate()
    {
        _popupName = GetComponent<UIPopup>()?._popupName ?? SceneObject.Name;
        if (_offerViewWrapper is null && _prefabOfferViewWrapper is not null)
            _offerViewWrapper = SceneObject.Instantiate(_prefabOfferViewWrapper, _trOfferViewWrapperParent ?? Transform).GetComponent<UIOfferViewWrapper>();
    }

    public void SetData(object data)
    {
        if (data is UIContext context) _cachedUIContext = context;
    }

    /// <summary>
    /// The popup object stays active while its content shows and hides, so the content carries a hook
    /// that rebuilds the view on every show, from the last context handed in.
    /// </summary>
    public void HookShowsOf(SceneObject content) => content.AddComponent<ShowHook>().Panel = this;

    private void OnShown()
    {
        if (_cachedUIContext is not { OfferConfig: { } product } context) return;
        _widgetClosePopupOnPurchased?.Setup(context.OfferPurchasePlace ?? "", null);
        _offerViewWrapper?.Setup(product, context.OfferPurchasePlace ?? "", isInsideScreen: false, parentPopupName: _popupName);
    }

    private sealed class ShowHook : Behaviour
    {
        public UIOfferPanel? Panel;

        protected override void OnEnable() => Panel?.OnShown();
    }
}
