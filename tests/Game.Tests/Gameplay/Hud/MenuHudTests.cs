/*
 * Checks the menu HUD's level strip and time preview, and the game HUD during real play, against a
 * BoosterWorld that supplies levels, saves, boosters and the timer. Each test creates its world
 * first and then builds the HUD, since the HUD shows that world's state. Changes are then made
 * through progress, buttons or events, and the labels are read back.
 */
using Engine.Core;
using Engine.UI;
using Game.Gameplay.Config;
using Game.Gameplay.Events;
using Game.Gameplay.Hud;
using Game.Gameplay.Saves;
using Game.Tests.Gameplay.Boosters;
using static Game.Tests.Gameplay.Boosters.BoosterWorld;

namespace Game.Tests.Gameplay.Hud;

public class MenuHudTests
{
    /// <summary>
    /// Three icons are fewer than the five strip slots, so the icons have to repeat.
    /// </summary>
    private static readonly ArtConfig Art = new() { mainScreen = new MainScreenArt { levelIcons = ["a", "b", "c"] } };

    private static MenuHud Menu(BoosterWorld w) => MenuHud.Build(new SceneObject("Menu").AddComponent<Canvas>().Transform, Art);

    /// <summary>
    /// Turns each slot into "text:sprite", or "-" when its root is hidden, so a whole strip
    /// compares in one assert.
    /// </summary>
    private static string[] Strip(MenuHud menu) =>
        menu.LevelPanel._levels.Select(i => i!.root!.ActiveSelf ? $"{i.text!.Text}:{i.backImage!.Sprite}" : "-").ToArray();

    [Fact]
    public void The_strip_shows_the_neighbours_of_the_current_level_with_cycling_icons()
    {
        using var w = new BoosterWorld(Config(time: [10]));
        var menu = Menu(w);
        // The current level sits in the middle slot. At level 1 the two slots before it would be
        // levels 0 and -1, so they are hidden.
        Assert.Equal(["-", "-", "1:a", "2:b", "3:c"], Strip(menu));
        w.Progress.SetLevelNumber(5);
        // Icons follow (level - 1) modulo 3: level 4 gives 0, icon a, and level 6 gives 2, icon c.
        Assert.Equal(["3:c", "4:a", "5:b", "6:c", "7:a"], Strip(menu));
        Assert.Equal("Level 5", menu.Screen.title!.Text);
    }

    [Fact]
    public void The_menu_previews_the_level_time_with_the_time_booster_and_its_best_result()
    {
        using var w = new BoosterWorld(Config(time: [10, 20], timePerUpgrade: 15), levelSeconds: 60);
        Saves.LevelCrownProgress.SetValue(1, 0.5f);
        var menu = Menu(w);
        w.Load();
        Assert.Equal("01:00", menu.Screen.timerText!.Text);
        Assert.Equal(0.5f, menu.Screen.progressRecord!.FillAmount);

        // One time upgrade adds 15 seconds to the level's 60, hence 01:15.
        w.Buttons[BoosterButtonType.GenericTimeBoost].OnClick();
        Assert.Equal("01:15", menu.Screen.timerText.Text);
        Assert.True(menu.Screen.timerObj!.ActiveSelf);

        // A new level number asks, one frame later, for that level's settings: level 2 has bought nothing.
        var requests = new List<int>();
        GameEvent.LevelSettingsUpdateRequest += requests.Add;
        w.Progress.SetLevelNumber(2);
        // The first request comes at once, inside SetLevelNumber; the second arrives with the
        // frames stepped below.
        Assert.Equal([2], requests);
        w.H.Step(2);
        Assert.Equal([2, 2], requests);
        Assert.Equal(2, w.Manager.CurrentLevel);
        Assert.Equal("01:00", menu.Screen.timerText.Text);
    }

    [Fact]
    public void A_level_without_a_timer_hides_the_time_preview()
    {
        using var w = new BoosterWorld(Config(time: [10]));
        // Changed before the menu is built, so its first display already has no timer.
        w.H.Levels.levels[0].completionCondition!.levelHasTimer = false;
        var menu = Menu(w);
        Assert.False(menu.Screen.timerObj!.ActiveSelf);
    }

    [Fact]
    public void In_play_the_game_hud_shows_the_targets_the_countdown_and_the_eating_progress()
    {
        using var w = new BoosterWorld(Config(size: [10]), levelSeconds: 90);
        var hud = GameHud.Build(new SceneObject("Game").AddComponent<Canvas>().Transform);
        // The world's timer, growth and managers are pointed at this HUD before the start, so that
        // starting the level fills it.
        w.Timer.ui = hud.Screen;
        w.H.Player!.Growth.ui = hud.Screen;
        w.H.LevelManager.commonUi.Add(hud.Screen);
        w.H.GameManager.hud = hud.Hud;
        w.H.StartLevel(1);
        Assert.True(hud.Hud.ActiveSelf);
        Assert.Equal("1", hud.Screen.progressResultCounter!.Text);
        // Starting the level runs some frames, and the remaining time just under 90 seconds is
        // rounded down to 89.
        Assert.Equal("01:29", hud.Screen.timerText!.Text);
        GameEvent.Collected?.Invoke(("food", 4));
        Assert.True(hud.Screen.progressCurrent!.FillAmount > 0f);
    }
}
