using System.Numerics;
using Engine.Core;
using Modules.UI;
using VazezeZezureduv.Rewards;
using static Modules.UI.UIParts;

namespace VazezeZezureduv.LuckySpin;

/// <summary>One segment on the wheel. Its local rotation is the angle of the segment's leading split; the prize sits 22.5 degrees behind it.</summary>
public sealed class UIWidgetLuckySpinWheelItem : Behaviour
{
    public const float SegmentAngle = 45f;

    internal UIWidgetRewardIconAndCount? _rewardIconAndCount;

    public void Setup(RewardWithCustomSprite segment)
    {
        ArgumentNullException.ThrowIfNull(segment);
        _rewardIconAndCount?.Setup(segment.IconOrDefault(), segment.Reward);
    }

    /// <summary>Item <paramref name="index"/> of the wheel, turned to 45 degrees times (index + 1).</summary>
    public static UIWidgetLuckySpinWheelItem Build(SceneObject wheel, int index, float radius)
    {
        var root = Rect(wheel, "Item" + index, new(0.5f), Vector2.Zero, new(10, 10));
        root.Transform.LocalEulerAngles = new Vector3(0, 0, SegmentAngle * (index + 1) % 360f);
        var item = root.AddComponent<UIWidgetLuckySpinWheelItem>();
        var middle = Rect(root, "Middle", new(0.5f), Vector2.Zero, new(10, 10));
        middle.Transform.LocalEulerAngles = new Vector3(0, 0, 360f - SegmentAngle / 2f);
        var prize = Rect(middle, "Prize", new(0.5f), new(0, radius), new(170, 170));
        var icon = Rect(prize, "Icon", new(0.5f), new(0, 20), new(110, 110)).AddComponent<Engine.UI.Image>();
        var count = Text(Rect(prize, "Count", new(0.5f), new(0, -58), new(170, 50)), "", 40f, UIStyle.LightText);
        item._rewardIconAndCount = prize.AddComponent<UIWidgetRewardIconAndCount>();
        item._rewardIconAndCount.SetUp(icon, count);
        return item;
    }
}
