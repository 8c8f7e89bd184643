/*
 * Assembles the reward popups as scene objects, one for a single reward and one for several, plus
 * the entry widget the second one shows. Both builds register the reward pictures, take the card,
 * header and collect button from Frame, add their view to the popup's own object, then create the
 * parts and hand them over through SetUp and SetUpFrame. The single popup also gets its flights:
 * emitters that send pictures to a counter for coins, lives and skip tickets, and one icon for a
 * booster. No reward is read here; the parts are built for all kinds.
 */
using System.Numerics;
using Common;
using Engine.Core;
using Engine.UI;
using Modules.UI;
using VazezeZezureduv.Coins;
using VazezeZezureduv.Fly;
using VazezeZezureduv.Lives;
using VazezeZezureduv.Skipits;
using static Modules.UI.UIParts;

namespace VazezeZezureduv.Rewards;

/// <summary>Builds "AcquireSingleRewardPopup" and "AcquireMultipleRewardPopup": a glowing card over a dimmed screen with a collect button.</summary>
public static class AcquireRewardPopupsBuilder
{
    private static readonly Vector4 CountColour = UIStyle.RewardCount;
    /// <summary>
    /// The grid cells, the row height and the entry template share this size, so changing it
    /// resizes the several-reward layouts together.
    /// </summary>
    private static readonly Vector2 EntrySize = new(230, 270);

    public static UIPopup BuildSingle(Transform parent)
    {
        // The icons below refer to pictures by key, so the keys are registered before any part is
        // built.
        RewardIcons.EnsureRegistered();
        var (popup, card, auto) = Frame(parent, UIPanelIds.AcquireSingleRewardPopup, "REWARD!", new(860, 980));
        var view = popup.SceneObject.AddComponent<UIPopupAcquireRewardSingle>();

        var content = Rect(card, "ContentToScale", new(0.5f), new(0, 20), new(860, 700));
        var glow = Rect(content, "SunFx", new(0.5f), new(0, 70), new(620, 620));
        glow.AddComponent<Image>().Sprite = RewardIcons.Glow;
        glow.AddComponent<UIWidgetSpin>();
        // The four kinds sit on the same spot, so the view is expected to show one at a time. The
        // booster is kept as an Image rather than a scene object, which lets its sprite be
        // changed.
        var coins = Icon(content, "IconCoins", RewardIcons.Coins, new(0, 70), 320).SceneObject;
        var lives = Icon(content, "IconLives", RewardIcons.Lives, new(0, 70), 320).SceneObject;
        var skipits = Icon(content, "IconSkipits", RewardIcons.Skipits, new(0, 70), 320).SceneObject;
        var booster = Icon(content, "IconBooster", RewardIcons.Booster, new(0, 70), 320);
        var count = Text(Rect(content, "Count", new(0.5f), new(0, -180), new(760, 130)), "", UIStyle.NumberSize, CountColour);
        view.SetUp(card.GetComponent<CanvasGroup>()!, content.Transform, glow, coins, lives, skipits, booster, count);
        view.SetUpFrame(auto, card.Transform, [Message(card, new(0, -300))]);

        // The flights start at the icon and end at a counter on top of the screen; last, so they fly over the card.
        var screen = view.GetComponent<UIPopup>()!.Content!;
        // This matches the icon's place on the card: 20 from ContentToScale plus 70 from the icon
        // gives 90 above the card's centre. Move it together with those offsets, or the pictures
        // will start beside the icon.
        var iconAt = new Vector2(0, 90);
        view.SetUpFlights(CoinsFlight(screen, iconAt), LivesFlight(screen, iconAt), SkipitsFlight(screen, iconAt), BoosterFlight(screen));
        return popup;
    }

    /// <summary>
    /// Offset from the top centre of the screen, used by the lives and skip ticket counters.
    /// </summary>
    private static readonly Vector2 CounterAt = new(0, -110);
    // The coins land where the main screen keeps its coin counter, in the top-left corner, clear of a
    // screen's centred title (the store's) under the popup.
    private static readonly Vector2 CoinsCounterAnchor = new(0f, 1f);
    /// <summary>
    /// Measured from the top-left corner: 210 to the right and 90 down to the pill, whose 360 width
    /// then leaves 30 free at the left if it is placed by its centre.
    /// </summary>
    private static readonly Vector2 CoinsCounterAt = new(210, -90);
    private static readonly Vector4 CounterPill = UIStyle.CounterPill;

    /// <summary>
    /// Builds a counter pill with a live coin widget and an emitter aimed at the pill's icon, then
    /// joins both in the wrapper. The holder is already inactive when these parts are added, so the
    /// flight waits until it is switched on.
    /// </summary>
    private static UIFlyInstancerWrapper CoinsFlight(SceneObject screen, Vector2 from)
    {
        var holder = FlightHolder(screen, "FlyCoins");
        var (pill, target) = CounterPillWithIcon(holder, RewardIcons.Coins, CoinsCounterAnchor, CoinsCounterAt);
        var widget = pill.AddComponent<UIWidgetCoins>();
        widget.SetUp(CounterText(pill));
        var wrapper = holder.AddComponent<UIFlyInstancerWrapperCoins>();
        wrapper.SetUp(widget, Emitter(holder, from, target, RewardIcons.Coins, 10));
        return wrapper;
    }

    /// <summary>
    /// Same structure as the coin flight, with the counter at the top centre and 6 pictures instead
    /// of 10.
    /// </summary>
    private static UIFlyInstancerWrapper SkipitsFlight(SceneObject screen, Vector2 from)
    {
        var holder = FlightHolder(screen, "FlySkipits");
        var (pill, target) = CounterPillWithIcon(holder, RewardIcons.Skipits, new(0.5f, 1f), CounterAt);
        var widget = pill.AddComponent<UIWidgetSkipits>();
        widget.SetUp(CounterText(pill));
        var wrapper = holder.AddComponent<UIFlyInstancerWrapperSkipits>();
        wrapper.SetUp(widget, Emitter(holder, from, target, RewardIcons.Skipits, 6));
        return wrapper;
    }

    private static UIFlyInstancerWrapper LivesFlight(SceneObject screen, Vector2 from)
    {
        var holder = FlightHolder(screen, "FlyLives");
        var widget = UIWidgetLivesBuilder.Build(holder.Transform, new(0.5f, 1f), CounterAt);
        // The pictures fly to the heart inside the ready-made lives widget. The child is found by
        // name, so the lives builder must keep a direct or findable child called "Heart", or this
        // build fails.
        var target = widget.Transform.Find("Heart")!.SceneObject.AddComponent<FlyTarget>();
        var wrapper = holder.AddComponent<UIFlyInstancerWrapperLives>();
        wrapper.SetUp(widget, Emitter(holder, from, target, RewardIcons.Lives, 5));
        return wrapper;
    }

    /// <summary>
    /// Unlike the other flights this one has no counter or emitter: a single icon with its count
    /// travels to the target. The holder stays active and only the icon is switched off at the end,
    /// and no start point is passed in.
    /// </summary>
    private static UIFlyBoosterEffect BoosterFlight(SceneObject screen)
    {
        var holder = new SceneObject("FlyBooster", screen.Transform);
        Stretch(holder.AddComponent<RectTransform>());
        var effect = holder.AddComponent<UIFlyBoosterEffect>();
        var icon = Icon(holder, "Booster", RewardIcons.Booster, Vector2.Zero, 320);
        var count = Text(Rect(icon.SceneObject, "Count", new(0.5f, 0f), new(0, -40), new(300, 100)), "", 72f, CountColour);
        // Boosters go to the level's booster panel at the bottom of the screen.
        effect.SetUp(icon, count, Rect(holder, "Target", new(0.5f, 0f), new(0, 160), new(10, 10)).Transform);
        icon.SceneObject.SetActive(false);
        return effect;
    }

    /// <summary>
    /// Returns a full-screen holder that is already off, so components added to it later begin in
    /// an inactive branch.
    /// </summary>
    private static SceneObject FlightHolder(SceneObject screen, string name)
    {
        var holder = new SceneObject(name, screen.Transform);
        Stretch(holder.AddComponent<RectTransform>());
        holder.SetActive(false);
        return holder;
    }

    /// <summary>
    /// The icon is both the pill's picture and the landing point, so moving it moves the end of the
    /// flight as well.
    /// </summary>
    private static (SceneObject Pill, FlyTarget Target) CounterPillWithIcon(SceneObject holder, string sprite, Vector2 anchor, Vector2 at)
    {
        var pill = Rect(holder, "Counter", anchor, at, new(360, 120));
        var image = pill.AddComponent<Image>();
        image.Color = CounterPill;
        image.CornerRadius = 60;
        var icon = Icon(pill, "Icon", sprite, new(-120, 0), 110);
        return (pill, icon.SceneObject.AddComponent<FlyTarget>());
    }

    private static Label CounterText(SceneObject pill) =>
        Text(Rect(pill, "Count", new(0.5f), new(40, 0), new(240, 100)), "0", 60f, UIStyle.LightText);

    // Pictures of the reward released from where it shows; the emitter starts when the wrapper turns it on.
    private static FlyInstancer Emitter(SceneObject holder, Vector2 from, FlyTarget target, string sprite, int count)
    {
        var emitter = Rect(holder, "Emitter", new(0.5f), from, new(10, 10));
        // The emitter is switched off before the instancer is added, because isPlayWhenEnabled
        // would let an active one start playing during the build.
        emitter.SetActive(false);
        var picture = Rect(emitter, "Picture", new(0.5f), Vector2.Zero, new(110, 110));
        Icon(picture, "Body", sprite, Vector2.Zero, 110);
        var item = picture.AddComponent<FlyItem>();
        item.sclMin = 0.8f;
        item.sclMax = 1.1f;
        // This picture is only the pattern for the flying copies, so it stays hidden itself.
        picture.SetActive(false);
        var instancer = emitter.AddComponent<FlyInstancer>();
        instancer.n = count;
        instancer.pref = item;
        instancer.target = target;
        instancer.isPlayWhenEnabled = true;
        // Item and instancer refer to each other: the instancer holds the item as its pattern, and
        // the item needs its instancer.
        item.flyInstancer = instancer;
        return instancer;
    }

    /// <param name="id">Another id gives a copy for a feature of its own (the same popup under its feature's name).</param>
    public static UIPopup BuildMultiple(Transform parent, string id = UIPanelIds.AcquireMultipleRewardPopup, string header = "REWARDS!")
    {
        RewardIcons.EnsureRegistered();
        var (popup, card, auto) = Frame(parent, id, header, new(900, 1100));
        var view = popup.SceneObject.AddComponent<UIPopupAcquireRewardMultiple>();

        var glow = Rect(card, "SunFx", new(0.5f), new(0, 60), new(900, 900));
        var glowImage = glow.AddComponent<Image>();
        glowImage.Sprite = RewardIcons.Glow;
        glowImage.Color = UIStyle.RewardGlow;
        glow.AddComponent<UIWidgetSpin>();

        // The row serves two or three entries: three of 230 with two gaps of 30 take 750 of its
        // 840 width.
        var grid2Or3 = Row(card, "Grid2Or3Items", new(0, 60));
        // Exactly two columns and two rows: 2 × 230 + 40 = 500 wide and 2 × 270 + 20 = 560 high.
        // The added 40 and 20 must match the grid's spacing below.
        var grid4 = Rect(card, "Grid4Items", new(0.5f), new(0, 60), new(EntrySize.X * 2 + 40, EntrySize.Y * 2 + 20));
        var grid = grid4.AddComponent<GridLayoutGroup>();
        grid.CellSize = EntrySize;
        grid.Spacing = new Vector2(40, 20);
        grid.Constraint = GridConstraint.FixedColumnCount;
        grid.ConstraintCount = 2;
        grid.ChildAlignment = TextAnchor.MiddleCenter;
        // The two rows lie at 190 and -70, so their midpoint is 60, the same centre as the other
        // layouts and the glow.
        Transform[] grid5Or6 = [Row(card, "Grid5Or6Row0", new(0, 190)), Row(card, "Grid5Or6Row1", new(0, -70))];
        view.SetUp(card.GetComponent<CanvasGroup>()!, grid2Or3, grid4.Transform, grid5Or6, EntryTemplate(card));
        view.SetUpFrame(auto, card.Transform, [Message(card, new(0, -250))]);
        return popup;
    }

    /// <summary>An entry: the four kind icons over a count, all under the part its animations scale.</summary>
    public static UIWidgetMultipleRewardEntry BuildEntry(SceneObject parent, string name, Vector2 size, float iconSize, float textSize)
    {
        var obj = Rect(parent, name, new(0.5f), Vector2.Zero, size);
        var entry = obj.AddComponent<UIWidgetMultipleRewardEntry>();
        var scaled = new SceneObject("ContentToScale", obj.Transform);
        Stretch(scaled.AddComponent<RectTransform>());
        // The icons are raised by 12% of the height to leave room for the count, for example 32.4
        // for an entry 270 high.
        var iconAt = new Vector2(0, size.Y * 0.12f);
        var coins = Icon(scaled, "IconCoins", RewardIcons.Coins, iconAt, iconSize).SceneObject;
        var lives = Icon(scaled, "IconLives", RewardIcons.Lives, iconAt, iconSize).SceneObject;
        var skipits = Icon(scaled, "IconSkipits", RewardIcons.Skipits, iconAt, iconSize).SceneObject;
        var booster = Icon(scaled, "IconBooster", RewardIcons.Booster, iconAt, iconSize);
        // The count is placed from the bottom edge and scales with the text: size 58 gives an
        // offset of 43.5 and a box 81.2 high. The box is 60 wider than the entry so that long
        // counts have more room.
        var count = Text(Rect(scaled, "Count", new(0.5f, 0f), new(0, textSize * 0.75f), new(size.X + 60, textSize * 1.4f)), "", textSize, CountColour);
        entry.SetUp(scaled.Transform, coins, lives, skipits, booster, count);
        entry.Hide(false);
        return entry;
    }

    /// <summary>
    /// An inactive entry that the view receives as its pattern; being under the card, it shares the
    /// card's scale.
    /// </summary>
    private static UIWidgetMultipleRewardEntry EntryTemplate(SceneObject card)
    {
        var entry = BuildEntry(card, "EntryTemplate", EntrySize, 170, 58);
        entry.SceneObject.SetActive(false);
        return entry;
    }

    /// <summary>Above the offer and end-screen popups, below the modal store popups.</summary>
    public const int AcquireRewardSortOrder = 42;

    /// <summary>
    /// Makes what both popups share. The caller adds its view to the returned popup and its parts
    /// to the card, and must pass the returned auto-close widget on to SetUpFrame.
    /// </summary>
    private static (UIPopup Popup, SceneObject Card, UIWidgetAutoClosePopup Auto) Frame(Transform parent, string id, string header, Vector2 cardSize)
    {
        // Over the offer and end-screen popups a purchase or payout may come from.
        var (popup, content) = UIPanelFrame.Popup(parent, id, UIPanelLook.DimmedPopup(AcquireRewardSortOrder));
        var obj = popup.SceneObject;

        var card = UIPanelFrame.Card(content, Vector2.Zero, cardSize);
        card.AddComponent<CanvasGroup>();
        UIPanelFrame.Header(card, header, new(cardSize.X, 160), new(cardSize.X - 40, 140), UIStyle.LightText);

        var auto = obj.AddComponent<UIWidgetAutoClosePopup>();
        var closeButton = UIButtons.Pill(card, UI.CloseButtonName, "COLLECT", new(0, 120), UIStyle.ButtonSize, UIStyle.Accent, anchor: new(0.5f, 0f));
        var close = closeButton.SceneObject;
        var keys = obj.AddComponent<DialogKeys>();
        // Cancel and submit keys both press the collect button, so there is no separate way to
        // refuse the reward.
        keys.CancelButton = keys.SubmitButton = close;
        auto.SetUp(closeButton, UIButtons.CaptionOf(closeButton), content.GetComponent<CanvasGroup>()!);
        // Button and content go off only after they have been wired up, and both stay off until
        // the popup's own code shows them.
        close.SetActive(false);
        content.SetActive(false);
        return (popup, card, auto);
    }

    private static Transform Row(SceneObject card, string name, Vector2 at)
    {
        var row = Rect(card, name, new(0.5f), at, new(840, EntrySize.Y));
        var layout = row.AddComponent<HorizontalLayoutGroup>();
        layout.Spacing = 30;
        layout.ChildAlignment = TextAnchor.MiddleCenter;
        return row.Transform;
    }

    /// <summary>
    /// Icons ignore pointer input, so they cannot take a press meant for a control beneath them.
    /// </summary>
    private static Image Icon(SceneObject parent, string name, string sprite, Vector2 at, float size)
    {
        var image = Rect(parent, name, new(0.5f), at, new(size, size)).AddComponent<Image>();
        image.Sprite = sprite;
        image.RaycastTarget = false;
        return image;
    }

    /// <summary>
    /// Built empty and hidden; the views get it in a list through SetUpFrame.
    /// </summary>
    private static Label Message(SceneObject card, Vector2 at)
    {
        var label = Text(Rect(card, "Message", new(0.5f), at, new(780, 110)), "", UIStyle.BodySize, UIStyle.DarkText);
        label.SceneObject.SetActive(false);
        return label;
    }
}
