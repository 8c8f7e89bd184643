namespace Engine.UI;

/// <summary>A picture made at run time for a sprite key: RGBA bytes, top row first, not premultiplied.</summary>
public sealed record SpritePicture(int Width, int Height, byte[] Rgba)
{
    /// <summary>The colour of pixel (x, y), y from the top, as four bytes.</summary>
    public (byte R, byte G, byte B, byte A) Pixel(int x, int y)
    {
        var i = (y * Width + x) * 4;
        return (Rgba[i], Rgba[i + 1], Rgba[i + 2], Rgba[i + 3]);
    }
}
