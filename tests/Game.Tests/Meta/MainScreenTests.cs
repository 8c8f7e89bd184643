/*
 * Drives the main screen, the bottom bar and the level strip inside a headless meta app and checks
 * what a player would see and press. Most tests build a MetaAppScope, call Setup, create the UI
 * with MakeUI or the full MetaUIBuilder, step a frame so that it comes to life, and then enter the
 * main screen. From there they press tabs, open screens or dispatch messages, and read the bar,
 * the tabs and the current screen id. Time passes only through scope.Step at 60 frames a second,
 * so a check made without a step proves that the change was immediate. Configuration is set before
 * Setup, and window sizes before the UI is created.
 */
using System.Numerics;
using Common.Message;
using Common.ServiceLocator;
using Engine.Core;
using Engine.UI;
using Modules.UI;
using VazezeZezureduv.App;
using VazezeZezureduv.GameScreen;
using VazezeZezureduv.MainScreen;
using VazezeZezureduv.Progress;
using VazezeZezureduv.SharedMessages;
using static Modules.UI.UIParts;

namespace Game.Tests.Meta;

public class MainScreenTests
{
    /// <summary>
    /// Lets a test state its difficulty by level number as a function instead of filling a
    /// configuration table.
    /// </summary>
    private sealed class Table(Func<int, LevelDifficultyType> type) : ValueByLevelNumberConfigDifficultyType
    {
        public override LevelDifficultyType GetValueByLevelNumber(int levelNumber) => type(levelNumber);
    }

    // The shipped main and game screens, the bar, and plain stand-ins for the other screens asked for.
    private static Modules.UI.UI MakeUI(params string[] otherScreens)
    {
        // The whole tree is assembled under a template, and the caller gets the instantiated copy;
        // tests therefore look parts up from the returned UI and not from what the builders
        // return.
        var root = SceneObject.CreateTemplate("UI");
        root.AddComponent<Canvas>();
        var ui = root.AddComponent<Modules.UI.UI>();
        List<UIScreen> screens = [UIMainScreenBuilder.Build(root.Transform), UIGameScreenBuilder.Build(root.Transform)];
        foreach (var id in otherScreens)
        {
            var obj = new SceneObject(id, root.Transform);
            Stretch(obj.AddComponent<RectTransform>());
            var screen = obj.AddComponent<UIScreen>();
            screen._screenName = id;
            screen._content = new SceneObject("Content", obj.Transform);
            screen._content.SetActive(false);
            screens.Add(screen);
        }
        ui._screens = [.. screens];
        // The bar is built last because it takes the ids of the screens that exist. A tab whose id
        // is not among them opens nothing and sends up its text, so the names passed to MakeUI
        // decide how the tabs behave.
        UIMainBottomPanelBuilder.Build(root.Transform, screens.Select(s => s.GetId()));
        return SceneObject.Instantiate(root).GetComponent<Modules.UI.UI>()!;
    }

    /// <summary>
    /// The bar may be hidden when it is looked up, so inactive objects are searched too; Single
    /// fails if the UI holds none or more than one.
    /// </summary>
    private static UIMainBottomPanel Panel(Modules.UI.UI ui) => ui.GetComponentsInChildren<UIMainBottomPanel>(includeInactive: true).Single();

    /// <summary>
    /// The three values a tab animates between its selected and unselected look, taken together so
    /// that one comparison covers them.
    /// </summary>
    private static (float Scale, float IconY, float TextAlpha) Look(UIButtonBottomPanel tab) =>
        (tab.m_trIcon!.Transform.LocalScale.X, tab.m_trIcon.AnchoredPosition.Y, tab.m_text!.Alpha);

    /// <summary>
    /// The offer and the activities are skipped, so nothing stands between the call and the open
    /// screen. The result is dropped and the tests go on at once, which relies on the screen
    /// opening within the call itself.
    /// </summary>
    private static void EnterMainScreen(MetaAppScope scope) =>
        _ = scope.Meta.AsyncEnterMainScreen(isPlayMusicMainMenu: false, isSkipMainOffer: true, funcBeforeActivities: null, isSkipAllActivities: true);

    // Canvas rectangles in window pixels (the overlay canvas's world is the window).
    private static (Vector2 Min, Vector2 Max) OnScreen(Transform t)
    {
        // Two opposite corners are enough as long as the rectangle is not rotated; taking the
        // minimum and maximum keeps them in order even if a negative scale swaps them.
        var rect = t.GetComponent<RectTransform>()!.Rect;
        var a = t.TransformPoint(new Vector3(rect.X, rect.Y, 0));
        var b = t.TransformPoint(new Vector3(rect.X + rect.Width, rect.Y + rect.Height, 0));
        return (new Vector2(MathF.Min(a.X, b.X), MathF.Min(a.Y, b.Y)), new Vector2(MathF.Max(a.X, b.X), MathF.Max(a.Y, b.Y)));
    }

    /// <summary>
    /// A 9:16 phone, a taller one and a wide, low window: the clouds and the tagline shift against
    /// each other as the shape changes, so one size would prove little.
    /// </summary>
    [Theory]
    [InlineData(540, 960)]
    [InlineData(540, 1200)]
    [InlineData(1280, 500)]
    public void The_clouds_keep_clear_of_the_white_tagline_in_any_window_shape(int width, int height)
    {
        using var scope = new MetaAppScope();
        scope.Meta.Setup();
        // The size is set before the UI is created, and two frames run before the rectangles are
        // read.
        Engine.UI.UISystem.For(scope.Runtime).ScreenSize = new Vector2(width, height);
        var ui = MetaUIBuilder.Create();
        ui.OpenScreen(UIPanelIds.MainScreen);
        scope.Step(2);
        var content = ui._screens.Single(s => s.GetId() == UIPanelIds.MainScreen)._content!.Transform;
        var tagline = OnScreen(content.Find("Tagline")!);
        foreach (var name in new[] { "CloudLeft", "CloudRight" })
        {
            var cloud = OnScreen(content.Find(name)!);
            // Two rectangles are apart when a gap lies between them on at least one axis. Shared
            // edges count as apart: a cloud ending at x = 100 may stand beside a tagline starting
            // at 100.
            var apart = cloud.Max.X <= tagline.Min.X || tagline.Max.X <= cloud.Min.X || cloud.Max.Y <= tagline.Min.Y || tagline.Max.Y <= cloud.Min.Y;
            Assert.True(apart, $"{name} {cloud} meets the tagline {tagline}");
        }
    }

    // The win streak's button stands in the left column at the height of the level strip.
    [Theory]
    [InlineData(540, 960)]
    [InlineData(540, 1200)]
    public void The_win_streak_buttons_pills_keep_clear_of_the_current_level_bubble(int width, int height)
    {
        using var scope = new MetaAppScope();
        scope.Meta.Setup();
        Engine.UI.UISystem.For(scope.Runtime).ScreenSize = new Vector2(width, height);
        var ui = MetaUIBuilder.Create();
        ui.OpenScreen(UIPanelIds.MainScreen);
        scope.Step(2);
        var content = ui._screens.Single(s => s.GetId() == UIPanelIds.MainScreen)._content!.Transform;
        var bubble = OnScreen(content.Find("LevelStrip/Level0/CurrentLevel")!);
        // Pills from both the Active and the Inactive branch are measured, so the layout has to
        // hold in either state of the button.
        foreach (var path in new[] { "Content/Active/Timer/Pill", "Content/Active/NotJoined", "Content/Inactive/Timer/Pill" })
        {
            var pill = OnScreen(content.Find(UIMainScreenBuilder.LeftColumn + "/WinStreakButton/" + path)!);
            // Only the horizontal axis is compared, because the button stands at the height of the
            // strip: each pill must end left of the bubble, and here a shared edge fails.
            Assert.True(pill.Max.X < bubble.Min.X, $"{path} {pill} meets the level bubble {bubble}");
        }
    }

    // Its sky and street paint every pixel, so the window need not draw the level behind it; the game screen shows the level.
    [Theory]
    [InlineData(540, 960)]
    [InlineData(540, 1200)]
    [InlineData(1280, 500)]
    public void The_main_screen_covers_the_level_in_any_window_shape_and_the_game_screen_does_not(int width, int height)
    {
        using var scope = new MetaAppScope();
        scope.Meta.Setup();
        var system = Engine.UI.UISystem.For(scope.Runtime);
        system.ScreenSize = new Vector2(width, height);
        var ui = MakeUI();
        ui.OpenScreen(UIPanelIds.MainScreen);
        scope.Step(2);
        // The flag is read after stepped frames, here and again below, so both screens are judged
        // by what was really laid out; the second reading proves that it is also taken back.
        Assert.True(system.ScreenCovered);

        ui.OpenScreen(UIPanelIds.GameScreen);
        scope.Step(2);
        Assert.False(system.ScreenCovered);
    }

    // One creature: the one waiting on the main screen and on the loading screen is the one the levels play.
    [Fact]
    public void The_main_and_loading_screens_show_the_creature_in_the_colour_the_levels_play_it_in()
    {
        using var runtime = new Runtime();
        // The reference is the first skin in the gameplay configuration, the body of its template
        // being what gives the colour. The screens are compared with it and not with a number, so
        // a changed skin colour fails here until the images follow.
        var level = Game.Gameplay.Skins.CreatureSkins.Template(Game.Gameplay.Config.GameplayConfigLoader.Load(new Engine.Content.ContentStore()).playerConfig.Skins[0])!;
        var body = level.GetComponentsInChildren<Engine.Rendering.MeshRenderer>(includeInactive: true).First(r => r.SceneObject.Name == "Body");
        var root = new SceneObject("UI");
        root.AddComponent<Canvas>();
        var main = UIMainScreenBuilder.Build(root.Transform);
        var loading = MetaCoreScreensBuilder.BuildLoadingScreen(root.Transform);
        // Neither screen is opened: the colour must already be there as built, so the images are
        // searched among inactive objects as well.
        foreach (var screen in new UIPanel[] { main, loading })
        {
            var creature = screen.GetComponentsInChildren<Image>(includeInactive: true).First(i => i.SceneObject.Name == "Creature");
            Assert.Equal(body.SharedMaterial!.Color.ToVector4(), creature.Color);
        }
    }

    [Fact]
    public void Coming_back_from_the_game_selects_the_main_tab_at_once_and_a_press_on_another_tab_opens_its_screen_and_animates_over_its_duration()
    {
        using var scope = new MetaAppScope();
        scope.Meta.Setup();
        var ui = MakeUI(UIPanelIds.StoreScreen);
        var panel = Panel(ui);
        scope.Step();
        // Opening the game screen hides the bar first, which makes the next entry a return with a
        // hidden bar; that is the case where the selection must not animate.
        ui.OpenScreen(UIPanelIds.GameScreen);
        Assert.False(panel.IsShown);

        EnterMainScreen(scope);
        var (store, main) = (panel._buttonsGroup[UIMainBottomPanel.IndexStoreScreen], panel._buttonsGroup[UIMainBottomPanel.IndexMainScreen]);
        Assert.True(panel.IsShown);
        Assert.Equal(UIMainBottomPanel.IndexMainScreen, panel.SelectedIndex);
        // No frame has run since the entry, so exact equality proves that the tabs jumped to their
        // final look.
        Assert.Equal((main.m_scaleSelect, main.m_anchorPosYSelect, 1f), Look(main));
        Assert.Equal((store.m_scaleUnSelect, store.m_anchorPosYUnSelect, 0f), Look(store));
        // The selected tab takes no pointer hits on its underlay; it gets them back once another
        // tab is selected, as checked at the end.
        Assert.False(main.m_underlay!.RaycastTarget);

        var clicked = new List<int>();
        store.ActionClickedOnIndex += clicked.Add;
        store.m_button!.Press();
        Assert.Equal([UIMainBottomPanel.IndexStoreScreen], clicked);
        // The press switches the screen, the selected index and the underlay colour at once; only
        // scale, icon height and text fade take time.
        Assert.Equal(UIPanelIds.StoreScreen, ui.CurrentScreenId);
        Assert.Equal(UIMainBottomPanel.IndexStoreScreen, panel.SelectedIndex);
        Assert.Equal(store.m_colorsSelect.ColorUnderlay, store.m_underlay!.Color);

        // Four frames are about 0.07 seconds and the six below bring it to about 0.17, so the
        // animation has to be under way at the first reading and finished at the second.
        scope.Step(4);
        var halfway = Look(store);
        // The margin of 0.01 at both ends rejects a tab that has not started as well as one that
        // has already arrived.
        Assert.InRange(halfway.Scale, store.m_scaleUnSelect + 0.01f, store.m_scaleSelect - 0.01f);
        Assert.InRange(halfway.TextAlpha, 0.01f, 0.99f);
        scope.Step(6);
        // The end values come out of an animation, so they are compared with a tolerance, unlike
        // the immediate ones above.
        Assert.Equal((store.m_scaleSelect, store.m_anchorPosYSelect, 1f), Look(store), new LookComparer());
        Assert.Equal((main.m_scaleUnSelect, main.m_anchorPosYUnSelect, 0f), Look(main), new LookComparer());
        Assert.True(main.m_underlay.RaycastTarget);
        // The store screen came from a press while the bar showed: the bar keeps its selection as it is.
        Assert.True(panel.IsShown);
    }

    private sealed class LookComparer : IEqualityComparer<(float, float, float)>
    {
        /// <summary>
        /// The icon height gets a wider tolerance than scale and alpha, being a position with
        /// larger numbers.
        /// </summary>
        public bool Equals((float, float, float) a, (float, float, float) b) =>
            MathF.Abs(a.Item1 - b.Item1) < 1e-3f && MathF.Abs(a.Item2 - b.Item2) < 1e-2f && MathF.Abs(a.Item3 - b.Item3) < 1e-3f;

        /// <summary>
        /// Values that count as equal must share a hash code, and nearly equal floats hash
        /// differently, so one constant serves all.
        /// </summary>
        public int GetHashCode((float, float, float) obj) => 0;
    }

    [Fact]
    public void A_tab_whose_screen_the_game_lacks_sends_up_its_text_and_keeps_the_selection_and_the_screen()
    {
        using var scope = new MetaAppScope();
        scope.Meta.Setup();
        var ui = MakeUI();
        var panel = Panel(ui);
        scope.Step();
        EnterMainScreen(scope);
        // MakeUI got no extra names, so the leaderboard tab has no screen to open.
        var ranks = panel._buttonsGroup[UIMainBottomPanel.IndexLeaderboardScreen];
        var text = ranks.GetComponent<UIWidgetFlyingTextOnClick>()!._trText!;

        ranks.m_button!.Press();
        Assert.Equal(UIPanelIds.MainScreen, ui.CurrentScreenId);
        Assert.Equal(UIMainBottomPanel.IndexMainScreen, panel.SelectedIndex);
        Assert.True(text.SceneObject.ActiveSelf);
        // After 24 frames, 0.4 seconds, the text must have risen more than 100 units.
        scope.Step(24);
        Assert.True(text.AnchoredPosition.Y > 100f);
        // A second press starts it again from the bottom.
        ranks.m_button.Press();
        // No step runs between the press and this check, so the restart from zero is immediate.
        // The 60 frames below, one second, then have to be enough for the text to finish and hide
        // itself.
        Assert.Equal(0f, text.AnchoredPosition.Y);
        scope.Step(60);
        Assert.False(text.SceneObject.ActiveSelf);
    }

    [Fact]
    public void The_city_tab_enters_the_meta_locations_and_the_home_tab_brings_the_main_screen_back()
    {
        using var scope = new MetaAppScope();
        scope.Meta.Setup();
        var ui = MetaUIBuilder.Create();
        var panel = Panel(ui);
        scope.Step();
        EnterMainScreen(scope);

        panel._buttonsGroup[UIMainBottomPanel.IndexMetaLocationsScreen].m_button!.Press();
        Assert.Equal(UIPanelIds.MetaLocationsScreen, ui.CurrentScreenId);
        Assert.Equal(UIMainBottomPanel.IndexMetaLocationsScreen, panel.SelectedIndex);
        // A third of a second passes before the way back is pressed, longer than the tab animation
        // takes.
        scope.Step(20);

        panel._buttonsGroup[UIMainBottomPanel.IndexMainScreen].m_button!.Press();
        Assert.Equal(UIPanelIds.MainScreen, ui.CurrentScreenId);
        Assert.Equal(UIMainBottomPanel.IndexMainScreen, panel.SelectedIndex);
        Assert.True(panel.IsShown);
    }

    /// <summary>
    /// The rows pair a screen with the bar's state before it. Store opened with a hidden bar shows
    /// the bar and selects its tab; with the bar already showing, the selection stays on main.
    /// Leaderboard always selects its tab but leaves a hidden bar hidden. The win screen hides a
    /// showing bar and leaves the selection on main.
    /// </summary>
    [Theory]
    [InlineData(UIPanelIds.MainScreen, false, true, UIMainBottomPanel.IndexMainScreen)]
    [InlineData(UIPanelIds.StoreScreen, false, true, UIMainBottomPanel.IndexStoreScreen)]
    [InlineData(UIPanelIds.MetaLocationsScreen, false, true, UIMainBottomPanel.IndexMetaLocationsScreen)]
    [InlineData(UIPanelIds.StoreScreen, true, true, UIMainBottomPanel.IndexMainScreen)]
    [InlineData(UIPanelIds.LeaderboardScreen, false, false, UIMainBottomPanel.IndexLeaderboardScreen)]
    [InlineData(UIPanelIds.LeaderboardScreen, true, true, UIMainBottomPanel.IndexLeaderboardScreen)]
    [InlineData(UIPanelIds.WinScreen, true, false, UIMainBottomPanel.IndexMainScreen)]
    public void A_screen_change_shows_hides_and_selects_as_the_bar_stood(string screen, bool shownBefore, bool shownAfter, int selected)
    {
        using var scope = new MetaAppScope();
        scope.Meta.Setup();
        var ui = MakeUI(UIPanelIds.StoreScreen, UIPanelIds.LeaderboardScreen, UIPanelIds.MetaLocationsScreen, UIPanelIds.WinScreen);
        var panel = Panel(ui);
        scope.Step();
        EnterMainScreen(scope);
        // Entering the main screen always leaves the bar showing with main selected; a detour
        // through the game screen is what hides it for the other rows.
        if (!shownBefore) ui.OpenScreen(UIPanelIds.GameScreen);

        ui.OpenScreen(screen);

        Assert.Equal(shownAfter, panel.IsShown);
        Assert.Equal(selected, panel.SelectedIndex);
    }

    [Fact]
    public void The_bar_blocks_presses_while_the_main_screen_flows_run_and_follows_a_forced_show()
    {
        using var scope = new MetaAppScope();
        scope.Meta.Setup();
        var ui = MakeUI();
        var panel = Panel(ui);
        scope.Step();
        EnterMainScreen(scope);

        var store = panel._buttonsGroup[UIMainBottomPanel.IndexStoreScreen].SceneObject;
        var events = UISystem.For(scope.Runtime).Events;
        // One fixed point in the middle of the store tab is used throughout, so a different hit
        // there can come only from the blocker.
        var at = Game.Gameplay.Scenes.ShellButtons.Centre(store)!.Value;
        Assert.Same(store, events.Raycast(at));
        // Messages are handled within the dispatch, so the state is checked straight after it. The
        // sender plays no part, hence a bare object.
        new object().DispatchMessage(new MessageStartedActivitiesEnterMainScreen());
        Assert.True(panel.IsInputBlocked);
        Assert.Equal("InputBlocker", events.Raycast(at)?.Name);
        new object().DispatchMessage(new MessageCompletedActivitiesEnterMainScreen());
        Assert.False(panel.IsInputBlocked);
        Assert.Same(store, events.Raycast(at));

        // No screen changes here: the bar has to obey the message even while the main screen,
        // which normally shows it, stays open.
        new object().DispatchMessage(new MessageForceShowBottomPanel { IsShow = false });
        Assert.False(panel.IsShown);
        new object().DispatchMessage(new MessageForceShowBottomPanel { IsShow = true });
        Assert.True(panel.IsShown);
    }

    [Fact]
    public void The_strip_shows_the_current_level_and_the_next_two_with_their_badges_and_follows_the_level_number()
    {
        using var scope = new MetaAppScope();
        // Level 7 falls to the default and is Regular, the three after it each have a difficulty
        // of their own; that way a badge shifted by one level cannot go unnoticed.
        scope.Config.ProgressLevelConfig.LevelDifficultyConfig = new Table(n => n switch
        {
            8 => LevelDifficultyType.Hard,
            9 => LevelDifficultyType.SuperHard,
            10 => LevelDifficultyType.VeryHard,
            _ => LevelDifficultyType.Regular,
        });
        scope.Meta.Setup();
        var progress = ServiceLocator.Resolve<ProgressLevelService>();
        progress.DebugForceSetLevel(7);
        var ui = MakeUI();
        scope.Step();
        EnterMainScreen(scope);
        var widgets = ui.GetComponentsInChildren<UIWidgetProgressLevel>().ToArray();

        // Collects the names of the active badge children, so a badge left over from the previous
        // level would show up as an extra entry.
        string[] Badges(UIWidgetProgressLevel w) =>
            [.. w.Transform.Children.Where(c => c.SceneObject.Name.StartsWith("Badge", StringComparison.Ordinal) && c.SceneObject.ActiveSelf).Select(c => c.SceneObject.Name)];

        Assert.Equal(["7", "8", "9"], widgets.Select(w => w._textLevelNumber!.Text));
        Assert.Equal([true, false, false], widgets.Select(w => w._goCurrentLevel!.ActiveSelf));
        Assert.Equal([[], ["BadgeHard"], ["BadgeSuperHard"]], widgets.Select(Badges));

        // The same three widgets are read again without a step, so they have to follow the level
        // number at once: 7, 8, 9 becomes 8, 9, 10 and the Regular level's empty badge list is
        // gone.
        progress.IncrementLevel();
        Assert.Equal(["8", "9", "10"], widgets.Select(w => w._textLevelNumber!.Text));
        Assert.Equal([["BadgeHard"], ["BadgeSuperHard"], ["BadgeVeryHard"]], widgets.Select(Badges));
    }

    [Fact]
    public void Play_starts_the_current_level_through_the_loading_screen()
    {
        using var scope = new MetaAppScope();
        scope.Meta.Setup();
        ServiceLocator.Resolve<ProgressLevelService>().DebugForceSetLevel(4);
        var ui = MakeUI(UIPanelIds.LoadingScreen);
        scope.Step();
        EnterMainScreen(scope);
        var requested = new List<int>();
        Action<MessageRequestGameLevelLoad> onRequest = m => requested.Add(m.LevelNumber);
        // MessageManager keeps its handlers in static state, so the finally block must remove this
        // one even if a check fails; otherwise it would go on listening during later tests.
        MessageManager<MessageRequestGameLevelLoad>.Register(onRequest);
        try
        {
            // Raises the button's click event directly, without a raycast or press, so what is
            // tested is the handler behind it.
            ui.GetComponentsInChildren<UIMainScreen>().Single()._buttonPlay!.onClick!.Invoke();
            scope.Step();
            // Comparing the whole list demands exactly one request, for level 4, not merely that
            // one was sent.
            Assert.Equal([4], requested);
            Assert.Equal(UIPanelIds.LoadingScreen, ui.CurrentScreenId);
            Assert.False(Panel(ui).IsShown);
        }
        finally
        {
            MessageManager<MessageRequestGameLevelLoad>.UnRegister(onRequest);
        }
    }

    [Theory]
    [InlineData(true, "From the app")]
    [InlineData(false, "<b>Home</b>")]
    public void The_main_tab_takes_its_caption_from_the_app_configuration_only_when_it_overrides(bool isOverride, string caption)
    {
        using var scope = new MetaAppScope();
        // The text is filled in for both rows, so with IsOverride false the caption has to stay as
        // built even though another is on offer.
        scope.Config.UIMainIconConfig = new UIMainIconConfig { IsOverride = isOverride, LocalizedText = "From the app" };
        scope.Meta.Setup();
        var ui = MakeUI();
        scope.Step();
        // The bar and its tabs come to life with the first screen that shows it.
        EnterMainScreen(scope);
        Assert.Equal(caption, ui.GetComponentsInChildren<UIWidgetBottomIcons>(includeInactive: true).Single()._textMain!.Text);
    }

    [Fact]
    public void The_main_screen_has_the_places_other_parts_hang_on()
    {
        // Setup is not called: only the built structure is checked, with no services running.
        using var scope = new MetaAppScope();
        var ui = MakeUI();
        var main = ui._screens.Single(s => s.GetId() == UIPanelIds.MainScreen);
        // Other parts find these places by name, so a renamed or missing one has to fail here.
        foreach (var name in new[] { UIMainScreenBuilder.LeftColumn, UIMainScreenBuilder.RightColumn, UIMainScreenBuilder.SettingsPlace })
            Assert.NotNull(UIMainScreenBuilder.Place(main, name));
        var top = UIMainScreenBuilder.Place(main, "TopBar")!;
        // Coins and lives are looked up inside the top bar, so each must sit there and carry its
        // own widget.
        Assert.NotNull(top.Find(UIMainScreenBuilder.Coins)!.SceneObject.GetComponent<VazezeZezureduv.Coins.UIWidgetCoins>());
        Assert.NotNull(top.Find(UIMainScreenBuilder.Lives)!.SceneObject.GetComponent<VazezeZezureduv.Lives.UIWidgetLives>());
        var game = ui._screens.Single(s => s.GetId() == UIPanelIds.GameScreen);
        Assert.NotNull(UIGameScreenBuilder.Place(game, UIGameScreenBuilder.LevelHud));
        Assert.NotNull(UIGameScreenBuilder.Place(game, UIGameScreenBuilder.BoosterPanelPlace));
    }
}
