using System.Numerics;
using Engine.UI;
using static Modules.UI.PictureShapes;

namespace Game.Gameplay.Hud;

/// <summary>
/// The booster effects' pictures, drawn at run time under their sprite keys: a glossy ribbon in light
/// tones (the effect tints it with its booster's colour) with the booster's emblem at both ends.
/// </summary>
public static class HudFxPictures
{
    private const int Width = 280;
    private const int Height = 80;

    /// <summary>Registers each effect's picture once; later calls change nothing.</summary>
    public static void RegisterAll()
    {
        foreach (var key in new[] { HudArt.FxSize, HudArt.FxSizeSingle, HudArt.FxTime, HudArt.FxExp, HudArt.FxSpeed })
            if (!SpritePictures.Contains(key)) SpritePictures.Register(key, Draw(key));
    }

    public static SpritePicture Draw(string key) => new(Width, Height, () => Paint(key));

    private static byte[] Paint(string key)
    {
        var rgba = new byte[Width * Height * 4];
        const float r = Height / 2f;
        for (var y = 0; y < Height; y++)
        for (var x = 0; x < Width; x++)
        {
            var p = new Vector2(x + 0.5f, y + 0.5f);
            // Distance to the ribbon's edge, a pill of the picture's full size; negative inside.
            var along = Math.Clamp(p.X, r, Width - r);
            var edge = Vector2.Distance(p, new Vector2(along, r)) - (r - 1f);
            var ribbon = Coverage(edge);
            var shade = 1f - 0.28f * (p.Y / Height);
            var rim = Coverage(MathF.Abs(edge + 4f) - 1.5f);
            var gloss = p.Y < Height * 0.42f && edge < -6f ? 0.18f : 0f;
            // The emblem at each end, in a disc of its own.
            var mark = 0f;
            foreach (var cx in new[] { r, Width - r })
            {
                var q = (p - new Vector2(cx, r)) / (r * 0.62f);
                q.Y = -q.Y;
                mark = MathF.Max(mark, Coverage(Emblem(key, q) * r * 0.62f));
            }
            var tone = Math.Clamp(shade + gloss + rim * 0.25f, 0f, 1f);
            var c = Vector3.Lerp(new Vector3(tone), new Vector3(0.28f), mark * 0.85f);
            SetPixel(rgba, Width, x, y, c, ribbon);
        }
        return rgba;
    }

    // Signed distance of the emblem in a unit disc, y up; negative inside.
    private static float Emblem(string key, Vector2 p) => key switch
    {
        // Size: an arrow pointing up.
        HudArt.FxSize => MathF.Min(Box(p - new Vector2(0, -0.25f), new(0.18f, 0.4f)), Triangle(p - new Vector2(0, 0.35f), 0.5f, 0.45f)),
        // One more size: a plus.
        HudArt.FxSizeSingle => MathF.Min(Box(p, new(0.62f, 0.17f)), Box(p, new(0.17f, 0.62f))),
        // Time: a clock face with its two hands.
        HudArt.FxTime => MathF.Min(MathF.Abs(p.Length() - 0.62f) - 0.12f,
            MathF.Min(Box(p - new Vector2(0, 0.18f), new(0.08f, 0.26f)), Box(p - new Vector2(0.15f, 0), new(0.23f, 0.08f)))),
        // Experience: a five-pointed star.
        HudArt.FxExp => Star(p, 0.8f, 0.34f),
        // Speed: two chevrons pointing ahead.
        HudArt.FxSpeed => MathF.Min(Chevron(p - new Vector2(-0.25f, 0)), Chevron(p - new Vector2(0.3f, 0))),
        _ => p.Length() - 0.5f,
    };

    private static float Chevron(Vector2 p)
    {
        var a = new Vector2(-0.2f, 0.5f);
        var b = new Vector2(0.2f, 0f);
        var c = new Vector2(-0.2f, -0.5f);
        return MathF.Min(Segment(p, a, b), Segment(p, b, c)) - 0.13f;
    }

    private static float Segment(Vector2 p, Vector2 a, Vector2 b)
    {
        var ab = b - a;
        var t = Math.Clamp(Vector2.Dot(p - a, ab) / ab.LengthSquared(), 0f, 1f);
        return Vector2.Distance(p, a + ab * t);
    }

    // An upward triangle centred at the origin, of this width and height.
    private static float Triangle(Vector2 p, float width, float height)
    {
        var half = width / 2f;
        var bottom = -height / 2f - p.Y;
        var slope = (MathF.Abs(p.X) * height + (p.Y - height / 2f) * half) / MathF.Sqrt(height * height + half * half);
        return MathF.Max(bottom, slope);
    }

    // Anti-aliased coverage of a signed distance in pixels.
    private static float Coverage(float distance) => Math.Clamp(0.5f - distance, 0f, 1f);
}
