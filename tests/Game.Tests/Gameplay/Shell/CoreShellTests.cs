/*
 * Checks the menu shell on its own: the level picker, the screen changes and the way wins and
 * losses steer them. The constructor builds six simple levels in a GameHarness, then a UI scene on
 * its runtime, then the shell, and the tests tap buttons by name or raise GameEvent delegates
 * directly. The harness steps the game and its level loading, while the UI scene delivers taps and
 * typing. A second class builds the shell with no levels, which the shared constructor cannot
 * offer.
 */
using Common;
using Engine.Core;
using Engine.UI;
using Game.Gameplay.Events;
using Game.Gameplay.Level;
using Game.Gameplay.Shell;
using Support;
using VazezeZezureduv.Progress;

namespace Game.Tests.Gameplay.Shell;

public sealed class CoreShellTests : IDisposable
{
    private readonly GameHarness _h;
    private readonly UITestScene _ui;
    private readonly CoreUiController _shell;

    public CoreShellTests()
    {
        // The keys run from s1 to s6 and stand for levels 1 to 6, so index 4 below is level 5, the
        // one marked Hard.
        var keys = Enumerable.Range(1, 6).Select(i => $"levels/s{i}").ToArray();
        var templates = new CodeLevelTemplates();
        foreach (var k in keys) templates.AddSimple(k);
        var levels = GameHarness.Packs(0, keys);
        levels.levels[4].difficulty = LevelDifficultyType.Hard;
        _h = new GameHarness(levels, templates);
        _ui = new UITestScene(_h.Runtime);
        _shell = CoreShellBuilder.Build();
        // Two frames let the shell start up and fill the picker before a test reads it.
        _ui.Step(2);
    }

    /// <summary>
    /// The UI scene runs on the harness's runtime, so it has to go first.
    /// </summary>
    public void Dispose()
    {
        _ui.Dispose();
        _h.Dispose();
    }

    private CoreUiLevelPicker Picker => _shell.levelPicker!;

    /// <summary>
    /// Inactive buttons are searched too, so a hidden one is found and can be reported as not
    /// showing. Single throws when a name is missing or used twice, so button names must stay
    /// unique across the shell's screens.
    /// </summary>
    private UIButtonScalable Button(string name) =>
        _shell.GetComponentsInChildren<UIButtonScalable>(includeInactive: true).Single(b => b.Name == name);

    /// <summary>
    /// Refuses to tap a hidden button, then steps 0.3 seconds so that the effect of the tap has
    /// landed before the caller looks.
    /// </summary>
    private void Tap(string name)
    {
        var button = Button(name);
        Assert.True(button.SceneObject.ActiveInHierarchy, $"{name} is not showing");
        _ui.Tap(button);
        _ui.StepSeconds(0.3);
    }

    private bool Showing(string badge) =>
        Picker.difficultyBadges.Single(b => b.Obj[0]!.Name == badge).Obj[0]!.ActiveSelf;

    /// <summary>
    /// Steps the picker upwards only, so a picker already past the number starts a higher level and
    /// the wait below fails. If Next disappears too early, Tap fails instead of letting the loop
    /// spin.
    /// </summary>
    private void PlayLevel(int number)
    {
        while (Picker.levelNumberSelector < number) Tap("Next");
        Tap("Play");
        Assert.True(_h.StepUntil(() => GameManager.GameInProgress && _h.LevelManager.CurrentLevelNumber == number), "the level did not start");
        _h.Step(3);
    }

    /// <summary>
    /// Four taps on Next lead from 1 to 5, where the Hard badge replaces the regular one. Previous
    /// goes back to 4, so PlayLevel(5) taps Next once more before Play.
    /// </summary>
    [Fact]
    public void Menu_picks_a_level_and_Play_starts_it_on_the_game_screen()
    {
        Assert.Equal(CoreScreensType.MainScreen, _shell.CurrentScreen);
        Assert.Equal("1", Picker.input!.Text);
        Assert.False(Picker.previousBtn!.ActiveSelf);
        Assert.True(Picker.nextBtn!.ActiveSelf);
        Assert.True(Showing("BadgeRegular"));

        for (var i = 0; i < 4; i++) Tap("Next");
        Assert.Equal("5", Picker.input.Text);
        Assert.True(Picker.previousBtn.ActiveSelf);
        Assert.True(Showing("BadgeHard"));
        Assert.False(Showing("BadgeRegular"));
        Tap("Previous");
        Assert.Equal(4, Picker.levelNumberSelector);

        PlayLevel(5);
        Assert.Equal(CoreScreensType.GameScreen, _shell.CurrentScreen);
        Assert.Equal(5, LevelManager.LastLoadedLevelNumber);
    }

    [Fact]
    public void Pause_resume_and_home_move_between_screens_and_drive_the_game()
    {
        PlayLevel(2);
        Tap("Pause");
        Assert.Equal(CoreScreensType.PauseScreen, _shell.CurrentScreen);
        Assert.Equal(GameState.Paused, GameManager.State);
        Tap("Resume");
        Assert.Equal(CoreScreensType.GameScreen, _shell.CurrentScreen);
        Assert.Equal(GameState.InProgress, GameManager.State);
        Tap("Pause");
        Tap("Home");
        _h.StepUntil(() => !LevelManager.LoadingInProgress);
        Assert.Equal(CoreScreensType.MainScreen, _shell.CurrentScreen);
        // This shell has no scene around it to load a level behind the menu, so going home leaves
        // none loaded.
        Assert.Null(_h.LevelManager.CurrentLevel);
    }

    /// <summary>
    /// The shell counts losses within one play: the first leads to the keep-playing offer, the
    /// second goes to the lose screen and unloads the level. Giving up at the offer leads to the
    /// same lose screen after a single loss.
    /// </summary>
    [Fact]
    public void First_loss_offers_keep_playing_and_the_second_shows_the_lose_screen_and_unloads()
    {
        PlayLevel(1);
        GameEvent.Lose!("timer");
        _ui.Step();
        Assert.Equal(CoreScreensType.KeepPlaying, _shell.CurrentScreen);
        Tap("KeepPlayingKeep");
        Assert.Equal(CoreScreensType.GameScreen, _shell.CurrentScreen);
        Assert.True(GameManager.GameInProgress);

        GameEvent.Lose!("timer");
        _h.StepUntil(() => !LevelManager.LoadingInProgress);
        Assert.Equal(CoreScreensType.TryHarderScreen, _shell.CurrentScreen);
        Assert.Null(_h.LevelManager.CurrentLevel);
        Tap("ContinueOnTryHarderScreen");
        Assert.Equal(CoreScreensType.MainScreen, _shell.CurrentScreen);

        // A new start through the shell counts losses afresh.
        PlayLevel(1);
        GameEvent.Lose!("timer");
        _ui.Step();
        Assert.Equal(CoreScreensType.KeepPlaying, _shell.CurrentScreen);
        Tap("KeepPlayingGiveUp");
        Assert.Equal(CoreScreensType.TryHarderScreen, _shell.CurrentScreen);
    }

    /// <summary>
    /// Level 3 is won, so Continue must leave the picker on 4, ready for the next Play.
    /// </summary>
    [Fact]
    public void A_win_shows_the_win_screen_and_continue_moves_the_picker_to_the_next_level()
    {
        PlayLevel(3);
        GameEvent.Win!();
        _ui.Step();
        Assert.Equal(CoreScreensType.WinScreen, _shell.CurrentScreen);
        Assert.Single(_h.Wins);
        Tap("ContinueOnLevelCompleteScreen");
        Assert.Equal(CoreScreensType.MainScreen, _shell.CurrentScreen);
        Assert.Equal("4", Picker.input!.Text);
    }

    /// <summary>
    /// Outer spaces are accepted, while a thousands separator and a number too large for an int
    /// both give 0. The value is not held to the six levels here: 7, 12 and -3 are kept as typed.
    /// </summary>
    [Theory]
    [InlineData("7", 7)]
    [InlineData(" 12 ", 12)]
    [InlineData("1", 1)]
    [InlineData("abc", 0)]
    [InlineData("", 0)]
    [InlineData("0", 0)]
    [InlineData("-3", -3)]
    [InlineData("1,000", 0)]
    [InlineData("99999999999", 0)]
    public void A_typed_level_number_is_read_alike_in_every_culture_and_a_text_that_is_no_number_gives_0(string typed, int expected)
    {
        var culture = System.Globalization.CultureInfo.CurrentCulture;
        // The test runs under a culture whose number format differs from the invariant one, so
        // parsing or printing by the current culture would show. The old culture is put back in
        // the finally block.
        System.Globalization.CultureInfo.CurrentCulture = new System.Globalization.CultureInfo("fa-IR");
        try
        {
            Picker.EndEdit(typed);
            Assert.Equal(expected, Picker.levelNumberSelector);
            Assert.Equal(expected.ToString(System.Globalization.CultureInfo.InvariantCulture), Picker.input!.Text);
            // The back button is hidden at exactly 1, so it also shows for 0 and -3.
            Assert.Equal(expected != 1, Picker.previousBtn!.ActiveSelf);
        }
        finally { System.Globalization.CultureInfo.CurrentCulture = culture; }
    }

    [Fact]
    public void Typing_into_the_field_and_pressing_enter_picks_that_level()
    {
        _ui.Tap(Picker.input!);
        // The field opens with the text 1. Backspace removes it, or the old digit would stay
        // beside the typed 14.
        _ui.Input.TapKey(Engine.Input.Key.Backspace);
        _ui.Step();
        _ui.Input.Type("14");
        _ui.Step();
        _ui.Input.TapKey(Engine.Input.Key.Enter);
        _ui.Step(2);
        Assert.Equal(14, Picker.levelNumberSelector);
    }

    [Fact]
    public void First_start_groups_are_clear_and_touch_through_on_level_1_only()
    {
        var group = new SceneObject("Hud").AddComponent<CanvasGroup>();
        var first = new SceneObject("FirstStart").AddComponent<FirstStartController>();
        // The null entry checks that an empty slot in the list is skipped rather than ending the
        // update of the groups.
        first.canvasGroups = [group, null];
        _h.LoadLevel(1);
        Assert.True(first.firstStart);
        // On level 1 the group is invisible and lets touches through. Level 2 must restore both
        // values, since the same group is reused.
        Assert.Equal(0f, group.Alpha);
        Assert.False(group.BlocksRaycasts);
        _h.LoadLevel(2);
        Assert.False(first.firstStart);
        Assert.Equal(1f, group.Alpha);
        Assert.True(group.BlocksRaycasts);
    }
}

public sealed class CoreShellWithoutLevelsTests
{
    /// <summary>
    /// With no levels there is no number to show or step to, so Play must leave the shell on the
    /// main screen.
    /// </summary>
    [Fact]
    public void A_picker_without_levels_shows_a_dash_no_step_buttons_and_Play_does_nothing()
    {
        using var runtime = new Runtime();
        var shell = CoreShellBuilder.Build();
        runtime.Step(1f / 60f);
        var picker = shell.levelPicker!;
        Assert.Equal("-", picker.input!.Text);
        Assert.False(picker.previousBtn!.ActiveSelf);
        Assert.False(picker.nextBtn!.ActiveSelf);
        picker.PlayBtnPress();
        Assert.Equal(CoreScreensType.MainScreen, shell.CurrentScreen);
    }
}
