using System.Numerics;

namespace Modules.UI;

/// <summary>Signed distances of the simple shapes the drawn pictures are made of (negative inside), and their pixel bytes.</summary>
public static class PictureShapes
{
    /// <summary>A box centred at the origin with these half extents.</summary>
    public static float Box(Vector2 p, Vector2 half)
    {
        var d = Vector2.Abs(p) - half;
        return Vector2.Max(d, Vector2.Zero).Length() + MathF.Min(MathF.Max(d.X, d.Y), 0f);
    }

    /// <summary>A five-pointed star centred at the origin, its tips at <paramref name="outer"/> and its notches at <paramref name="inner"/> (a scaled distance).</summary>
    public static float Star(Vector2 p, float outer, float inner)
    {
        var angle = MathF.Atan2(p.X, p.Y);
        var sector = MathF.PI / 5f;
        var a = MathF.Abs(((angle % (2 * sector)) + 2 * sector) % (2 * sector) - sector) / sector;
        var edge = inner + (outer - inner) * (1f - a);
        return (p.Length() - edge) * 0.6f;
    }

    /// <summary>Writes pixel (x, y), y from the top, of an RGBA picture <paramref name="width"/> pixels wide.</summary>
    public static void SetPixel(byte[] rgba, int width, int x, int y, Vector3 colour, float alpha)
    {
        var i = (y * width + x) * 4;
        rgba[i] = Byte(colour.X);
        rgba[i + 1] = Byte(colour.Y);
        rgba[i + 2] = Byte(colour.Z);
        rgba[i + 3] = Byte(alpha);
    }

    /// <summary>A colour channel of 0 to 1 as a byte.</summary>
    public static byte Byte(float v) => (byte)Math.Clamp((int)MathF.Round(v * 255f), 0, 255);
}
