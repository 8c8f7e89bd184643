using System.Numerics;
using Engine.Core;
using Engine.UI;
using Modules.UI;
using static Modules.UI.UIParts;

namespace VazezeZezureduv.Lives;

/// <summary>Builds the lives counter: a heart with the count, the infinity sign and the period's timer on one pill.</summary>
public static class UIWidgetLivesBuilder
{
    private static readonly Vector4 Heart = UIStyle.Heart;
    private static readonly Vector4 Pill = UIStyle.CounterPill;

    /// <param name="anchor">Where on the parent the pill sits, by its own corner of the same side.</param>
    public static UIWidgetLives Build(Transform parent, Vector2 anchor, Vector2 position)
    {
        var root = new SceneObject("Lives", parent);
        // Wired up before it is enabled, so its first view already has its labels.
        root.SetActive(false);
        root.AddComponent<RectTransform>().Set(anchor, anchor, anchor, position, new Vector2(420, 130));
        var pill = root.AddComponent<Image>();
        pill.Color = Pill;
        pill.CornerRadius = 65;

        // The heart: a square turned on its corner under two round lobes.
        var heart = Rect(root, "Heart", new(0f, 0.5f), new(85, -2), new(120, 120));
        var tip = Rect(heart, "Tip", new(0.5f), new(0, -10), new(72, 72));
        tip.Transform.LocalRotation = Quaternion.CreateFromAxisAngle(Vector3.UnitZ, MathF.PI / 4);
        Fill(tip, Heart, 8);
        Fill(Rect(heart, "LobeLeft", new(0.5f), new(-24, 16), new(58, 58)), Heart, 29);
        Fill(Rect(heart, "LobeRight", new(0.5f), new(24, 16), new(58, 58)), Heart, 29);
        var count = Text(Rect(heart, "Count", new(0.5f), new(0, 4), new(110, 80)), "", 56);

        // The infinity sign: two rings side by side.
        var infinity = Rect(root, "Infinity", new(0f, 0.5f), new(195, 0), new(90, 50));
        foreach (var (name, x) in new[] { ("RingLeft", -21f), ("RingRight", 21f) })
        {
            var ring = Rect(infinity, name, new(0.5f), new(x, 0), new(46, 46));
            Fill(ring, UIStyle.LightText, 23);
            Fill(Rect(ring, "Hole", new(0.5f), Vector2.Zero, new(24, 24)), Pill with { W = 1f }, 12);
        }

        var max = Rect(root, "Max", new(0f, 0.5f), new(300, 0), new(200, 80));
        Text(max, "FULL", 44);
        var timer = Text(Rect(root, "Timer", new(0f, 0.5f), new(320, 0), new(180, 80)), "", 40);

        var widget = root.AddComponent<UIWidgetLives>();
        widget.SetUp(count, max, infinity, timer);
        root.SetActive(true);
        return widget;
    }

    private static void Fill(SceneObject obj, Vector4 colour, float radius)
    {
        var image = obj.AddComponent<Image>();
        image.Color = colour;
        image.CornerRadius = radius;
    }

    private static Label Text(SceneObject obj, string text, float size)
    {
        var label = obj.AddComponent<Label>();
        label.Text = Common.GameTexts.Caption(text);
        label.FontSize = size;
        label.Color = UIStyle.LightText;
        label.Alignment = TextAnchor.MiddleCenter;
        return label;
    }
}
