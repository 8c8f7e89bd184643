using System.Numerics;
using Modules.UI;
using Engine.Core;
using Engine.UI;

namespace Game.Gameplay.Hud;

/// <summary>
/// A dim layer with a rectangular hole: four panels around the hole, so the fitted rectangle stays
/// visible (and pressable) through the mask. The object must stretch over the whole screen.
/// </summary>
public sealed class UICutout : Behaviour
{
    private readonly RectTransform?[] _sides = new RectTransform?[4];

    public Vector4 color = UIStyle.HudCutout;

    /// <summary>The hole in this object's local units, lower-left origin at its pivot.</summary>
    public Rect Hole { get; private set; }

    protected override void OnCreate()
    {
        for (var i = 0; i < 4; i++)
        {
            var rt = new SceneObject("Side" + i, Transform).AddComponent<RectTransform>();
            rt.SceneObject.AddComponent<Image>().Color = color;
            _sides[i] = rt;
        }
    }

    /// <summary>Fits the hole to the target's rectangle on screen.</summary>
    public void FitTo(RectTransform target)
    {
        var corners = target.GetWorldCorners();
        var a = Transform.InverseTransformPoint(corners[0]);
        var b = Transform.InverseTransformPoint(corners[2]);
        var min = Vector2.Min(new Vector2(a.X, a.Y), new Vector2(b.X, b.Y));
        var max = Vector2.Max(new Vector2(a.X, a.Y), new Vector2(b.X, b.Y));
        Hole = new Rect(min.X, min.Y, max.X - min.X, max.Y - min.Y);
        Layout();
    }

    private void Layout()
    {
        if (GetComponent<RectTransform>() is not { } self) return;
        var r = self.Rect;
        var h = Hole;
        // Below, above, left and right of the hole, in this rectangle's units.
        Place(_sides[0], r.X, r.Y, r.Width, h.Y - r.Y);
        Place(_sides[1], r.X, h.YMax, r.Width, r.YMax - h.YMax);
        Place(_sides[2], r.X, h.Y, h.X - r.X, h.Height);
        Place(_sides[3], h.XMax, h.Y, r.XMax - h.XMax, h.Height);
    }

    private static void Place(RectTransform? rt, float x, float y, float w, float h)
    {
        if (rt is null) return;
        rt.Set(new Vector2(0.5f), new Vector2(0.5f), Vector2.Zero, Vector2.Zero, new Vector2(Math.Max(0f, w), Math.Max(0f, h)));
        rt.Transform.LocalPosition = new Vector3(x, y, 0f);
    }
}
