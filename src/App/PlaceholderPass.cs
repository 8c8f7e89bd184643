/*
 * Draws centred text and pointer dots straight through raylib, keeping no state between calls:
 * layout is worked out afresh from the context's size, so it follows a resize.
 */
using System.Numerics;
using Engine.Raylib;
using Raylib_cs;
using RL = Raylib_cs.Raylib;

namespace App;

/// <summary>Stands in for the game's picture until the level renderer exists: the title, and a dot under each finger.</summary>
internal sealed class PlaceholderPass : IRenderPass
{
    private static readonly Color Title = new(236, 239, 244, 255);
    private static readonly Color Accent = new(235, 203, 139, 255);

    public void Draw(RenderContext context)
    {
        var font = context.Font.Font;
        // A sixth of the width, so 540 gives 90; below 144 wide the floor of 24 holds.
        float size = MathF.Max(24f, context.Width / 6f);
        var extent = RL.MeasureTextEx(font, "Yomzi", size, 2f);
        var at = new Vector2((context.Width - extent.X) / 2f, (context.Height - extent.Y) / 2f);
        RL.DrawTextEx(font, "Yomzi", at, size, 2f, Title);
        RL.DrawCircleV(new Vector2(context.Width / 2f, at.Y + extent.Y + size * 0.4f), size * 0.12f, Accent);

        for (int i = 0; i < Engine.Input.Input.PointerCount; i++)
        {
            var pointer = Engine.Input.Input.GetPointer(i);
            if (!pointer.IsDown) continue;
            // Input positions count from the lower-left corner and raylib's from the top-left, so
            // the height is needed to flip y.
            RL.DrawCircleV(ScreenSpace.ToRaylib(pointer.Position, context.Height), 18f, Accent);
        }
    }
}
