using System.Numerics;
using Engine.UI;

namespace Engine.Raylib.UI;

/// <summary>Where a point of a canvas lands in the window, through its camera and the window's flip.</summary>
internal static class UIScreenSpace
{
    /// <summary>A world point of a canvas to a window pixel (top-left origin).</summary>
    public static Vector2 ToWindow(Vector3 world, IUICamera? camera, float windowHeight)
    {
        var s = RectTransform.WorldToScreenPoint(camera, world);
        return ScreenSpace.ToRaylib(s, (int)windowHeight);
    }
}
