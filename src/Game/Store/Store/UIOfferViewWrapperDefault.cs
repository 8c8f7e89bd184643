using System.Numerics;
using Common;
using Engine.Core;

namespace VazezeZezureduv.Store;

/// <summary>
/// The standard offer view: one product tile, in the four-prize layout when the reward has all four
/// kinds (no adverts, coins, infinite lives and boosters), else in the three-prize layout.
/// </summary>
public sealed class UIOfferViewWrapperDefault : UIOfferViewWrapper
{
    internal UIStoreProduct? _offerView3ItemsLayout;
    internal UIStoreProduct? _offerView4ItemsLayout;
    internal List<UIWidgetDelayedClickClosePopup> _buttonsClosePopup = [];
    internal List<Transform> _bonusSpots3ItemsLayout = [];
    internal List<Transform> _bonusSpots4ItemsLayout = [];

    /// <summary>The two tile layouts with their bonus spots, and the buttons that close the popup.</summary>
    public void SetUp(UIStoreProduct view3Items, Transform bonusSpot3Items, UIStoreProduct view4Items, Transform bonusSpot4Items,
        List<UIWidgetDelayedClickClosePopup> buttonsClosePopup)
    {
        _offerView3ItemsLayout = view3Items;
        _bonusSpots3ItemsLayout = [bonusSpot3Items];
        _offerView4ItemsLayout = view4Items;
        _bonusSpots4ItemsLayout = [bonusSpot4Items];
        _buttonsClosePopup = buttonsClosePopup;
    }
    private Vector3 _bonusSpotPosition;

    public override void Setup(StoreProductConfig productConfig, string purchasePlace, bool isInsideScreen, string parentPopupName)
    {
        _offerView3ItemsLayout?.SceneObject.SetActive(false);
        _offerView4ItemsLayout?.SceneObject.SetActive(false);
        _bonusSpotPosition = Vector3.Zero;
        var isFour = IsFourItems(productConfig);
        var tile = isFour ? _offerView4ItemsLayout : _offerView3ItemsLayout;
        if (tile is not null)
        {
            tile.SceneObject.SetActive(true);
            tile.Setup(productConfig, purchasePlace, isInsideScreen);
        }
        var spots = isFour ? _bonusSpots4ItemsLayout : _bonusSpots3ItemsLayout;
        if (spots.Count > 0 && spots[0] is { } spot) _bonusSpotPosition = spot.Position;
        foreach (var button in _buttonsClosePopup) button?.SetPopupNameToClose(parentPopupName);
    }

    public override Vector3 GetBonusSpotPosition() => _bonusSpotPosition;

    /// <summary>Whether the reward has all four prize kinds.</summary>
    public static bool IsFourItems(StoreProductConfig product) =>
        product.TryGetNoAds() && product.TryGetCoins(out var coins) && coins > 0
        && product.TryGetInfinityLives(out var lives) && lives > 0 && product.GetBoosters().Count > 0;
}
