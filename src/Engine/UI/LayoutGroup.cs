using System.Numerics;
using Engine.Core;

namespace Engine.UI;

/// <summary>
/// Places the active child rectangles of its object. Children are pinned to the top-left
/// corner and keep their own size unless the group controls it; the block of children is
/// placed inside the padding by <see cref="ChildAlignment"/>.
/// </summary>
public abstract class LayoutGroup : Behaviour
{
    private readonly List<RectTransform> _children = [];

    public RectOffset Padding { get; set; }
    public TextAnchor ChildAlignment { get; set; } = TextAnchor.UpperLeft;

    public RectTransform RectTransform => GetComponent<RectTransform>() ?? SceneObject.AddComponent<RectTransform>();

    /// <summary>Width and height the children need, padding included.</summary>
    public abstract Vector2 PreferredSize { get; }

    /// <summary>Lays the children out now; the UI system calls it every layout pass.</summary>
    public abstract void Arrange();

    protected List<RectTransform> LayoutChildren()
    {
        _children.Clear();
        foreach (var t in Transform.Children)
        {
            if (!t.SceneObject.ActiveSelf) continue;
            var rt = t.SceneObject.GetComponent<RectTransform>();
            if (rt is not null) _children.Add(rt);
        }
        return _children;
    }

    /// <summary>Puts a child's top-left corner at (x, -y) from the group's top-left, with a size.</summary>
    protected static void Place(RectTransform child, float x, float yDown, Vector2 size)
    {
        var p = child.Pivot;
        var topLeft = new Vector2(0, 1);
        child.Set(topLeft, topLeft, p, new Vector2(x + size.X * p.X, -yDown - size.Y * (1 - p.Y)), size);
    }

    protected static Vector2 SizeOf(RectTransform child) => child.Rect.Size;
}
