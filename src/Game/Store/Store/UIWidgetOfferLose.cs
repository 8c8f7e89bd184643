/*
 * Arranges the lose popup around an optional offer. Setup creates the offer view from its prefab
 * if none was given, UpdateView takes over the popup's context and shows or hides the offer, and
 * ShowOffer moves the card and switches the two lists of objects. While enabled it listens for
 * successful purchases at the place remembered from the last UpdateView, and answers with either
 * the bonus event or a hidden offer. The bonus view is created and destroyed here, at most one at
 * a time.
 */
using Common.Message;
using Engine.Core;
using VazezeZezureduv.Lose;

namespace VazezeZezureduv.Store;

/// <summary>
/// The lose offer inside the lose popup. Bought without a bonus, the offer hides and the popup keeps
/// its other choices; bought with a bonus, the lose flow continues the level for free.
/// </summary>
public sealed class UIWidgetOfferLose : Behaviour, IMessageHandler<MessagePurchaseCompletedSuccessfully>
{
    public const string LosePopupName = "LosePopup";

    public event Action? EventAcquiredBonus;

    internal UIOfferViewWrapper? _uiOfferView;
    internal Transform? _trPopupContent;
    internal Transform? _trSpotPopupContentNoOffer;
    internal Transform? _trSpotPopupContentHasOffer;
    internal List<SceneObject> _goContentNoOfferList = [];
    internal List<SceneObject> _goContentHasOfferList = [];
    internal SceneObject? _prefabUIOfferView;
    internal Transform? _trUIOfferViewParent;

    /// <summary>The offer view, the lose popup's card with the spots it moves between, and the panel that shows with an offer.</summary>
    public void SetUp(UIOfferViewWrapper offerView, Transform popupContent, Transform spotNoOffer, Transform spotHasOffer,
        List<SceneObject> contentHasOfferList, Transform offerViewParent)
    {
        _uiOfferView = offerView;
        _trPopupContent = popupContent;
        _trSpotPopupContentNoOffer = spotNoOffer;
        _trSpotPopupContentHasOffer = spotHasOffer;
        _goContentHasOfferList = contentHasOfferList;
        _trUIOfferViewParent = offerViewParent;
    }
    private string? _cachedOfferPurchasePlace;
    private UIWidgetOfferLoseBonus? _bonusInstance;
    private bool _cachedHasBonus;
    private bool _isShowingOffer;

    public bool IsShowingOffer => _isShowingOffer;
    public UIWidgetOfferLoseBonus? BonusInstance => _bonusInstance;

    public void Setup()
    {
        // A view passed to SetUp, or made by an earlier call, is kept, so repeated calls create no
        // second one.
        if (_uiOfferView is null && _prefabUIOfferView is not null)
            _uiOfferView = SceneObject.Instantiate(_prefabUIOfferView, _trUIOfferViewParent ?? Transform).GetComponent<UIOfferViewWrapper>();
    }

    public void UpdateView(UILosePopup.UIContext uiContext)
    {
        _cachedOfferPurchasePlace = uiContext.OfferPurchasePlace;
        _cachedHasBonus = uiContext.HasOfferBonus;
        // The old bonus goes first, so a context without an offer or bonus leaves none behind.
        DestroyBonus();
        if (!uiContext.IsShowOffer || uiContext.OfferConfig is not StoreProductConfig offer)
        {
            ShowOffer(false);
            return;
        }
        ShowOffer(true);
        _uiOfferView?.Setup(offer, uiContext.OfferPurchasePlace ?? "", isInsideScreen: false, parentPopupName: LosePopupName);
        if (uiContext.HasOfferBonus && uiContext.PrefabUIOfferBonus is UIWidgetOfferLoseBonus prefab)
        {
            _bonusInstance = SceneObject.Instantiate(prefab.SceneObject, _trUIOfferViewParent ?? Transform).GetComponent<UIWidgetOfferLoseBonus>();
            if (_bonusInstance is not null)
            {
                // The bonus spot is read only now, after the offer has been shown and filled.
                if (_uiOfferView is not null) _bonusInstance.Transform.Position = _uiOfferView.GetBonusSpotPosition();
                _bonusInstance.UpdateView(uiContext.LoseReasonConfig?.ReasonId, uiContext.CustomLoseMessageContext);
            }
        }
    }

    public void ShowOffer(bool status)
    {
        _isShowingOffer = status;
        _uiOfferView?.SceneObject.SetActive(status);
        var spot = status ? _trSpotPopupContentHasOffer : _trSpotPopupContentNoOffer;
        // The card moves only if both it and the chosen spot are set; the object lists below are
        // switched either way.
        if (_trPopupContent is not null && spot is not null) _trPopupContent.Position = spot.Position;
        foreach (var obj in _goContentNoOfferList) obj?.SetActive(!status);
        foreach (var obj in _goContentHasOfferList) obj?.SetActive(status);
    }

    protected override void OnEnable() => this.RegisterHandler<MessagePurchaseCompletedSuccessfully>();

    protected override void OnDisable()
    {
        DestroyBonus();
        this.UnRegisterHandler<MessagePurchaseCompletedSuccessfully>();
    }

    public void Handle(MessagePurchaseCompletedSuccessfully message)
    {
        // A null place means the last context named none, or none has come yet; purchases made
        // elsewhere are ignored.
        if (_cachedOfferPurchasePlace is null || !string.Equals(message.PurchasePlace, _cachedOfferPurchasePlace, StringComparison.Ordinal)) return;
        // The bonus case leaves the offer as it is and hands over to the subscribers of
        // EventAcquiredBonus.
        if (_cachedHasBonus) EventAcquiredBonus?.Invoke();
        else ShowOffer(false);
    }

    private void DestroyBonus()
    {
        // The bonus may already be gone by now, so only a living one is destroyed; the reference
        // is cleared in both cases.
        if (_bonusInstance is { IsAlive: true } bonus) SceneObject.Destroy(bonus.SceneObject);
        _bonusInstance = null;
    }
}
