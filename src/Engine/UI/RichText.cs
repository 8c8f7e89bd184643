/*
 * Splits label markup into runs of text that share one bold, colour and size setting. Parse scans
 * left to right, collecting characters in a buffer; TryEntity and TryTag decide whether the
 * current position holds an entity or a known tag, and each known tag closes the current run
 * before changing the style. StripTags joins the runs of the same parser, so its result matches
 * what Parse treats as text.
 */
using System.Globalization;
using System.Numerics;
using System.Text;

namespace Engine.UI;

/// <summary>
/// The rich-text subset of labels: <c>&lt;b&gt;</c>, <c>&lt;color=#hex&gt;</c> (also
/// <c>&lt;color #hex&gt;</c>), <c>&lt;size=N&gt;</c> and their closing tags. Anything else that
/// looks like a tag stays as text. <c>&amp;lt;</c>, <c>&amp;gt;</c> and <c>&amp;amp;</c> stand for
/// the characters themselves, which is how <see cref="Escape"/> keeps user text literal.
/// </summary>
public static class RichText
{
    /// <summary>Makes user-typed text show exactly as typed inside a rich-text label.</summary>
    public static string Escape(string? text) =>
        string.IsNullOrEmpty(text) ? "" : text.Replace("&", "&amp;").Replace("<", "&lt;").Replace(">", "&gt;");

    public static List<TextRun> Parse(string? text)
    {
        var runs = new List<TextRun>();
        if (string.IsNullOrEmpty(text)) return runs;

        // A depth count, so nested bold ends only when its outermost tag closes. Colours and sizes
        // are stacked so that a closing tag brings back the enclosing value.
        var bold = 0;
        var colors = new Stack<Vector4>();
        var sizes = new Stack<float>();
        var sb = new StringBuilder();

        // Ends the current run with the style in force. Empty buffers add nothing, so adjacent
        // tags yield no empty runs; a null colour or size means that no such tag is open.
        void Flush()
        {
            if (sb.Length == 0) return;
            runs.Add(new TextRun(sb.ToString(), bold > 0,
                colors.Count > 0 ? colors.Peek() : null,
                sizes.Count > 0 ? sizes.Peek() : null));
            sb.Clear();
        }

        var i = 0;
        while (i < text.Length)
        {
            var c = text[i];
            // The decoded character goes straight to the buffer and is never scanned again:
            // "&lt;b&gt;" reads as the text <b>, and "&amp;lt;" as &lt;.
            if (c == '&' && TryEntity(text, i, out var ch, out var len))
            {
                sb.Append(ch);
                i += len;
                continue;
            }
            if (c == '<')
            {
                var end = text.IndexOf('>', i + 1);
                if (end > i)
                {
                    var tag = text.AsSpan(i + 1, end - i - 1);
                    if (TryTag(tag, out var kind, out var color, out var size))
                    {
                        // Flushing has to come before the style change, because the buffered text
                        // belongs to the old style: a<b>c gives a plain "a", then a bold "c".
                        Flush();
                        switch (kind)
                        {
                            case Tag.Bold: bold++; break;
                            // Unmatched closing tags are swallowed without effect, here and in the
                            // TryPop cases.
                            case Tag.EndBold: if (bold > 0) bold--; break;
                            case Tag.Color: colors.Push(color); break;
                            case Tag.EndColor: colors.TryPop(out _); break;
                            case Tag.Size: sizes.Push(size); break;
                            case Tag.EndSize: sizes.TryPop(out _); break;
                        }
                        i = end + 1;
                        continue;
                    }
                }
            }
            // For an unknown tag only the '<' is taken as text and scanning resumes right after
            // it, so in "<<b>" the second '<' still opens a bold tag.
            sb.Append(c);
            i++;
        }
        Flush();
        return runs;
    }

    /// <summary>The text without markup, as it reads on screen.</summary>
    public static string StripTags(string? text)
    {
        var sb = new StringBuilder();
        foreach (var r in Parse(text)) sb.Append(r.Text);
        return sb.ToString();
    }

    /// <summary>#RGB, #RRGGBB or #RRGGBBAA.</summary>
    public static bool TryParseHexColor(ReadOnlySpan<char> s, out Vector4 color)
    {
        color = default;
        if (s.Length < 2 || s[0] != '#') return false;
        var hex = s[1..];
        if (hex.Length == 3)
        {
            // Each digit is doubled, so #F80 is parsed as #FF8800; the nested call gets six digits
            // and cannot recurse again.
            Span<char> full = [hex[0], hex[0], hex[1], hex[1], hex[2], hex[2]];
            return TryParseHexColor(("#" + new string(full)).AsSpan(), out color);
        }
        if (hex.Length is not (6 or 8)) return false;
        if (!uint.TryParse(hex, NumberStyles.AllowHexSpecifier, CultureInfo.InvariantCulture, out var v)) return false;
        // Six digits carry no alpha, so opaque is appended: FF8000 becomes FF8000FF, which gives
        // (1, 0.502, 0, 1).
        if (hex.Length == 6) v = (v << 8) | 0xFF;
        color = new Vector4((v >> 24 & 0xFF) / 255f, (v >> 16 & 0xFF) / 255f, (v >> 8 & 0xFF) / 255f, (v & 0xFF) / 255f);
        return true;
    }

    private enum Tag { Bold, EndBold, Color, EndColor, Size, EndSize }

    /// <summary>
    /// Expects the text between the angle brackets and ignores letter case. A malformed value
    /// returns false, which leaves the whole tag visible as text.
    /// </summary>
    private static bool TryTag(ReadOnlySpan<char> tag, out Tag kind, out Vector4 color, out float size)
    {
        kind = default; color = default; size = 0;
        if (tag.Equals("b", StringComparison.OrdinalIgnoreCase)) { kind = Tag.Bold; return true; }
        if (tag.Equals("/b", StringComparison.OrdinalIgnoreCase)) { kind = Tag.EndBold; return true; }
        if (tag.Equals("/color", StringComparison.OrdinalIgnoreCase)) { kind = Tag.EndColor; return true; }
        if (tag.Equals("/size", StringComparison.OrdinalIgnoreCase)) { kind = Tag.EndSize; return true; }

        if (tag.StartsWith("color", StringComparison.OrdinalIgnoreCase) && tag.Length > 5 && tag[5] is '=' or ' ')
        {
            var value = Unquote(tag[6..].Trim());
            if (!TryParseHexColor(value, out color)) return false;
            kind = Tag.Color;
            return true;
        }
        if (tag.StartsWith("size=", StringComparison.OrdinalIgnoreCase))
        {
            var value = Unquote(tag[5..].Trim());
            // The finite check also rejects NaN, which passes the size <= 0 test.
            if (!float.TryParse(value, NumberStyles.Float, CultureInfo.InvariantCulture, out size) || size <= 0 || !float.IsFinite(size)) return false;
            kind = Tag.Size;
            return true;
        }
        return false;
    }

    /// <summary>
    /// Strips one pair of double quotes, and only when both are present.
    /// </summary>
    private static ReadOnlySpan<char> Unquote(ReadOnlySpan<char> s) =>
        s.Length >= 2 && s[0] == '"' && s[^1] == '"' ? s[1..^1] : s;

    /// <summary>
    /// Matching is case-sensitive and needs the semicolon; length tells the caller how many source
    /// characters to skip.
    /// </summary>
    private static bool TryEntity(string text, int i, out char ch, out int length)
    {
        var span = text.AsSpan(i);
        if (span.StartsWith("&lt;")) { ch = '<'; length = 4; return true; }
        if (span.StartsWith("&gt;")) { ch = '>'; length = 4; return true; }
        if (span.StartsWith("&amp;")) { ch = '&'; length = 5; return true; }
        ch = default; length = 0;
        return false;
    }
}
