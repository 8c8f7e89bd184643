using System.Numerics;
using Engine.UI;
using static Modules.UI.PictureShapes;

namespace VazezeZezureduv.Progress;

/// <summary>
/// The progress features' icons, drawn at run time: a coloured badge with a white emblem, under the
/// sprite keys the configuration names ("progress-feature-" + emblem).
/// </summary>
public static class ProgressFeatureIcons
{
    public const string KeyPrefix = "progress-feature-";
    private const int Size = 160;

    private static readonly (string Emblem, Vector3 Colour)[] Badges =
    [
        ("store", new(0.98f, 0.70f, 0.16f)),
        ("house", new(0.30f, 0.69f, 0.31f)),
        ("calendar", new(0.20f, 0.58f, 0.93f)),
        ("wheel", new(0.91f, 0.30f, 0.55f)),
        ("flame", new(0.96f, 0.42f, 0.13f)),
        ("star", new(0.55f, 0.36f, 0.86f)),
        ("trophy", new(0.85f, 0.62f, 0.10f)),
    ];

    /// <summary>Registers every badge once; later calls change nothing.</summary>
    public static void RegisterAll()
    {
        foreach (var (emblem, colour) in Badges) Register(KeyPrefix + emblem, emblem, colour);
    }

    /// <summary>Registers a badge under <paramref name="key"/> unless one is there (other panels draw theirs with it).</summary>
    public static void Register(string key, string emblem, Vector3 colour)
    {
        if (!SpritePictures.Contains(key)) SpritePictures.Register(key, Draw(emblem, colour));
    }

    public static SpritePicture Draw(string emblem, Vector3 colour) => new(Size, Size, () => Paint(emblem, colour));

    private static byte[] Paint(string emblem, Vector3 colour)
    {
        var rgba = new byte[Size * Size * 4];
        for (var y = 0; y < Size; y++)
        for (var x = 0; x < Size; x++)
        {
            // Centred, y up, the badge of radius 1.
            var p = new Vector2((x + 0.5f) / Size * 2f - 1f, 1f - (y + 0.5f) / Size * 2f);
            var badge = Coverage(p.Length() - 0.96f);
            var rim = Coverage(MathF.Abs(p.Length() - 0.86f) - 0.03f);
            var mark = Coverage(Emblem(emblem, p));
            var c = colour * (0.85f + 0.15f * p.Y);
            c = Vector3.Lerp(c, Vector3.One, MathF.Max(rim * 0.6f, mark));
            SetPixel(rgba, Size, x, y, c, badge);
        }
        return rgba;
    }

    // Signed distance of the emblem, negative inside.
    private static float Emblem(string emblem, Vector2 p) => emblem switch
    {
        // A shopping bag: the body and a half ring of handle above it.
        "store" => MathF.Min(Box(p - new Vector2(0, -0.12f), new(0.38f, 0.28f)),
            MathF.Max(MathF.Abs((p - new Vector2(0, 0.16f)).Length() - 0.2f) - 0.05f, 0.16f - p.Y)),
        "house" => MathF.Min(Box(p - new Vector2(0, -0.2f), new(0.36f, 0.26f)), Triangle(p - new Vector2(0, 0.2f), 0.5f, 0.32f)),
        "calendar" => MathF.Max(Box(p, new(0.42f, 0.4f)), -Box(p - new Vector2(0, -0.08f), new(0.32f, 0.22f))) is var frame
            ? MathF.Min(frame, Box(p - new Vector2(-0.12f, -0.08f), new(0.08f, 0.08f)))
            : 0f,
        "wheel" => MathF.Min(MathF.Abs(p.Length() - 0.44f) - 0.07f, MathF.Min(Segment(p, 0.44f, 0f), MathF.Min(Segment(p, 0.44f, MathF.PI / 3), Segment(p, 0.44f, 2 * MathF.PI / 3)))),
        "flame" => MathF.Min((p - new Vector2(0, -0.16f)).Length() - 0.3f, Triangle(p - new Vector2(0, 0.16f), 0.3f, 0.42f)),
        "star" => Star(p, 0.52f, 0.22f),
        // A horseshoe magnet: a thick half ring opening downwards with two legs.
        "magnet" => MathF.Min(MathF.Max(MathF.Abs((p - new Vector2(0, 0.08f)).Length() - 0.3f) - 0.1f, 0.08f - p.Y),
            MathF.Min(Box(p - new Vector2(-0.3f, -0.14f), new(0.1f, 0.22f)), Box(p - new Vector2(0.3f, -0.14f), new(0.1f, 0.22f)))),
        "snowflake" => MathF.Min(Segment(p, 0.48f, MathF.PI / 2), MathF.Min(Segment(p, 0.48f, MathF.PI / 6), Segment(p, 0.48f, -MathF.PI / 6))),
        "radar" => MathF.Min(MathF.Min(MathF.Abs(p.Length() - 0.44f) - 0.05f, MathF.Abs(p.Length() - 0.24f) - 0.05f), Segment(p - new Vector2(0.16f, 0.16f), 0.22f, MathF.PI / 4)),
        "trophy" => MathF.Min(MathF.Min(Box(p - new Vector2(0, 0.12f), new(0.3f, 0.24f)), Box(p - new Vector2(0, -0.2f), new(0.07f, 0.12f))), Box(p - new Vector2(0, -0.38f), new(0.24f, 0.06f))),
        _ => p.Length() - 0.4f,
    };

    // An upward triangle of this half width and height, its base on y = 0 and its apex above.
    private static float Triangle(Vector2 p, float halfWidth, float height)
    {
        var slope = MathF.Abs(p.X) / halfWidth + p.Y / height - 1f;
        return MathF.Max(slope * MathF.Min(halfWidth, height) * 0.7f, -p.Y);
    }

    private static float Segment(Vector2 p, float length, float angle)
    {
        var dir = new Vector2(MathF.Cos(angle), MathF.Sin(angle));
        var t = Math.Clamp(Vector2.Dot(p, dir), -length, length);
        return (p - dir * t).Length() - 0.05f;
    }

    // Anti-aliased over about one pixel.
    private static float Coverage(float distance) => Math.Clamp(0.5f - distance * Size / 2f, 0f, 1f);
}
