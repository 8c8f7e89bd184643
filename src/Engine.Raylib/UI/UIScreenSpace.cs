using System.Numerics;
using Engine.UI;

namespace Engine.Raylib.UI;

/// <summary>
/// The one place UI coordinates become window coordinates: the UI works in pixels from the
/// lower-left corner, the window draws from the top-left.
/// </summary>
internal static class UIScreenSpace
{
    /// <summary>A world point of a canvas to a window pixel (top-left origin).</summary>
    public static Vector2 ToWindow(Vector3 world, IUICamera? camera, float windowHeight)
    {
        var s = RectTransform.WorldToScreenPoint(camera, world);
        return new Vector2(s.X, windowHeight - s.Y);
    }
}
