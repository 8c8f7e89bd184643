/*
 * Measures the frame-rate text before drawing, so the shade painted beneath it fits however many
 * digits it has.
 */
using System.Numerics;
using Raylib_cs;
using RL = Raylib_cs.Raylib;

namespace Engine.Raylib;

/// <summary>Frames per second in the top-left corner; development builds only.</summary>
public sealed class FpsOverlayPass : IRenderPass
{
    private static readonly Color Shade = new(0, 0, 0, 160);

    public void Draw(RenderContext context)
    {
        const float size = 20f;
        var text = $"{RL.GetFPS()} fps";
        var extent = RL.MeasureTextEx(context.Font.Font, text, size, 1f);
        // The text starts at (10, 8), so the extra 12 and 8 leave margins of 6 pixels at the sides
        // and 4 above and below.
        RL.DrawRectangle(4, 4, (int)extent.X + 12, (int)extent.Y + 8, Shade);
        RL.DrawTextEx(context.Font.Font, text, new Vector2(10, 8), size, 1f, Color.RayWhite);
    }
}
