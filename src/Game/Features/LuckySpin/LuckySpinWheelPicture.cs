/*
 * Paints the wheel's face pixel by pixel and registers it as a sprite under a fixed key, so
 * callers receive a name to put on an Image. EnsureRegistered does this once, under a lock, and
 * later calls only return the key. In Paint the layers go from wedge to split line, rim and peg,
 * each overwriting the colour before it, so their order matters.
 */
using System.Numerics;
using Engine.UI;
using Modules.UI;

namespace VazezeZezureduv.LuckySpin;

/// <summary>The wheel's face, drawn at run time when it is first shown: eight coloured wedges split at every 45 degrees, a rim with a peg at each split.</summary>
public static class LuckySpinWheelPicture
{
    public const string Key = "luckyspin/wheel";
    public const int Segments = 8;

    private const int Size = 512;
    private static readonly object Gate = new();
    private static bool _isRegistered;

    public static string EnsureRegistered()
    {
        lock (Gate)
        {
            if (_isRegistered) return Key;
            SpritePictures.Register(Key, Draw());
            _isRegistered = true;
            return Key;
        }
    }

    private static SpritePicture Draw() => new(Size, Size, Paint);

    private static byte[] Paint()
    {
        Vector4[] wedges = [UIStyle.Alert, UIStyle.Gold, UIStyle.Accent, UIStyle.Advert, UIStyle.Bundle, UIStyle.Warm, UIStyle.Gem, UIStyle.Piggy];
        var rgba = new byte[Size * Size * 4];
        var aa = 2f / Size;
        var step = MathF.Tau / Segments;
        for (var y = 0; y < Size; y++)
        for (var x = 0; x < Size; x++)
        {
            var p = new Vector2((x + 0.5f) / Size * 2f - 1f, 1f - (y + 0.5f) / Size * 2f);
            var r = p.Length();
            // X comes before Y here, so angle 0 points up and grows clockwise: a pixel at (1, 0)
            // gets 90 degrees and falls in wedge 2.
            var angle = MathF.Atan2(p.X, p.Y);
            if (angle < 0) angle += MathF.Tau;
            // The remainder brings an angle that rounds up to a full turn back to wedge 0 instead
            // of index 8.
            var wedge = (int)(angle / step) % Segments;
            var colour = wedges[wedge];
            // Distance to the nearest split line, along the arc.
            var toSplit = MathF.Min(angle % step, step - angle % step) * r;
            // The distance is measured to one side, so the line is 0.024 wide, about 6 of the 512
            // pixels.
            if (toSplit < 0.012f) colour = UIStyle.LightText;
            if (r > 0.88f) colour = UIStyle.GoldDark;
            var nearest = MathF.Round(angle / step) * step;
            var peg = new Vector2(MathF.Sin(nearest), MathF.Cos(nearest)) * 0.94f;
            if (Vector2.Distance(p, peg) < 0.035f) colour = UIStyle.GoldLight;
            // One pixel is aa wide, so alpha falls from 1 to 0 across the pixel at radius 1, with
            // 0.5 exactly on the edge.
            var alpha = Math.Clamp(0.5f - (r - 1f) / aa, 0f, 1f);
            var i = (y * Size + x) * 4;
            rgba[i] = (byte)(colour.X * 255f + 0.5f);
            rgba[i + 1] = (byte)(colour.Y * 255f + 0.5f);
            rgba[i + 2] = (byte)(colour.Z * 255f + 0.5f);
            rgba[i + 3] = (byte)(alpha * colour.W * 255f + 0.5f);
        }
        return rgba;
    }
}
