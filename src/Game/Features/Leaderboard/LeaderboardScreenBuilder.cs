/*
 * Assembles the leaderboard's screen and info popup in code: it creates the object tree, places
 * and colours the parts, adds the widgets and hands them their references through SetUp. Build
 * makes the header, three pages that fill the same area, and the tab row that is given those
 * pages. The world and country pages hold just a list, while BuildWeekly adds a podium, a timer
 * and a result card to its own list. Texts that depend on a player are created empty for the
 * widgets to fill. Both public methods switch their content off before returning it.
 */
using System.Numerics;
using Common;
using Common.Timer;
using Engine.Core;
using Engine.UI;
using Modules.UI;
using VazezeZezureduv.PlayerProfile;
using VazezeZezureduv.Rewards;
using static Modules.UI.UIParts;

namespace VazezeZezureduv.Leaderboard;

/// <summary>Builds "LeaderboardScreen" (three tabs of lists, the weekly podium and result) and "LeaderboardInfoPopup".</summary>
public static class LeaderboardScreenBuilder
{
    /// <summary>
    /// Space kept free above the lists and the podium. With positions taken as rect centres, the
    /// header covers 0 to 200 from the top and the tab row 210 to 330, so 340 leaves a gap of 10.
    /// Moving either of them means changing this too.
    /// </summary>
    private const float Top = 340f;
    /// <summary>
    /// The weekly page derives three positions from this: the podium's centre, the timer below it
    /// and the top of the weekly list.
    /// </summary>
    private const float PodiumHeight = 430f;
    /// <summary>
    /// Shared by the row underlay and the lines at the list's top and bottom, so that their edges
    /// line up.
    /// </summary>
    private const float RowWidth = 1000f;

    public static UIScreen Build(Transform parent)
    {
        var (screen, content) = UIPanelFrame.Screen(parent, UIPanelIds.LeaderboardScreen, new UIPanelLook(UIStyle.ScreenBackground, Group: true));
        // The view sits on the screen object and not on the content, so switching the content off
        // below leaves the view's own object active.
        var view = screen.SceneObject.AddComponent<UILeaderboardScreen>();

        var header = Rect(content, "Header", new(0.5f, 1f), new(0, -100), new(1080, 200));
        Rounded(header, UIStyle.HeaderBar, 0f);
        UIPanelFrame.Title(header, "LEADERBOARD", new(0.5f), Vector2.Zero, new(700, 150), UIStyle.LightText);
        var tutorial = UIButtons.Round(header, "TutorialButton", new(1f, 0.5f), new(-90, 0), 110, UIStyle.Advert);
        Text(Rect(tutorial.SceneObject, "Mark", new(0.5f), Vector2.Zero, new(110, 110)), "<b>?</b>", UIStyle.ButtonTextSize, UIStyle.LightText);

        var pages = Rect(content, "Pages", new(0.5f), Vector2.Zero, Vector2.Zero);
        // The zero size given above is only a placeholder; stretching makes the container fill the
        // content.
        Stretch(pages.GetComponent<RectTransform>()!);
        var worldPage = Page(pages, "WorldPage");
        var world = BuildScroller(worldPage.SceneObject, "WorldList", Top);
        var countryPage = Page(pages, "CountryPage");
        var country = BuildScroller(countryPage.SceneObject, "CountryList", Top);
        var weeklyPage = Page(pages, "WeeklyPage");
        var weekly = BuildWeekly(weeklyPage.SceneObject);

        var tabsRow = Rect(content, "Tabs", new(0.5f, 1f), new(0, -270), new(1040, 120));
        var tabsGroup = tabsRow.AddComponent<CanvasGroup>();
        Rounded(tabsRow, UIStyle.TabBar, 60f);
        // Same size and x as the weekly tab, so it starts out behind the tab at index 0. Change it
        // together with the tab positions or order.
        var highlight = Rect(tabsRow, "Highlight", new(0.5f), new(-345, 0), new(330, 104));
        Rounded(highlight, UIStyle.TabSelected, 52f);
        // The weekly contest comes first: the screen opens on tab 0, which is where an ended contest's Collect waits.
        var tabs = new[]
        {
            Tab(tabsRow, "TabWeekly", "WEEKLY", -345, weeklyPage),
            Tab(tabsRow, "TabWorld", "WORLD", 0, worldPage),
            Tab(tabsRow, "TabCountry", "COUNTRY", 345, countryPage),
        };
        // Tabs are 330 wide and 345 apart, which leaves gaps of 15. The first gap runs from -180
        // to -165, so a bar at -172 sits in its middle, and 172 mirrors it.
        var left = Separator(tabsRow, "SeparatorLeft", -172);
        var right = Separator(tabsRow, "SeparatorRight", 172);
        var selector = tabsRow.AddComponent<UIWidgetTabSelector>();
        selector.SetUp(tabs, left, right, highlight.GetComponent<RectTransform>()!);

        // The lists are passed as world, country, weekly, which differs from the tab order. World
        // and country have the same type, so swapping them would still compile.
        view.SetUp(selector, tabsGroup, world, country, weekly, tutorial);
        content.SetActive(false);
        return screen;
    }

    public static UIPopup BuildInfoPopup(Transform parent)
    {
        var (popup, content) = UIPanelFrame.Popup(parent, UIPanelIds.LeaderboardInfoPopup, UIPanelLook.DimmedPopup(30));
        var card = UIPanelFrame.Card(content, Vector2.Zero, new(920, 1000));
        UIPanelFrame.Header(card, "LEADERBOARD", new(920, 160), new(700, 140), UIStyle.LightText);
        UIPanelFrame.CloseButton(card, UIPanelIds.LeaderboardInfoPopup, new(-70, -80), UIStyle.Danger);
        Text(Rect(card, "World", new(0.5f, 1f), new(0, -300), new(820, 180)), "Climb the world and country rankings: every level you reach counts.", UIStyle.BodySize, UIStyle.DarkText);
        Text(Rect(card, "Weekly", new(0.5f, 1f), new(0, -520), new(820, 220)), "Each win this week is a point in the weekly contest. It ends on Monday; the best places win the best rewards!", UIStyle.BodySize, UIStyle.DarkText);
        var ok = UIButtons.Pill(card, "OkButton", "GOT IT", new(0, 130), UIStyle.ButtonSize, UIStyle.Accent, anchor: new(0.5f, 0f));
        // This button needs its own closing widget, tied to the popup by the same panel id that
        // the corner button receives.
        ok.SceneObject.AddComponent<UIWidgetClosePopup>().SetUp(UIPanelIds.LeaderboardInfoPopup, ok);
        var view = popup.SceneObject.AddComponent<UILeaderboardInfoPopup>();
        view.SetUp(card, content.GetComponent<Image>()!);
        content.SetActive(false);
        return popup;
    }

    /// <summary>
    /// Each page is stretched over the whole container, so the pages lie on top of one another. The
    /// returned CanvasGroup is what its tab uses to control it.
    /// </summary>
    private static CanvasGroup Page(SceneObject pages, string name)
    {
        var page = new SceneObject(name, pages.Transform);
        Stretch(page.AddComponent<RectTransform>());
        return page.AddComponent<CanvasGroup>();
    }

    /// <summary>
    /// Ties one button to one page: the hit area covers the tab's object, and the page's group goes
    /// to the same widget. The x is measured from the middle of the row.
    /// </summary>
    private static UIWidgetTab Tab(SceneObject row, string name, string caption, float x, CanvasGroup page)
    {
        var obj = Rect(row, name, new(0.5f), new(x, 0), new(330, 104));
        Text(Rect(obj, "Caption", new(0.5f), Vector2.Zero, new(320, 100)), $"<b>{caption}</b>", 46f, UIStyle.LightText);
        var tab = obj.AddComponent<UIWidgetTab>();
        tab.SetUp(UIButtons.HitArea(obj), page);
        return tab;
    }

    private static CanvasGroup Separator(SceneObject row, string name, float x)
    {
        var bar = Rect(row, name, new(0.5f), new(x, 0), new(6, 70));
        Rounded(bar, UIStyle.RimSelected, 3f);
        return bar.AddComponent<CanvasGroup>();
    }

    /// <summary>
    /// Builds a complete list: a clipped viewport with its scrolling content, a separate row for
    /// the player, edge lines and two jump buttons. `top` is the distance from the page's upper
    /// edge to the list.
    /// </summary>
    private static UIWidgetLeaderboardScroller BuildScroller(SceneObject page, string name, float top)
    {
        var root = new SceneObject(name, page.Transform);
        var rect = root.AddComponent<RectTransform>();
        rect.Set(Vector2.Zero, Vector2.One, new Vector2(0.5f), Vector2.Zero, Vector2.Zero);
        // The anchors span the page, so the offsets act as insets: 20 at each side, the widget's
        // normal bottom offset below and `top` above. The upper offset is negative because it
        // moves the corner inwards.
        rect.OffsetMin = new Vector2(20, UIWidgetLeaderboardScroller.BOTTOM_OFFSET_NORMAL);
        rect.OffsetMax = new Vector2(-20, -top);

        var viewport = new SceneObject("Viewport", root.Transform);
        Stretch(viewport.AddComponent<RectTransform>());
        viewport.AddComponent<Image>().Color = UIStyle.ListShade;
        var mask = viewport.AddComponent<RectMask>();
        var scroll = viewport.AddComponent<ScrollRectInteractable>();
        scroll.Horizontal = false;
        var list = new SceneObject("Content", viewport.Transform).AddComponent<RectTransform>();
        // Anchored and pivoted at the upper edge with no height yet, so that the content grows
        // downwards from the top of the viewport.
        list.Set(new(0, 1), new(1, 1), new(0.5f, 1f), Vector2.Zero, Vector2.Zero);
        scroll.Content = list;
        scroll.Viewport = viewport.GetComponent<RectTransform>();
        var scroller = viewport.AddComponent<ListScroller>();
        scroller.ScrollRect = scroll;
        scroller.PaddingTop = 10f;
        scroller.PaddingBottom = 10f;

        // A child of the root and not of the viewport, so the viewport's mask does not clip it. It
        // has the height of a normal row and starts hidden.
        var overlay = Row(root, "PlayerOverlayCell");
        overlay.RectTransform.Set(new(0, 1), new(1, 1), new(0.5f, 1f), Vector2.Zero, new(0, UIWidgetLeaderboardScroller.CELL_SIZE));
        overlay.SceneObject.SetActive(false);
        var topLine = Rect(root, "TopLine", new(0.5f, 1f), new(0, -3), new(RowWidth, 6));
        Rounded(topLine, UIStyle.Edge, 3f);
        var bottomLine = Rect(root, "BottomLine", new(0.5f, 0f), new(0, 3), new(RowWidth, 6));
        Rounded(bottomLine, UIStyle.Edge, 3f);
        var toTop = JumpButton(root, "ButtonToTop", new(1f, 1f), new(-80, -90), up: true);
        var toBottom = JumpButton(root, "ButtonToBottom", new(1f, 0f), new(-80, 90), up: false);

        // Passing no parent makes a template instead of a row in the scene. The list's name goes
        // into its name, for example "WorldListRow".
        var template = Row(null, name + "Row");
        var widget = root.AddComponent<UIWidgetLeaderboardScroller>();
        widget.SetUp(rect, scroller, scroll, mask, topLine, bottomLine, toTop, toBottom, template, overlay);
        return widget;
    }

    private static Button JumpButton(SceneObject parent, string name, Vector2 anchor, Vector2 position, bool up)
    {
        var button = UIButtons.Round(parent, name, anchor, position, 110, UIStyle.RoundButtonBack);
        // Starts fully transparent through its group; whoever shows the button has to raise the
        // alpha.
        button.SceneObject.AddComponent<CanvasGroup>().Alpha = 0f;
        foreach (var side in new[] { -1f, 1f })
        {
            var bar = Rect(button.SceneObject, "Chevron", new(0.5f), new(side * 14, 0), new(12, 50));
            Rounded(bar, UIStyle.LightText, 6f);
            // The two bars tilt by 0.8 radians, about 46 degrees, in opposite directions, which
            // joins them into a chevron. `up` reverses both signs and so turns the shape over.
            bar.Transform.LocalRotation = Quaternion.CreateFromAxisAngle(Vector3.UnitZ, (up ? 1f : -1f) * side * -0.8f);
        }
        return button;
    }

    /// <summary>A row: underlay, medal and place, avatar, name, and the points by a cup.</summary>
    private static UIWidgetLeaderboardCell Row(SceneObject? parent, string name)
    {
        var row = parent is null ? SceneObject.CreateTemplate(name) : new SceneObject(name, parent.Transform);
        // Full width, fixed height, with the pivot on the upper edge, so a row's position is its
        // distance from the top of the list.
        row.AddComponent<RectTransform>().Set(new(0, 1), new(1, 1), new(0.5f, 1f), Vector2.Zero, new(0, UIWidgetLeaderboardScroller.CELL_SIZE));
        var underlay = Rounded(Rect(row, "Underlay", new(0.5f), Vector2.Zero, new(RowWidth, 180)), UIStyle.Tile, 40f);
        // The corner radius is half the side, which makes the square a circle. The place text
        // below shares its centre and so lies on the medal.
        var medal = Rounded(Rect(row, "Medal", new(0.5f), new(-420, 0), new(110, 110)), UIStyle.Gold, 55f);
        var place = Text(Rect(row, "Place", new(0.5f), new(-420, 0), new(150, 100)), "", 56f, UIStyle.DarkText);
        place.Wrap = false;
        place.MinFontSize = 30f;
        var avatar = ProfilePanelsBuilder.BuildAvatar(row, "Avatar", new(0.5f), new(-270, 0), 140f);
        // Spans -180 to 220 across the row, between the avatar, which ends at -200, and the cup,
        // which starts at 272. A long name stays on one line and ends in an ellipsis instead of
        // running into the points.
        var profileName = Text(Rect(row, "Name", new(0.5f), new(20, 0), new(400, 100)), "", 50f, UIStyle.DarkText);
        profileName.Alignment = TextAnchor.MiddleLeft;
        profileName.Wrap = false;
        profileName.MinFontSize = 32f;
        profileName.Overflow = TextOverflow.Ellipsis;
        var cup = Rounded(Rect(row, "ScoreLabel", new(0.5f), new(300, 0), new(56, 56)), UIStyle.Booster, 18f);
        var score = Text(Rect(row, "Score", new(0.5f), new(410, 0), new(160, 100)), "", 54f, UIStyle.DarkText);
        score.Alignment = TextAnchor.MiddleLeft;
        var cell = row.AddComponent<UIWidgetLeaderboardCell>();
        cell.SetUp(underlay, medal, cup, score, place, profileName, avatar);
        return cell;
    }

    private static UIWidgetLeaderboardWeeklyContest BuildWeekly(SceneObject page)
    {
        // The centre lies 810 below the top (340 + 430 + 40). At 70 high it covers 775 to 845,
        // between the podium's end at 770 and the list's start at 860.
        var inProgress = Rect(page, "WeeklyInProgress", new(0.5f, 1f), new(0, -Top - PodiumHeight - 40), new(1000, 70));
        var timerPill = Rect(inProgress, "Timer", new(0.5f), Vector2.Zero, new(560, 70));
        Rounded(timerPill, UIStyle.ClockBack, 35f);
        var timerText = Text(Rect(timerPill, "Text", new(0.5f), Vector2.Zero, new(540, 66)), "", 44f, UIStyle.LightText);
        var timer = inProgress.AddComponent<UIWidgetWeeklyTimer>();
        // The timer widget writes through IExpireTimerText, so the label is wrapped in an adapter.
        timer.Setup(timerPill, new LabelText(timerText), isTimerFormatWithText: true, isUseLocalizedCover: true, localizedCover: "leaderboard_weekly_ends_in");

        var podium = Rect(page, "Podium", new(0.5f, 1f), new(0, -Top - PodiumHeight / 2f), new(1040, PodiumHeight));
        // Hidden because it only serves as the pattern for reward entries; it is handed to the
        // weekly widget together with the two containers for them.
        var entryTemplate = AcquireRewardPopupsBuilder.BuildEntry(page, "RewardEntryTemplate", new(200, 200), 110, 44);
        entryTemplate.SceneObject.SetActive(false);
        // Ordered by place, not from left to right: first in the middle, second on the left, third
        // on the right. Offset and height together give the steps: measured from the podium's
        // centre, the plates end at 80, 10 and -40.
        var leaders = new[]
        {
            Leader(podium, "Leader1", new(0, 30), 260, UIStyle.GoldLight, UIStyle.Gold),
            Leader(podium, "Leader2", new(-345, 0), 220, UIStyle.Silver, UIStyle.Steel),
            Leader(podium, "Leader3", new(345, -20), 190, UIStyle.Bronze, UIStyle.GoldDark),
        };

        var scroller = BuildScroller(page, "WeeklyList", Top + PodiumHeight + 90);

        // Above the strip the advert banner takes at the bottom of the screen.
        var result = Rect(page, "WeeklyResult", new(0.5f, 0f), new(0, 150 + 145), new(1060, 290));
        Rounded(result, UIStyle.Card, UIStyle.CornerRadius);
        // Measured from the card's left edge, the plate covers 30 to 270, the reward underlay 280
        // to 700 and the Collect button 740 to 1040. The card is 1060 wide, so widening one part
        // means moving the others.
        var placePlate = Rounded(Rect(result, "PlacePlate", new(0f, 0.5f), new(150, -25), new(240, 190)), UIStyle.Tile, 40f);
        var playerAvatar = ProfilePanelsBuilder.BuildAvatar(placePlate.SceneObject, "Avatar", new(0.5f), new(-60, 30), 110f);
        var placeText = Text(Rect(placePlate.SceneObject, "Place", new(0.5f), new(50, 30), new(150, 110)), "", 60f, UIStyle.DarkText);
        placeText.Wrap = false;
        placeText.MinFontSize = 28f;
        var nameText = Text(Rect(placePlate.SceneObject, "Name", new(0.5f), new(0, -60), new(230, 60)), "", 36f, UIStyle.DarkText);
        nameText.Wrap = false;
        nameText.MinFontSize = 22f;
        nameText.Overflow = TextOverflow.Ellipsis;
        var yourRank = Text(Rect(result, "YourRank", new(0f, 1f), new(150, -32), new(280, 50)), "<b>YOUR RANK</b>", 34f, UIStyle.DarkText);
        var yourReward = Text(Rect(result, "YourReward", new(0.5f, 1f), new(-40, -32), new(420, 50)), "<b>YOUR REWARD</b>", 34f, UIStyle.DarkText);
        var rewardUnderlay = Rounded(Rect(result, "RewardUnderlay", new(0.5f), new(-40, -25), new(420, 190)), UIStyle.Tile, 40f);
        var chestRoot = Rect(rewardUnderlay.SceneObject, "ChestReward", new(0.5f), Vector2.Zero, new(420, 190));
        // Gold, silver, bronze, in the order the widget receives them. All three share one corner
        // and start hidden, so showing more than one would stack them.
        var chests = new[] { Chest(chestRoot, "ChestGold", UIStyle.Gold), Chest(chestRoot, "ChestSilver", UIStyle.Steel), Chest(chestRoot, "ChestBronze", UIStyle.Bronze) };
        var grid = Rect(chestRoot, "RewardsGrid", new(0.5f), new(0, -10), new(400, 170));
        // Covers the same area as the chest container, as the other way to present a reward; the
        // two would overlap if both were visible.
        var singleRoot = Rect(rewardUnderlay.SceneObject, "SingleReward", new(0.5f), Vector2.Zero, new(420, 190));
        var singleRect = Rect(singleRoot, "SingleRewardRect", new(0.5f), Vector2.Zero, new(420, 190));
        var collect = UIButtons.Pill(result, "CollectButton", "COLLECT", new(-170, -10), new(300, 140), UIStyle.Accent, anchor: new(1f, 0.5f));
        result.SetActive(false);

        var weekly = page.AddComponent<UIWidgetLeaderboardWeeklyContest>();
        // The widget needs both calls: this one for the contest and its list, the next for the
        // contents of the result card.
        weekly.SetUp(inProgress, result, scroller, leaders, collect);
        weekly.SetUpResult(playerAvatar, placeText, nameText, placePlate, yourRank, yourReward, rewardUnderlay, chests, singleRoot, chestRoot, entryTemplate,
            singleRect.Transform, grid.Transform);
        return weekly;
    }

    private static SceneObject Chest(SceneObject parent, string name, System.Numerics.Vector4 colour)
    {
        // A small chest in the corner of the reward underlay.
        var chest = Rect(parent, name, new(0f, 1f), new(20, -5), new(80, 64));
        Rounded(chest, colour, 18f);
        Rounded(Rect(chest, "Lid", new(0.5f, 1f), new(0, -8), new(88, 24)), UIStyle.Ink, 10f);
        Rounded(Rect(chest, "Lock", new(0.5f), new(0, -4), new(20, 24)), UIStyle.GoldLight, 6f);
        chest.SetActive(false);
        return chest;
    }

    private static UIWidgetLeader Leader(SceneObject podium, string name, Vector2 position, float height, System.Numerics.Vector4 plate, System.Numerics.Vector4 medal)
    {
        var root = Rect(podium, name, new(0.5f), position, new(330, 420));
        // Standing the plate on the root's bottom edge puts its top at `height`. Everything below
        // is placed from that value: the avatar above the plate, the name and points on it.
        Rounded(Rect(root, "Plate", new(0.5f, 0f), new(0, height / 2f), new(300, height)), plate, 30f);
        var avatar = ProfilePanelsBuilder.BuildAvatar(root, "Avatar", new(0.5f, 0f), new(-20, height + 80), 150f);
        Rounded(Rect(root, "Medal", new(0.5f, 0f), new(-100, height + 130), new(50, 50)), medal, 25f);
        var nameText = Text(Rect(root, "Name", new(0.5f, 0f), new(0, height - 40), new(290, 56)), "", 38f, UIStyle.DarkText);
        nameText.Wrap = false;
        nameText.MinFontSize = 24f;
        nameText.Overflow = TextOverflow.Ellipsis;
        var points = Text(Rect(root, "Points", new(0.5f, 0f), new(0, height - 95), new(290, 56)), "", 46f, UIStyle.DarkText);
        // The place's reward beside the avatar.
        var reward = AcquireRewardPopupsBuilder.BuildEntry(root, "Reward", new(120, 120), 64, 30);
        var rewardRect = reward.SceneObject.GetComponent<RectTransform>()!;
        // The entry builder takes no position, so the entry is anchored again here, to the root's
        // bottom centre like the other parts.
        rewardRect.Set(new(0.5f, 0f), new(0.5f, 0f), new(0.5f), new(105, height + 60), new(120, 120));
        var leader = root.AddComponent<UIWidgetLeader>();
        leader.SetUp(nameText, points, avatar, reward);
        return leader;
    }

    // Serializable, so that a copy of the view writes to its own label.
    [Serializable]
    private sealed class LabelText(Label label) : IExpireTimerText
    {
        private readonly Label _label = label;

        /// <summary>
        /// Passes straight through to the label and keeps no copy of the text.
        /// </summary>
        public string Text { get => _label.Text; set => _label.Text = value; }
    }
}
