/*
 * Assembles the chain offer's scene objects in code and hands them to the widgets that drive them.
 * Build makes the holder with the activation widget and calls BuildView for the group; BuildView
 * calls BuildEntry once per card, and BuildEntry calls BuildReward for the picture inside. Objects
 * are created first and passed to each widget's SetUp afterwards. Holder and group are kept
 * inactive while this goes on, then get back the state they had. BuildNotificator stands apart and
 * makes the mark for other screens.
 */
using System.Numerics;
using Common.Timer;
using Engine.Core;
using Engine.UI;
using Modules.UI;
using VazezeZezureduv.Rewards;
using static Modules.UI.UIParts;

namespace VazezeZezureduv.ChainOffer;

/// <summary>
/// Builds the chain offer's group for the store: a row of entry cards joined by arrows, the claim
/// button of the next entry and the countdown to the next chain. The holder shows the group only
/// while the chain offer is active.
/// </summary>
public static class ChainOfferStoreViewBuilder
{
    /// <summary>
    /// The row is spaced from this number and does not shrink to fit. With 5 cards the outer
    /// centres lie at 380 from the middle; a sixth would put them at 475, and half a card of 80
    /// more passes the group's half-width of 500.
    /// </summary>
    public const int EntryWidgetsCount = 5;

    private static readonly Vector4 Band = UIStyle.ChainOffer;
    private static readonly Vector4 Next = UIStyle.Gold;
    private static readonly Vector4 LockedCard = UIStyle.LockedCard;
    private static readonly Vector4 Mark = UIStyle.Alert;

    /// <summary>The holder (always active) with the group beneath it; <paramref name="view"/> is the part that comes and goes.</summary>
    public static SceneObject Build(SceneObject parent, Vector2 anchor, Vector2 position, out SceneObject view)
    {
        var holder = Rect(parent, "ChainOfferStore", anchor, position, new(1000, 560));
        // Wired whole before its components see their first enable.
        var wasActive = holder.ActiveSelf;
        holder.SetActive(false);
        // The activation widget sits on the holder rather than on the view, so hiding the view
        // does not switch off the widget that has to show it again.
        var state = holder.AddComponent<UIWidgetChangeStateByChainOfferStoreActivation>();
        view = BuildView(holder, new(0.5f), Vector2.Zero);
        state.AddToListActiveState(view);
        holder.SetActive(wasActive);
        return holder;
    }

    /// <summary>The group itself, 1000 x 560: it shows whatever the chain offer's phase; its owner shows and hides it.</summary>
    public static SceneObject BuildView(SceneObject parent, Vector2 anchor, Vector2 position)
    {
        var view = Rect(parent, "ChainOfferStoreView", anchor, position, new(1000, 560));
        var wasActive = view.ActiveSelf;
        // Components added from here on are not enabled until the last step restores the state, by
        // which time SetUp has given the widget its entries and buttons.
        view.SetActive(false);
        Rounded(view, Band, UIStyle.CornerRadius);
        var widget = view.AddComponent<UIWidgetChainOfferStore>();
        view.AddComponent<UIWidgetLockerTimerToNextOffer>();
        view.AddComponent<UIWidgetChainOfferStoreSetLastSeenNotificator>();

        Text(Rect(view, "Title", new(0.5f, 1f), new(-120, -60), new(600, 100)), "<b>CHAIN OFFER</b>", UIStyle.TitleSize * 0.8f, UIStyle.LightText);
        var timerBox = Rect(view, "Timer", new(1f, 1f), new(-170, -60), new(260, 80));
        Rounded(timerBox, UIStyle.HeaderBar, 40f);
        var timerText = Text(Rect(timerBox, "Text", new(0.5f), Vector2.Zero, new(250, 70)), "", 40f, UIStyle.LightText);
        // Placed on the view and given the box separately, so the timer can hide its box without
        // disabling itself.
        var timer = view.AddComponent<UIWidgetChainOfferStoreExpireTimer>();
        timer.Setup(timerBox, new LabelText(timerText), isTimerFormatWithText: false);

        var mark = Rect(view, "Mark", new(0f, 1f), new(40, -40), new(56, 56));
        Rounded(mark, Mark, 28f);
        Text(Rect(mark, "!", new(0.5f), Vector2.Zero, new(56, 56)), "<b>!</b>", 40f, UIStyle.LightText);

        const float step = 190f;
        List<UIWidgetChainOfferEntry> entries = [];
        // Centres the row on the group: card i stands at -380 + 190 * i, which gives -380, -190,
        // 0, 190 and 380.
        for (var i = 0; i < EntryWidgetsCount; i++)
            entries.Add(BuildEntry(view, new(-(EntryWidgetsCount - 1) * step / 2 + i * step, 20), step));

        var claim = UIButtons.Plain(view, "ClaimFree", new(0.5f, 0f), new(0, 75), new(440, 110), UIStyle.Accent);
        var free = claim.SceneObject;
        Text(Rect(free, "Caption", new(0.5f), Vector2.Zero, new(420, 100)), "<b>CLAIM</b>", UIStyle.ButtonTextSize, UIStyle.LightText);

        // Takes the same place and size as the free claim button, so only one of the two should
        // show at a time. This one starts hidden.
        var ads = Rect(view, "ClaimPerAds", new(0.5f, 0f), new(0, 75), new(440, 110));
        var rewarded = VazezeZezureduv.App.MetaEndScreensBuilder.BuildRewardedAds(ads, new(440, 110), "<b>WATCH AD</b>", "<b>USE TICKET</b>");
        widget.SetUp(entries, [mark], free, claim, ads, rewarded);
        ads.SetActive(false);
        view.SetActive(wasActive);
        return view;
    }

    /// <summary>The chain offer's mark for an entry point to the store: a red "!" in the corner of <paramref name="parent"/>.</summary>
    public static UIWidgetChainOfferStoreNotificator BuildNotificator(SceneObject parent, Vector2 anchor, Vector2 position)
    {
        var holder = Rect(parent, "ChainOfferMark", anchor, position, new(64, 64));
        // The widget goes on the holder and only the child mark is hidden, so the widget stays
        // enabled while no mark shows.
        var widget = holder.AddComponent<UIWidgetChainOfferStoreNotificator>();
        var mark = Rect(holder, "Mark", new(0.5f), Vector2.Zero, new(64, 64));
        Rounded(mark, Mark, 32f);
        Text(Rect(mark, "!", new(0.5f), Vector2.Zero, new(64, 64)), "<b>!</b>", 44f, UIStyle.LightText);
        mark.SetActive(false);
        widget.SetUp(mark);
        return widget;
    }

    /// <summary>
    /// Stacks the three looks of a card on one root, with the reward shared between them; the entry
    /// widget then switches the looks by turning lists of objects on and off.
    /// </summary>
    private static UIWidgetChainOfferEntry BuildEntry(SceneObject view, Vector2 position, float step)
    {
        var root = Rect(view, "Entry", new(0.5f), position, new(160, 220));
        var entry = root.AddComponent<UIWidgetChainOfferEntry>();
        var group = root.AddComponent<CanvasGroup>();

        var locked = Rect(root, "Locked", new(0.5f), Vector2.Zero, new(160, 220));
        Rounded(locked, LockedCard, 28f);
        // The gold card is 172 x 232 and its inner card 156 x 216, which leaves a rim of 8 on each
        // side. It also stands out by 6 around the 160 x 220 of the other looks.
        var next = Rect(root, "CanBeAcquired", new(0.5f), Vector2.Zero, new(172, 232));
        Rounded(next, Next, 32f);
        Rounded(Rect(next, "Inner", new(0.5f), Vector2.Zero, new(156, 216)), UIStyle.Card, 26f);
        var claimed = Rect(root, "Acquired", new(0.5f), Vector2.Zero, new(160, 220));
        Rounded(claimed, UIStyle.Accent, 28f);

        var reward = BuildReward(root);

        var tick = Rect(root, "Tick", new(0.5f, 1f), new(0, 0), new(64, 64));
        Rounded(tick, UIStyle.HeaderBar, 32f);
        Text(Rect(tick, "V", new(0.5f), Vector2.Zero, new(64, 64)), "<b>OK</b>", 26f, UIStyle.LightText);
        var padlock = Rect(root, "Padlock", new(0.5f, 1f), new(0, 0), new(64, 64));
        Rounded(padlock, UIStyle.Padlock, 16f);
        Rounded(Rect(padlock, "Shackle", new(0.5f, 1f), new(0, 10), new(36, 30)), UIStyle.Padlock, 15f);


        // Half a step to the right puts the arrow midway between two card centres. It belongs to
        // the view and not to the card's root, so it has to be handed to the entry, and the root's
        // canvas group does not cover it. The turn of 45 degrees makes the square a diamond.
        var arrow = Rect(view, "Arrow", new(0.5f), position + new Vector2(step / 2, 30), new(34, 34));
        Rounded(arrow, UIStyle.LightText, 8f);
        arrow.Transform.LocalRotation = Quaternion.CreateFromAxisAngle(Vector3.UnitZ, MathF.PI / 4);
        // The padlock goes with the locked look and the tick with the claimed one, so each badge
        // follows its card.
        entry.SetUp(reward, group, [arrow], [locked, padlock], [next], [claimed, tick]);
        return entry;
    }

    // The reward's picture with its count, or a chest for a reward of several items.
    private static UIWidgetSingleRewardOrChest BuildReward(SceneObject root)
    {
        // Comes before the pictures below, which refer to the icons by name.
        RewardIcons.EnsureRegistered();
        var holder = Rect(root, "Reward", new(0.5f), Vector2.Zero, new(150, 200));
        var widget = holder.AddComponent<UIWidgetSingleRewardOrChest>();
        var single = Rect(holder, "Single", new(0.5f), Vector2.Zero, new(150, 200));
        var coins = Picture(single, "Coins", RewardIcons.Coins);
        var lives = Picture(single, "Lives", RewardIcons.Lives);
        var skipits = Picture(single, "Skipits", RewardIcons.Skipits);
        var booster = Picture(single, "Booster", RewardIcons.Booster);
        var count = Text(Rect(single, "Count", new(0.5f), new(0, -55), new(150, 60)), "", 34f, UIStyle.DarkText);
        var multiple = Rect(holder, "Multiple", new(0.5f), Vector2.Zero, new(150, 200));
        widget.SetUp(single, coins, lives, skipits, booster, count, multiple, Picture(multiple, "Chest", RewardIcons.Chest));
        multiple.SetActive(false);
        return widget;
    }

    private static Image Picture(SceneObject parent, string name, string sprite)
    {
        // Raised by 25, the 96-high picture spans -23 to 73 and clears the count beneath it, which
        // spans -85 to -25. Each picture starts hidden, leaving the choice to the reward widget.
        var image = Rect(parent, name, new(0.5f), new(0, 25), new(96, 96)).AddComponent<Image>();
        image.Sprite = sprite;
        image.SceneObject.SetActive(false);
        return image;
    }

    // Serializable, so that a copy of the view writes to its own label.
    [Serializable]
    private sealed class LabelText(Label label) : IExpireTimerText
    {
        /// <summary>
        /// Keeps the label in a field of its own, which Text reads and writes directly, so no text
        /// is stored here.
        /// </summary>
        private readonly Label _label = label;

        public string Text { get => _label.Text; set => _label.Text = value; }
    }
}
