using System.Numerics;

namespace Engine.UI;

/// <summary>Children in a line along one axis, spaced apart: side by side, or stacked top to bottom.</summary>
public abstract class LinearLayoutGroup : LayoutGroup
{
    public float Spacing { get; set; }

    // 0: the children follow each other along X; 1: along Y (downwards).
    private protected abstract int Along { get; }

    // Whether every child is stretched across the line (to the inner height of a row, the inner width of a stack).
    private protected abstract bool StretchAcross { get; }

    public override Vector2 PreferredSize
    {
        get
        {
            var kids = LayoutChildren();
            int along = Along, across = 1 - along;
            var size = Vector2.Zero;
            foreach (var c in kids)
            {
                var s = SizeOf(c);
                size[along] += s[along];
                size[across] = MathF.Max(size[across], s[across]);
            }
            if (kids.Count > 1) size[along] += Spacing * (kids.Count - 1);
            return new Vector2(size.X + Padding.Horizontal, size.Y + Padding.Vertical);
        }
    }

    public override void Arrange()
    {
        int along = Along, across = 1 - along;
        var rect = RectTransform.Rect;
        var padding = new Vector2(Padding.Horizontal, Padding.Vertical);
        var inner = new Vector2(rect.Width - padding.X, rect.Height - padding.Y);
        var lead = new Vector2(Padding.Left, Padding.Top);
        // Placed downwards from the top: the vertical alignment counts from the bottom.
        var align = new Vector2(ChildAlignment.Horizontal(), 1 - ChildAlignment.Vertical());
        var total = PreferredSize[along] - padding[along];
        var at = Vector2.Zero;
        at[along] = lead[along] + (inner[along] - total) * align[along];
        foreach (var c in LayoutChildren().ToArray())
        {
            var s = SizeOf(c);
            if (StretchAcross) s[across] = inner[across];
            at[across] = lead[across] + (inner[across] - s[across]) * align[across];
            Place(c, at.X, at.Y, s);
            at[along] += s[along] + Spacing;
        }
    }
}
