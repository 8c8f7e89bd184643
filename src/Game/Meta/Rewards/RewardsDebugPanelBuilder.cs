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
        hotkey._key = Key.F3;

        var panel = new SceneObject("Panel", holder.Transform);
        panel.AddComponent<RectTransform>().Set(new(0f, 0.5f), new(0f, 0.5f), new(0f, 0.5f), new(20, 0), new(340, 1060));
        var back = panel.AddComponent<Image>();
        back.Color = UIStyle.HeaderBar with { W = 0.85f };
        back.CornerRadius = 24;
        Text(Rect(panel, "Title", new(0.5f, 1f), new(0, -45), new(320, 70)), "<b>REWARDS</b>", 40f, UIStyle.LightText);
        var view = panel.AddComponent<UIDebugMainScreenRewards>();
        var y = -120f;
        Button Add(string caption)
        {
            var button = Rect(panel, caption, new(0.5f, 1f), new(0, y), ButtonSize);
            y -= ButtonSize.Y + 18;
            var image = button.AddComponent<Image>();
            image.Color = UIStyle.Accent;
            image.CornerRadius = ButtonSize.Y / 2;
            Text(Rect(button, "Caption", new(0.5f), Vector2.Zero, ButtonSize), caption, 34f, UIStyle.LightText);
            return button.AddComponent<Button>();
        }
        view._buttonSingleCoins = Add("coins");
        view._buttonSingleLives = Add("lives");
        view._buttonSingleSkipits = Add("skip tickets");
        view._buttonSingleBooster = Add("booster");
        view._buttonMultiple2Items = Add("2 items");
        view._buttonMultiple3Items = Add("3 items");
        view._buttonMultiple4Items = Add("4 items");
        view._buttonMultiple5Items = Add("5 items");
        view._buttonMultipleSameItems = Add("same items");
        hotkey._panel = panel;
        panel.SetActive(false);
        return view;
    }
}
