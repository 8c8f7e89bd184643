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

    // The characters the labels can draw; the store shows a currency's code where its symbol is missing.
    private static readonly int[] Codepoints = [.. CodepointFontCoverage.DefaultCodepoints];

    public void Dispose()
    {
        if (_disposed) return;
        _disposed = true;
        if (IsSystemFont) RL.UnloadFont(Font);
    }
}
