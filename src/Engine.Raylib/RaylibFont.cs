using Engine.UI;
using Engine.Diagnostics;
using Raylib_cs;
using RL = Raylib_cs.Raylib;

namespace Engine.Raylib;

/// <summary>
/// A font for drawing text: a system TTF when one loads, Raylib's built-in font otherwise, so a
/// machine without fonts still shows text. Needs an open window.
/// </summary>
public sealed unsafe class RaylibFont : IDisposable
{
    private bool _disposed;
    private readonly Dictionary<int, Font> _sized = [];
    // The font file, read once for the sizes rasterised later.
    private readonly byte[]? _file;

    // The pixel sizes glyphs are rasterised at on demand; text takes the nearest one at or above its
    // size, so it is drawn close to its own size rather than scaled far down (or up) from one atlas.
    private static readonly int[] Sizes = [10, 12, 14, 16, 18, 20, 24, 28, 32, 40, 48, 56, 64, 80, 96, 112, 128];

    private RaylibFont(Font font, bool isSystemFont, string? path, int baseSize, byte[]? file = null)
    {
        _file = file;
        Font = font;
        IsSystemFont = isSystemFont;
        Path = path;
        BaseSize = baseSize;
    }

    public Font Font { get; }
    public bool IsSystemFont { get; }
    public string? Path { get; }

    /// <summary>The pixel size the glyphs were rasterised at; text drawn near it looks sharpest.</summary>
    public int BaseSize { get; }

    public static RaylibFont LoadSystemOrDefault(int baseSize = 48) => Load(FontLocator.FindSystemFont(), baseSize);

    public static RaylibFont Load(string? path, int baseSize = 48)
    {
        var fallback = RL.GetFontDefault();
        if (path is null)
        {
            Log.Warning("No system font found; using the built-in font.");
            return new RaylibFont(fallback, false, null, fallback.BaseSize);
        }

        byte[] file;
        try
        {
            file = File.ReadAllBytes(path);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            file = [];
        }
        var font = file.Length == 0 ? default : LoadPacked(file, baseSize);
        if (!RL.IsFontValid(font))
        {
            Log.Warning($"Could not load the font {path}; using the built-in font.");
            return new RaylibFont(fallback, false, null, fallback.BaseSize);
        }
        return new RaylibFont(font, true, path, baseSize, file);
    }

    /// <summary>
    /// The font for text drawn <paramref name="pixelSize"/> pixels high: for a system font, its glyphs
    /// rasterised at the nearest size at or above it (loaded the first time that size is asked for).
    /// </summary>
    public Font ForPixelSize(float pixelSize)
    {
        if (!IsSystemFont || _file is null || _disposed) return Font;
        var size = Sizes[^1];
        foreach (var s in Sizes)
        {
            if (s < pixelSize) continue;
            size = s;
            break;
        }
        if (size == BaseSize) return Font;
        if (_sized.TryGetValue(size, out var font)) return font;
        font = LoadPacked(_file, size);
        if (!RL.IsFontValid(font)) font = Font;
        _sized[size] = font;
        return font;
    }

    // Empty pixels kept around each glyph in the atlas: enough for bilinear filtering at any scale text is drawn at.
    internal const int GlyphPadding = 2;

    /// <summary>
    /// The font's glyphs rasterised at <paramref name="size"/> and packed tightly into one atlas, uploaded
    /// as a texture; the glyph bitmaps are freed once copied, since drawing and measuring read only the
    /// atlas, the rectangles and the advances. An invalid font (texture 0) when the file is not a font.
    /// </summary>
    /// <remarks>
    /// Raylib's own loader rounds the atlas up to a power of two from the font size times the total width,
    /// about three times the pixels the glyphs need; under software OpenGL every texture lives in this
    /// process, so the slack is resident memory.
    /// </remarks>
    internal static Font LoadPacked(byte[] file, int size)
    {
        GlyphInfo* glyphs;
        fixed (byte* data = file)
        fixed (int* codepoints = Codepoints)
            glyphs = RL.LoadFontData(data, file.Length, size, codepoints, Codepoints.Length, FontType.Default);
        if (glyphs is null) return default;
        var count = Codepoints.Length;
        var sizes = new (int, int)[count];
        for (var i = 0; i < count; i++)
        {
            if (glyphs[i].Image.Format != PixelFormat.UncompressedGrayscale) RL.ImageFormat(ref glyphs[i].Image, PixelFormat.UncompressedGrayscale);
            sizes[i] = (glyphs[i].Image.Width, glyphs[i].Image.Height);
        }
        var (width, height, places) = GlyphAtlasLayout.Pack(sizes, GlyphPadding);

        // Grey-alpha, white everywhere, the coverage in alpha: what raylib's text drawing expects.
        var pixels = (byte*)RL.MemAlloc((uint)(width * height * 2));
        new Span<ushort>(pixels, width * height).Fill(0x00FF);
        var recs = (Rectangle*)RL.MemAlloc((uint)(count * sizeof(Rectangle)));
        for (var i = 0; i < count; i++)
        {
            ref var image = ref glyphs[i].Image;
            var (x, y) = places[i];
            var source = (byte*)image.Data;
            if (source is not null)
                for (var row = 0; row < image.Height; row++)
                {
                    var from = source + row * image.Width;
                    var to = pixels + ((y + row) * width + x) * 2 + 1;
                    for (var col = 0; col < image.Width; col++) to[col * 2] = from[col];
                }
            recs[i] = new Rectangle(x, y, image.Width, image.Height);
            RL.UnloadImage(image);
            image.Data = null;
        }
        var atlas = new Raylib_cs.Image { Data = pixels, Width = width, Height = height, Mipmaps = 1, Format = PixelFormat.UncompressedGrayAlpha };
        var texture = RL.LoadTextureFromImage(atlas);
        RL.UnloadImage(atlas);
        var font = new Font { BaseSize = size, GlyphCount = count, GlyphPadding = GlyphPadding, Texture = texture, Recs = recs, Glyphs = glyphs };
        if (texture.Id == 0)
        {
            RL.UnloadFont(font);
            return default;
        }
        RL.SetTextureFilter(texture, TextureFilter.Bilinear);
        NativeHeap.Trim();
        return font;
    }

    // The characters the labels can draw; the store shows a currency's code where its symbol is missing.
    private static readonly int[] Codepoints = [.. CodepointFontCoverage.DefaultCodepoints];

    public void Dispose()
    {
        if (_disposed) return;
        _disposed = true;
        foreach (var font in _sized.Values)
            if (font.Texture.Id != Font.Texture.Id) RL.UnloadFont(font);
        _sized.Clear();
        if (IsSystemFont) RL.UnloadFont(Font);
    }
}
