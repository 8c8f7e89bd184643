using System.Text;

namespace Engine.UI;

/// <summary>Coverage by a fixed set of code points, the ones a font was rasterised with.</summary>
public sealed class CodepointFontCoverage(IEnumerable<int> codepoints) : IFontCoverage
{
    private readonly HashSet<int> _codepoints = [.. codepoints];

    /// <summary>Printable ASCII only: what the built-in bitmap font draws.</summary>
    public static CodepointFontCoverage Ascii { get; } = new(Enumerable.Range(0x20, 0x7F - 0x20));

    public static IReadOnlyList<int> DefaultCodepoints { get; } =
        [.. Enumerable.Range(0x20, 0x7F - 0x20), .. Enumerable.Range(0xA0, 0x180 - 0xA0), .. Enumerable.Range(0x2010, 0x2028 - 0x2010), 0x20AC];

    /// <summary>
    /// The set the window loads a system font with: printable ASCII, Latin-1, Latin Extended-A,
    /// general punctuation and the euro sign. Headless runs answer as the window would.
    /// </summary>
    public static CodepointFontCoverage Default { get; } = new(DefaultCodepoints);

    public bool HasCharacters(string? fontKey, string text)
    {
        foreach (var rune in (text ?? "").EnumerateRunes())
            if (!_codepoints.Contains(rune.Value)) return false;
        return true;
    }
}
