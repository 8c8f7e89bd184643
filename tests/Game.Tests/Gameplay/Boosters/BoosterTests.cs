/*
 * Tests how level boosters are priced, bought, saved and applied, using a BoosterWorld that holds
 * the level, managers, buttons and test coins. A test usually sets the saved state first, calls
 * Load so the manager reads it, then presses a button or reports a watched video and checks button
 * states, coins, the saved record and the effect on the level. Saved settings belong to a level
 * number, here always 1, and must be written before Load for the buttons to reflect them.
 */
using Game.Gameplay.Boosters;
using Game.Gameplay.Config;
using Game.Gameplay.Events;
using Game.Gameplay.Saves;
using static Game.Tests.Gameplay.Boosters.BoosterWorld;

namespace Game.Tests.Gameplay.Boosters;

public class BoosterTests
{
    /// <summary>
    /// Raises the collection event directly, so experience can be granted without an item in the
    /// scene.
    /// </summary>
    private static void Eat(int experience) => GameEvent.Collected?.Invoke(("food", experience));

    [Fact]
    public void Boosters_bought_with_coins_change_size_time_experience_and_speed_of_the_level()
    {
        using var w = new BoosterWorld(Config(size: [100], time: [50], exp: [30], timePerUpgrade: 15, expPerUpgrade: 20, speed: 1.5f), coins: 200);
        w.Load();
        var growth = w.H.Player!.Growth;
        Assert.Equal(60f, w.Timer.CurrentTime);
        Assert.Equal(1, growth.CurrentLevel);

        w.Buttons[BoosterButtonType.GenericSizeUp].OnClick();
        w.Buttons[BoosterButtonType.GenericTimeBoost].OnClick();
        w.Buttons[BoosterButtonType.GenericExpBoost].OnClick();
        // The speed booster is paid by video: the rewarded button reports a watched video.
        w.Buttons[BoosterButtonType.SingleUseSpeedUp].AdWatched();
        // The balance falls from 200 by 100, 50 and 30 to 20, and the video costs nothing. The
        // timer gains 15 s on its 60.
        w.H.Step(2);

        Assert.Equal(20, w.Coins.Coins);
        Assert.Equal(2, growth.CurrentLevel);
        Assert.Equal(75f, w.Timer.CurrentTime);
        Assert.Equal(1.5f, w.H.Player.Movement.BoostMultiplier);
        // One experience upgrade adds 20 percent, so eating 5 gives 5 * 1.2 = 6.
        Eat(5);
        Assert.Equal(6f, growth.CurrentLevelProgress, 4);

        var saved = Saves.BoostSettings(1).Value;
        Assert.Equal((1, 1, 1, true, false), (saved.SizeBoostLevel, saved.TimeBoostLevel, saved.ExpBoostLevel, saved.SpeedSingle, saved.SizeSingle));
        // Only coin purchases report spending, each with the balance before it and its price.
        var spends = w.Analytics.Where(a => a.name == "virtual_currency_spend")
            .Select(a => ((string)a.properties["placement"], (int)a.properties["current_value"], (int)a.properties["value"])).ToList();
        Assert.Equal([("size_boost", 200, 100), ("extra_time_boost", 100, 50), ("xp_boost", 50, 30)], spends);
    }

    /// <summary>
    /// The number already bought is the index of the next price: with 1 bought, the button shows
    /// Level 2 and the price 20. Exactly 20 coins are enough, while 19 switch the button to video.
    /// After three purchases no price is left, so the state is Max and the price text isn't
    /// checked.
    /// </summary>
    [Theory]
    [InlineData(0, 1000, BoosterButtonState.Gold, "Level 1", "10")]
    [InlineData(1, 1000, BoosterButtonState.Gold, "Level 2", "20")]
    [InlineData(2, 1000, BoosterButtonState.Gold, "Level 3", "30")]
    [InlineData(3, 1000, BoosterButtonState.Max, "Level 4", null)]
    [InlineData(1, 20, BoosterButtonState.Gold, "Level 2", "20")]
    [InlineData(1, 19, BoosterButtonState.Ads, "Level 2", "20")]
    public void An_upgrade_button_offers_the_price_of_its_next_level(int bought, int coins, BoosterButtonState state, string caption, string? price)
    {
        using var w = new BoosterWorld(Config(time: [10, 20, 30]), coins);
        Saves.BoostSettings(1).Value = new BoostSettings { TimeBoostLevel = bought };
        w.Load();
        var b = w.Generic(BoosterButtonType.GenericTimeBoost);
        Assert.Equal(state, b.CurrentState);
        Assert.Equal(caption, b.mainText!.Text);
        if (price is not null) Assert.Equal(price, b.goldText!.Text);
        // The size booster was given no prices in this config, which disables it and hides its
        // button.
        Assert.Equal(BoosterButtonState.Disabled, w.State(BoosterButtonType.GenericSizeUp));
    }

    [Fact]
    public void A_purchase_that_the_balance_no_longer_covers_changes_nothing()
    {
        using var w = new BoosterWorld(Config(exp: [100]), coins: 100);
        w.Load();
        Assert.Equal(BoosterButtonState.Gold, w.State(BoosterButtonType.GenericExpBoost));
        var storeOpened = false;
        // Calls to the manager skip the button's own state check. The first spends all 100 coins
        // for level 1; the second, with 10 coins, must neither raise the level nor send the player
        // to the store.
        w.Coins.OpenStoreIfNotEnough = () => storeOpened = true;
        // The manager hears the new balance only after the button was pressed.
        w.Manager.OnClickSuccess(BoosterButtonType.GenericExpBoost, false, false);
        w.Coins.SetCoins(10);
        w.Manager.OnClickSuccess(BoosterButtonType.GenericExpBoost, false, false);
        Assert.Equal(1, Saves.BoostSettings(1).Value.ExpBoostLevel);
        Assert.False(storeOpened);
    }

    [Fact]
    public void A_tutorial_entry_makes_a_button_free_for_one_attempt_only()
    {
        var tutorial = new LevelTutorialConfig { tutorialForAttempts = [new TutorialEntry { attempt = 2, tutorTarget = [TutorSelectionType.Time], showFinger = true }] };
        using var w = new BoosterWorld(Config(time: [50, 60]), coins: 1000, tutorial);
        w.Load();
        w.H.StartLevel(1);
        Assert.Equal(BoosterButtonState.Gold, w.State(BoosterButtonType.GenericTimeBoost));

        // Each StartLevel call counts as one attempt, so this second call reaches the attempt
        // named in the tutorial entry.
        w.H.StartLevel(1); // attempt 2
        var time = w.Generic(BoosterButtonType.GenericTimeBoost);
        Assert.Equal(BoosterButtonState.Free, time.CurrentState);
        Assert.True(time.finger!.ActiveSelf);
        // The free press leaves the 1000 coins alone but still saves an upgrade. The button
        // returns to Gold at once because the next price, 60, is affordable.
        time.OnClick();
        Assert.Equal(1000, w.Coins.Coins);
        Assert.Equal(1, Saves.BoostSettings(1).Value.TimeBoostLevel);
        Assert.Equal(1, w.H.Store.GetInt("LevelTimeUpgrades_1002"));
        Assert.Equal(BoosterButtonState.Gold, time.CurrentState);
        Assert.False(time.finger.ActiveSelf);

        w.H.StartLevel(1); // attempt 3
        Assert.Equal(BoosterButtonState.Gold, time.CurrentState);
    }

    [Fact]
    public void The_one_use_size_button_shares_the_size_upgrades_and_hides_when_they_are_used_up()
    {
        using var w = new BoosterWorld(Config(size: [10, 20]));
        w.Load();
        var single = w.Buttons[BoosterButtonType.SingleUseSizeUp];
        Assert.Equal(BoosterButtonState.Ads, single.CurrentState);
        var effects = new List<FxType>();
        GameEvent.PlayFx += effects.Add;

        // The video grants one size level from the same count as the coin upgrades, so the coin
        // button moves on to Level 2. Buying that one uses the second and last price and puts the
        // coin button at Max too.
        single.AdWatched();
        Assert.Equal(BoosterButtonState.Max, single.CurrentState);
        Assert.Equal("Level 2", w.Generic(BoosterButtonType.GenericSizeUp).mainText!.Text);
        w.Buttons[BoosterButtonType.GenericSizeUp].OnClick();
        Assert.Equal(BoosterButtonState.Max, w.State(BoosterButtonType.GenericSizeUp));
        // The creature starts at level 1, so two size upgrades leave it at level 3.
        Assert.Equal(2, w.H.Player!.Growth.CurrentLevel - 1);

        // Speed plays no world effect; it turns the trail on.
        bool? trail = null;
        GameEvent.Trail += on => trail = on;
        w.Buttons[BoosterButtonType.SingleUseSpeedUp].AdWatched();
        // One size effect comes from the video and one from the coin purchase; the speed button
        // adds none.
        Assert.Equal([FxType.Size, FxType.Size], effects);
        Assert.True(trail);
    }

    [Fact]
    public void With_the_size_prices_used_up_the_unused_one_use_size_button_is_hidden()
    {
        using var w = new BoosterWorld(Config(size: [10, 20]));
        // Both prices are already used before the level loads, so the one-use button is Disabled,
        // not Max as it is after being used in play.
        Saves.BoostSettings(1).Value = new BoostSettings { SizeBoostLevel = 2 };
        w.Load();
        Assert.Equal(BoosterButtonState.Disabled, w.State(BoosterButtonType.SingleUseSizeUp));
        Assert.Equal(BoosterButtonState.Max, w.State(BoosterButtonType.GenericSizeUp));
    }

    [Fact]
    public void A_level_without_a_booster_config_hides_every_button()
    {
        using var w = new BoosterWorld(null);
        w.Load();
        Assert.All(w.Buttons.Values, b => Assert.Equal(BoosterButtonState.Disabled, b.CurrentState));
        // Hiding works through the child named Root, so that is the object whose active flag is
        // checked.
        Assert.All(w.Buttons.Values, b => Assert.False(b.SceneObject.Transform.Find("Root")!.SceneObject.ActiveSelf));
    }

    /// <summary>
    /// The rows cover text that doesn't parse, JSON that parses to null, and a well-formed record
    /// with a negative level.
    /// </summary>
    [Theory]
    [InlineData("{not json")]
    [InlineData("null")]
    [InlineData("{\"SizeSingle\":false,\"SpeedSingle\":false,\"SizeBoostLevel\":-3,\"TimeBoostLevel\":0,\"ExpBoostLevel\":0}")]
    public void An_unreadable_saved_record_becomes_a_fresh_one_written_back_and_the_level_loads(string stored)
    {
        using var w = new BoosterWorld(Config(size: [10]));
        w.H.Store.SetString("BoostSettings_1", stored);
        w.Load();
        Assert.Equal(1, w.H.LevelManager.CurrentLevelNumber);
        Assert.Equal(BoosterButtonState.Gold, w.State(BoosterButtonType.GenericSizeUp));
        // Reads the raw stored text, which shows that the fresh record was saved and not just kept
        // in memory. The purchase that follows then counts from zero to one.
        var text = w.H.Store.GetString("BoostSettings_1");
        Assert.Contains("\"SizeBoostLevel\":0", text);
        w.Buttons[BoosterButtonType.GenericSizeUp].OnClick();
        Assert.Equal(1, Saves.BoostSettings(1).Value.SizeBoostLevel);
    }
}
