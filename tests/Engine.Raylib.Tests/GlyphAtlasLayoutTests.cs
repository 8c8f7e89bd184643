/*
 * Checks how glyph boxes are packed into one atlas. A named case supplies the box sizes, Pack
 * returns the atlas size with a position per glyph, and the theory rebuilds the padded cells from
 * both to test bounds, overlap and wasted space.
 */
using Engine.Raylib;

namespace Engine.Raylib.Tests;

public sealed class GlyphAtlasLayoutTests
{
    private const int Padding = 2;

    // Glyph boxes shaped like a proportional font's at a size: narrow and wide, tall and short, some empty.
    private static List<(int, int)> Glyphs(int size, int count)
    {
        // Seeding with the size repeats the same boxes on each run. At size 14, widths span 2 to
        // 13 and heights 1 to 16.
        var random = new Random(size);
        return [.. Enumerable.Range(0, count).Select(i => i % 40 == 0 ? (0, 0) : (random.Next(size / 6, size), random.Next(size / 8, size + size / 4)))];
    }

    public static TheoryData<string> Cases => ["empty", "one", "one wider than the rest together", "14 px", "48 px", "128 px"];

    private static List<(int, int)> Case(string name) => name switch
    {
        "empty" => [],
        "one" => [(10, 12)],
        "one wider than the rest together" => [(300, 20), (5, 5), (6, 7)],
        "14 px" => Glyphs(14, 344),
        "48 px" => Glyphs(48, 344),
        _ => Glyphs(128, 344),
    };

    [Theory]
    [MemberData(nameof(Cases))]
    public void GlyphsLieInsideApartByTheirPaddingAndTheAtlasIsNoBiggerThanTheyNeed(string name)
    {
        var sizes = Case(name);
        var (width, height, places) = GlyphAtlasLayout.Pack(sizes, Padding);

        Assert.Equal(sizes.Count, places.Length);
        // Pack reports the corner of the glyph itself, so its cell starts Padding earlier on both
        // axes: a 10x12 glyph takes 14x16, and an empty one still 4x4.
        var cells = sizes.Select((s, i) => (X: places[i].X - Padding, Y: places[i].Y - Padding, W: s.Item1 + 2 * Padding, H: s.Item2 + 2 * Padding)).ToList();
        foreach (var c in cells)
            Assert.True(c.X >= 0 && c.Y >= 0 && c.X + c.W <= width && c.Y + c.H <= height, $"{c} outside {width}x{height}");
        for (var a = 0; a < cells.Count; a++)
            for (var b = a + 1; b < cells.Count; b++)
            {
                var (p, q) = (cells[a], cells[b]);
                // The strict comparisons let cells share an edge.
                Assert.False(p.X < q.X + q.W && q.X < p.X + p.W && p.Y < q.Y + q.H && q.Y < p.Y + p.H, $"glyphs {a} and {b} overlap");
            }

        // A power-of-two atlas sized from the font size spends two to four times the pixels.
        var needed = cells.Sum(c => (long)c.W * c.H);
        // The small cases need at most 7,487 pixels and skip this limit.
        if (needed > 10_000) Assert.InRange((long)width * height, needed, needed * 13 / 10);
    }
}
