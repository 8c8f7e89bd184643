/*
 * Stacks nine reward buttons in a panel that starts hidden and hands them to the view that opens
 * the matching popups. The hotkey component sits on the outer holder, not on the panel it toggles,
 * so it stays active while the panel is hidden.
 */
using System.Numerics;
using Engine.Core;
using Engine.Input;
using Engine.UI;
using Modules.UI;
using static Modules.UI.UIParts;

namespace VazezeZezureduv.Rewards;

/// <summary>Builds the developer panel of the reward popups down the left edge, shown and hidden with F3.</summary>
public static class RewardsDebugPanelBuilder
{
    private static readonly Vector2 ButtonSize = new(300, 84);

    public static UIDebugMainScreenRewards Build(Transform parent)
    {
        var holder = new SceneObject("RewardsDebug", parent);
        Stretch(holder.AddComponent<RectTransform>());
        var hotkey = holder.AddComponent<UIWidgetDebugPanelHotkey>();

        var panel = new SceneObject("Panel", holder.Transform);
        panel.AddComponent<RectTransform>().Set(new(0f, 0.5f), new(0f, 0.5f), new(0f, 0.5f), new(20, 0), new(340, 1060));
        Rounded(panel, UIStyle.DebugPanel, 24);
        UIPanelFrame.Title(panel, "REWARDS", new(0.5f, 1f), new(0, -45), new(320, 70), UIStyle.LightText, UIStyle.SmallSize);
        var view = panel.AddComponent<UIDebugMainScreenRewards>();
        var y = -120f;
        Button Add(string caption)
        {
            var button = UIButtons.Pill(panel, caption, caption, new(0, y), ButtonSize, UIStyle.Accent, 34f, anchor: new(0.5f, 1f), bold: false);
            // Each button goes 102 units below the one before, 84 for its height and 18 for the
            // gap, so the ninth lands at -120 - 8 * 102 = -936.
            y -= ButtonSize.Y + 18;
            return button;
        }
        // Arguments are evaluated left to right, so this order sets both a button's place and the
        // action it gets.
        view.SetUp(Add("coins"), Add("lives"), Add("skip tickets"), Add("booster"),
            Add("2 items"), Add("3 items"), Add("4 items"), Add("5 items"), Add("same items"));
        hotkey.SetUp(Key.F3, panel);
        panel.SetActive(false);
        return view;
    }
}
