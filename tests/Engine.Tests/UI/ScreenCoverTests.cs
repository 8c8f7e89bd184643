/*
 * Checks which draw items UISystem lets a caller skip when a ScreenCover hides what lies behind
 * it. Each test builds canvases in a UIWorld, steps a frame so that layout and cover state are
 * current, then collects the draw items and skips up to FirstUncoveredItem. What remains must
 * start at the cover's own graphic, or be the whole list when nothing covers the screen.
 */
using System.Numerics;
using Engine.Core;
using Engine.UI;
using Xunit;

namespace Engine.Tests.UI;

public sealed class ScreenCoverTests
{
    public static TheoryData<string, bool> Cases => new()
    {
        { "stretched", true },
        { "larger than the screen", true },
        { "half the screen", false },
        { "slid a little aside", false },
        { "fading in", false },
        { "inactive", false },
        { "disabled", false },
        { "destroyed", false },
    };

    [Theory]
    [MemberData(nameof(Cases))]
    public void Only_a_visible_cover_spanning_the_whole_screen_hides_what_is_behind_it(string cover, bool hides)
    {
        using var w = new UIWorld();
        var below = Graphic(w.Element("Below", Vector2.Zero, new(200, 200)));
        var screen = UIWorld.Element("Screen", w.Canvas, Vector2.Zero, Vector2.Zero);
        // Anchors from zero to one with no size delta make the element match its canvas. The cases
        // below start from this and spoil one condition at a time.
        screen.Set(Vector2.Zero, Vector2.One, new(0.5f), Vector2.Zero, Vector2.Zero);
        var c = screen.SceneObject.AddComponent<ScreenCover>();
        var first = Graphic(screen);
        var top = Graphic(UIWorld.Element("Play", screen, Vector2.Zero, new(100, 100)));
        switch (cover)
        {
            // With stretched anchors the size delta is added to the parent's size, so this reaches
            // past the edges and still covers.
            case "larger than the screen": screen.Set(Vector2.Zero, Vector2.One, new(0.5f), Vector2.Zero, new(400, 400)); break;
            case "half the screen": screen.Set(Vector2.Zero, new(1f, 0.5f), new(0.5f), Vector2.Zero, Vector2.Zero); break;
            // A shift of 3 units is enough to bare a strip at one edge, so the cover must not
            // count.
            case "slid a little aside": screen.Set(Vector2.Zero, Vector2.One, new(0.5f), new(3, 0), Vector2.Zero); break;
            // Even an alpha of 0.99 lets what is behind show through.
            case "fading in": screen.SceneObject.AddComponent<CanvasGroup>().Alpha = 0.99f; break;
            case "inactive": screen.SceneObject.SetActive(false); break;
            case "disabled": c.Enabled = false; break;
            case "destroyed": SceneObject.Destroy(c); break;
        }
        w.Step();

        Assert.Equal(hides, w.UI.ScreenCovered);
        var items = w.UI.CollectDrawItems();
        var drawn = items.Skip(w.UI.FirstUncoveredItem(items)).Select(i => i.Graphic).ToList();
        // The cover's own graphic and its children are still drawn; only items before them are
        // skipped. Without a cover the first index must be 0, leaving the list whole.
        Assert.Equal(hides ? [first, top] : items.Select(i => i.Graphic), drawn);
        // An inactive screen contributes no draw items, so its child is missing for that reason
        // and not because of the cover.
        Assert.Equal(cover != "inactive", drawn.Contains(top));
        Assert.Equal(!hides, drawn.Contains(below));
    }

    [Fact]
    public void A_cover_under_a_later_canvas_hides_only_what_is_drawn_before_it()
    {
        using var w = new UIWorld();
        var back = Graphic(w.Element("Back", Vector2.Zero, new(100, 100)));
        // The sort orders 0, 5 and 9 put the covering canvas between the other two, so only the
        // lowest one may be skipped.
        var upper = w.NewCanvas("Upper", sortOrder: 5);
        var screen = UIWorld.Element("Screen", upper, Vector2.Zero, Vector2.Zero);
        screen.Set(Vector2.Zero, Vector2.One, new(0.5f), Vector2.Zero, Vector2.Zero);
        screen.SceneObject.AddComponent<ScreenCover>();
        var cover = Graphic(screen);
        var popup = w.NewCanvas("Popup", sortOrder: 9);
        var front = Graphic(UIWorld.Element("Front", popup, Vector2.Zero, new(100, 100)));
        w.Step();

        var items = w.UI.CollectDrawItems();
        Assert.Equal([cover, front], items.Skip(w.UI.FirstUncoveredItem(items)).Select(i => i.Graphic));
        Assert.DoesNotContain(back, items.Skip(w.UI.FirstUncoveredItem(items)).Select(i => i.Graphic));
    }

    private static Graphic Graphic(RectTransform rt) => rt.SceneObject.AddComponent<Image>();
}
