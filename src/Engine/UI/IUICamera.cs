using System.Numerics;
using Engine.Core;

namespace Engine.UI;

/// <summary>The camera a camera-mode canvas is placed in front of, and that converts screen points for it.</summary>
public interface IUICamera
{
    Transform Transform { get; }

    /// <summary>Vertical field of view in degrees.</summary>
    float FieldOfView { get; }

    /// <summary>Pixels from the lower-left corner; z is the distance along the view direction.</summary>
    Vector3 WorldToScreenPoint(Vector3 world);

    /// <summary>A ray from the camera through a screen point (pixels from the lower-left corner).</summary>
    (Vector3 Origin, Vector3 Direction) ScreenPointToRay(Vector2 screen);
}
