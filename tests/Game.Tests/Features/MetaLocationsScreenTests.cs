/*
 * Plays the meta-locations screen through simulated time and checks which of its parts are visible
 * at given moments. A Rig composes a meta app over a two-location config, swaps in a loader with a
 * fixed delay, runs Setup and builds the UI; a test then puts currency, level or progress in place
 * through the services, opens the screen with Enter and steps frames. Services come from the
 * static ServiceLocator, so a test keeps one Rig alive at a time and disposes it at the end.
 * Config changes go in before the Rig is constructed, and the waits are tuned to the screen's
 * delays and animations.
 */
using Common.ServiceLocator;
using Engine.Content;
using Engine.Core;
using Engine.Persistence;
using Engine.UI;
using Game.Tests.Meta;
using Modules.UI;
using VazezeZezureduv.App;
using VazezeZezureduv.MetaLocations;
using VazezeZezureduv.Progress;
using VazezeZezureduv.SaveLoad;

namespace Game.Tests.Features;

/// <summary>The meta-locations screen's states, its widgets and the feature's flow out of the end screen.</summary>
public class MetaLocationsScreenTests
{
    /// <summary>
    /// Equal weights split the costs into 5 and 5 for Harbour and 3 and 3 for Bakery; the amounts
    /// set in the tests below are chosen against these.
    /// </summary>
    private static EconomicsConfig Config()
    {
        var config = new EconomicsConfig();
        var m = config.MetaLocationsConfig;
        m.MetaUnlocksFromLevelNumber = 3;
        m.MinCurrencyCountToShowNotificator = 1;
        m._locationListConfig._locationList =
        [
            new() { Title = "Harbour", TotalCost = 10, Weights = [1, 1], PrefabReferenceLocation = "locations/harbour" },
            new() { Title = "Bakery", TotalCost = 6, Weights = [1, 1], PrefabReferenceLocation = "locations/bakery" },
        ];
        return config;
    }

    private sealed class Rig : IDisposable
    {
        public readonly MetaAppScope Scope;
        public readonly Modules.UI.UI Ui;

        /// <summary>
        /// The loader is replaced before Setup because start-up already begins loading the active
        /// location. Two frames of delay make a load end at a predictable step.
        /// </summary>
        public Rig(EconomicsConfig? config = null, MemoryPreferenceStore? store = null)
        {
            Scope = new MetaAppScope(store, config ?? Config());
            Scope.Meta.GetComponentInChildren<MetaLocationsCarousel>(includeInactive: true)!._contentLoader =
                new ContentLoader(new ContentStore()) { CompleteAfterFrames = 2 };
            Scope.Meta.Setup();
            Ui = MetaUIBuilder.Create();
            Scope.Step();
        }

        public static MetaLocationsService Locations => ServiceLocator.Resolve<MetaLocationsService>();
        public static MetaCurrencyService Currency => ServiceLocator.Resolve<MetaCurrencyService>();

        public UIMetaLocationsScreen Screen =>
            Ui._screens.Single(s => s.Id == MetaLocationsService.ScreenId).GetComponent<UIMetaLocationsScreen>()!;

        /// <summary>
        /// Converts seconds to frames of 1/60 s, rounding up, so even 0.01 s runs one frame.
        /// </summary>
        public void Step(float seconds) => Scope.Runtime.Run((int)Math.Ceiling(seconds * 60f), 1f / 60f);

        /// <summary>
        /// Waits until the current diorama has a view, so a Step that follows starts from a loaded
        /// screen. Frames spent waiting already count towards the screen's own delays.
        /// </summary>
        public void Enter()
        {
            Locations.EnterMeta();
            Scope.Runtime.RunUntil(() => Locations.LocationsCarousel!.CurrentLocationPlaceholder?.LocationView is not null, 600);
        }

        public void Dispose() => Scope.Dispose();
    }

    /// <summary>
    /// Being active is not enough: parts grow in by scale, so one still animating counts as not
    /// shown. A null object fails the pattern and gives false.
    /// </summary>
    private static bool Shown(SceneObject? obj) => obj is { ActiveInHierarchy: true } && obj.Transform.LocalScale.X > 0.99f;

    private static bool Shown(Component? c) => Shown(c?.SceneObject);

    [Fact]
    public void Opening_with_currency_offers_Build_and_the_counter_at_once_and_the_last_spend_brings_Play_a_second_later()
    {
        using var rig = new Rig();
        // Two units cannot finish the first building, which costs 5, so the spend ends for lack of
        // currency and not by completing anything.
        Rig.Currency.SetMetaCurrency(2);
        rig.Enter();
        var screen = rig.Screen;
        rig.Step(0.3f);
        Assert.Equal(UIMetaLocationState.ActiveHasCurrency, screen.CurrentState);
        Assert.True(Shown(screen._trSpendCurrencyHolder!.SceneObject));
        Assert.True(Shown(screen._trBuildingCounter!.SceneObject), "the counter shows without the delay on opening");
        Assert.False(screen._buttonStartLevel!.SceneObject.ActiveSelf);
        Assert.Equal("2", screen._textCurrencyCount!.Text);

        screen.OnPointerDownSpendCurrency();
        rig.Scope.Runtime.RunUntil(() => !Rig.Locations.IsSpendingCurrency, 3000);
        // The new state is current once the old one's exit has run.
        rig.Step(0.15f);
        Assert.Equal(UIMetaLocationState.ActiveNoCurrency, screen.CurrentState);
        // Half a second after the spend the spend holder has gone but Play is still waiting; 1.5
        // seconds after it, Play is at full size and can be pressed.
        rig.Step(0.35f);
        Assert.False(screen._trSpendCurrencyHolder.SceneObject.ActiveSelf);
        Assert.False(screen._buttonStartLevel.SceneObject.ActiveSelf);
        // The counter and the bar stay as they were across the switch.
        Assert.True(screen._trBuildingCounter.SceneObject.ActiveSelf);
        rig.Step(1f);
        Assert.True(Shown(screen._buttonStartLevel));
        Assert.True(screen._buttonStartLevel.interactable);
    }

    // The active location's diorama is loaded at start-up, before the screen first opens.
    [Fact]
    public void Opening_on_a_preloaded_diorama_raises_its_buildings_to_their_fill()
    {
        using var rig = new Rig();
        // A fill of 7 over costs 5 and 5 completes the first building and leaves the second at 2
        // of 5.
        Rig.Locations.SetLocationAsActive(0, 7, false);
        rig.Scope.Runtime.RunUntil(() => !Rig.Locations.LocationsCarousel!.IsLoading, 600);
        Assert.Contains("locations/harbour", Rig.Locations.LocationsCarousel!.CachedLocationReferences);
        rig.Enter();
        rig.Step(1.5f);
        var view = Rig.Locations.LocationsCarousel.CurrentLocationPlaceholder!.LocationView!;
        var built = view._buildings[0];
        // A flat box would let the height check below pass without the building having risen.
        Assert.True(built.max.Y - built.min.Y > 0.5f, $"the first building stands {built.max.Y - built.min.Y} high");
        Assert.Equal(built.max.Y, built.hWorldSmooth, 2);
        var rising = view._buildings[1];
        Assert.True(rising.hWorldSmooth > rising.min.Y && rising.hWorldSmooth < rising.max.Y, "the second building is not cut part-way");
    }

    [Fact]
    public void Opening_draws_the_locations_gradient_up_the_view_from_its_bottom_colour_to_its_top_colour()
    {
        var config = Config();
        // Color0 belongs to the top and Color1 to the bottom. With Pow 1 the blend between Min and
        // Max is linear.
        config.MetaLocationsConfig._locationListConfig._locationList[0].Background =
            new MetaLocationBackgroundData { Min = 0.25f, Max = 0.75f, Pow = 1f, Color0 = "#ff0000", Color1 = "#0000ff" };
        using var rig = new Rig(config);
        rig.Enter();
        rig.Step(0.2f);
        var background = Rig.Locations.LocationsCarousel!._locationBackground!;
        var colours = background._rendererBackground!.GetComponent<Engine.Rendering.MeshFilter>()!.Mesh!.Colors!;
        // Rows of two from the bottom of the view: blue below a quarter of its height, red above three quarters.
        var rows = colours.Where((_, i) => i % 2 == 0).ToList();
        Assert.Equal(MetaLocationBackground.Bands + 1, rows.Count);
        Assert.Equal(new Engine.Rendering.Color(0f, 0f, 1f), rows[0]);
        Assert.Equal(new Engine.Rendering.Color(1f, 0f, 0f), rows[^1]);
        // Half-way up, the blend is (0.5 - 0.25) / (0.75 - 0.25) = 0.5, an even mix of both
        // colours.
        var middle = rows[rows.Count / 2];
        Assert.Equal(0.5f, middle.R, 2);
        Assert.Equal(0.5f, middle.B, 2);
        Assert.Equal(new Engine.Rendering.Color(0f, 0f, 1f), rows[MetaLocationBackground.Bands / 4]);
    }

    [Fact]
    public void Finishing_a_location_that_is_not_the_last_offers_Next_after_the_finishing_turn_and_Next_opens_the_next()
    {
        using var rig = new Rig();
        // Harbour needs 10 and has 8, so 2 of the 5 units finish it and 3 are kept for Bakery.
        Rig.Locations.SetLocationAsActive(0, 8, false);
        Rig.Currency.SetMetaCurrency(5);
        rig.Enter();
        var screen = rig.Screen;
        rig.Step(0.3f);
        screen.OnPointerDownSpendCurrency();
        rig.Scope.Runtime.RunUntil(() => !Rig.Locations.IsSpendingCurrency, 3000);
        rig.Step(0.15f);
        Assert.Equal(UIMetaLocationState.ActiveCompleted, screen.CurrentState);
        Assert.False(screen._goContentNavigationButtons!.ActiveSelf);
        // Next is still off 1.15 seconds after the spend and at full size by 2.35 seconds; the
        // wait leaves room for the finishing turn.
        rig.Step(1f);
        Assert.False(screen._buttonUnlockNextLocation!.SceneObject.ActiveSelf);
        rig.Step(1.2f);
        Assert.True(Shown(screen._buttonUnlockNextLocation));

        screen._buttonUnlockNextLocation.onClick!.Invoke();
        rig.Step(1.5f);
        Assert.Equal(1, Rig.Locations.CurrentLocationIndex);
        Assert.Equal(1, ServiceLocator.Resolve<SaveLoadService>().GetSaveModel<SaveModelMetaLocations>()!.Data.ActiveLocationIndex.Value);
        // Three hammers were left over from finishing the first.
        Assert.Equal(UIMetaLocationState.ActiveHasCurrency, screen.CurrentState);
    }

    [Fact]
    public void Reopening_on_the_finished_last_location_shows_Play_at_once_without_the_counter()
    {
        using var rig = new Rig();
        // A fill of 6 is Bakery's whole cost. With no location after it the state is
        // ActiveNoCurrency, not ActiveCompleted, and Play skips the one-second wait seen after a
        // spend.
        Rig.Locations.SetLocationAsActive(1, 6, false);
        rig.Enter();
        var screen = rig.Screen;
        rig.Step(0.3f);
        Assert.Equal(UIMetaLocationState.ActiveNoCurrency, screen.CurrentState);
        Assert.True(Shown(screen._buttonStartLevel));
        Assert.False(screen._trBuildingCounter!.SceneObject.ActiveSelf);
    }

    [Fact]
    public void A_locked_location_shows_the_lock_and_the_way_back()
    {
        using var rig = new Rig();
        rig.Enter();
        var screen = rig.Screen;
        rig.Step(0.5f);
        Rig.Locations.TrySwitchToLocationNext();
        // The slide has to end before the next move, because a switch asked for while the carousel
        // is moving is dropped.
        rig.Step(0.6f);
        Assert.Equal(UIMetaLocationState.InactiveLocked, screen.CurrentState);
        Assert.True(Shown(screen._goIconLock) && Shown(screen._buttonBackToActiveLocation) && Shown(screen._goTextLockedLocationTip));
        Assert.True(screen._goTitleUnderlayLocked!.ActiveSelf);
        screen._buttonBackToActiveLocation!.onClick!.Invoke();
        rig.Step(0.6f);
        Assert.Equal(0, Rig.Locations.CurrentLocationIndex);
        Assert.False(screen._goIconLock!.ActiveSelf);
    }

    /// <summary>
    /// With two buildings each owns half the bar, whatever it costs. A fill of 20 over running
    /// totals 10 and 40 gives 1/2 + (20 - 10) / 30 × 1/2 = 0.6667; a fill of 7 over 3, 6, 9 gives
    /// 2/3 + 1/3 × 1/3 = 0.7778.
    /// </summary>
    [Theory]
    [InlineData(new[] { 10, 40 }, 20, 0.6667f)]
    [InlineData(new[] { 10, 40 }, 0, 0f)]
    [InlineData(new[] { 10, 40 }, 10, 0.5f)]
    [InlineData(new[] { 10, 40 }, 40, 1f)]
    [InlineData(new[] { 3, 6, 9 }, 7, 0.7778f)]
    public void Every_building_takes_an_equal_share_of_the_bar(int[] cumulative, int filled, float expected) =>
        Assert.Equal(expected, UIWidgetMetaLocationProgressRewards.Percent(cumulative, filled), 3);

    [Fact]
    public void The_bar_places_rewards_at_their_buildings_and_plays_each_transition_once()
    {
        using var rig = new Rig();
        var widget = rig.Screen._widgetProgressRewards!;
        // Costs are 3, 3 and 3. The reward sits on building 1, the second, so it is due when the
        // fill reaches 6.
        var entry = new MetaLocationEntryConfig { Title = "Park", TotalCost = 9, Weights = [1, 1, 1], _progressRewards = [new() { BuildingIndex = 1, RewardConfig = new() { _coinsCount = 5 } }] };
        entry.Setup();
        widget.UpdateViewRewards(entry);
        var reward = widget._widgetRewards[1];
        Assert.True(widget._goContentProgress!.ActiveSelf);
        Assert.True(reward.IsActive && !widget._widgetRewards[0].IsActive && !widget._widgetRewards[2].IsActive);
        var width = widget._rectParentSlider!.Rect.Width;
        // Positions are measured from the bar's centre: the end of the second of three shares lies
        // at 2/3 of the width, less half of it.
        Assert.Equal(width * 2f / 3f - width / 2f, reward.Transform.LocalPosition.X, 2);
        Assert.False(reward._goGlow!.ActiveSelf);

        // The handle is drawn between empty and full, but not at either end.
        widget.SetSliderPercent(0f);
        Assert.False(widget._iconSliderHandle!.Enabled);
        widget.SetSliderPercent(0.5f);
        Assert.True(widget._iconSliderHandle.Enabled);
        widget.SetSliderPercent(1f);
        Assert.False(widget._iconSliderHandle.Enabled);

        widget.UpdateViewProgress(3, true, -1, false);
        // Reaching 6 completes the rewarded building and starts its transition. The call for 7
        // comes 0.2 seconds later with the same building as the last one, and must not start
        // another.
        widget.UpdateViewProgress(6, false, 1, true);
        rig.Step(0.2f);
        widget.UpdateViewProgress(7, false, 1, true);
        rig.Step(1.5f);
        Assert.True(reward._goContentAcquired!.ActiveSelf && !reward._goContentNotAcquired!.ActiveSelf);
        // A second transition would have put the not-acquired look back at full size.
        Assert.Equal(1f, reward._goContentAcquired.Transform.LocalScale.X, 2);
    }

    [Fact]
    public void The_notificator_hides_on_the_locations_screen_and_stays_hidden_while_it_is_open()
    {
        using var rig = new Rig();
        // Level 3 is the unlock level and 6 units cover the first building's cost of 5, so the
        // mark has a reason to show.
        ServiceLocator.Resolve<ProgressLevelService>().DebugForceSetLevel(3);
        Rig.Currency.SetMetaCurrency(6);
        rig.Ui.OpenScreen(UIPanelIds.MainScreen);
        var mark = new SceneObject("Mark");
        var notificator = new SceneObject("Notificator").AddComponent<UIWidgetMetaNotificator>();
        // Switched off while its reference is assigned, so that switching it on enables it with
        // the mark already in place.
        notificator.SceneObject.SetActive(false);
        notificator._goNotificator = mark;
        notificator.SceneObject.SetActive(true);
        Assert.True(mark.ActiveSelf);

        rig.Enter();
        Assert.False(mark.ActiveSelf);
        Rig.Currency.SetMetaCurrency(9);
        Assert.False(mark.ActiveSelf);
    }

    [Fact]
    public void The_blocker_names_the_unlock_level_and_lifts_when_it_is_reached()
    {
        using var rig = new Rig();
        var overlay = new SceneObject("Overlay");
        var blocker = new SceneObject("Blocker").AddComponent<UIWidgetMetaBlocker>();
        blocker.SceneObject.SetActive(false);
        blocker._goBlocker = overlay;
        blocker._textBlocker = new SceneObject("Text").AddComponent<Label>();
        blocker.SceneObject.SetActive(true);
        rig.Step(0.05f);
        Assert.True(overlay.ActiveSelf);
        Assert.Equal("Level 3", blocker._textBlocker.Text);
        ServiceLocator.Resolve<ProgressLevelService>().DebugForceSetLevel(3);
        // No frame is stepped before this check: the blocker reacts within the level change
        // itself.
        Assert.False(overlay.ActiveSelf);
    }

    [Fact]
    public void The_build_hint_comes_back_five_seconds_after_a_release()
    {
        using var rig = new Rig();
        Rig.Currency.SetMetaCurrency(3);
        rig.Enter();
        var screen = rig.Screen;
        var hint = screen._goTutorialHolder!.GetComponent<UIWidgetMetaTutorial>()!._goTutorialView!;
        rig.Step(0.3f);
        Assert.True(hint.ActiveSelf, "a player who never built sees the hint at once");
        screen.OnPointerDownSpendCurrency();
        Assert.False(hint.ActiveSelf);
        rig.Step(0.1f);
        screen.OnPointerUpSpendCurrency();
        // 4.5 seconds is short of the five-second wait, and the further 0.7 brings it to 5.2, just
        // past it.
        rig.Step(4.5f);
        Assert.False(hint.ActiveSelf);
        rig.Step(0.7f);
        Assert.True(hint.ActiveSelf);
    }

    [Fact]
    public void The_unlock_win_leads_to_the_locations_and_a_newly_finishable_building_to_the_main_screen_once()
    {
        using var rig = new Rig();
        var flow = new FeatureFlowMetaLocations();
        // The number passed is the level just finished: 2 leads to level 3, where the locations
        // unlock.
        Assert.True(flow.TryExitWinScreen(rig.Scope.Meta, 2));
        Assert.Equal(MetaLocationsService.ScreenId, rig.Ui.CurrentScreenId);
        Rig.Locations.ExitMeta();

        Assert.False(flow.TryExitWinScreen(rig.Scope.Meta, 3));
        ServiceLocator.Resolve<ProgressLevelService>().DebugForceSetLevel(4);
        // 5 units cover Harbour's first building, so it is newly finishable and the win leads to
        // the main screen.
        Rig.Currency.SetMetaCurrency(5);
        Assert.True(flow.TryExitWinScreen(rig.Scope.Meta, 3));
        rig.Step(0.1f);
        Assert.Equal(UIPanelIds.MainScreen, rig.Ui.CurrentScreenId);
        // The same building is not announced twice; 10 units bring the second into reach, which
        // counts as new.
        Assert.False(flow.TryExitWinScreen(rig.Scope.Meta, 4));
        Rig.Currency.SetMetaCurrency(10);
        Assert.True(flow.TryExitWinScreen(rig.Scope.Meta, 4));
    }

    [Fact]
    public void With_the_enter_tutorial_on_the_unlock_points_at_the_city_tab_until_the_locations_open()
    {
        var config = Config();
        config.MetaLocationsConfig.IsShowEnterMetaTutorial = true;
        using var rig = new Rig(config);
        var arrow = ServiceLocator.Resolve<UIWidgetTutorialEnterMeta>();
        Assert.True(new FeatureFlowMetaLocations().TryExitWinScreen(rig.Scope.Meta, 2));
        rig.Step(0.5f);
        Assert.Equal(UIPanelIds.MainScreen, rig.Ui.CurrentScreenId);
        Assert.True(arrow._canvasContent!.SceneObject.ActiveSelf);
        Assert.Equal(1f, arrow._canvasContent.Alpha, 2);
        rig.Enter();
        rig.Step(0.1f);
        Assert.False(arrow._canvasContent.SceneObject.ActiveSelf);
    }

    [Fact]
    public void With_the_enter_tutorial_on_and_no_arrow_on_the_main_screen_the_unlock_still_opens_the_locations()
    {
        var config = Config();
        config.MetaLocationsConfig.IsShowEnterMetaTutorial = true;
        using var rig = new Rig(config);
        // Without the registration the flow has nothing to point with, so it opens the locations
        // directly, as it does with the flag off.
        ServiceLocator.UnRegister<UIWidgetTutorialEnterMeta>();
        Assert.True(new FeatureFlowMetaLocations().TryExitWinScreen(rig.Scope.Meta, 2));
        Assert.Equal(MetaLocationsService.ScreenId, rig.Ui.CurrentScreenId);
    }
}
