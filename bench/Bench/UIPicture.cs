/*
 * Reduces the draw list of a laid-out interface to flat items and replays them with bare Raylib
 * calls as a baseline. Record takes the items from a UISystem, and the constructor copies them and
 * loads the one font and texture that Draw uses. Write and Read carry the items through a text
 * file, so one process can record and another draw. Recording, constructing, drawing and disposing
 * need the Raylib window open; Write and Read do not.
 */
using System.Globalization;
using System.Numerics;
using System.Text;
using System.Text.RegularExpressions;
using Engine.Raylib;
using Engine.UI;
using Raylib_cs;
using Image = Engine.UI.Image;
using RL = Raylib_cs.Raylib;

namespace Bench;

/// <summary>
/// What the interface drew in its last frame, as plain items (rectangles, rounded corners, textured
/// quads and text runs, in window coordinates and colours), and a bare Raylib drawer of them with one
/// font: the baseline of the interface benchmarks.
/// </summary>
public sealed class UIPicture : IDisposable
{
    /// <summary>
    /// A non-null Text makes it a text run, where H is the font size and W stays 0.
    /// </summary>
    public readonly record struct Item(float X, float Y, float W, float H, float Radius, bool Textured, Color Color, string? Text);

    private static readonly Regex Tags = new("<[^>]*>", RegexOptions.Compiled);

    private readonly Item[] _items;
    private readonly Font _font;
    /// <summary>
    /// False when Raylib's built-in font is in use, which is Raylib's to free and not Dispose's.
    /// </summary>
    private readonly bool _ownFont;
    private readonly Texture2D _texture;

    public UIPicture(IReadOnlyList<Item> items)
    {
        _items = [.. items];
        var path = FontLocator.FindSystemFont();
        _ownFont = path is not null;
        _font = path is not null ? RL.LoadFontEx(path, 48, null, 0) : RL.GetFontDefault();
        // Raylib multiplies texels by the tint, so a white texture comes out in the item's own
        // colour while still costing a textured draw.
        var white = RL.GenImageColor(256, 256, Color.White);
        _texture = RL.LoadTextureFromImage(white);
        RL.UnloadImage(white);
    }

    public int Count => _items.Length;

    /// <summary>The items in order, with bare Raylib calls; call between BeginDrawing and EndDrawing.</summary>
    public void Draw()
    {
        foreach (var i in _items)
        {
            if (i.Text is { } text)
            {
                RL.DrawTextEx(_font, text, new Vector2(i.X, i.Y), i.H, 0f, i.Color);
                continue;
            }
            var r = new Rectangle(i.X, i.Y, i.W, i.H);
            // Raylib wants roundness as a share of half the shorter side: radius 16 on 96 x 86
            // gives 32 / 86, about 0.37. The floor of 1 keeps tiny sides from inflating the
            // quotient, and the clamp caps radii beyond half the side.
            if (i.Textured) RL.DrawTexturePro(_texture, new Rectangle(0, 0, 256, 256), r, Vector2.Zero, 0f, i.Color);
            else if (i.Radius > 0) RL.DrawRectangleRounded(r, Math.Clamp(2f * i.Radius / MathF.Max(1f, MathF.Min(i.W, i.H)), 0f, 1f), 8, i.Color);
            else RL.DrawRectangleRec(r, i.Color);
        }
    }

    /// <summary>The uncovered items of the interface's last layout, as a window of the current height shows them.</summary>
    public static List<Item> Record(UISystem ui)
    {
        var height = RL.GetScreenHeight();
        var items = ui.CollectDrawItems();
        var list = new List<Item>();
        for (var i = ui.FirstUncoveredItem(items); i < items.Count; i++)
        {
            var g = items[i].Graphic;
            var rect = g.RectTransform.Rect;
            var a = g.Transform.TransformPoint(new Vector3(rect.X, rect.Y, 0));
            var b = g.Transform.TransformPoint(new Vector3(rect.XMax, rect.YMax, 0));
            // Layout y grows upwards and window y downwards, so the higher corner becomes the top:
            // in a window 960 high, corners at y 800 and 900 give y = 60, h = 100.
            var (x, y, w, h) = (MathF.Min(a.X, b.X), height - MathF.Max(a.Y, b.Y), MathF.Abs(b.X - a.X), MathF.Abs(b.Y - a.Y));
            var scale = rect.Width > 0 ? w / rect.Width : 1f;
            var c = Rgba32.FromVector(g.Color);
            // Group opacity is folded into the colour here; a product that rounds to 0 drops the
            // item.
            var alpha = (int)MathF.Round(c.A * CanvasGroup.AlphaAt(g.SceneObject));
            if (alpha <= 0 || w <= 0 || h <= 0) continue;
            var color = new Color(c.R, c.G, c.B, (byte)alpha);
            switch (g)
            {
                case Image img:
                    list.Add(new Item(x, y, w, h, img.CornerRadius * scale, img.Sprite is not null, color, null));
                    break;
                // Tags are stripped because DrawTextEx would print them literally. Line breaks
                // become spaces, which also keeps the item on one line of the file.
                case Label label when Tags.Replace(label.Text, "").Trim() is { Length: > 0 } plain:
                    list.Add(new Item(x, y, 0, label.FontSize * scale, 0, false, color, plain.ReplaceLineEndings(" ")));
                    break;
            }
        }
        return list;
    }

    public static void Write(IEnumerable<Item> items, string path)
    {
        var inv = CultureInfo.InvariantCulture;
        var text = new StringBuilder();
        foreach (var i in items)
        {
            var c = i.Color;
            text.AppendLine(i.Text is { } t
                ? string.Create(inv, $"T {i.X} {i.Y} 0 {i.H} 0 0 {c.R} {c.G} {c.B} {c.A} {t}")
                : string.Create(inv, $"I {i.X} {i.Y} {i.W} {i.H} {i.Radius} {(i.Textured ? 1 : 0)} {c.R} {c.G} {c.B} {c.A}"));
        }
        File.WriteAllText(path, text.ToString());
    }

    public static List<Item> Read(string path) => [.. File.ReadAllLines(path).Select(Parse)];

    private static Item Parse(string line)
    {
        // The limit of 12 leaves spaces inside the text alone: "Item 3" arrives whole in f[11].
        // Shape lines have only 11 fields, so f[11] is read for T lines alone.
        var f = line.Split(' ', 12);
        float F(int i) => float.Parse(f[i], CultureInfo.InvariantCulture);
        var color = new Color(byte.Parse(f[7]), byte.Parse(f[8]), byte.Parse(f[9]), byte.Parse(f[10]));
        return new Item(F(1), F(2), F(3), F(4), F(5), f[6] == "1", color, f[0] == "T" ? f[11] : null);
    }

    public void Dispose()
    {
        RL.UnloadTexture(_texture);
        if (_ownFont) RL.UnloadFont(_font);
    }
}
