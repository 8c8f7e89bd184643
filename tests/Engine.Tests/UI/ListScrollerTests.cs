/*
 * Checks a scrolling list that keeps cells only for the rows in or near the view and uses them
 * again as it moves. The constructor builds a full-screen list of 1000 rows, each 200 units high,
 * with Rows as data source. Tests then scroll, jump, drag or swap the source, and compare
 * positions and active cells. Changes made from code are checked straight away, while tweens,
 * drags and inertia need _w.Step to advance.
 */
using System.Numerics;
using Engine.Core;
using Engine.UI;

namespace Engine.Tests.UI;

public sealed class ListScrollerTests : IDisposable
{
    private readonly UIWorld _w = new();
    private readonly ListScroller _scroller;
    private readonly ScrollView _view;
    private readonly Rows _rows;

    /// <summary>
    /// Data source with a fixed count and a size for each index. GetCellView asks the scroller for
    /// a cell, which may be a used one; Made is a set, so its count tells how many different cells
    /// were handed out.
    /// </summary>
    private sealed class Rows(ListCellView template, int count, Func<int, float> size) : IListScrollerDataSource
    {
        public readonly HashSet<ListCellView> Made = [];
        public int GetNumberOfCells(ListScroller s) => count;
        public float GetCellViewSize(ListScroller s, int i) => size(i);
        public ListCellView GetCellView(ListScroller s, int i, int cellIndex)
        {
            var cell = s.GetCellView(template);
            Made.Add(cell);
            return cell;
        }
    }

    public ListScrollerTests()
    {
        var root = _w.Element("list", Vector2.Zero, Vector2.Zero);
        root.AnchorMin = Vector2.Zero;
        root.AnchorMax = Vector2.One; // the whole 1920-unit screen is the view
        root.SceneObject.AddComponent<Image>();
        root.SceneObject.AddComponent<RectMask>();
        _view = root.SceneObject.AddComponent<ScrollView>();
        _view.Horizontal = false;
        _view.Content = UIWorld.Element("content", root, Vector2.Zero, Vector2.Zero);
        _scroller = root.SceneObject.AddComponent<ListScroller>();
        // One row's height of margin beyond the view.
        _scroller.LookAhead = 200;

        var template = SceneObject.CreateTemplate("Row");
        template.AddComponent<RectTransform>();
        var cell = template.AddComponent<ListCellView>();
        _rows = new Rows(cell, 1000, i => 200);
        // Assigned last, when the view, its content and the margin are in place; the tests read
        // the active cells without a step in between.
        _scroller.DataSource = _rows;
    }

    public void Dispose() => _w.Dispose();

    /// <summary>
    /// Sorted, so that the tests don't depend on the order in which the scroller keeps its cells.
    /// </summary>
    private int[] Shown() => _scroller.ActiveCells.Select(c => c.DataIndex).Order().ToArray();

    [Fact]
    public void OnlyTheVisibleRowsAndTheMarginExistAndCellsAreRecycled()
    {
        // 1920 units of view plus 200 below: rows 0..10.
        Assert.Equal(Enumerable.Range(0, 11), Shown());
        Assert.Equal(11, _rows.Made.Count);

        // Steps of 350 are longer than a row, so rows are skipped on the way. The last position
        // reached is 114 * 350 = 39,900, not 40,000.
        for (var pos = 0f; pos <= 40_000; pos += 350) _scroller.ScrollPosition = pos;
        // View and both margins span 2320 units, which touch at most 13 rows of 200, so about that
        // many cells must do for the whole way.
        Assert.InRange(_rows.Made.Count, 11, 14);
        var first = (int)((40_000 - 200) / 200);
        // At 39,900 the view with its margins covers 39,700..42,020, which touches rows 198 to
        // 210. Here first is 199, so the range starts at 198 and its 13 rows all pass the filter.
        Assert.Equal(Enumerable.Range(first - 1, 13).Where(i => i * 200 + 200 >= 39_800), Shown());
        Assert.All(_scroller.ActiveCells, c => Assert.True(c.SceneObject.ActiveSelf));
    }

    [Theory]
    [InlineData(0.5f, 0.5f, 960f)]   // row centred in the view
    [InlineData(0f, 0f, 1920f)]     // row top at the view's top
    [InlineData(1f, 1f, 0f)]        // row bottom at the view's bottom
    [InlineData(0.4f, 0f, 1152f)]   // row top 40 % down the view
    public void JumpPutsTheRowWhereAsked(float scrollerOffset, float cellOffset, float expectedY)
    {
        // The first offset is a fraction down the view, the second a fraction down the row, and
        // the two points are brought together. World y counts from the bottom, so 0.4 gives 1920 *
        // (1 - 0.4) = 1152.
        _scroller.JumpToDataIndex(500, scrollerOffset, cellOffset);
        var cell = _scroller.GetCellViewAtDataIndex(500);
        Assert.NotNull(cell);
        var corners = cell.RectTransform.GetWorldCorners();
        // Corner 1 is the upper left and corner 0 the lower left, so this goes from the row's top
        // to its bottom.
        var y = corners[1].Y + (corners[0].Y - corners[1].Y) * cellOffset; // the asked point of the row
        Assert.Equal(expectedY, y, 2);
        Assert.InRange(_scroller.ActiveCells.Count, 10, 13);
    }

    [Fact]
    public void TweenedJumpArrivesAndReportsCompletion()
    {
        var done = 0;
        // Row 40 starts at 40 * 200 = 8000, which is where the tween has to end.
        _scroller.JumpToDataIndex(40, 0, 0, tweenTime: 0.5f, ease: Engine.Tweening.Ease.InQuad, jumpComplete: () => done++);
        _w.Step();
        Assert.True(_scroller.IsTweening);
        Assert.InRange(_scroller.ScrollPosition, 0.01f, 8000f);
        // Enough frames to outlast the tween; the count below shows that completion is reported
        // once, not again in later frames.
        _w.Step(40);
        Assert.False(_scroller.IsTweening);
        Assert.Equal(8000f, _scroller.ScrollPosition, 2);
        Assert.Equal(1, done);
    }

    [Fact]
    public void PaddingSpacingAndVariableSizesPlaceRows()
    {
        _scroller.PaddingTop = 280;
        _scroller.PaddingBottom = 420;
        _scroller.Spacing = 10;
        // Three rows of 100, 200 and 300 units, with a cell already made serving as the template.
        var rows = new Rows(_rows.Made.First(), 3, i => 100 * (i + 1));
        _scroller.DataSource = rows;
        Assert.Equal(0f, _scroller.ScrollSize); // 280 + 100 + 10 + 200 + 10 + 300 + 420 = 1320 < 1920
        // Row 1 starts after the top padding, row 0 and one gap: 280 + 100 + 10 = 390.
        Assert.Equal(280f + 110f, _scroller.GetScrollPositionForDataIndex(1));
        var top = _scroller.GetCellViewAtDataIndex(2)!.RectTransform.GetWorldCorners()[1].Y;
        // Row 2 starts 600 units down, so its top is at y 1320. It is visible without scrolling,
        // as all the content fits.
        Assert.Equal(1920f - (280 + 110 + 210), top, 2);
    }

    [Fact]
    public void ReloadKeepsTheNormalisedPosition()
    {
        _scroller.NormalizedScrollPosition = 0.5f;
        var pos = _scroller.ScrollPosition;
        _scroller.ReloadData(_scroller.NormalizedScrollPosition);
        Assert.Equal(pos, _scroller.ScrollPosition, 2);
        // The scroll range is the content less the view, 200,000 - 1920 = 198,080, and half of
        // that is 99,040.
        Assert.Equal((200f * 1000 - 1920) / 2, pos, 2);
    }

    [Fact]
    public void DraggingScrollsTheListAndInertiaCarriesItOn()
    {
        var at = new Vector2(540, 960);
        _w.Input.Down(at); _w.Step();
        // One step for each move, so the finger has a steady speed of 60 units a frame that
        // inertia can take over at the release. Moving up raises the scroll position.
        for (var i = 1; i <= 10; i++) { _w.Input.Move(at + new Vector2(0, 60 * i)); _w.Step(); }
        // The drag starts at the first step past the threshold and follows the finger from there.
        Assert.Equal(600f - 60f, _scroller.ScrollPosition, 1);
        _w.Input.Up(); _w.Step();
        var released = _scroller.ScrollPosition;
        _w.Step(30);
        Assert.True(_scroller.ScrollPosition > released + 100, $"coasted only to {_scroller.ScrollPosition}");
        _w.Step(600);
        // Exactly 0 is expected, so the coasting must come to a real stop and not just fade
        // towards it.
        Assert.Equal(0f, _view.Velocity.Y);
        // The row at the view's top edge must have a cell, so the cells have kept up with the
        // coasting.
        Assert.Contains((int)(_scroller.ScrollPosition / 200), Shown());
    }
}
