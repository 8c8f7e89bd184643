/*
 * Checks how a RewardConfig is turned into texts, pictures and rows of entries, without opening a
 * popup. The text and icon tests call UIRewardsUtility directly, while the others build a small
 * layout or prize widget by hand, fill it and read which objects are active. Each test makes a
 * Fixture first, because the booster pictures and the duration units come from the configuration
 * that it sets up. Several tests fill the same widget twice to see that nothing of the earlier
 * reward stays behind.
 */
using Common.ServiceLocator;
using Engine.Core;
using Engine.UI;
using VazezeZezureduv.Boosters;
using VazezeZezureduv.Rewards;

namespace Game.Tests.Meta.Rewards;

public class RewardWidgetsTests
{
    private sealed class Fixture : IDisposable
    {
        public readonly MetaAppScope Scope = new();

        public Fixture()
        {
            // The two pictures have different paths, so a mix-up of big and small shows in the
            // compared text.
            Scope.Config.BoostersConfig.BoostersList.Add(new BoosterEntryConfig { BoosterId = "magnet", IconSmall = "boosters/magnet-small", IconBig = "boosters/magnet-big" });
            Scope.Meta.Setup();
            // The units are set here because the expected durations contain them; with no unit
            // set, a duration would read as bare numbers.
            Scope.Meta.LocalizationConfig.LocalizedStringDays = "d";
            Scope.Meta.LocalizationConfig.LocalizedStringHours = "h";
            Scope.Meta.LocalizationConfig.LocalizedStringMinutes = "m";
        }

        public void Dispose() => Scope.Dispose();
    }

    /// <summary>
    /// With no magnets the booster list is passed as null, so these rewards also cover that input.
    /// </summary>
    private static RewardConfig Reward(int coins = 0, int lives = 0, int skipits = 0, int magnets = 0) =>
        new(coins, lives, magnets > 0 ? [new BoosterCountConfig("magnet", magnets)] : null, skipits);

    /// <summary>
    /// Worked out: 90000 s is 86400 + 3600, so 1d1h; 3660 s is 1h1m. 30 s holds no whole minute,
    /// which leaves the prefix alone, and skipPrefix drops the plus sign.
    /// </summary>
    [Theory]
    [InlineData(1800f, false, "+30m")]
    [InlineData(90000f, true, "1d1h")]
    [InlineData(3660f, false, "+1h1m")]
    [InlineData(30f, false, "+")]
    public void Lives_durations_read_as_days_hours_and_minutes_without_seconds(float seconds, bool skipPrefix, string expected)
    {
        using var f = new Fixture();
        Assert.Equal(expected, UIRewardsUtility.GetTextCountLives(seconds, skipPrefix));
    }

    /// <summary>
    /// Each row drops the kind that won in the row before, which walks through the order one step
    /// at a time down to an empty reward with an empty text.
    /// </summary>
    public static TheoryData<RewardConfig, string> FirstItems => new()
    {
        { Reward(coins: 50, skipits: 2), "x50" },
        { Reward(lives: 600, skipits: 2), "+10m" },
        { Reward(skipits: 4, magnets: 3), "x4" },
        { Reward(magnets: 3), "x3" },
        { Reward(), "" },
    };

    [Theory]
    [MemberData(nameof(FirstItems))]
    public void The_first_item_count_follows_coins_lives_skip_tickets_boosters(RewardConfig reward, string expected)
    {
        using var f = new Fixture();
        Assert.Equal(expected, UIRewardsUtility.GetTextCountFirstInRewardConfig(reward));
    }

    [Fact]
    public void A_booster_picture_comes_from_its_configuration_big_or_small()
    {
        using var f = new Fixture();
        Assert.Equal("boosters/magnet-big", UIRewardsUtility.GetBoosterIcon(new BoosterCountConfig("magnet", 1), true));
        Assert.Equal("boosters/magnet-small", UIRewardsUtility.GetBoosterIcon(new BoosterCountConfig("magnet", 1), false));
    }

    /// <summary>
    /// Builds a layout by hand, with its own root as content and one grid for each row. The rows
    /// start 500 wide, so the widths of 200 and 100 read later can only come from Fill.
    /// </summary>
    private static UIWidgetRewardsLayout Layout(int rows, int entriesPerRow)
    {
        var root = new SceneObject("Layout");
        root.AddComponent<RectTransform>();
        var layout = root.AddComponent<UIWidgetRewardsLayout>();
        layout._content = root;
        layout._parentGrids = Enumerable.Range(0, rows).Select(r =>
        {
            var row = Modules.UI.UIParts.Rect(root, $"Row{r}", new(0.5f), default, new(500, 100));
            for (var e = 0; e < entriesPerRow; e++) AcquireRewardPopupsBuilder.BuildEntry(row, $"Entry{e}", new(100, 100), 60, 30);
            return row.GetComponent<RectTransform>()!;
        }).ToArray();
        return layout;
    }

    /// <summary>
    /// Gives the texts of the active entries of one row in order, so the length of the array is
    /// also the number of entries shown.
    /// </summary>
    private static string[] Row(UIWidgetRewardsLayout layout, int row) =>
        layout.RewardEntries[row].Where(e => e.SceneObject.ActiveSelf).Select(e => e._textCount!.Text).ToArray();

    /// <summary>
    /// Looks at the four pictures themselves and not at whether the entry is active, so a picture
    /// left on inside a hidden entry is counted too.
    /// </summary>
    private static bool HasIcon(UIWidgetMultipleRewardEntry e) =>
        e._goIconCoins!.ActiveSelf || e._goIconLives!.ActiveSelf || e._goIconSkipits!.ActiveSelf || e._iconBooster!.SceneObject.ActiveSelf;

    [Fact]
    public void A_layout_fills_rows_of_two_left_to_right_and_a_refill_leaves_nothing_of_the_last_one()
    {
        using var f = new Fixture();
        var layout = Layout(rows: 3, entriesPerRow: 3);
        // Three items in rows of two give 2, 1 and 0 entries. The last row is switched off, and a
        // row is as wide as its entries: 2 × 100 and 1 × 100.
        layout.Fill(Reward(coins: 10, lives: 1800, skipits: 2));
        Assert.Equal(["x10", "+30m"], Row(layout, 0));
        Assert.Equal(["x2"], Row(layout, 1));
        Assert.False(layout._parentGrids[2].SceneObject.ActiveSelf);
        Assert.Equal((200f, 100f), (layout._parentGrids[0].SizeDelta.X, layout._parentGrids[1].SizeDelta.X));

        // One item now needs one entry. The icon count runs over the hidden entries as well, so 1
        // means that the coins, lives and skipits pictures of the first fill are all off.
        layout.Fill(Reward(magnets: 3));
        Assert.Equal(["x3"], Row(layout, 0));
        Assert.False(layout._parentGrids[1].SceneObject.ActiveSelf);
        Assert.Equal(100f, layout._parentGrids[0].SizeDelta.X);
        Assert.Equal(1, layout.RewardEntries.SelectMany(r => r).Count(HasIcon));
        Assert.True(layout.RewardEntries[0][0]._iconBooster!.SceneObject.ActiveSelf);
    }

    [Fact]
    public void Five_items_go_three_and_two_and_a_reward_bigger_than_the_layout_shows_what_fits()
    {
        using var f = new Fixture();
        var layout = Layout(rows: 2, entriesPerRow: 3);
        var five = Reward(coins: 1, lives: 60, skipits: 1);
        // Reward makes one booster entry at most, so further ones are added to the list
        // afterwards. Three currencies and two boosters make five items.
        five._boosters.AddRange([new BoosterCountConfig("magnet", 1), new BoosterCountConfig("magnet", 2)]);
        layout.Fill(five);
        Assert.Equal((3, 2), (Row(layout, 0).Length, Row(layout, 1).Length));

        // Three currencies and four boosters make 7 items for 2 × 3 = 6 entries: six are shown,
        // and the seventh is reported in the log instead of throwing.
        var seven = Reward(coins: 1, lives: 60, skipits: 1);
        seven._boosters.AddRange(Enumerable.Range(1, 4).Select(i => new BoosterCountConfig("magnet", i)));
        layout.Fill(seven);
        Assert.Equal((3, 3), (Row(layout, 0).Length, Row(layout, 1).Length));
        Assert.Contains(f.Scope.Logs.Entries, e => e.Message.Contains("no entry for item 7 of 7", StringComparison.Ordinal));
    }

    /// <summary>
    /// Builds the widget with two contents side by side: one for a single item, with a count and
    /// four icons, and one for the chest. SetupView switches between them by the number of items in
    /// the reward.
    /// </summary>
    private static UIWidgetSingleRewardOrChest SingleOrChest(bool skipBoosterPrefix = false)
    {
        var root = new SceneObject("Prize");
        var single = new SceneObject("Single", root.Transform);
        Image Icon(string name) => new SceneObject(name, single.Transform).AddComponent<Image>();
        var widget = root.AddComponent<UIWidgetSingleRewardOrChest>();
        widget._contentRewardSingle = single;
        widget._textCount = new SceneObject("Count", single.Transform).AddComponent<Label>();
        (widget._iconCoins, widget._iconLives, widget._iconSkipits, widget._iconBooster) = (Icon("Coins"), Icon("Lives"), Icon("Skipits"), Icon("Booster"));
        widget._contentRewardMultiple = new SceneObject("Chest", root.Transform);
        widget._iconChest = widget._contentRewardMultiple.AddComponent<Image>();
        widget._chestIconConfig = UIRewardChestIconConfig.CreateDefault();
        // Affects the booster text only through SetupView, so it is set before that is called: 3
        // magnets read "3" when it is on and "x3" when it is off.
        widget._isSkipTextPrefixBooster = skipBoosterPrefix;
        return widget;
    }

    [Theory]
    [InlineData(false, "x3")]
    [InlineData(true, "3")]
    public void One_booster_shows_its_small_picture_and_count_and_several_items_show_the_chest(bool skipPrefix, string text)
    {
        using var f = new Fixture();
        var widget = SingleOrChest(skipPrefix);
        widget.SetupView(Reward(magnets: 3), RewardChestIconType.Gold);
        Assert.Equal((true, false), (widget._contentRewardSingle!.ActiveSelf, widget._contentRewardMultiple!.ActiveSelf));
        Assert.True(widget._iconBooster!.SceneObject.ActiveSelf);
        Assert.False(widget._iconCoins!.SceneObject.ActiveSelf);
        Assert.Equal("boosters/magnet-small", widget._iconBooster.Sprite);
        Assert.Equal(text, widget._textCount!.Text);

        // The same widget goes from one item to two, so the content for a single item has to be
        // switched off again and not just covered by the chest.
        widget.SetupView(Reward(coins: 10, magnets: 1), RewardChestIconType.Gold);
        Assert.Equal((false, true), (widget._contentRewardSingle.ActiveSelf, widget._contentRewardMultiple.ActiveSelf));
        Assert.Equal(RewardIcons.ChestGold, widget._iconChest!.Sprite);
        // Follows a Gold chest on purpose: None must clear the sprite, where skipping the
        // assignment would leave the gold picture in place.
        widget.SetupView(Reward(coins: 10, magnets: 1), RewardChestIconType.None);
        Assert.Null(widget._iconChest.Sprite);
    }
}
