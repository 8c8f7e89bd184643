/*
 * Checks how markup becomes styled runs through RichText.Parse, and how Label turns those runs
 * into lines. The parsing tests flatten runs into one string with Describe and compare it whole.
 * The layout tests put a Label on an element of known size in a UIWorld and read Layout(), so
 * their numbers rest on the headless measurer's half a font size per character. The last test
 * compares a label that has already laid out its lines with a new one given the same change.
 */
using System.Numerics;
using Engine.UI;

namespace Engine.Tests.UI;

public sealed class RichTextTests
{
    /// <summary>Runs written as text|style pairs: b = bold, #rrggbbaa colour, sN size.</summary>
    private static string Describe(IEnumerable<TextRun> runs) => string.Join(" ", runs.Select(r =>
    {
        // Parts are added in a fixed order, bold, colour, size, whatever the nesting of the tags.
        // That is why size around colour is still expected as "#f6c9edff,s40".
        var style = new List<string>();
        if (r.Bold) style.Add("b");
        // Channels are floats from 0 to 1, so rounding is needed to get the written byte back: 80
        // in hex is 128/255, and truncating a product just under 128 would print 7f. A colour
        // written without alpha prints ff.
        if (r.Color is { } c) style.Add("#" + string.Concat(new[] { c.X, c.Y, c.Z, c.W }.Select(v => ((int)MathF.Round(v * 255)).ToString("x2"))));
        if (r.Size is { } s) style.Add("s" + s);
        return $"[{r.Text}|{string.Join(",", style)}]";
    }));

    /// <summary>
    /// Tags outside the subset stay in the text as typed, and so do malformed values. In the "red"
    /// case the opening tag stays but its closing tag disappears. Nested bold needs as many
    /// closings as openings, so "y" is still bold after the first one.
    /// </summary>
    [Theory]
    [InlineData("plain", "[plain|]")]
    [InlineData("a<b>bold</b>c", "[a|] [bold|b] [c|]")]
    [InlineData("<color=#F6C9ED>pink</color>", "[pink|#f6c9edff]")]
    [InlineData("Get <color #f2e111>15</color> sec", "[Get |] [15|#f2e111ff] [ sec|]")]
    [InlineData("<color=#ff000080>half</color>", "[half|#ff000080]")]
    [InlineData("#<size=105>{0}", "[#|] [{0}|s105]")]
    [InlineData("<size=40><color=#F6C9ED>{0}</color></size> {1}", "[{0}|#f6c9edff,s40] [ {1}|]")]
    [InlineData("<b><b>x</b>y</b>z", "[x|b] [y|b] [z|]")]
    [InlineData("<i>not ours</i>", "[<i>not ours</i>|]")]
    [InlineData("<color=red>x</color>", "[<color=red>x|]")]
    [InlineData("<size=-3>x", "[<size=-3>x|]")]
    [InlineData("a < b > c", "[a < b > c|]")]
    [InlineData("unclosed <b>bold", "[unclosed |] [bold|b]")]
    [InlineData("", "")]
    public void ParsesTheSubsetIntoRuns(string text, string expected) =>
        Assert.Equal(expected, Describe(RichText.Parse(text)));

    /// <summary>
    /// Escape and Parse must cancel out. The third case already contains entities, so it fails if
    /// Escape leaves a typed "&amp;" alone, because Parse would then turn "&amp;lt;" into "&lt;".
    /// </summary>
    [Theory]
    [InlineData("<b>hacker</b>")]
    [InlineData("<color=#ff0000>red")]
    [InlineData("a &lt; b & c &amp;")]
    [InlineData("<<>>")]
    public void EscapedUserTextShowsExactlyAsTyped(string typed)
    {
        var runs = RichText.Parse(Label.Escape(typed));
        Assert.Equal($"[{typed}|]", Describe(runs));
    }

    [Fact]
    public void LabelWrapsAtSpacesAndKeepsStylesAcrossLines()
    {
        var w = new UIWorld();
        try
        {
            var rt = w.Element("label", Vector2.Zero, new Vector2(200, 500));
            var label = rt.SceneObject.AddComponent<Label>();
            label.FontSize = 40; // 20 units a character with the headless measurer
            // "aaaa bbbb" is 9 characters, 180 of the 200 units; adding " cc" would make 240, so
            // the line breaks there and the space at the break is dropped. The newline forces the
            // third line.
            label.Text = "aaaa <b>bbbb cc</b>\nd";
            // Bold text is upper-cased so that one plain string shows both the line breaks and
            // which characters kept their style.
            var lines = label.Layout().Select(l => string.Concat(l.Runs.Select(r => r.Bold ? r.Text.ToUpperInvariant() : r.Text))).ToArray();
            Assert.Equal(["aaaa BBBB", "CC", "d"], lines);

            label.Overflow = TextOverflow.Truncate;
            // The same text still makes three lines, but a height of 100 holds just two at this
            // font size, so truncation drops the last.
            rt.SizeDelta = new Vector2(200, 100);
            Assert.Equal(2, label.Layout().Count);
        }
        finally { w.Dispose(); }
    }

    // 20 units a character at size 40: ten digits want 200 of the 100 there are.
    [Theory]
    [InlineData("2147483647", 100f, 40f, 20f)]
    [InlineData("5", 100f, 40f, 40f)]
    [InlineData("2147483647", 0f, 40f, 40f)]
    public void ALabelThatShrinksToFitLaysOutALineTooWideForItSmaller(string text, float width, float size, float expected)
    {
        var w = new UIWorld();
        try
        {
            var rt = w.Element("counter", Vector2.Zero, new Vector2(width, 60));
            var label = rt.SceneObject.AddComponent<Label>();
            label.FontSize = size;
            label.Text = text;
            // With MinFontSize untouched the label does not shrink, even where the ten digits are
            // wider than the element.
            Assert.Equal(size, Assert.Single(Assert.Single(label.Layout()).Runs).Size);

            // A smallest size above zero lets the label shrink. Ten digits at half the font size
            // each fit 100 units at size 20, while "5" needs only 20 units and keeps 40. With no
            // width to fit into, the size also stays at 40.
            label.MinFontSize = 1f;
            var line = Assert.Single(label.Layout());
            Assert.Equal(expected, Assert.Single(line.Runs).Size, 0.5f);
            if (width > 0) Assert.True(line.Width <= width, $"{line.Width} is wider than {width}");
        }
        finally { w.Dispose(); }
    }

    // 200 units wide; the headless measurer gives each character half the font size.
    [Theory]
    [InlineData("short", 40f, 0f, "short", 40f)]             // fits as it is
    [InlineData("abcdefghijklmnop", 40f, 25f, "abcdefghijklmnop", 25f)] // shrinks until it fits
    [InlineData("abcdefghijklmnopqrst", 40f, 30f, "abcdefghij...", 30f)] // at its smallest, cut short
    [InlineData("ab<b>cdefghijkl</b>", 40f, 0f, "abCDEFG...", 40f)]      // the cut falls inside a styled run
    public void OneLineLabelShrinksToFitThenEndsInAnEllipsis(string text, float size, float min, string shown, float shownSize)
    {
        // Worked widths: 16 characters at size 25 take 16 × 12.5 = 200, an exact fit. Twenty at
        // size 30 would take 300, so ten letters and three dots remain, 13 × 15 = 195. With a
        // minimum of 0 there is no shrinking, and at size 40 ten characters fit, dots included.
        var w = new UIWorld();
        try
        {
            var label = w.Element("label", Vector2.Zero, new Vector2(200, 60)).SceneObject.AddComponent<Label>();
            label.Wrap = false;
            label.FontSize = size;
            label.MinFontSize = min;
            label.Overflow = TextOverflow.Ellipsis;
            label.Text = text;
            var line = Assert.Single(label.Layout());
            Assert.Equal(shown, string.Concat(line.Runs.Select(r => r.Bold ? r.Text.ToUpperInvariant() : r.Text)));
            Assert.All(line.Runs, r => Assert.Equal(shownSize, r.Size, 3));
            // The small allowance covers float rounding, since the second case fills the width
            // exactly.
            Assert.True(line.Width <= 200.01f, $"{line.Width} is wider than the label");
        }
        finally { w.Dispose(); }
    }

    /// <summary>
    /// Gives each character a full font size, twice the headless width, so swapping it in must move
    /// the lines.
    /// </summary>
    private sealed class WideMeasurer : ITextMeasurer
    {
        public float Measure(string text, float fontSize, bool bold) => text.Length * fontSize;
    }

    /// <summary>
    /// Prints position, size, colour and width as well as text, so a stale value in any of them
    /// makes two layouts differ. Invariant formatting keeps the decimals the same on every machine.
    /// </summary>
    private static string Lines(IEnumerable<TextLine> lines) => string.Join(" / ", lines.Select(l =>
        string.Join("+", l.Runs.Select(r => FormattableString.Invariant($"{r.Text}@{r.X:F1},{r.Size:F1},{r.Color}"))) + FormattableString.Invariant($" w{l.Width:F1}")));

    // A label keeps its lines between frames; each change below must give what a new label with the
    // changed settings lays out, never the lines kept from before.
    [Theory]
    [InlineData("text")]
    [InlineData("size")]
    [InlineData("smallest size")]
    [InlineData("width")]
    [InlineData("height")]
    [InlineData("wrap")]
    [InlineData("overflow")]
    [InlineData("colour")]
    [InlineData("measurer")]
    public void KeptLinesFollowEveryChangeThatMovesThem(string change)
    {
        var w = new UIWorld();
        try
        {
            // Change reassigns this captured variable in the "measurer" case, so later Layout
            // calls pass the new measurer.
            ITextMeasurer measurer = FixedWidthTextMeasurer.Instance;
            Label Make(string name)
            {
                var label = w.Element(name, Vector2.Zero, new Vector2(200, 100)).SceneObject.AddComponent<Label>();
                label.FontSize = 40;
                label.Wrap = false;
                label.Overflow = TextOverflow.Ellipsis;
                // Fifteen characters at 20 units make 300, too wide for 200. The starting layout
                // is therefore already cut, which lets changes to wrap, overflow and smallest size
                // show.
                label.Text = "aaaa <b>bbbb cc</b> dd";
                return label;
            }
            void Change(Label label)
            {
                switch (change)
                {
                    case "text": label.Text = "a b c d e f g"; break;
                    case "size": label.FontSize = 20; break;
                    case "smallest size": label.MinFontSize = 10; break;
                    case "width": label.RectTransform.SizeDelta = new Vector2(120, 100); break;
                    case "height": label.RectTransform.SizeDelta = new Vector2(200, 30); break;
                    case "wrap": label.Wrap = true; break;
                    case "overflow": label.Overflow = TextOverflow.Overflow; break;
                    case "colour": label.Color = new Vector4(1, 0, 0, 1); break;
                    case "measurer": measurer = new WideMeasurer(); break;
                }
            }
            var kept = Make("kept");
            var before = Lines(kept.Layout(measurer));
            // Proves that lines really are kept: unchanged settings return the same list object.
            // Without this the test would also pass for a label that lays out afresh on each call.
            Assert.Same(kept.Layout(measurer), kept.Layout(measurer));
            Change(kept);
            var fresh = Make("fresh");
            Change(fresh);
            var after = Lines(kept.Layout(measurer));
            // Guards the test itself, since a change without a visible effect could not reveal
            // stale lines.
            Assert.NotEqual(before, after);
            Assert.Equal(Lines(fresh.Layout(measurer)), after);
        }
        finally { w.Dispose(); }
    }
}
