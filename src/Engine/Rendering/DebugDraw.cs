using System.Numerics;

namespace Engine.Rendering;

/// <summary>
/// Lines for looking at what code does (contacts, queries), drawn over the scene by every camera.
/// They show only while <see cref="Enabled"/> (development builds turn it on); otherwise a call costs nothing.
/// </summary>
public static class DebugDraw
{
    public static bool Enabled { get; set; }

    /// <summary>A line for <paramref name="duration"/> seconds of game time; 0 for this frame only.</summary>
    public static void DrawLine(Vector3 start, Vector3 end, Color color, float duration = 0f)
    {
        if (!Enabled) return;
        RenderWorld.Require.QueueLine(start, end, color, duration);
    }

    /// <summary>A line from <paramref name="start"/> along <paramref name="direction"/> (its length included).</summary>
    public static void DrawRay(Vector3 start, Vector3 direction, Color color, float duration = 0f) =>
        DrawLine(start, start + direction, color, duration);
}
