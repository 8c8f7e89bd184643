namespace Engine.UI;

/// <summary>
/// A picture made at run time for a sprite key: RGBA bytes, top row first, not premultiplied. A picture
/// given a painter is painted the first time its pixels are asked for (when it is first drawn), so the
/// many pictures registered at start-up cost nothing until a screen shows them.
/// </summary>
public sealed class SpritePicture
{
    private byte[]? _rgba;
    private Func<byte[]>? _paint;
    private readonly Lock _gate = new();

    public SpritePicture(int width, int height, byte[] rgba)
    {
        ArgumentNullException.ThrowIfNull(rgba);
        (Width, Height, _rgba) = (width, height, rgba);
    }

    /// <param name="paint">Makes the <paramref name="width"/> × <paramref name="height"/> × 4 bytes; called once, on first use.</param>
    public SpritePicture(int width, int height, Func<byte[]> paint)
    {
        ArgumentNullException.ThrowIfNull(paint);
        (Width, Height, _paint) = (width, height, paint);
    }

    public int Width { get; }
    public int Height { get; }

    public byte[] Rgba
    {
        get
        {
            if (Volatile.Read(ref _rgba) is { } done) return done;
            lock (_gate)
            {
                if (_rgba is null)
                {
                    _rgba = _paint!();
                    _paint = null;
                }
                return _rgba;
            }
        }
    }

    /// <summary>True once the pixels exist: given, or painted because something asked for them.</summary>
    public bool IsPainted => Volatile.Read(ref _rgba) is not null;

    /// <summary>The colour of pixel (x, y), y from the top, as four bytes.</summary>
    public (byte R, byte G, byte B, byte A) Pixel(int x, int y)
    {
        var rgba = Rgba;
        var i = (y * Width + x) * 4;
        return (rgba[i], rgba[i + 1], rgba[i + 2], rgba[i + 3]);
    }
}
