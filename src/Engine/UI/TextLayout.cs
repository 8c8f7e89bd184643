using System.Numerics;
using System.Text;

namespace Engine.UI;

/// <summary>One styled piece of a laid-out line; <see cref="X"/> from the line's left edge.</summary>
public readonly record struct PlacedRun(string Text, float X, float Width, bool Bold, Vector4 Color, float Size);

/// <summary>A laid-out line; <see cref="Top"/> is measured down from the top of the text block.</summary>
public sealed record TextLine(IReadOnlyList<PlacedRun> Runs, float Width, float Height, float Top);

/// <summary>Breaks styled runs into lines: on new lines always, and at spaces when wrapping.</summary>
public static class TextLayout
{
    public const float LineSpacing = 1.2f;

    public static List<TextLine> Lay(IReadOnlyList<TextRun> runs, float fontSize, Vector4 color, float maxWidth, bool wrap, ITextMeasurer measurer)
    {
        var lines = new List<TextLine>();
        var current = new List<PlacedRun>();
        float x = 0, lineHeight = 0, top = 0;

        void EndLine()
        {
            var h = (lineHeight > 0 ? lineHeight : fontSize) * LineSpacing;
            lines.Add(new TextLine(current.ToArray(), x, h, top));
            top += h;
            current.Clear();
            x = 0;
            lineHeight = 0;
        }

        void Place(string text, bool bold, Vector4 c, float size)
        {
            if (text.Length == 0) return;
            var w = measurer.Measure(text, size, bold);
            current.Add(new PlacedRun(text, x, w, bold, c, size));
            x += w;
            lineHeight = MathF.Max(lineHeight, size);
        }

        foreach (var run in runs)
        {
            var size = run.Size ?? fontSize;
            var c = run.Color ?? color;
            var parts = run.Text.Split('\n');
            for (var p = 0; p < parts.Length; p++)
            {
                if (p > 0) EndLine();
                if (!wrap || maxWidth <= 0) { Place(parts[p], run.Bold, c, size); continue; }
                foreach (var word in SplitKeepingSpaces(parts[p]))
                {
                    var w = measurer.Measure(word, size, run.Bold);
                    if (x > 0 && x + w > maxWidth && word.Trim().Length > 0)
                    {
                        EndLine();
                        Place(word.TrimStart(), run.Bold, c, size);
                    }
                    else Place(word, run.Bold, c, size);
                }
            }
        }
        EndLine(); // the last line, empty after a trailing new line
        return lines;
    }

    /// <summary>Words with their leading spaces, so a wrap drops only the space at the break.</summary>
    private static IEnumerable<string> SplitKeepingSpaces(string s)
    {
        var sb = new StringBuilder();
        var inWord = false;
        foreach (var ch in s)
        {
            if (ch == ' ' && inWord)
            {
                yield return sb.ToString();
                sb.Clear();
                inWord = false;
            }
            if (ch != ' ') inWord = true;
            sb.Append(ch);
        }
        if (sb.Length > 0) yield return sb.ToString();
    }
}
