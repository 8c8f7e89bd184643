using System.Numerics;

namespace Engine.UI;

/// <summary>
/// A text element. With <see cref="RichText"/> on, the text may carry the tags of
/// <see cref="Engine.UI.RichText"/>; put user-typed text through <see cref="Escape"/> first.
/// </summary>
public sealed class Label : Graphic
{
    private string _text = "";
    private bool _richText = true;
    private List<TextRun>? _runs;

    public string Text
    {
        get => _text;
        set { _text = value ?? ""; _runs = null; }
    }

    /// <summary>Font key; null uses the default font.</summary>
    public string? Font { get; set; }

    public float FontSize { get; set; } = 40f;

    public TextAnchor Alignment { get; set; } = TextAnchor.UpperLeft;

    public bool Wrap { get; set; } = true;

    public TextOverflow Overflow { get; set; } = TextOverflow.Overflow;

    /// <summary>
    /// Above 0, a text too wide for the rectangle is drawn smaller, down to this size, so that it fits;
    /// what is still too wide then overflows as <see cref="Overflow"/> says.
    /// </summary>
    public float MinFontSize { get; set; }

    public bool RichText
    {
        get => _richText;
        set { _richText = value; _runs = null; }
    }

    public Label() => RaycastTarget = false;

    /// <summary>The styled runs of the text, parsed once per change.</summary>
    public IReadOnlyList<TextRun> Runs =>
        _runs ??= _richText ? Engine.UI.RichText.Parse(_text) : (_text.Length == 0 ? [] : [new TextRun(_text)]);

    public static string Escape(string? userText) => Engine.UI.RichText.Escape(userText);

    /// <summary>
    /// Lines as they fit this label's rectangle, with sizes in canvas units. Run colours carry
    /// their own alpha only (1 for untagged text); the label's alpha multiplies them when drawn.
    /// </summary>
    /// <remarks>
    /// The lines are kept until something they depend on changes, so a label drawn every frame is laid
    /// out once rather than every frame; a measurer whose widths change must be replaced, not altered.
    /// </remarks>
    public IReadOnlyList<TextLine> Layout(ITextMeasurer? measurer = null)
    {
        var rect = RectTransform.Rect;
        measurer ??= FixedWidthTextMeasurer.Instance;
        var key = new LayoutKey(Runs, measurer, FontSize, MinFontSize, Color with { W = 1f }, rect.Width, rect.Height, Wrap, Overflow);
        if (_laid is { } laid && laid.Key == key) return laid.Lines;
        var lines = LayOut(key.Runs, rect, measurer);
        _laid = (key, lines);
        return lines;
    }

    private readonly record struct LayoutKey(IReadOnlyList<TextRun> Runs, ITextMeasurer Measurer, float FontSize, float MinFontSize,
        Vector4 Color, float Width, float Height, bool Wrap, TextOverflow Overflow);

    private (LayoutKey Key, List<TextLine> Lines)? _laid;

    private List<TextLine> LayOut(IReadOnlyList<TextRun> runs, Rect rect, ITextMeasurer measurer)
    {
        var lines = TextLayout.Lay(runs, FontSize, Color with { W = 1f }, rect.Width, Wrap, measurer);
        // Widths grow with the size, near enough in proportion; a second step takes up what rounding leaves.
        var floor = MinFontSize > 0 ? MinFontSize : FontSize;
        var size = FontSize;
        for (var step = 0; step < 2 && size > floor && rect.Width > 0 && Widest(lines) > rect.Width; step++)
        {
            size = MathF.Max(floor, size * rect.Width / Widest(lines) * (step == 0 ? 1f : 0.95f));
            lines = TextLayout.Lay(runs, size, Color with { W = 1f }, rect.Width, Wrap, measurer);
        }
        if (Overflow is TextOverflow.Truncate or TextOverflow.Ellipsis)
        {
            var keep = 0;
            while (keep < lines.Count && lines[keep].Top + lines[keep].Height <= rect.Height + 0.01f) keep++;
            lines.RemoveRange(keep, lines.Count - keep);
        }
        if (Overflow == TextOverflow.Ellipsis)
            for (var i = 0; i < lines.Count; i++)
                if (lines[i].Width > rect.Width + 0.01f) lines[i] = Ellipsise(lines[i], rect.Width, measurer);
        return lines;
    }

    private static float Widest(List<TextLine> lines)
    {
        var widest = 0f;
        foreach (var line in lines) widest = Math.Max(widest, line.Width);
        return widest;
    }

    public const string EllipsisMark = "...";

    // Drops characters from the end, whole runs first, until the rest and the mark fit the width.
    private static TextLine Ellipsise(TextLine line, float width, ITextMeasurer measurer)
    {
        var runs = line.Runs.ToList();
        while (runs.Count > 0)
        {
            var last = runs[^1];
            var mark = measurer.Measure(EllipsisMark, last.Size, last.Bold);
            var room = width - last.X - mark;
            if (room >= 0)
            {
                var text = last.Text;
                while (text.Length > 0 && measurer.Measure(text, last.Size, last.Bold) > room)
                    text = text[..(char.IsLowSurrogate(text[^1]) && text.Length > 1 ? ^2 : ^1)];
                text = text.TrimEnd() + EllipsisMark;
                var w = measurer.Measure(text, last.Size, last.Bold);
                runs[^1] = last with { Text = text, Width = w };
                return line with { Runs = runs.ToArray(), Width = last.X + w };
            }
            runs.RemoveAt(runs.Count - 1);
        }
        return line with { Runs = [], Width = 0 };
    }

    /// <summary>Top-left of a line in local space, from the alignment.</summary>
    public Vector2 LineOrigin(TextLine line, float blockHeight)
    {
        var rect = RectTransform.Rect;
        var x = rect.X + (rect.Width - line.Width) * Alignment.Horizontal();
        var v = Alignment.Vertical();
        var blockTop = rect.Y + rect.Height - (rect.Height - blockHeight) * (1f - v);
        return new Vector2(x, blockTop - line.Top);
    }
}
