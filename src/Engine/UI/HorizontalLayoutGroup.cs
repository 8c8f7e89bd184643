using System.Numerics;

namespace Engine.UI;

/// <summary>Children side by side, left to right.</summary>
public sealed class HorizontalLayoutGroup : LayoutGroup
{
    public float Spacing { get; set; }

    /// <summary>Stretch every child to the inner height.</summary>
    public bool ChildControlHeight { get; set; }

    public override Vector2 PreferredSize
    {
        get
        {
            var kids = LayoutChildren();
            float w = 0, h = 0;
            foreach (var c in kids) { var s = SizeOf(c); w += s.X; h = MathF.Max(h, s.Y); }
            if (kids.Count > 1) w += Spacing * (kids.Count - 1);
            return new Vector2(w + Padding.Horizontal, h + Padding.Vertical);
        }
    }

    public override void Arrange()
    {
        var rect = RectTransform.Rect;
        var inner = new Vector2(rect.Width - Padding.Horizontal, rect.Height - Padding.Vertical);
        var total = PreferredSize.X - Padding.Horizontal;
        var x = Padding.Left + (inner.X - total) * ChildAlignment.Horizontal();
        foreach (var c in LayoutChildren().ToArray())
        {
            var s = SizeOf(c);
            if (ChildControlHeight) s.Y = inner.Y;
            var y = Padding.Top + (inner.Y - s.Y) * (1 - ChildAlignment.Vertical());
            Place(c, x, y, s);
            x += s.X + Spacing;
        }
    }
}
