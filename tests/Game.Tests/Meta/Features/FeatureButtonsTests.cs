/*
 * Tests how the main screen's feature buttons are found and switched, and how one button and the
 * debug panel follow an ActivationController. UIWidgetMainScreenFeatureButtons passes its own
 * enabling and disabling on to the buttons directly under its grids, and probes record those
 * calls. The button and panel tests change the controller's phase by hand and read what is shown
 * after each change. The last class repeats the switching on the UI that MetaUIBuilder creates.
 */
using Common.ServiceLocator;
using Engine.Core;
using Engine.Diagnostics;
using Engine.UI;
using VazezeZezureduv.App;
using VazezeZezureduv.BattlePass;
using VazezeZezureduv.Features;
using VazezeZezureduv.Progress;
using VazezeZezureduv.SaveLoad;

namespace Game.Tests.Meta.Features;

public class FeatureButtonsTests
{
    private sealed class Probe : Behaviour, IUIWidgetMainScreenFeatureButton
    {
        /// <summary>
        /// Shared by all probes, since the test is about the order of calls across objects; being
        /// static, it must be cleared before use.
        /// </summary>
        public static readonly List<string> Calls = [];
        public void OnFeatureButtonEnabled() => Calls.Add($"+{SceneObject.Name}");
        public void OnFeatureButtonDisabled() => Calls.Add($"-{SceneObject.Name}");
    }

    [Fact]
    public void The_buttons_are_the_direct_children_of_the_grids_switched_in_grid_and_sibling_order()
    {
        using var runtime = new Runtime();
        Probe.Calls.Clear();
        var screen = new SceneObject("MainScreen");
        // Inactive while it is being built, so that the widget is not enabled before its grids are
        // assigned.
        screen.SetActive(false);
        var left = new SceneObject("Left", screen.Transform);
        var right = new SceneObject("Right", screen.Transform);
        // B is created before A but lies in the second grid, so the expected A, B order comes from
        // the grids, not from creation.
        new SceneObject("B", right.Transform).AddComponent<Probe>();
        new SceneObject("A", left.Transform).AddComponent<Probe>();
        // Has no button component, so it must be left out of the count.
        new SceneObject("Plain", left.Transform);
        var holder = new SceneObject("Holder", left.Transform);
        new SceneObject("Deep", holder.Transform).AddComponent<Probe>();
        var buttons = screen.AddComponent<UIWidgetMainScreenFeatureButtons>();
        buttons._trParentGrids = [left.Transform, right.Transform];

        screen.SetActive(true);
        screen.SetActive(false);
        Assert.Equal(2, buttons.FeatureButtons.Count);
        // "Deep" sits two levels under a grid: not a button of the screen.
        Assert.Equal(["+A", "+B", "-A", "-B"], Probe.Calls);
    }

    private sealed class Config(int active) : IActivationConfig
    {
        public bool GetIsFeatureEnabled() => true;
        public int GetEnableFromLevelNumber() => 1;
        public int GetActiveStateDurationInSec() => active;
        public int GetInactiveStateDurationInSec() => 60;
    }

    private sealed class Save(SaveModelBattlePass model) : ISaveModelActivation
    {
        public ReactivePropertyDateTimeNullable GetActiveStateEndTime() => model.Data.ActiveStateEndTime;
        public ReactivePropertyDateTimeNullable GetInactiveStateEndTime() => model.Data.InactiveStateEndTime;
    }

    /// <summary>
    /// Runs Setup itself, so a caller passes a fresh scope. The active phase lasts 30 s and the
    /// tests here step no frames, so phases change through direct calls.
    /// </summary>
    private static ActivationController Controller(MetaAppScope scope)
    {
        scope.Meta.Setup();
        var controller = new ActivationController();
        var save = ServiceLocator.Resolve<SaveLoadService>().GetSaveModel<SaveModelBattlePass>()!;
        controller.Initialize(new DateTimeServiceLocal(), ServiceLocator.Resolve<ProgressLevelService>(), new Config(30), new Save(save));
        return controller;
    }

    /// <summary>
    /// The four values are IsShown while in None, in Active, in Inactive, and after the button was
    /// disabled and the phase changed twice more. None hides the button in both cases;
    /// showWhenInactive affects the Inactive phase.
    /// </summary>
    [Theory]
    [InlineData(false, new[] { false, true, false, false })]
    [InlineData(true, new[] { false, true, true, true })]
    public void A_feature_button_shows_while_its_feature_is_active_and_follows_every_phase_change(bool showWhenInactive, bool[] shown)
    {
        using var scope = new MetaAppScope();
        var controller = Controller(scope);
        var obj = new SceneObject("Button");
        var button = obj.AddComponent<UIWidgetMainScreenFeatureButton>();
        button._content = new SceneObject("Content", obj.Transform);
        button._isShowWhenInactive = showWhenInactive;
        // Set before OnFeatureButtonEnabled, because the button reaches its controller through
        // this function.
        button.ActivationControllerProvider = () => controller;

        var seen = new List<bool>();
        button.OnFeatureButtonEnabled();
        seen.Add(button.IsShown);
        controller.SetActivationStateAndHandleTimers(ActivationState.Active);
        seen.Add(button.IsShown);
        controller.SetActivationStateAndHandleTimers(ActivationState.Inactive);
        seen.Add(button.IsShown);
        button.OnFeatureButtonDisabled();
        controller.SetActivationStateAndHandleTimers(ActivationState.Active);
        controller.SetActivationStateAndHandleTimers(ActivationState.Inactive);
        seen.Add(button.IsShown);
        Assert.Equal(shown, seen);
    }

    [Fact]
    public void The_activation_panel_shows_the_phase_and_ends_only_the_current_one()
    {
        // The flag is static, so its old value is kept and put back in the finally block;
        // otherwise later tests would run as a development build.
        var wasDev = Log.IsDevelopmentBuild;
        Log.IsDevelopmentBuild = true;
        try
        {
            using var scope = new MetaAppScope();
            var controller = Controller(scope);
            var panel = new SceneObject("ActivationDebug").AddComponent<ActivationDebug>();
            // These helpers create a named child under the panel with the component already on it,
            // ready to be assigned to the panel's fields.
            Label Text(string name) => new SceneObject(name, panel.Transform).AddComponent<Label>();
            Button Press(string name) => new SceneObject(name, panel.Transform).AddComponent<Button>();
            (panel._textActivationState, panel._textActiveStateEndTime, panel._textInactiveStateEndTime) = (Text("State"), Text("Active"), Text("Inactive"));
            (panel._buttonEndActiveState, panel._buttonEndInactiveState) = (Press("EndActive"), Press("EndInactive"));

            // Enable fills the texts from the current phase right away, without waiting for a
            // change. In None there is no active phase to end, so the button is locked.
            panel.Enable(controller);
            Assert.Equal("Activation state: None", panel._textActivationState!.Text);
            Assert.False(panel._buttonEndActiveState!.Interactable);

            controller.SetActivationStateAndHandleTimers(ActivationState.Active);
            Assert.Equal("Activation state: Active", panel._textActivationState.Text);
            Assert.True(controller.IsActiveTimerInProgress);
            Assert.Equal((true, false), (panel._buttonEndActiveState.Interactable, panel._buttonEndInactiveState!.Interactable));
            // Ending the phase stops its timer and changes its end time, and the panel's text has
            // to show the new value.
            panel._buttonEndActiveState.Press();
            Assert.False(controller.IsActiveTimerInProgress);
            Assert.Contains($"{controller.ActiveStateEndTime}", panel._textActiveStateEndTime!.Text);

            panel.Disable();
            controller.SetActivationStateAndHandleTimers(ActivationState.Inactive);
            // The controller is in Inactive by now, but a disabled panel no longer follows it and
            // keeps its last text.
            Assert.Equal("Activation state: Active", panel._textActivationState.Text);
        }
        finally
        {
            Log.IsDevelopmentBuild = wasDev;
        }
    }
}

public class MainScreenFeatureButtonsTests
{
    /// <summary>
    /// Counts per instance, as this test watches one button and needs no order across several.
    /// </summary>
    private sealed class Probe : Behaviour, IUIWidgetMainScreenFeatureButton
    {
        public int EnabledCount;
        public int DisabledCount;
        public void OnFeatureButtonEnabled() => EnabledCount++;
        public void OnFeatureButtonDisabled() => DisabledCount++;
    }

    [Fact]
    public void The_main_screen_switches_the_buttons_of_its_two_columns_as_it_opens()
    {
        using var scope = new MetaAppScope();
        scope.Meta.Setup();
        var ui = MetaUIBuilder.Create();
        // The main screen has not been opened yet, so its widget is found only when inactive
        // objects are included.
        var buttons = ui.Transform.GetComponentsInChildren<UIWidgetMainScreenFeatureButtons>(includeInactive: true).Single();
        Assert.Equal(["LeftColumn", "RightColumn"], buttons._trParentGrids.Select(t => t.SceneObject.Name));
        // The screen's content wakes with its first opening, so a button placed before that is one of its buttons.
        var probe = new SceneObject("Probe", buttons._trParentGrids[1]).AddComponent<Probe>();
        ui.OpenScreen(Modules.UI.UIPanelIds.MainScreen);
        scope.Step();
        Assert.True(buttons.IsActiveAndEnabled);
        Assert.Contains(probe, buttons.FeatureButtons);
        Assert.Equal(1, probe.EnabledCount);
        // Opening another screen hides the main screen, which must disable the button once; two
        // frames are given for the switch.
        ui.OpenScreen(Modules.UI.UIPanelIds.GameScreen);
        scope.Step(2);
        Assert.Equal(1, probe.DisabledCount);
    }
}
