/*
 * Paints the reward icons from formulas instead of image files. EnsureRegistered ties each key to
 * a SpritePicture whose bytes Paint makes on demand, calling one Draw method for every pixel.
 * Those methods measure signed distances to simple shapes, negative inside, turn them into
 * soft-edged coverage with Cover and stack the colours from back to front with Over.
 * EnsureRegistered must run before a key is used; the only shared state is its flag, guarded by a
 * lock.
 */
using System.Numerics;
using Engine.UI;

namespace VazezeZezureduv.Rewards;

/// <summary>
/// The pictures of the reward kinds, drawn once at run time from distance shapes and registered as
/// sprite keys, so every reward widget can name them like any other sprite.
/// </summary>
public static class RewardIcons
{
    public const string Coins = "reward/coins";
    public const string Lives = "reward/lives";
    public const string Skipits = "reward/skipits";
    public const string Booster = "reward/booster";
    public const string Chest = "reward/chest";
    public const string ChestSilver = "reward/chest-silver";
    public const string ChestGold = "reward/chest-gold";
    public const string Glow = "reward/glow";

    private const int Size = 128;
    private static readonly object Gate = new();
    private static bool _isRegistered;

    /// <summary>Registers the pictures the first time, each drawn when it is first shown; later calls do nothing.</summary>
    public static void EnsureRegistered()
    {
        lock (Gate)
        {
            if (_isRegistered) return;
            SpritePictures.Register(Coins, Draw(DrawCoin));
            SpritePictures.Register(Lives, Draw(DrawHeart));
            SpritePictures.Register(Skipits, Draw(DrawTicket));
            SpritePictures.Register(Booster, Draw(DrawBooster));
            SpritePictures.Register(Chest, Draw((p, aa) => DrawChest(p, aa, Rgb(0xC9, 0x7B, 0x3A), Rgb(0xFF, 0xC8, 0x3A))));
            SpritePictures.Register(ChestSilver, Draw((p, aa) => DrawChest(p, aa, Rgb(0x9A, 0xA8, 0xBC), Rgb(0xE8, 0xEE, 0xF6))));
            SpritePictures.Register(ChestGold, Draw((p, aa) => DrawChest(p, aa, Rgb(0xE8, 0xA8, 0x20), Rgb(0xFF, 0xF0, 0x8A))));
            SpritePictures.Register(Glow, Draw(DrawGlow));
            // Set last, so a registration that throws leaves the flag false and the next call
            // starts over.
            _isRegistered = true;
        }
    }

    // A shader per pixel: p runs over [-1, 1] with y up; it returns a straight (not premultiplied) colour.
    private delegate Vector4 PixelShader(Vector2 p, float aa);

    /// <summary>
    /// Only the recipe is stored here; the pixels are computed when the picture calls the function.
    /// </summary>
    private static SpritePicture Draw(PixelShader shader) => new(Size, Size, () => Paint(shader));

    private static byte[] Paint(PixelShader shader)
    {
        var rgba = new byte[Size * Size * 4];
        // The width of one pixel in p units: the range of 2 over 128 pixels is 0.015625. Cover
        // uses it as the width of a soft edge.
        var aa = 2f / Size;
        for (var y = 0; y < Size; y++)
        for (var x = 0; x < Size; x++)
        {
            // Samples the pixel's centre. Column 0 gives x = -0.996 and row 0 gives y = 0.996, so
            // the first row in the array is the top of the picture.
            var p = new Vector2((x + 0.5f) / Size * 2f - 1f, 1f - (y + 0.5f) / Size * 2f);
            var c = Vector4.Clamp(shader(p, aa), Vector4.Zero, Vector4.One);
            var i = (y * Size + x) * 4;
            // Adding 0.5 rounds to the nearest byte instead of down: 0.5 becomes 128. The clamp
            // above keeps the result within 0 to 255.
            rgba[i] = (byte)(c.X * 255f + 0.5f);
            rgba[i + 1] = (byte)(c.Y * 255f + 0.5f);
            rgba[i + 2] = (byte)(c.Z * 255f + 0.5f);
            rgba[i + 3] = (byte)(c.W * 255f + 0.5f);
        }
        return rgba;
    }

    // ---- shapes -------------------------------------------------------------------------------

    private static float Circle(Vector2 p, Vector2 c, float r) => Vector2.Distance(p, c) - r;

    /// <summary>
    /// The half size already includes the rounded corners: the box is shrunk by the radius and the
    /// distance is then reduced by it. With half 0.1 and radius 0.08, the side still lies at 0.1.
    /// </summary>
    private static float Box(Vector2 p, Vector2 c, Vector2 half, float radius)
    {
        var d = Vector2.Abs(p - c) - half + new Vector2(radius);
        return Vector2.Max(d, Vector2.Zero).Length() + MathF.Min(MathF.Max(d.X, d.Y), 0f) - radius;
    }

    private static float Segment(Vector2 p, Vector2 a, Vector2 b, float r)
    {
        var pa = p - a;
        var ba = b - a;
        // The clamp holds the nearest point between the ends, which gives the stroke round caps.
        // The ends must differ, as equal ones divide zero by zero.
        var h = Math.Clamp(Vector2.Dot(pa, ba) / Vector2.Dot(ba, ba), 0f, 1f);
        return (pa - ba * h).Length() - r;
    }

    // Signed distance (approximate outside the corners) to a convex polygon given counter-clockwise: negative inside.
    private static float Polygon(Vector2 p, ReadOnlySpan<Vector2> v)
    {
        var d = float.MinValue;
        for (var i = 0; i < v.Length; i++)
        {
            var a = v[i];
            var b = v[(i + 1) % v.Length];
            var e = Vector2.Normalize(b - a);
            // Turns the edge direction a quarter clockwise, so an edge running right, (1, 0), gets
            // the normal (0, -1), outward for a counter-clockwise shape. The largest edge distance
            // then decides.
            var n = new Vector2(e.Y, -e.X);
            d = MathF.Max(d, Vector2.Dot(p - a, n));
        }
        return d;
    }

    /// <summary>
    /// Exactly on the edge gives 0.5; half a pixel inside gives 1 and half a pixel outside gives 0.
    /// </summary>
    private static float Cover(float distance, float aa) => Math.Clamp(0.5f - distance / aa, 0f, 1f);

    // Paints a shape over what is below it.
    private static Vector4 Over(Vector4 below, Vector4 colour, float coverage)
    {
        var a = colour.W * coverage;
        var outA = a + below.W * (1f - a);
        // Nothing visible in either layer: return before the division by outA.
        if (outA <= 0f) return Vector4.Zero;
        // The colours are weighted by alpha and divided by the total, which keeps the result
        // straight. Half-transparent white over opaque black gives 0.5 grey with alpha 1.
        var rgb = (new Vector3(colour.X, colour.Y, colour.Z) * a + new Vector3(below.X, below.Y, below.Z) * below.W * (1f - a)) / outA;
        return new Vector4(rgb, outA);
    }

    private static Vector4 Rgb(int r, int g, int b) => new(r / 255f, g / 255f, b / 255f, 1f);

    /// <summary>
    /// The gradient spans the whole picture, not the shape: y = 1 is fully top, y = -1 fully
    /// bottom, and 0 an even mix.
    /// </summary>
    private static Vector4 Shade(Vector4 top, Vector4 bottom, Vector2 p) => Vector4.Lerp(bottom, top, Math.Clamp(p.Y * 0.5f + 0.5f, 0f, 1f));

    // ---- pictures -----------------------------------------------------------------------------

    private static Vector4 DrawCoin(Vector2 p, float aa)
    {
        var c = Vector4.Zero;
        c = Over(c, Rgb(0xB8, 0x72, 0x10), Cover(Circle(p, new(0, -0.05f), 0.86f), aa));
        c = Over(c, Shade(Rgb(0xFF, 0xE0, 0x5A), Rgb(0xF2, 0xA5, 0x1A), p), Cover(Circle(p, new(0, 0.03f), 0.86f), aa));
        // The absolute value turns the disc into a ring: radius 0.62 with 0.05 to each side, so
        // from 0.57 to 0.67.
        c = Over(c, Rgb(0xE0, 0x8E, 0x12), Cover(MathF.Abs(Circle(p, new(0, 0.03f), 0.62f)) - 0.05f, aa));
        // A raised star-like mark: two crossed bars.
        c = Over(c, Rgb(0xFF, 0xF4, 0xB0), Cover(Box(p, new(0, 0.03f), new(0.1f, 0.36f), 0.08f), aa));
        c = Over(c, Rgb(0xFF, 0xF4, 0xB0), Cover(Box(p, new(0, 0.03f), new(0.26f, 0.1f), 0.08f), aa));
        c = Over(c, new Vector4(1, 1, 1, 0.55f), Cover(Segment(p, new(-0.55f, 0.35f), new(-0.3f, 0.62f), 0.06f), aa));
        return c;
    }

    private static float HeartDistance(Vector2 p, float scale)
    {
        // The point is scaled down and the distance scaled back up, so that edges stay one pixel
        // soft at any size.
        p /= scale;
        var left = Circle(p, new(-0.36f, 0.22f), 0.42f);
        var right = Circle(p, new(0.36f, 0.22f), 0.42f);
        Span<Vector2> tip = [new(-0.76f, 0.12f), new(0f, -0.86f), new(0.76f, 0.12f), new(0f, 0.3f)];
        // The smallest distance joins the shapes: two round lobes and the pointed lower part.
        return MathF.Min(MathF.Min(left, right), Polygon(p, tip)) * scale;
    }

    private static Vector4 DrawHeart(Vector2 p, float aa)
    {
        var c = Vector4.Zero;
        // The dark layer behind: moved up by 0.06, enlarged by 1.05 and widened by a further 0.04,
        // so it shows as a rim.
        c = Over(c, Rgb(0x9E, 0x12, 0x2C), Cover(HeartDistance(p - new Vector2(0, 0.06f), 1.05f) - 0.04f, aa));
        c = Over(c, Shade(Rgb(0xFF, 0x5A, 0x6E), Rgb(0xE0, 0x1E, 0x3C), p), Cover(HeartDistance(p, 1.0f), aa));
        c = Over(c, new Vector4(1, 1, 1, 0.6f), Cover(Circle(p, new(-0.42f, 0.38f), 0.13f), aa));
        // The infinity loop of unlimited lives.
        var loop = MathF.Min(MathF.Abs(Circle(p, new(-0.2f, 0.02f), 0.17f)), MathF.Abs(Circle(p, new(0.2f, 0.02f), 0.17f))) - 0.055f;
        c = Over(c, Rgb(0xFF, 0xFF, 0xFF), Cover(loop, aa));
        return c;
    }

    private static Vector4 DrawTicket(Vector2 p, float aa)
    {
        var c = Vector4.Zero;
        var body = Box(p, Vector2.Zero, new(0.88f, 0.52f), 0.12f);
        var notches = MathF.Min(Circle(p, new(-0.88f, 0), 0.17f), Circle(p, new(0.88f, 0), 0.17f));
        // The larger of the body and the negated notches cuts the two side circles out of the
        // ticket.
        var ticket = MathF.Max(body, -notches);
        c = Over(c, Rgb(0x1D, 0x5F, 0xB0), Cover(ticket + 0.0f, aa));
        // Adding 0.06 to the notch term holds the lighter face that far from the cuts, so a dark
        // border follows them too.
        c = Over(c, Shade(Rgb(0x6F, 0xC8, 0xFF), Rgb(0x2E, 0x8B, 0xE6), p), Cover(MathF.Max(Box(p, Vector2.Zero, new(0.8f, 0.44f), 0.08f), -notches + 0.06f), aa));
        // Perforation and a forward arrow: the ticket skips ahead.
        for (var i = -2; i <= 2; i++) c = Over(c, Rgb(0x1D, 0x5F, 0xB0), Cover(Circle(p, new(-0.42f, i * 0.17f), 0.045f), aa));
        Span<Vector2> arrow = [new(-0.12f, 0.24f), new(-0.12f, -0.24f), new(0.4f, 0f)];
        c = Over(c, Rgb(0xFF, 0xFF, 0xFF), Cover(Polygon(p, arrow), aa));
        return c;
    }

    private static Vector4 DrawBooster(Vector2 p, float aa)
    {
        var c = Vector4.Zero;
        c = Over(c, Rgb(0x4B, 0x1F, 0x8C), Cover(Circle(p, new(0, -0.05f), 0.88f), aa));
        c = Over(c, Shade(Rgb(0xB8, 0x7C, 0xFF), Rgb(0x7A, 0x3C, 0xE0), p), Cover(Circle(p, new(0, 0.02f), 0.86f), aa));
        Span<Vector2> upper = [new(0.18f, 0.66f), new(-0.36f, -0.02f), new(0.06f, -0.02f)];
        Span<Vector2> lower = [new(-0.06f, 0.08f), new(0.36f, 0.08f), new(-0.18f, -0.66f)];
        var bolt = MathF.Min(Polygon(p, upper), Polygon(p, lower));
        c = Over(c, Rgb(0xC8, 0x8A, 0x00), Cover(bolt - 0.05f, aa));
        c = Over(c, Rgb(0xFF, 0xE0, 0x40), Cover(bolt, aa));
        return c;
    }

    private static Vector4 DrawChest(Vector2 p, float aa, Vector4 wood, Vector4 metal)
    {
        var c = Vector4.Zero;
        var lid = Box(p, new(0, 0.3f), new(0.82f, 0.26f), 0.22f);
        var body = Box(p, new(0, -0.32f), new(0.82f, 0.4f), 0.08f);
        c = Over(c, Rgb(0x5A, 0x2E, 0x12), Cover(MathF.Min(lid, body) - 0.05f, aa));
        // The lower colour is a darker version of the wood; the last factor is 1, so alpha is
        // unchanged.
        c = Over(c, Shade(wood, wood * new Vector4(0.75f, 0.7f, 0.65f, 1f), p), Cover(body, aa));
        c = Over(c, Shade(wood * new Vector4(1.1f, 1.1f, 1.1f, 1f), wood * new Vector4(0.85f, 0.82f, 0.8f, 1f), p), Cover(lid, aa));
        // The larger distance keeps the overlap only: a strip with x from -0.12 to 0.12 that ends
        // at the chest's outline.
        var band = MathF.Max(MathF.Min(lid, body), MathF.Abs(p.X) - 0.12f);
        c = Over(c, metal, Cover(band, aa));
        c = Over(c, metal, Cover(MathF.Max(MathF.Min(lid, body), MathF.Abs(p.Y - 0.02f) - 0.06f), aa));
        c = Over(c, Rgb(0x5A, 0x2E, 0x12), Cover(Box(p, new(0, -0.06f), new(0.09f, 0.12f), 0.04f), aa));
        return c;
    }

    private static Vector4 DrawGlow(Vector2 p, float aa)
    {
        var r = p.Length();
        var angle = MathF.Atan2(p.Y, p.X);
        // Twelve rays around the circle. The factor must be a whole number, or a seam would show
        // where the angle jumps from π to -π.
        var rays = 0.5f + 0.5f * MathF.Cos(angle * 12f);
        var fade = Math.Clamp(1f - r, 0f, 1f);
        // Alpha falls with the square of the fade and reaches 0 at radius 1, so the corners stay
        // clear. On a ray it is 0.8 at the centre and 0.2 halfway out.
        var a = fade * fade * (0.35f + 0.45f * rays);
        return new Vector4(1f, 0.93f, 0.55f, a);
    }
}
