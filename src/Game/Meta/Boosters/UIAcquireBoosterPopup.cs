/*
 * Shows one booster offer and passes the player's choice on to EconomicsApp. SetUp receives the
 * parts, SetData fills them from a UIContext and remembers the booster id, and the click handlers
 * attached while the popup is enabled send that id on. The popup itself neither checks the price
 * nor changes the stock.
 */
using System.Globalization;
using Common;
using Common.ServiceLocator;
using Engine.Core;
using Engine.Core.Tasks;
using Engine.UI;
using Modules.UI;
using VazezeZezureduv.Ads;
using VazezeZezureduv.App;
using VazezeZezureduv.Vibrations;

namespace VazezeZezureduv.Boosters;

/// <summary>"AcquireBoosterPopup": buys a booster's pack for coins or, where allowed, with a rewarded advert or a skip ticket.</summary>
public class UIAcquireBoosterPopup : Behaviour, IDataConsumer
{
    internal Button? _buttonClose;
    internal Image? _iconBig;
    internal Label? _textTitle;
    internal Label? _textDescription;
    internal Label? _textCount;
    internal Button? _buttonAcquireBooster;
    internal Label? _textCost;
    internal UIWidgetRewardedAdsWrapper? _widgetAcquirePerAds;

    /// <summary>The popup's parts, as its builder lays them out.</summary>
    public void SetUp(Button close, Image iconBig, Label title, Label description, Label count, Button acquireBooster, Label cost,
        UIWidgetRewardedAdsWrapper acquirePerAds)
    {
        _buttonClose = close;
        _iconBig = iconBig;
        _textTitle = title;
        _textDescription = description;
        _textCount = count;
        _buttonAcquireBooster = acquireBooster;
        _textCost = cost;
        _widgetAcquirePerAds = acquirePerAds;
    }

    /// <summary>
    /// Written by SetData and read by both purchase handlers, so a click buys whichever booster was
    /// shown last.
    /// </summary>
    private string _cachedBoosterId = "";

    public void SetData(object dataProvider)
    {
        // Data of another type is ignored and leaves the earlier offer in place.
        if (dataProvider is not UIContext context) return;
        _cachedBoosterId = context.BoosterId;
        if (_textCost is not null) _textCost.Text = string.Format(CultureInfo.InvariantCulture, "{0}", context.CostInCoins);
        // Without an icon in the context the previous sprite stays.
        if (_iconBig is not null && context.IconBig is not null) _iconBig.Sprite = context.IconBig;
        if (_textTitle is not null) _textTitle.Text = context.BoosterTitle;
        if (_textDescription is not null) _textDescription.Text = context.BoosterDescription;
        if (_textCount is not null)
        {
            _textCount.Text = string.Format(CultureInfo.InvariantCulture, "x{0}", context.CountToAcquire);
            // A pack of one hides its count; from two up it shows, as "x2".
            _textCount.SceneObject.SetActive(context.CountToAcquire >= 2);
        }
        if (_widgetAcquirePerAds is { } perAds)
        {
            perAds.ShowContent(context.IsEnabledAdsRewardedAcquire);
            // The placement is handed over only when the advert offer is on; otherwise the
            // widget's content is just hidden.
            if (context.IsEnabledAdsRewardedAcquire) perAds.SetupAdsPlacement(context.AdsPlacementRewardedAcquire);
        }
    }

    /// <summary>
    /// Missing parts are skipped without an error, so SetUp has to run before this for the buttons
    /// to respond. OnDisable detaches the same handlers, which keeps a reopened popup from buying
    /// twice on one click.
    /// </summary>
    protected override void OnEnable()
    {
        if (_buttonClose is not null) _buttonClose.OnClick += OnClose;
        if (_buttonAcquireBooster is not null) _buttonAcquireBooster.OnClick += OnBuy;
        if (_widgetAcquirePerAds is not null) _widgetAcquirePerAds.onClick += OnBuyPerAds;
    }

    protected override void OnDisable()
    {
        if (_buttonClose is not null) _buttonClose.OnClick -= OnClose;
        if (_buttonAcquireBooster is not null) _buttonAcquireBooster.OnClick -= OnBuy;
        if (_widgetAcquirePerAds is not null) _widgetAcquirePerAds.onClick -= OnBuyPerAds;
    }

    private void OnClose()
    {
        if (ServiceLocator.IsRegistered<VibrationsService>()) ServiceLocator.Resolve<VibrationsService>().Play(VibrationPlaceId.ClickedClosePopup);
        // Closing goes through EconomicsApp rather than hiding the popup here; with none
        // registered, the click closes nothing.
        Meta?.AcquireBoosterPopupClose();
    }

    /// <summary>
    /// Only the id is passed; the cost on the label is for display.
    /// </summary>
    private void OnBuy() => Meta?.AcquireBoosterPerCoins(_cachedBoosterId);

    /// <summary>
    /// The click does not wait for the advert purchase to finish.
    /// </summary>
    private void OnBuyPerAds() => Meta?.AsyncAcquireBoosterPerAds(_cachedBoosterId).Forget();

    /// <summary>
    /// Looked up on each use instead of cached, and null while EconomicsApp is not registered,
    /// which turns the handlers' calls into no-ops.
    /// </summary>
    private static EconomicsApp? Meta => ServiceLocator.IsRegistered<EconomicsApp>() ? ServiceLocator.Resolve<EconomicsApp>() : null;

    /// <summary>What the popup shows; texts come already localised.</summary>
    public sealed class UIContext
    {
        public string BoosterId = "";
        public int CostInCoins;
        public string? IconBig;
        public string BoosterTitle = "";
        public string BoosterDescription = "";
        public uint CountToAcquire;
        public bool IsEnabledAdsRewardedAcquire;
        public string AdsPlacementRewardedAcquire = "";
    }
}
