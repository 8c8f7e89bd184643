using System.Numerics;

namespace Engine.UI;

/// <summary>Children stacked top to bottom.</summary>
public sealed class VerticalLayoutGroup : LayoutGroup
{
    public float Spacing { get; set; }

    /// <summary>Stretch every child to the inner width.</summary>
    public bool ChildControlWidth { get; set; }

    public override Vector2 PreferredSize
    {
        get
        {
            var kids = LayoutChildren();
            float w = 0, h = 0;
            foreach (var c in kids) { var s = SizeOf(c); h += s.Y; w = MathF.Max(w, s.X); }
            if (kids.Count > 1) h += Spacing * (kids.Count - 1);
            return new Vector2(w + Padding.Horizontal, h + Padding.Vertical);
        }
    }

    public override void Arrange()
    {
        var rect = RectTransform.Rect;
        var inner = new Vector2(rect.Width - Padding.Horizontal, rect.Height - Padding.Vertical);
        var total = PreferredSize.Y - Padding.Vertical;
        var y = Padding.Top + (inner.Y - total) * (1 - ChildAlignment.Vertical());
        foreach (var c in LayoutChildren().ToArray())
        {
            var s = SizeOf(c);
            if (ChildControlWidth) s.X = inner.X;
            var x = Padding.Left + (inner.X - s.X) * ChildAlignment.Horizontal();
            Place(c, x, y, s);
            y += s.Y + Spacing;
        }
    }
}
