namespace Engine.Raylib;

/// <summary>
/// Places glyph bitmaps on shelves in an atlas no larger than they need: tallest first, rows filled
/// left to right, the width near the square root of the area, the height exactly what the rows take.
/// Each glyph keeps <c>padding</c> empty pixels on every side, so filtering never reads a neighbour.
/// </summary>
internal static class GlyphAtlasLayout
{
    /// <summary>The atlas size and each glyph's top-left corner, in the order of <paramref name="sizes"/>.</summary>
    public static (int Width, int Height, (int X, int Y)[] Places) Pack(IReadOnlyList<(int Width, int Height)> sizes, int padding)
    {
        var places = new (int X, int Y)[sizes.Count];
        long area = 0;
        var widest = 1;
        foreach (var (w, h) in sizes)
        {
            area += (long)(w + 2 * padding) * (h + 2 * padding);
            widest = Math.Max(widest, w + 2 * padding);
        }
        // Rows leave some room at their ends; a little over the square root keeps the atlas near square.
        var width = Math.Max(widest, (int)Math.Ceiling(Math.Sqrt(area) * 1.05));
        width = (width + 3) & ~3;

        var order = Enumerable.Range(0, sizes.Count).OrderByDescending(i => sizes[i].Height).ThenByDescending(i => sizes[i].Width).ToArray();
        int x = 0, rowTop = 0, rowHeight = 0;
        foreach (var i in order)
        {
            var (w, h) = sizes[i];
            var cellW = w + 2 * padding;
            if (x > 0 && x + cellW > width)
            {
                rowTop += rowHeight;
                x = 0;
                rowHeight = 0;
            }
            places[i] = (x + padding, rowTop + padding);
            x += cellW;
            rowHeight = Math.Max(rowHeight, h + 2 * padding);
        }
        return (width, Math.Max(1, rowTop + rowHeight), places);
    }
}
