using System.Numerics;

namespace Engine.Raylib;

/// <summary>
/// The one conversion between Raylib's window coordinates (origin top-left, y down) and the
/// engine's (origin lower-left, y up). Both are pixels; the flip is its own inverse.
/// </summary>
public static class ScreenSpace
{
    public static Vector2 ToEngine(Vector2 raylibPoint, int screenHeight) => new(raylibPoint.X, screenHeight - raylibPoint.Y);

    public static Vector2 ToRaylib(Vector2 enginePoint, int screenHeight) => new(enginePoint.X, screenHeight - enginePoint.Y);
}
