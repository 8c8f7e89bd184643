using System.Numerics;
using Engine.Core;

namespace Engine.UI;

/// <summary>One pointer's press as the event system follows it from down to up.</summary>
public sealed class PointerEventData
{
    public int PointerId { get; internal set; }

    /// <summary>Pixels from the lower-left corner.</summary>
    public Vector2 Position { get; internal set; }

    public Vector2 Delta { get; internal set; }

    /// <summary>Mouse-wheel turn in notches; y is positive away from the user.</summary>
    public Vector2 ScrollDelta { get; internal set; }
    public Vector2 PressPosition { get; internal set; }

    /// <summary>Unscaled time of the press, for press-and-hold.</summary>
    public float PressTime { get; internal set; }

    /// <summary>The element that caught the touch at the press.</summary>
    public SceneObject? PointerPressRaycast { get; internal set; }

    /// <summary>The object that received pointer down (or will receive the click).</summary>
    public SceneObject? PointerPress { get; internal set; }

    public SceneObject? PointerDrag { get; internal set; }

    /// <summary>The element under the pointer now.</summary>
    public SceneObject? PointerCurrentRaycast { get; internal set; }

    public bool Dragging { get; internal set; }
    public bool EligibleForClick { get; internal set; }

    /// <summary>Camera of the canvas that caught the press; null for overlays.</summary>
    public IUICamera? PressEventCamera { get; internal set; }

    /// <summary>Set by a handler to stop the event from bubbling further (drag handlers use it to pass on).</summary>
    public bool Used { get; set; }
}
