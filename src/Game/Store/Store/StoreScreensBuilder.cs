/*
 * Builds the store's interface as scene objects in code. CreateUIStoreConfig produces the reusable
 * pieces (a header and a product row per group, a spacer and a bottom line) and hands them over in
 * a UIStoreConfig. BuildStoreScreen and BuildStorePopup each frame a panel, place the shared
 * scrolling list in it through BuildList and leave the content inactive. Products are not known
 * here: titles, counts and prices start as empty texts, and each tile receives references to its
 * parts through its SetUp calls so they can be filled later. The icons at the end are drawn from
 * rounded rectangles and scale with one size argument.
 */
using System.Numerics;
using Common;
using Engine.Core;
using Engine.UI;
using Modules.UI;
using VazezeZezureduv.Skipits;
using static Modules.UI.UIParts;

namespace VazezeZezureduv.Store;

/// <summary>
/// The store's look, built in code: the list layout (group headers, tile rows, spacer and bottom
/// lines) and the two panels that carry the list, "StoreScreen" and "StorePopup".
/// </summary>
public static class StoreScreensBuilder
{
    /// <summary>
    /// Headers, rows, spacer and bottom line share this width, and the tile columns are computed
    /// from it. The viewports are made slightly wider (1040 on the screen, 1020 in the popup), so
    /// full-width rows stay inside the mask.
    /// </summary>
    public const float ListWidth = 1000f;

    /// <summary>The store popup opens over the end screens (when coins run short there); the loading and message popups of a purchase go over it.</summary>
    public const int StorePopupSortOrder = 32;

    /// <summary>
    /// Array order is list order. The id goes into the object names and the header's marker, and it
    /// also chooses the ticket picture in BuildWideTile. PerRow decides the tile shape as well as
    /// the column count: 1 gives wide tiles, anything above 1 gives tall ones. The chain offer is
    /// absent because its row holds its own view instead of tiles; CreateUIStoreConfig inserts it.
    /// </summary>
    private static readonly (string Id, string Title, Vector4 Colour, int PerRow)[] Groups =
    [
        (UIStorePanel.GroupNoAds, "NO ADS", UIStyle.NoAds, 1),
        ("Bundles", "BUNDLES", UIStyle.Bundle, 1),
        ("Coins", "COINS", UIStyle.CoinsGroup, 3),
        (UIStorePanel.GroupSkipits, "SKIP TICKETS", UIStyle.Ticket, 1),
    ];

    /// <summary>The layout of the store list, with the store's result texts at their defaults.</summary>
    public static UIStoreConfig CreateUIStoreConfig()
    {
        var groups = new List<UIStoreGroupConfig>();
        foreach (var (id, title, colour, perRow) in Groups)
            groups.Add(UIStoreGroupConfig.Create(id, BuildHeader(id, title, colour), BuildContainer(id, perRow)));
        // Index 1 puts the chain offer straight after the first entry of Groups, so the final
        // order is no-ads, chain offer, bundles, coins, skip tickets. Reordering Groups changes
        // which group it follows.
        groups.Insert(1, UIStoreGroupConfig.Create(UIStorePanel.GroupChainOfferStore,
            BuildMarkerOnly(UIStorePanel.GroupChainOfferStore), BuildChainOfferContainer()));
        var config = new UIStoreConfig();
        config.SetUp(groups, BuildSpacer(), BuildBottomLine());
        return config;
    }

    public static UIScreen BuildStoreScreen(Transform parent)
    {
        var (screen, content) = UIPanelFrame.Screen(parent, UIPanelIds.StoreScreen, new UIPanelLook(UIStyle.ScreenBackground));
        // Opaque once faded in: the level behind it need not be drawn.
        content.AddComponent<ScreenCover>();

        var header = new SceneObject("Header", content.Transform).AddComponent<RectTransform>();
        // Anchored to both top corners, the bar stretches with the panel's width, so the size's x
        // of 0 adds nothing. The centre pivot sits 110 below the top, half the height of 220,
        // which puts the bar's upper edge on the panel's upper edge.
        header.Set(new(0, 1), new(1, 1), new(0.5f), new(0, -110), new(0, 220));
        header.SceneObject.AddComponent<Image>().Color = UIStyle.HeaderBar;
        Text(Rect(header.SceneObject, "Title", new(0.5f), new(0, -10), new(800, 140)), "<b>SHOP</b>", UIStyle.TitleSize, UIStyle.LightText);

        // The bottom keeps room for the main screen's tab bar.
        BuildList(content, new Vector2(ListWidth + 40, 1920 - 220 - 280), new Vector2(0, -30));
        // The content is switched off only after the whole tree is built, so the screen starts
        // hidden; the popup below ends the same way.
        content.SetActive(false);
        return screen;
    }

    public static UIPopup BuildStorePopup(Transform parent)
    {
        var (popup, content) = UIPanelFrame.Popup(parent, UIPanelIds.StorePopup, UIPanelLook.DimmedPopup(StorePopupSortOrder));

        // The card is 1600 high and 60 wider than the rows. Its header, close button and list are
        // all placed relative to it, so a new height here must also go into the list size below.
        var card = UIPanelFrame.Card(content, Vector2.Zero, new(ListWidth + 60, 1600), UIStyle.ScreenBackground);
        UIPanelFrame.Header(card, "SHOP", new(ListWidth + 60, 150), new(700, 130), UIStyle.DarkText);
        UIPanelFrame.CloseButton(card, UIPanelIds.StorePopup, new(-70, -75), UIStyle.Alert, lettered: true);

        // The list is 1410 high and centred 85 below the card's middle, so it runs from 620 down
        // to -790. With card edges at 800 and -800, that leaves 180 above for the header and 10
        // below.
        BuildList(card, new Vector2(ListWidth + 20, 1600 - 170 - 20), new Vector2(0, -85));
        content.SetActive(false);
        return popup;
    }

    // The scrolling list with its panel, the group widgets and the empty-store holder.
    private static void BuildList(SceneObject parent, Vector2 size, Vector2 position)
    {
        // The viewport is the fixed window and its mask cuts off rows that scroll past it. It also
        // carries the panel and its widgets, while the rows belong under the separate "Content"
        // object that moves.
        var viewport = Rect(parent, "Viewport", new(0.5f), position, size);
        viewport.AddComponent<Image>().Color = UIStyle.Clear;
        viewport.AddComponent<RectMask>();
        var scroll = viewport.AddComponent<ScrollView>();
        scroll.Horizontal = false;

        var list = new SceneObject("Content", viewport.Transform);
        var listRect = list.AddComponent<RectTransform>();
        // Anchors and pivot are all at the top centre, so any height the content gains extends
        // downward and the first group stays at the top. The height is 0 because no group has been
        // placed yet.
        listRect.Set(new(0.5f, 1f), new(0.5f, 1f), new(0.5f, 1f), Vector2.Zero, new(ListWidth, 0));
        var layout = list.AddComponent<VerticalLayoutGroup>();
        layout.ChildAlignment = TextAnchor.UpperCenter;
        layout.Padding = new RectOffset(0, 0, 20, 0);
        scroll.Content = listRect;
        scroll.Viewport = viewport.GetComponent<RectTransform>();

        // The holder is a child of the viewport, not of the content, so it neither scrolls nor
        // takes a place in the vertical layout. It starts hidden and is handed to the panel below.
        var holder = Rect(viewport, "NoItemsHolder", new(0.5f), Vector2.Zero, new(900, 400));
        Rounded(holder, UIStyle.HeaderBar, UIStyle.CornerRadius);
        Text(Rect(holder, "Text", new(0.5f), new(0, 40), new(860, 120)), "<b>All sold out!</b>", UIStyle.TitleSize, UIStyle.LightText);
        Text(Rect(holder, "Hint", new(0.5f), new(0, -70), new(860, 100)), "Come back later for new deals.", UIStyle.BodySize, UIStyle.MutedText);
        holder.SetActive(false);

        // The three state widgets are added before the panel because its SetUp takes references to
        // them. All of them share the viewport's object, so they are enabled and disabled together
        // with the list.
        var panelObject = viewport;
        var noAds = panelObject.AddComponent<UIWidgetChangeStateByNoAds>();
        var skipits = panelObject.AddComponent<UIWidgetChangeStateBySkipitsIsEnabled>();
        skipits.SetUp(isUpdateWhenEnabled: false);
        var chainOffer = panelObject.AddComponent<VazezeZezureduv.ChainOffer.UIWidgetChangeStateByChainOfferStoreActivation>();
        var panel = panelObject.AddComponent<UIStorePanel>();
        panel.SetUp(list.Transform, holder, noAds, chainOffer, skipits);
        panelObject.AddComponent<UIWidgetFocusAtStoreGroup>().SetUp(scroll);
    }

    private static SceneObject BuildHeader(string id, string title, Vector4 colour)
    {
        var header = SceneObject.CreateTemplate("Header_" + id);
        header.AddComponent<RectTransform>().Set(new(0.5f), new(0.5f), new(0.5f), Vector2.Zero, new(ListWidth, 120));
        header.AddComponent<UIWidgetStoreGroupMarker>().SetUp(id);
        // The corner radius of 48 is half the band's height of 96, which makes its ends full half
        // circles. Change the two together to keep the pill shape.
        var band = Rect(header, "Band", new(0.5f), Vector2.Zero, new(620, 96));
        Rounded(band, colour, 48f);
        Text(Rect(band, "Title", new(0.5f), Vector2.Zero, new(600, 90)), $"<b>{title}</b>", 58f, UIStyle.LightText);
        return header;
    }

    // The chain offer's group carries its own title, so its header only marks where the group starts.
    private static SceneObject BuildMarkerOnly(string id)
    {
        // The name pattern and marker match BuildHeader, so this group can be identified by id
        // like the others. Only 10 units high, it adds almost no gap above the chain offer.
        var header = SceneObject.CreateTemplate("Header_" + id);
        header.AddComponent<RectTransform>().Set(new(0.5f), new(0.5f), new(0.5f), Vector2.Zero, new(ListWidth, 10));
        header.AddComponent<UIWidgetStoreGroupMarker>().SetUp(id);
        return header;
    }

    // One chain-offer slot: the chain offer's own view, with no product tile to fill.
    private static UIStoreProductsContainer BuildChainOfferContainer()
    {
        var row = SceneObject.CreateTemplate("Products_" + UIStorePanel.GroupChainOfferStore);
        row.AddComponent<RectTransform>().Set(new(0.5f), new(0.5f), new(0.5f), Vector2.Zero, new(ListWidth, 584));
        var container = row.AddComponent<UIStoreProductsContainer>();
        VazezeZezureduv.ChainOffer.ChainOfferStoreViewBuilder.BuildView(row, new(0.5f), Vector2.Zero).SetActive(true);
        // The array has length one and its only element is null: the row counts as one slot, but
        // code that walks the tiles must accept an empty entry.
        container.SetUp(new UIStoreProduct[1]);
        return container;
    }

    private static SceneObject BuildSpacer()
    {
        var spacer = SceneObject.CreateTemplate("SpacerLine");
        spacer.AddComponent<RectTransform>().Set(new(0.5f), new(0.5f), new(0.5f), Vector2.Zero, new(ListWidth, 60));
        // The colour's W component is its opacity, so the line is the muted text colour at 35
        // percent. It is 840 wide, leaving 80 free on each side of the row.
        Rounded(Rect(spacer, "Line", new(0.5f), Vector2.Zero, new(ListWidth - 160, 6)), UIStyle.MutedText with { W = 0.35f }, 3f);
        return spacer;
    }

    private static SceneObject BuildBottomLine()
    {
        var bottom = SceneObject.CreateTemplate("BottomLine");
        bottom.AddComponent<RectTransform>().Set(new(0.5f), new(0.5f), new(0.5f), Vector2.Zero, new(ListWidth, 140));
        Text(Rect(bottom, "Note", new(0.5f), Vector2.Zero, new(ListWidth, 80)), "Purchases are charged to your store account.", 34f, UIStyle.MutedText);
        return bottom;
    }

    private static UIStoreProductsContainer BuildContainer(string id, int perRow)
    {
        var row = SceneObject.CreateTemplate("Products_" + id);
        // Several tiles in a row are too narrow for the picture, text and button side by side, so
        // they stack these parts and need 470 of height instead of 300. The row is 24 higher than
        // its tiles, which leaves 12 above and below them.
        var tall = perRow > 1;
        var height = tall ? 470f : 300f;
        row.AddComponent<RectTransform>().Set(new(0.5f), new(0.5f), new(0.5f), Vector2.Zero, new(ListWidth, height + 24));
        var container = row.AddComponent<UIStoreProductsContainer>();
        // The gaps are taken off before dividing: three tiles get (1000 - 48) / 3, about 317.3
        // each, and a single tile gets the full 1000.
        var width = (ListWidth - (perRow - 1) * 24f) / perRow;
        var tiles = new UIStoreProduct[perRow];
        for (var i = 0; i < perRow; i++)
        {
            // Positions are tile centres measured from the row's middle. For three tiles they are
            // about -341.3, 0 and 341.3; for one tile it is 0. The 24 here must equal the gap in
            // the width formula, or the tiles drift off centre.
            var x = -ListWidth / 2 + width / 2 + i * (width + 24f);
            tiles[i] = tall ? BuildTallTile(row, i, new Vector2(x, 0), new Vector2(width, height)) : BuildWideTile(row, id, i, new Vector2(x, 0), new Vector2(width, height));
        }
        container.SetUp(tiles);
        return container;
    }

    private static UIStoreProduct BuildWideTile(SceneObject row, string groupId, int index, Vector2 position, Vector2 size)
    {
        var tileObject = Rect(row, "Tile" + index, new(0.5f), position, size);
        Rounded(tileObject, UIStyle.TileEdge, 40f);
        // The face is 12 smaller than the tile both ways and raised by 4, so the edge colour shows
        // 2 above, 6 at the sides and 10 below, like a raised key.
        Rounded(Rect(tileObject, "Face", new(0.5f), new(0, 4), size - new Vector2(12, 12)), UIStyle.Tile, 36f);
        var tile = tileObject.AddComponent<UIStoreProduct>();

        // The group's picture; on a no-ads product the no-ads sign covers it.
        var icons = Rect(tileObject, "Icons", new(0f, 0.5f), new(150, 0), new(240, 240));
        if (string.Equals(groupId, UIStorePanel.GroupSkipits, StringComparison.Ordinal)) TicketIcon(icons, Vector2.Zero, 150);
        else GiftBox(icons, Vector2.Zero, 180);
        // Added last into the same holder, the sign is drawn over the picture. The tile gets the
        // reference so that it can be shown for no-ads products only.
        tile.SetUpNoAds(NoAdsIcon(icons, Vector2.Zero, 190));

        tile.SetUpTitle(Text(Rect(tileObject, "Title", new(0.5f, 1f), new(-20, -60), new(420, 70)), "", 46f, UIStyle.DarkText));

        // What the product gives, one line each.
        var gives = Rect(tileObject, "Gives", new(0.5f), new(-20, -40), new(420, 150));
        var coins = Rect(gives, "Coins", new(0.5f, 1f), new(0, -30), new(420, 60));
        Coin(coins, new(-150, 0), 46);
        var coinsCount = Text(Rect(coins, "Count", new(0.5f), new(30, 0), new(300, 60)), "", 50f, UIStyle.DarkText);
        coinsCount.Alignment = TextAnchor.MiddleLeft;
        var lives = Rect(gives, "Lives", new(0.5f), new(0, -10), new(420, 60));
        Heart(lives, new(-150, 0), 46);
        var livesText = Text(Rect(lives, "Duration", new(0.5f), new(30, 0), new(300, 60)), "", 44f, UIStyle.DarkText);
        livesText.Alignment = TextAnchor.MiddleLeft;
        tile.SetUpLives(lives, livesText);
        var tickets = Rect(gives, "Skipits", new(0.5f, 0f), new(0, 10), new(420, 60));
        TicketIcon(tickets, new(-150, 0), 46);
        var skipitsText = Text(Rect(tickets, "Count", new(0.5f), new(30, 0), new(300, 60)), "", 44f, UIStyle.DarkText);
        skipitsText.Alignment = TextAnchor.MiddleLeft;
        tile.SetUpSkipits(tickets, skipitsText);
        tile.SetUpCoins(coins, coinsCount);

        BuildPrice(tileObject, tile, new(1f, 0.5f), new Vector2(-170, -25), new Vector2(280, 120), oldPriceAbove: 55f);
        BuildDiscount(tileObject, tile, new Vector2(70, -40));
        return tile;
    }

    /// <summary>
    /// A tall tile is given a title, coins, price and discount. Unlike the wide tile it sets up no
    /// lives, ticket or no-ads parts. The index feeds the pile size, so the pile grows with the
    /// column: 120, 142, then 164.
    /// </summary>
    private static UIStoreProduct BuildTallTile(SceneObject row, int index, Vector2 position, Vector2 size)
    {
        var tileObject = Rect(row, "Tile" + index, new(0.5f), position, size);
        Rounded(tileObject, UIStyle.TileEdge, 36f);
        Rounded(Rect(tileObject, "Face", new(0.5f), new(0, 4), size - new Vector2(12, 12)), UIStyle.Tile, 32f);
        var tile = tileObject.AddComponent<UIStoreProduct>();
        tile.SetUpTitle(Text(Rect(tileObject, "Title", new(0.5f), new(0, 165), new(size.X - 30, 60)), "", 38f, UIStyle.DarkText));
        var coins = Rect(tileObject, "Coins", new(0.5f), new(0, 30), new(size.X, 260));
        // Bigger packs, bigger piles.
        CoinPile(coins, new(0, 50), 120 + index * 22);
        tile.SetUpCoins(coins, Text(Rect(coins, "Count", new(0.5f), new(0, -60), new(size.X, 64)), "", 56f, UIStyle.DarkText));
        BuildPrice(tileObject, tile, new(0.5f), new Vector2(0, -165), new Vector2(size.X - 50, 100), oldPriceAbove: 60f);
        BuildDiscount(tileObject, tile, new Vector2(50, -20));
        return tile;
    }

    // The green price button: the price, and above it the struck-out price before the discount.
    private static void BuildPrice(SceneObject tileObject, UIStoreProduct tile, Vector2 anchor, Vector2 position, Vector2 size, float oldPriceAbove)
    {
        var priceButton = UIButtons.Plain(tileObject, "PriceButton", anchor, position, size, UIStyle.Accent);
        var button = priceButton.SceneObject;
        tile.SetUpPurchase(UIButtons.Scalable(priceButton), Text(Rect(button, "Price", new(0.5f), Vector2.Zero, size), "", 54f, UIStyle.LightText));
        // The old price is positioned from the button's top edge, so it follows the button's size.
        // In a wide tile its centre is at -25 + 60 + 55 - 20 = 70, in a tall one at -165 + 50 + 60
        // - 20 = -75.
        var old = Rect(tileObject, "OldPrice", anchor, position + new Vector2(0, size.Y / 2 + oldPriceAbove - 20), new(size.X, 44));
        var oldText = Text(Rect(old, "Text", new(0.5f), Vector2.Zero, new(size.X, 44)), "", 36f, UIStyle.OldPrice);
        Rounded(Rect(old, "Strike", new(0.5f), Vector2.Zero, new(size.X * 0.55f, 4)), UIStyle.OldPrice, 2f);
        tile.SetUpPriceBeforeDiscount(oldText);
        // The whole holder, text and strike line together, is registered as a discount part, as is
        // the ribbon in BuildDiscount. Only the ribbon also passes a text for the discount itself.
        tile.AddDiscount(old);
    }

    private static void BuildDiscount(SceneObject tileObject, UIStoreProduct tile, Vector2 position)
    {
        var ribbon = Rect(tileObject, "Discount", new(0f, 1f), position, new(150, 70));
        Rounded(ribbon, UIStyle.Alert, 35f);
        ribbon.Transform.LocalEulerAngles = new Vector3(0, 0, 12f);
        tile.AddDiscount(ribbon, Text(Rect(ribbon, "Text", new(0.5f), Vector2.Zero, new(150, 70)), "", 42f, UIStyle.LightText));
    }

    private static SceneObject CoinPile(SceneObject parent, Vector2 position, float size)
    {
        var pile = Rect(parent, "CoinPile", new(0.5f), position, new(size, size));
        // Coin size follows the pile size: a pile of 120 has two coins of 50.4 at the bottom, and
        // a third, 10 percent larger, added last so that it overlaps both.
        var c = size * 0.42f;
        Coin(pile, new(-c * 0.55f, -c * 0.35f), c);
        Coin(pile, new(c * 0.55f, -c * 0.35f), c);
        Coin(pile, new(0, c * 0.35f), c * 1.1f);
        return pile;
    }

    private static SceneObject NoAdsIcon(SceneObject parent, Vector2 position, float size)
    {
        var icon = Rect(parent, "NoAdsIcon", new(0.5f), position, new(size, size));
        Rounded(icon, UIStyle.Alert, size / 2);
        // The inner disc leaves a ring of 0.11 of the size, the same as the slash's thickness.
        // Each disc's radius is half its side, which is what makes it round.
        Rounded(Rect(icon, "Inner", new(0.5f), Vector2.Zero, new(size * 0.78f, size * 0.78f)), UIStyle.LightText, size * 0.39f);
        Text(Rect(icon, "Ad", new(0.5f), Vector2.Zero, new(size, size)), "<b>AD</b>", size * 0.36f, UIStyle.DarkText);
        var slash = Rect(icon, "Slash", new(0.5f), Vector2.Zero, new(size * 0.86f, size * 0.11f));
        Rounded(slash, UIStyle.Alert, size * 0.05f);
        slash.Transform.LocalEulerAngles = new Vector3(0, 0, -45f);
        return icon;
    }

    private static void Coin(SceneObject parent, Vector2 position, float size)
    {
        var coin = Rect(parent, "Coin", new(0.5f), position, new(size, size));
        Rounded(coin, UIStyle.Gold, size / 2f);
        Rounded(Rect(coin, "Shine", new(0.5f), Vector2.Zero, new(size * 0.62f, size * 0.62f)), UIStyle.GoldLight, size * 0.31f);
    }

    private static void GiftBox(SceneObject parent, Vector2 position, float size)
    {
        var box = Rect(parent, "Gift", new(0.5f), position, new(size, size * 0.8f));
        Rounded(box, UIStyle.Bundle, size * 0.12f);
        Rounded(Rect(box, "Lid", new(0.5f, 1f), new(0, -size * 0.1f), new(size * 1.08f, size * 0.22f)), UIStyle.BundleLid, size * 0.08f);
        Rounded(Rect(box, "RibbonV", new(0.5f), Vector2.Zero, new(size * 0.16f, size * 0.8f)), UIStyle.Gold, 0f);
        Rounded(Rect(box, "RibbonH", new(0.5f), new(0, size * 0.1f), new(size, size * 0.12f)), UIStyle.Gold, 0f);
        Rounded(Rect(box, "Bow", new(0.5f, 1f), new(0, size * 0.04f), new(size * 0.42f, size * 0.22f)), UIStyle.GoldLight, size * 0.11f);
    }

    private static void Heart(SceneObject parent, Vector2 position, float size)
    {
        var heart = Rect(parent, "Heart", new(0.5f), position, new(size, size));
        // Two discs form the lobes, and a square turned by 45 degrees forms the point. Its lower
        // corner reaches roughly half the size below the centre, so the heart ends near the bottom
        // of its box.
        Rounded(Rect(heart, "Left", new(0.5f), new(-size * 0.2f, size * 0.12f), new(size * 0.56f, size * 0.56f)), UIStyle.Heart, size * 0.28f);
        Rounded(Rect(heart, "Right", new(0.5f), new(size * 0.2f, size * 0.12f), new(size * 0.56f, size * 0.56f)), UIStyle.Heart, size * 0.28f);
        var tip = Rect(heart, "Tip", new(0.5f), new(0, -size * 0.1f), new(size * 0.56f, size * 0.56f));
        Rounded(tip, UIStyle.Heart, size * 0.06f);
        tip.Transform.LocalEulerAngles = new Vector3(0, 0, 45f);
    }

    private static void TicketIcon(SceneObject parent, Vector2 position, float size)
    {
        var ticket = Rect(parent, "Ticket", new(0.5f), position, new(size * 1.3f, size * 0.8f));
        Rounded(ticket, UIStyle.Ticket, size * 0.15f);
        Rounded(Rect(ticket, "Notch", new(0.5f), Vector2.Zero, new(size * 0.08f, size * 0.6f)), UIStyle.LightText with { W = 0.8f }, size * 0.04f);
    }

}
