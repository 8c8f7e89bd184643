/*
 * Builds the object trees of the offer screens in code and wires their widgets. The three popup
 * builders go through BuildOfferPopup, which frames a card and places BuildOfferView in it;
 * AddLoseOffer places the same view, in compact form, inside an existing popup. BuildOfferView in
 * turn makes two tiles with BuildTile, one for three prizes and one for four. The pieces that show
 * and hide are left inactive, so building them displays nothing. No state is kept here: each call
 * makes new objects, and positions are worked out from the centre or an anchored edge of the
 * parent.
 */
using System.Numerics;
using Common;
using Engine.Core;
using Engine.UI;
using Modules.UI;
using static Modules.UI.UIParts;

namespace VazezeZezureduv.Store;

/// <summary>
/// The three offer popups, the offer view they share with the lose popup, and the main-screen offer
/// buttons, drawn from shapes: a ribbon with the offer's name, one row per prize, the discount badge,
/// the price before the discount, and the buy button.
/// </summary>
public static class OfferPopupsBuilder
{
    /// <summary>Above the end screens, below the loading screen and the modal store popups.</summary>
    public const int OfferPopupSortOrder = 35;

    /// <summary>
    /// The one popup of the three with a countdown, which also brings the widget that closes it
    /// when the offer expires.
    /// </summary>
    public static UIPopup BuildMainDailyOfferPopup(Transform parent) =>
        BuildOfferPopup(parent, UIPanelIds.MainDailyOfferPopup, "DAILY DEAL", UIStyle.DailyOffer, withTimer: true);

    public static UIPopup BuildMainPermanentOfferPopup(Transform parent) =>
        BuildOfferPopup(parent, UIPanelIds.MainPermanentOfferPopup, "SPECIAL OFFER", UIStyle.PermanentOffer, withTimer: false);

    public static UIPopup BuildEnterLevelOfferPopup(Transform parent) =>
        BuildOfferPopup(parent, UIPanelIds.EnterLevelOfferPopup, "BOOST OFFER", UIStyle.EnterLevelOffer, withTimer: false);

    /// <summary>
    /// The id serves twice: it names the popup, and it tells the close button inside the offer view
    /// which popup to close.
    /// </summary>
    private static UIPopup BuildOfferPopup(Transform parent, string id, string title, Vector4 ribbon, bool withTimer)
    {
        var (popup, content) = UIPanelFrame.Popup(parent, id, UIPanelLook.DimmedPopup(OfferPopupSortOrder));
        var obj = popup.SceneObject;

        var card = UIPanelFrame.Card(content, new(0, -20), new(920, 1180));
        // The ribbon is 1000 wide on a card of 920, so it overhangs the card's sides.
        var band = Rect(card, "Ribbon", new(0.5f, 1f), new(0, -10), new(1000, 190));
        Rounded(band, ribbon, 50f);
        Rounded(Rect(band, "Shine", new(0.5f, 1f), new(0, -30), new(940, 50)), UIStyle.Shine, 25f);
        Text(Rect(band, "Title", new(0.5f), new(0, 6), new(940, 160)), $"<b>{title}</b>", 84f, UIStyle.LightText);

        var view = BuildOfferView(card, new(0, -60), id, withCloseButton: true);
        var panel = obj.AddComponent<UIOfferPanel>();
        // On the content, so it listens while the popup shows.
        panel.SetUp(view, content.AddComponent<UIWidgetClosePopupOnPurchased>());
        panel.HookShowsOf(content);

        if (withTimer)
        {
            // The timer widget sits on the outer object and is given the inner one as its content,
            // so hiding the content leaves the widget's own object active.
            var timerObject = Rect(card, "ExpireTimer", new(0.5f, 1f), new(0, -165), new(420, 84));
            var timerContent = Rect(timerObject, "Content", new(0.5f), Vector2.Zero, new(420, 84));
            Rounded(timerContent, UIStyle.ClockBack, 42f);
            ClockIcon(timerContent, new(-150, 0), 56f);
            var timer = timerObject.AddComponent<UIWidgetOfferExpireTimer>();
            timer.SetUp(timerContent, Text(Rect(timerContent, "Time", new(0.5f), new(30, 0), new(300, 80)), "", UIStyle.BodySize, UIStyle.LightText));
            content.AddComponent<UIWidgetClosePopupOnOfferExpireTime>();
        }
        // The content is switched off before the audio widget is attached, so the widget joins an
        // inactive object and building the popup is not mistaken for showing it.
        content.SetActive(false);
        VazezeZezureduv.Audio.UIWidgetPlayAudioWhenEnabled.AddTo(content, VazezeZezureduv.Audio.AudioId.OfferPopUp);
        return popup;
    }

    /// <summary>
    /// The standard offer view under <paramref name="parent"/>: both tile layouts and, for a popup,
    /// a close button; the lose popup has its own ways out and goes without one.
    /// </summary>
    public static UIOfferViewWrapperDefault BuildOfferView(SceneObject parent, Vector2 position, string popupToClose, bool withCloseButton, bool compact = false)
    {
        // Both heights are matched to the offsets in BuildTile, which count down from the top
        // edge; change them together.
        var height = compact ? 520f : 900f;
        var root = Rect(parent, "OfferView", new(0.5f), position, new(860, height));
        var view = root.AddComponent<UIOfferViewWrapperDefault>();
        // Both layouts are built up front in the same place and start hidden. The view receives
        // the two with their bonus spots, so it can switch between them without building anything.
        var layout3 = BuildTile(root, "Layout3Items", height, four: false, compact, out var spot3);
        var layout4 = BuildTile(root, "Layout4Items", height, four: true, compact, out var spot4);
        // Stays empty without a close button, and popupToClose is then not used.
        List<UIWidgetDelayedClickClosePopup> closers = [];
        if (withCloseButton)
        {
            // Parented to the card rather than to the view, so that it sits at the card's top
            // right corner.
            var closeButton = UIButtons.Round(parent, UI.CloseButtonName, new(1f, 1f), new(-20, 20), 120, UIStyle.HeaderBar);
            var close = closeButton.SceneObject;
            Text(Rect(close, "X", new(0.5f), new(0, 4), new(110, 110)), "<b>X</b>", 64f, UIStyle.LightText);
            var closer = close.AddComponent<UIWidgetDelayedClickClosePopup>();
            closer.SetUp(popupToClose, UIButtons.Scalable(closeButton));
            closers.Add(closer);
        }
        view.SetUp(layout3, spot3, layout4, spot4, closers);
        return view;
    }

    // The full tile puts a big coin pile on top and the smaller prizes side by side beneath it; the
    // compact one (inside the lose popup) puts every prize in one row.
    private static UIOfferStoreProduct BuildTile(SceneObject parent, string name, float height, bool four, bool compact, out Transform bonusSpot)
    {
        var obj = Rect(parent, name, new(0.5f), Vector2.Zero, new(860, height));
        var tile = obj.AddComponent<UIOfferStoreProduct>();
        // Offsets are measured from the tile's centre, so its top edge is at half the height: 450
        // for the full tile, 260 for the compact one.
        var top = height / 2f;

        // Counts the slots of the row. Coins join it only in the compact tile, so a full tile has
        // 3 or 4 slots and a compact one 4 or 5. They share 760 units: 4 slots get 190 each.
        var slots = (four ? 4 : 3) + (compact ? 1 : 0);
        var width = 760f / slots;
        // The centre of the prize row: 110 in the compact tile, -70 in the full one, where the
        // coin pile takes the space above.
        var y = compact ? top - 150 : top - 520;
        SceneObject Slot(string slotName, int index)
        {
            // Adding 0.5 gives the middle of a slot. With 4 slots the centres are -285, -95, 95
            // and 285, and each slot is drawn 20 narrower than its share to leave a gap.
            var slot = Rect(obj, slotName, new(0.5f), new(-380 + width * (index + 0.5f), y), new(width - 20, 250));
            Rounded(slot, UIStyle.PrizeBack, 36f);
            return slot;
        }
        // Hands out places from left to right, so the order of the Slot calls below is the order
        // on screen.
        var index = 0;
        if (compact)
        {
            var coins = Slot("Coins", index++);
            tile.AddRowSlot(coins);
            CoinPile(coins, new(0, 40), 0.6f);
            tile.SetUpCoins(coins, Text(Rect(coins, "Count", new(0.5f), new(0, -80), new(width - 30, 70)), "", UIStyle.BodySize, UIStyle.DarkText));
        }
        else
        {
            // The big pile stands outside the row, so it is not registered with AddRowSlot as the
            // compact coins are.
            var coins = Rect(obj, "Coins", new(0.5f), new(0, top - 250), new(760, 240));
            Rounded(coins, UIStyle.PrizeBack, 40f);
            CoinPile(coins, new(-200, 0), 1f);
            tile.SetUpCoins(coins, Text(Rect(coins, "Count", new(0.5f), new(110, 0), new(460, 150)), "", UIStyle.NumberSize, UIStyle.DarkText));
        }
        var lives = Slot("InfinityLives", index++);
        tile.AddRowSlot(lives);
        HeartIcon(lives, new(0, 40), 110f);
        tile.SetUpLives(lives, Text(Rect(lives, "Time", new(0.5f), new(0, -80), new(width - 30, 70)), "", UIStyle.BodySize, UIStyle.DarkText));
        var skipits = Slot("Skipits", index++);
        tile.AddRowSlot(skipits);
        TicketIcon(skipits, new(0, 40));
        tile.SetUpSkipits(skipits, Text(Rect(skipits, "Count", new(0.5f), new(0, -80), new(width - 30, 70)), "", UIStyle.BodySize, UIStyle.DarkText));
        var noAds = Slot("NoAds", index++);
        tile.AddRowSlot(noAds);
        NoAdsIcon(noAds, new(0, 40));
        Text(Rect(noAds, "Caption", new(0.5f), new(0, -80), new(width - 30, 70)), "<b>NO ADS</b>", UIStyle.BodySize * 0.8f, UIStyle.DarkText);
        tile.SetUpNoAds(noAds);
        if (four)
        {
            var boosters = Slot("Boosters", index);
            tile.AddRowSlot(boosters);
            var orb = Rect(boosters, "Booster", new(0.5f), new(0, 40), new(110, 110));
            Rounded(orb, UIStyle.Booster, 55f);
            Text(Rect(orb, "Bolt", new(0.5f), Vector2.Zero, new(100, 100)), "<b>+</b>", 80f, UIStyle.LightText);
            tile.SetUpBoosters(boosters);
        }
        // A small empty marker at the middle of the prize row; its transform goes back to the
        // caller to be passed to the view.
        var spot = Rect(obj, "BonusSpot", new(0.5f), new(0, y), new(10, 10));
        bonusSpot = spot.Transform;

        var badge = Rect(obj, "Discount", new(0.5f), compact ? new(360, top - 40) : new(330, top - 150), new(170, 170));
        Rounded(badge, UIStyle.Alert, 85f);
        tile.AddDiscount(badge, Text(Rect(badge, "Percent", new(0.5f), Vector2.Zero, new(160, 100)), "", 52f, UIStyle.LightText));

        // In the full tile the price is centred at -270, below the row's lower edge at -195; in
        // the compact one it is at -70, below -15.
        var before = Rect(obj, "PriceBeforeDiscount", new(0.5f), new(0, compact ? top - 330 : top - 720), new(400, 70));
        tile.SetUpPriceBeforeDiscount(Text(before, "", UIStyle.BodySize, UIStyle.OldPrice));
        Rounded(Rect(before, "Strike", new(0.5f), Vector2.Zero, new(220, 6)), UIStyle.StrikeThrough, 3f);

        // The last element down: its centre is at -380 in the full tile and at -180 in the compact
        // one, just under the old price.
        var buyButton = UIButtons.Plain(obj, "BuyButton", new(0.5f), new(0, compact ? top - 440 : top - 830), new(520, compact ? 130 : 150), UIStyle.Accent, 75f);
        var buy = buyButton.SceneObject;
        tile.SetUpPurchase(UIButtons.Scalable(buyButton), Text(Rect(buy, "Price", new(0.5f), Vector2.Zero, new(500, 140)), "", UIStyle.ButtonTextSize + 8f, UIStyle.LightText));
        // Hidden until a layout is chosen; otherwise the three-prize and four-prize tiles would
        // show on top of each other.
        obj.SetActive(false);
        return tile;
    }

    /// <summary>
    /// The main offers' place in a column of the main screen: one slot holding both buttons, since the
    /// permanent offer's shows only while no daily offer runs.
    /// </summary>
    public static SceneObject AddMainOfferButtons(Transform column)
    {
        var slot = new SceneObject("MainOffers", column);
        slot.AddComponent<RectTransform>().Set(new(0.5f, 1f), new(0.5f, 1f), new(0.5f, 1f), Vector2.Zero, new(170, 220));
        // Both buttons take the same position, which works because they are not meant to show
        // together.
        BuildMainOfferButton(slot, "MainDailyOfferButton", new(0.5f), Vector2.Zero, isDaily: true);
        BuildMainOfferButton(slot, "MainPermanentOfferButton", new(0.5f), Vector2.Zero, isDaily: false);
        return slot;
    }

    /// <summary>A main-screen button of a main offer: a round badge with a gift, a caption and, for the daily one, its countdown.</summary>
    public static SceneObject BuildMainOfferButton(SceneObject parent, string name, Vector2 anchor, Vector2 position, bool isDaily)
    {
        // The offer widget goes on this outer object and receives the inner content to show or
        // hide. The outer one is left active, so the widget is not switched off along with what it
        // controls.
        var obj = Rect(parent, name, anchor, position, new(170, 220));
        var content = Rect(obj, "Content", new(0.5f), Vector2.Zero, new(170, 220));
        var faceButton = UIButtons.Round(content, "Face", new(0.5f), new(0, 25), 160, isDaily ? UIStyle.DailyOffer : UIStyle.PermanentOffer);
        GiftIcon(faceButton.SceneObject, Vector2.Zero);
        var button = UIButtons.Scalable(faceButton);
        if (isDaily)
        {
            var timerContent = Rect(content, "Timer", new(0.5f), new(0, -80), new(170, 56));
            Rounded(timerContent, UIStyle.ClockBack, 28f);
            // The timer sits on the content here, so it is inactive whenever the button is hidden.
            var timer = content.AddComponent<UIWidgetOfferExpireTimer>();
            timer.SetUp(timerContent, Text(Rect(timerContent, "Time", new(0.5f), Vector2.Zero, new(164, 52)), "", 36f, UIStyle.LightText));
            var widget = obj.AddComponent<UIWidgetMainDailyOfferButton>();
            widget.SetUp(content, button);
        }
        else
        {
            var caption = Rect(content, "Caption", new(0.5f), new(0, -80), new(170, 56));
            Rounded(caption, UIStyle.ClockBack, 28f);
            Text(Rect(caption, "Text", new(0.5f), Vector2.Zero, new(164, 52)), "<b>OFFER</b>", 36f, UIStyle.LightText);
            var widget = obj.AddComponent<UIWidgetMainPermanentOfferButton>();
            widget.SetUp(content, button);
        }
        content.SetActive(false);
        return obj;
    }

    private static void CoinPile(SceneObject parent, Vector2 at, float scale)
    {
        for (var i = 0; i < 3; i++)
        {
            // Three overlapping coins with the middle one raised: at scale 1 the offsets are (-40,
            // -30), (0, 20) and (40, -30). The scale applies to the offsets and sizes but not to
            // the position passed in.
            var coin = Rect(parent, "Coin" + i, new(0.5f), at + new Vector2(-40 + i * 40, -30 + (i % 2) * 50) * scale, new Vector2(120, 120) * scale);
            Rounded(coin, UIStyle.Gold, 60f * scale);
            Rounded(Rect(coin, "Shine", new(0.5f), Vector2.Zero, new Vector2(74, 74) * scale), UIStyle.GoldLight, 37f * scale);
        }
    }

    /// <summary>
    /// The lose offer of the lose popup: a panel above the popup's card, which moves down to make room
    /// while an offer shows.
    /// </summary>
    public static UIWidgetOfferLose AddLoseOffer(SceneObject content, SceneObject card)
    {
        // The card must have a RectTransform. Its position is read once, at build time, so the
        // card has to be in its resting place before this call.
        var cardRect = card.GetComponent<RectTransform>()!;
        var noOffer = Rect(content, "SpotNoOffer", new(0.5f), cardRect.AnchoredPosition, new(10, 10));
        // Two empty markers hold the card's possible places: where it stands now, and 330 below
        // the centre when the offer panel is above it.
        var hasOffer = Rect(content, "SpotHasOffer", new(0.5f), new(0, -330), new(10, 10));
        var panel = Rect(content, "LoseOffer", new(0.5f), new(0, 560), new(900, 540));
        Rounded(panel, UIStyle.Card, UIStyle.CornerRadius);
        var band = Rect(panel, "Ribbon", new(0.5f, 1f), new(0, -10), new(960, 130));
        Rounded(band, UIStyle.PermanentOffer, 40f);
        Text(Rect(band, "Title", new(0.5f), new(0, 4), new(900, 110)), "<b>SPECIAL OFFER</b>", 64f, UIStyle.LightText);
        var view = BuildOfferView(panel, new(0, -45), UIWidgetOfferLose.LosePopupName, withCloseButton: false, compact: true);

        var widget = content.AddComponent<UIWidgetOfferLose>();
        widget.SetUp(view, card.Transform, noOffer.Transform, hasOffer.Transform, [panel], panel.Transform);
        // Only the panel is hidden. The widget is on the content, outside the panel, so hiding the
        // panel does not disable it.
        panel.SetActive(false);
        return widget;
    }

    private static void HeartIcon(SceneObject parent, Vector2 at, float size)
    {
        var heart = Rect(parent, "Heart", new(0.5f), at, new(size, size));
        // The radius of the two upper circles. For size 110 it is 33, which puts them 26.4 to
        // either side and 18.15 up; a square of about 74 turned by 45 degrees forms the point
        // below.
        var r = size * 0.3f;
        Rounded(Rect(heart, "Left", new(0.5f), new(-r * 0.8f, r * 0.55f), new(r * 2, r * 2)), UIStyle.Heart, r);
        Rounded(Rect(heart, "Right", new(0.5f), new(r * 0.8f, r * 0.55f), new(r * 2, r * 2)), UIStyle.Heart, r);
        var tip = Rect(heart, "Tip", new(0.5f), new(0, -r * 0.35f), new(r * 2.25f, r * 2.25f));
        Rounded(tip, UIStyle.Heart, r * 0.25f);
        tip.Transform.LocalRotation = Quaternion.CreateFromAxisAngle(Vector3.UnitZ, MathF.PI / 4f);
        // Infinity drawn as two rings: the font may lack the sign.
        for (var side = -1; side <= 1; side += 2)
        {
            // The ring centres are 0.26 of the size apart and each ring is 0.3 wide, so they
            // overlap in the middle. The hole is painted in the heart's colour to look cut out.
            var ring = Rect(heart, side < 0 ? "InfinityLeft" : "InfinityRight", new(0.5f), new(side * size * 0.13f, size * 0.08f), new(size * 0.3f, size * 0.3f));
            Rounded(ring, UIStyle.LightText, size * 0.15f);
            Rounded(Rect(ring, "Hole", new(0.5f), Vector2.Zero, new(size * 0.16f, size * 0.16f)), UIStyle.Heart, size * 0.08f);
        }
    }

    private static void TicketIcon(SceneObject parent, Vector2 at)
    {
        var ticket = Rect(parent, "Ticket", new(0.5f), at, new(130, 90));
        Rounded(ticket, UIStyle.Ticket, 18f);
        // The notches are discs in the colour of the prize slot, so they look like cuts only when
        // the ticket lies on that background.
        Rounded(Rect(ticket, "NotchLeft", new(0f, 0.5f), Vector2.Zero, new(30, 30)), UIStyle.PrizeBack, 15f);
        Rounded(Rect(ticket, "NotchRight", new(1f, 0.5f), Vector2.Zero, new(30, 30)), UIStyle.PrizeBack, 15f);
        Text(Rect(ticket, "Arrow", new(0.5f), Vector2.Zero, new(120, 80)), "<b>»</b>", 64f, UIStyle.LightText);
    }

    private static void NoAdsIcon(SceneObject parent, Vector2 at)
    {
        var ring = Rect(parent, "NoAdsIcon", new(0.5f), at, new(120, 120));
        Rounded(ring, UIStyle.NoAdsMark, 60f);
        // A disc of 96 over one of 120 leaves a rim 12 wide. The slanted bar is added last so that
        // it crosses the letters.
        Rounded(Rect(ring, "Inner", new(0.5f), Vector2.Zero, new(96, 96)), UIStyle.LightText, 48f);
        Text(Rect(ring, "Ad", new(0.5f), Vector2.Zero, new(96, 80)), "<b>AD</b>", 44f, UIStyle.DarkText);
        var bar = Rect(ring, "Bar", new(0.5f), Vector2.Zero, new(112, 14));
        Rounded(bar, UIStyle.NoAdsMark, 7f);
        bar.Transform.LocalRotation = Quaternion.CreateFromAxisAngle(Vector3.UnitZ, -MathF.PI / 4f);
    }

    private static void ClockIcon(SceneObject parent, Vector2 at, float size)
    {
        var clock = Rect(parent, "Clock", new(0.5f), at, new(size, size));
        Rounded(clock, UIStyle.LightText, size / 2f);
        // The hands point to twelve and to three. Each is shifted by slightly less than half its
        // length, so both start just behind the centre and meet there.
        Rounded(Rect(clock, "Hand", new(0.5f), new(0, size * 0.15f), new(size * 0.1f, size * 0.36f)), UIStyle.DarkText, size * 0.05f);
        Rounded(Rect(clock, "HandShort", new(0.5f), new(size * 0.12f, 0), new(size * 0.3f, size * 0.1f)), UIStyle.DarkText, size * 0.05f);
    }

    private static void GiftIcon(SceneObject parent, Vector2 at)
    {
        // The box is set 12 lower because the lid and the bow rise above its top edge; this keeps
        // the whole gift near the middle.
        var box = Rect(parent, "Gift", new(0.5f), at + new Vector2(0, -12), new(100, 84));
        Rounded(box, UIStyle.Gold, 12f);
        Rounded(Rect(box, "Lid", new(0.5f, 1f), new(0, 6), new(116, 30)), UIStyle.GoldLight, 10f);
        Rounded(Rect(box, "Ribbon", new(0.5f), new(0, 6), new(20, 100)), UIStyle.Heart, 4f);
        Rounded(Rect(box, "BowLeft", new(0.5f, 1f), new(-18, 30), new(34, 26)), UIStyle.Heart, 13f);
        Rounded(Rect(box, "BowRight", new(0.5f, 1f), new(18, 30), new(34, 26)), UIStyle.Heart, 13f);
    }

}
