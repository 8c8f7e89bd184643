using Engine.UI;
using Engine.Diagnostics;
using Raylib_cs;
using RL = Raylib_cs.Raylib;

namespace Engine.Raylib;

/// <summary>
/// A font for drawing text: a system TTF when one loads, Raylib's built-in font otherwise, so a
/// machine without fonts still shows text. Needs an open window.
/// </summary>
public sealed class RaylibFont : IDisposable
{
    private bool _disposed;
    private readonly Dictionary<int, Font> _sized = [];

    // The pixel sizes glyphs are rasterised at on demand; text takes the nearest one at or above its
    // size, so it is drawn close to its own size rather than scaled far down (or up) from one atlas.
    private static readonly int[] Sizes = [10, 12, 14, 16, 18, 20, 24, 28, 32, 40, 48, 56, 64, 80, 96, 112, 128];

    private RaylibFont(Font font, bool isSystemFont, string? path, int baseSize)
    {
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

        var font = RL.LoadFontEx(path, baseSize, Codepoints, Codepoints.Length);
        // Raylib answers a failed load with its default font rather than an error.
        if (!RL.IsFontValid(font) || font.Texture.Id == fallback.Texture.Id)
        {
            Log.Warning($"Could not load the font {path}; using the built-in font.");
            return new RaylibFont(fallback, false, null, fallback.BaseSize);
        }
        RL.SetTextureFilter(font.Texture, TextureFilter.Bilinear);
        return new RaylibFont(font, true, path, baseSize);
    }

    /// <summary>
    /// The font for text drawn <paramref name="pixelSize"/> pixels high: for a system font, its glyphs
    /// rasterised at the nearest size at or above it (loaded the first time that size is asked for).
    /// </summary>
    public Font ForPixelSize(float pixelSize)
    {
        if (!IsSystemFont || Path is null || _disposed) return Font;
        var size = Sizes[^1];
        foreach (var s in Sizes)
        {
            if (s < pixelSize) continue;
            size = s;
            break;
        }
        if (size == BaseSize) return Font;
        if (_sized.TryGetValue(size, out var font)) return font;
        // At small sizes a few tall glyphs overflow their cell; raylib warns of each, and they still draw.
        RL.SetTraceLogLevel(TraceLogLevel.Error);
        font = RL.LoadFontEx(Path, size, Codepoints, Codepoints.Length);
        RL.SetTraceLogLevel(TraceLogLevel.Warning);
        if (!RL.IsFontValid(font) || font.Texture.Id == RL.GetFontDefault().Texture.Id) font = Font;
        else RL.SetTextureFilter(font.Texture, TextureFilter.Bilinear);
        _sized[size] = font;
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
