/*
 * Computes avatar and frame images as RGBA bytes from two tables. CreateConfig registers one
 * picture per table row, then returns a configuration that lists the keys in row order. Each
 * picture holds a callback into AvatarPixels or FramePixels. For every pixel these measure signed
 * distances to simple shapes, turn them into coverage with Cover, layer the colours back to front
 * with Over and store the result with Put.
 */
using System.Numerics;
using Engine.UI;

namespace VazezeZezureduv.PlayerProfile;

/// <summary>
/// The profile pictures, painted when first drawn: hungry creatures on coloured discs as avatars, and rings
/// as frames (the last two gold, for the gold pass). Each is a run-time sprite under its key.
/// </summary>
public static class AvatarPictures
{
    /// <summary>
    /// Width and height in pixels. Shapes are placed in units of half the width, so this changes
    /// the resolution and not the layout.
    /// </summary>
    public const int Size = 192;
    public const string AvatarKeyPrefix = "profile.avatar.";
    public const string FrameKeyPrefix = "profile.frame.";

    /// <summary>
    /// Eyes takes 1 or 3, and any other number draws two. Mouth scales the half-disc's radius: 0.55
    /// gives 0.3 * 0.55 = 0.165.
    /// </summary>
    private readonly record struct Creature(Vector4 Back, Vector4 Body, int Eyes, float Mouth, bool Horns);

    /// <summary>
    /// A row's position becomes its key and its index in AvatarsConfig, so moving a row gives a
    /// saved index a different picture.
    /// </summary>
    private static readonly Creature[] Creatures =
    [
        new(Rgb(0x7F, 0xC8, 0xF8), Rgb(0x3D, 0xB8, 0x6B), 2, 0.55f, false),
        new(Rgb(0xFF, 0xD1, 0x66), Rgb(0xE8, 0x5D, 0x75), 1, 0.7f, false),
        new(Rgb(0xB8, 0xA9, 0xF5), Rgb(0x5B, 0x4B, 0xD6), 2, 0.35f, true),
        new(Rgb(0xA8, 0xE6, 0xCF), Rgb(0xF2, 0x8C, 0x28), 3, 0.6f, false),
        new(Rgb(0xFF, 0xB3, 0xC1), Rgb(0x2B, 0x3A, 0x67), 2, 0.8f, true),
        new(Rgb(0xD6, 0xF5, 0x8E), Rgb(0x8E, 0x44, 0xAD), 1, 0.45f, true),
        new(Rgb(0xFF, 0xE0, 0xB2), Rgb(0x1F, 0x9E, 0x89), 3, 0.5f, false),
        new(Rgb(0xC5, 0xCA, 0xE9), Rgb(0xD3, 0x2F, 0x2F), 2, 0.65f, false),
    ];

    /// <summary>
    /// GoldPassFrames and the offset for index 5 in CreateConfig refer to these rows by position,
    /// so a change of order must be carried over there.
    /// </summary>
    private static readonly (Vector4 Outer, Vector4 Inner, int Studs, bool Crown)[] Frames =
    [
        (Rgb(0xF7, 0xF4, 0xEC), Rgb(0xC9, 0xC2, 0xB0), 0, false),
        (Rgb(0x4F, 0x9D, 0xF7), Rgb(0x1E, 0x5F, 0xB8), 0, false),
        (Rgb(0x3D, 0xB8, 0x6B), Rgb(0x1E, 0x7A, 0x42), 8, false),
        (Rgb(0xE8, 0x5D, 0x75), Rgb(0x9C, 0x27, 0x3E), 12, false),
        (Rgb(0xFF, 0xD5, 0x4F), Rgb(0xC7, 0x8A, 0x12), 8, false),
        (Rgb(0xFF, 0xE0, 0x6A), Rgb(0xB8, 0x7A, 0x0E), 6, true),
    ];

    /// <summary>The gold-pass frames, in the order the battle pass hands them out.</summary>
    public static readonly int[] GoldPassFrames = [4, 5];

    /// <summary>
    /// CreateConfig runs for each AvatarsService made, while the keys need registering only once.
    /// </summary>
    private static bool _registered;

    /// <summary>The configuration of the painted pictures; paints and registers them on the first call.</summary>
    public static AvatarsConfig CreateConfig()
    {
        RegisterAll();
        return new AvatarsConfig
        {
            _listAvatars = [.. Enumerable.Range(0, Creatures.Length).Select(i => AvatarKeyPrefix + i)],
            _listFrames = [.. Enumerable.Range(0, Frames.Length).Select(i => FrameKeyPrefix + i)],
            _frameIndexesLockableByGoldPass = [.. GoldPassFrames],
            // The crown sits on top, so the face inside moves down a little.
            _frameYOffsetList = [new AvatarsConfig.OffsetByIndex { Index = 5, Offset = -6f }],
        };
    }

    private static void RegisterAll()
    {
        if (_registered) return;
        _registered = true;
        for (var i = 0; i < Creatures.Length; i++) SpritePictures.Register(AvatarKeyPrefix + i, PaintAvatar(Creatures[i]));
        for (var i = 0; i < Frames.Length; i++) SpritePictures.Register(FrameKeyPrefix + i, PaintFrame(Frames[i]));
    }

    /// <summary>
    /// Only the size and a callback are handed over here; the loop over 192 * 192 = 36,864 pixels
    /// runs when the callback is invoked.
    /// </summary>
    private static SpritePicture PaintAvatar(Creature c) => new(Size, Size, () => AvatarPixels(c));

    private static SpritePicture PaintFrame((Vector4 Outer, Vector4 Inner, int Studs, bool Crown) f) => new(Size, Size, () => FramePixels(f));

    private static byte[] AvatarPixels(Creature c)
    {
        var px = new byte[Size * Size * 4];
        var eyeXs = c.Eyes switch { 1 => new[] { 0f }, 3 => new[] { -0.26f, 0f, 0.26f }, _ => new[] { -0.18f, 0.18f } };
        var eyeR = c.Eyes == 1 ? 0.16f : 0.1f;
        for (var y = 0; y < Size; y++)
        for (var x = 0; x < Size; x++)
        {
            // Centred coordinates, y up, the disc of radius 1.
            var p = new Vector2((x + 0.5f) / Size * 2f - 1f, 1f - (y + 0.5f) / Size * 2f);
            var colour = Vector4.Zero;
            // Each Over paints on top of the ones before it, so the order of these calls is the
            // stacking order.
            colour = Over(colour, c.Back, Cover(p.Length() - 0.96f));
            var body = Vector2.Distance(p, new(0f, -0.12f)) - 0.62f;
            if (c.Horns)
            {
                // Darkening by 0.8 scales the alpha too, so W is set back to 1 to keep the horn
                // opaque.
                colour = Over(colour, (c.Body * 0.8f) with { W = 1f }, Cover(Vector2.Distance(p, new(-0.42f, 0.5f)) - 0.13f));
                colour = Over(colour, (c.Body * 0.8f) with { W = 1f }, Cover(Vector2.Distance(p, new(0.42f, 0.5f)) - 0.13f));
            }
            colour = Over(colour, c.Body, Cover(body));
            // A soft light on the upper left of the body.
            colour = Over(colour, new Vector4(1f, 1f, 1f, 0.18f), Cover(Vector2.Distance(p, new(-0.2f, 0.12f)) - 0.28f));
            foreach (var ex in eyeXs)
            {
                var eye = new Vector2(ex, 0.1f);
                colour = Over(colour, new Vector4(1f, 1f, 1f, 1f), Cover(Vector2.Distance(p, eye) - eyeR));
                colour = Over(colour, new Vector4(0.1f, 0.1f, 0.14f, 1f), Cover(Vector2.Distance(p, eye + new Vector2(0.02f, -0.02f)) - eyeR * 0.5f));
            }
            // The mouth: a dark half-disc under the eyes, wide open for the hungriest.
            var mouthCentre = new Vector2(0f, -0.22f);
            // The larger of two distances is the overlap of two shapes, here the disc and
            // everything below its centre line.
            var mouth = MathF.Max(Vector2.Distance(p, mouthCentre) - 0.3f * c.Mouth, p.Y - mouthCentre.Y);
            colour = Over(colour, new Vector4(0.35f, 0.05f, 0.12f, 1f), Cover(mouth));
            // The same overlap makes a rectangle 0.08 wide and 0.07 high, hanging from the mouth's
            // straight upper edge.
            var tooth = MathF.Max(MathF.Abs(p.X - 0.07f) - 0.04f, MathF.Max(p.Y - mouthCentre.Y, mouthCentre.Y - 0.07f - p.Y));
            colour = Over(colour, new Vector4(1f, 1f, 1f, 1f), Cover(tooth));
            Put(px, x, y, colour);
        }
        return px;
    }

    private static byte[] FramePixels((Vector4 Outer, Vector4 Inner, int Studs, bool Crown) f)
    {
        var px = new byte[Size * Size * 4];
        for (var y = 0; y < Size; y++)
        for (var x = 0; x < Size; x++)
        {
            // Samples pixel centres: x = 0 gives 0.5 / 192 * 2 - 1 = -0.997 and x = 191 gives
            // 0.997. Y is flipped, so row 0 is the top.
            var p = new Vector2((x + 0.5f) / Size * 2f - 1f, 1f - (y + 0.5f) / Size * 2f);
            var r = p.Length();
            var colour = Vector4.Zero;
            // Negative where r is within 0.09 of 0.9, so the ring spans 0.81 to 0.99. The Outer
            // band over it spans 0.86 to 0.96, leaving Inner visible along both edges.
            var ring = MathF.Abs(r - 0.9f) - 0.09f;
            colour = Over(colour, f.Inner, Cover(ring));
            colour = Over(colour, f.Outer, Cover(MathF.Abs(r - 0.91f) - 0.05f));
            for (var i = 0; i < f.Studs; i++)
            {
                // The quarter turn puts the first stud at the top; with 8 studs the next ones
                // follow at 45-degree steps.
                var a = MathF.Tau * i / f.Studs + MathF.PI / 2f;
                var stud = new Vector2(MathF.Cos(a), MathF.Sin(a)) * 0.9f;
                colour = Over(colour, new Vector4(1f, 1f, 1f, 0.9f), Cover(Vector2.Distance(p, stud) - 0.045f));
            }
            if (f.Crown)
            {
                // Three points over the top of the ring.
                var crown = float.MaxValue;
                foreach (var cx in new[] { -0.22f, 0f, 0.22f })
                {
                    var tip = new Vector2(cx, cx == 0f ? 0.99f : 0.93f);
                    // The smallest distance joins the three points into one shape, so they share a
                    // single outline.
                    crown = MathF.Min(crown, Triangle(p, tip, new(cx - 0.12f, 0.74f), new(cx + 0.12f, 0.74f)));
                }
                // Inner is painted grown by 0.015 and Outer shrunk by 0.01, which leaves an
                // outline about 0.025 wide.
                colour = Over(colour, f.Inner, Cover(crown - 0.015f));
                colour = Over(colour, f.Outer, Cover(crown + 0.01f));
            }
            Put(px, x, y, colour);
        }
        return px;
    }

    // Signed distance of a point to a triangle (negative inside).
    private static float Triangle(Vector2 p, Vector2 a, Vector2 b, Vector2 c)
    {
        // Distance from p to the line through a and b, signed by side. The two must differ, as
        // normalising a zero vector gives NaN.
        static float Edge(Vector2 p, Vector2 a, Vector2 b)
        {
            var e = b - a;
            var n = Vector2.Normalize(new Vector2(e.Y, -e.X));
            return Vector2.Dot(p - a, n);
        }
        // The third corner lies on the inner side of the first edge, so its sign reveals the
        // winding, and s makes the inside negative for either order.
        var s = Edge(a, b, c) > 0 ? -1f : 1f;
        // Outside, near a corner, this is less than the true distance, so a grown triangle keeps
        // its sharp points.
        return MathF.Max(s * Edge(p, a, b), MathF.Max(s * Edge(p, b, c), s * Edge(p, c, a)));
    }

    // Coverage of a pixel by a shape from its signed distance, about one pixel of soft edge.
    private static float Cover(float distance) => Math.Clamp(0.5f - distance * Size / 2f, 0f, 1f);

    /// <summary>
    /// Source-over blending with straight, not premultiplied, alpha, hence the division by outA.
    /// White at alpha 0.18, fully covering an opaque colour, gives 0.18 white plus 0.82 of that
    /// colour, still opaque.
    /// </summary>
    private static Vector4 Over(Vector4 under, Vector4 colour, float coverage)
    {
        var a = colour.W * coverage;
        if (a <= 0f) return under;
        var outA = a + under.W * (1f - a);
        if (outA <= 0f) return Vector4.Zero;
        var rgb = (new Vector3(colour.X, colour.Y, colour.Z) * a + new Vector3(under.X, under.Y, under.Z) * under.W * (1f - a)) / outA;
        return new Vector4(rgb, outA);
    }

    private static void Put(byte[] px, int x, int y, Vector4 c)
    {
        // Four bytes per pixel in R, G, B, A order, row after row. Clamping keeps the cast within
        // a byte, and the cast truncates, so 0.5 becomes 127.
        var i = (y * Size + x) * 4;
        px[i] = (byte)(Math.Clamp(c.X, 0f, 1f) * 255f);
        px[i + 1] = (byte)(Math.Clamp(c.Y, 0f, 1f) * 255f);
        px[i + 2] = (byte)(Math.Clamp(c.Z, 0f, 1f) * 255f);
        px[i + 3] = (byte)(Math.Clamp(c.W, 0f, 1f) * 255f);
    }

    private static Vector4 Rgb(int r, int g, int b) => new(r / 255f, g / 255f, b / 255f, 1f);
}
