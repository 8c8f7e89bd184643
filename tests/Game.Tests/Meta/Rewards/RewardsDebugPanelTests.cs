/*
 * Opens the developer panel with a scripted F3 press, presses its five-items button and reads the
 * entries of the popup that follows. Input goes through an InputSystem added to the scope's
 * runtime, so a key counts only once a frame is stepped. The test also switches the development
 * flag on for its duration.
 */
using Engine.Diagnostics;
using Engine.Input;
using Modules.UI;
using VazezeZezureduv.App;
using VazezeZezureduv.Boosters;
using VazezeZezureduv.Rewards;

namespace Game.Tests.Meta.Rewards;

public class RewardsDebugPanelTests
{
    [Fact]
    public void F3_shows_the_developer_panel_whose_five_items_button_opens_the_multiple_popup()
    {
        // The flag is static and so shared with other tests; the finally block puts the old value
        // back even when an assertion fails.
        var wasDev = Log.IsDevelopmentBuild;
        Log.IsDevelopmentBuild = true;
        var keys = new ScriptedInput();
        try
        {
            using var scope = new MetaAppScope();
            using var input = new InputSystem(keys);
            scope.Runtime.AddSystem(input);
            scope.Config.BoostersConfig.BoostersList.AddRange([new BoosterEntryConfig { BoosterId = "magnet" }, new BoosterEntryConfig { BoosterId = "bomb" }]);
            scope.Meta.Setup();
            var ui = MetaUIBuilder.Create();
            var panel = ui.Transform.GetComponentsInChildren<UIDebugMainScreenRewards>(includeInactive: true).Single();
            Assert.False(panel.SceneObject.ActiveInHierarchy);

            // Pressed for one frame and released for the next, so the panel is checked after a
            // complete key stroke and has to stay open once the key is up.
            keys.PressKey(Key.F3);
            scope.Step();
            keys.ReleaseKey(Key.F3);
            scope.Step();
            Assert.True(panel.SceneObject.ActiveInHierarchy);

            panel._buttonMultiple5Items!.Press();
            scope.Step(60);
            Assert.True(ui.IsPopupOpen(UIPanelIds.AcquireMultipleRewardPopup));
            // Two boosters exist of the three asked; the lives have no unit text in this configuration.
            var view = ui.Transform.GetComponentsInChildren<UIPopupAcquireRewardMultiple>(includeInactive: true)
                .Single(v => v.GetComponentInParent<UIPopup>()?.Id == UIPanelIds.AcquireMultipleRewardPopup);
            Assert.Equal(["+3", "x25", "x10", "x10"], view.RewardEntryList.Select(e => e._textCount!.Text));
        }
        finally
        {
            Log.IsDevelopmentBuild = wasDev;
        }
    }
}
