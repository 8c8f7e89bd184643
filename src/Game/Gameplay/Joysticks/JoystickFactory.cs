using System.Numerics;
using Modules.UI;
using Engine.Core;
using Engine.UI;

namespace Game.Gameplay.Joysticks;

/// <summary>
/// Builds a joystick under a canvas: a clear touch area over the whole parent, a soft round ring low
/// in the middle of the screen and a knob inside it. Add it before the HUD so buttons sit above it.
/// </summary>
public static class JoystickFactory
{
    public const float RingSize = 300f;
    public const float KnobSize = 130f;

    /// <summary>Where the ring rests, as a fraction of the touch area.</summary>
    public static readonly Vector2 RingAnchor = new(0.5f, 0.2f);

    public static T Create<T>(Transform parent, string name = "Joystick") where T : Joystick, new()
    {
        var root = new SceneObject(name, parent);
        var area = root.AddComponent<RectTransform>();
        area.Set(Vector2.Zero, Vector2.One, new Vector2(0.5f), Vector2.Zero, Vector2.Zero);
        // Clear, but it catches the touches that steer.
        root.AddComponent<Image>().Color = UIStyle.Clear;

        var ring = Element("Background", root.Transform, RingAnchor, RingSize);
        Disc(ring, UIStyle.JoystickRing);
        Disc(Element("Inner", ring.Transform, new Vector2(0.5f), RingSize * 0.72f), UIStyle.JoystickInner);

        var knob = Element("Handle", ring.Transform, new Vector2(0.5f), KnobSize);
        Disc(knob, UIStyle.KnobFace);
        var core = Element("Core", knob.Transform, new Vector2(0.5f), KnobSize * 0.62f);
        core.AnchoredPosition = new Vector2(0f, 6f);
        Disc(core, UIStyle.KnobCore);

        // On the root, so a refused second joystick takes its whole tree with it.
        var stick = root.AddComponent<T>();
        stick.background = ring;
        stick.handle = knob;
        return stick;
    }

    private static RectTransform Element(string name, Transform parent, Vector2 anchor, float size)
    {
        var rt = new SceneObject(name, parent).AddComponent<RectTransform>();
        rt.Set(anchor, anchor, new Vector2(0.5f), Vector2.Zero, new Vector2(size));
        return rt;
    }

    private static void Disc(RectTransform rt, Vector4 color)
    {
        var image = rt.SceneObject.AddComponent<Image>();
        image.Color = color;
        image.CornerRadius = rt.SizeDelta.X / 2f;
        image.RaycastTarget = false;
    }
}
