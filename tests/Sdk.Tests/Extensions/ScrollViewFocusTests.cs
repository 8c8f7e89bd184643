/*
 * Checks how a scroll view is moved so that a point or an item comes to its centre, either at once
 * or eased over several frames. The constructor sets up the same view and content for each test,
 * and the expected numbers all derive from those sizes. The eased variants are routines that
 * advance only when the test steps the Runtime, after a first part that runs as soon as they are
 * started.
 */
using System.Numerics;
using Engine.Core;
using Engine.UI;
using VantorixSDK.Module.Utilities.Extensions;

namespace Sdk.Tests.Extensions;

public sealed class ScrollViewFocusTests : IDisposable
{
    private readonly Runtime _rt = new();
    private readonly ScrollView _view;
    private readonly RectTransform _content;

    // A 100 x 100 view over content 400 wide and 100 high, scrolled to the left.
    public ScrollViewFocusTests()
    {
        var viewObject = new SceneObject("View");
        viewObject.AddComponent<RectTransform>().SizeDelta = new Vector2(100f, 100f);
        _view = viewObject.AddComponent<ScrollView>();
        var contentObject = new SceneObject("Content");
        contentObject.Transform.SetParent(viewObject.Transform, false);
        _content = contentObject.AddComponent<RectTransform>();
        _content.SizeDelta = new Vector2(400f, 100f);
        _view.Content = _content;
        _view.NormalizedPosition = Vector2.Zero;
    }

    public void Dispose() => _rt.Dispose();

    /// <summary>
    /// The content can travel 400 - 100 = 300, and centring takes off half the view, so x = 200
    /// gives (200 - 50) / 300 = 0.5. For 400 the result would be above 1 and for 10 below 0.
    /// </summary>
    [Theory]
    [InlineData(400f, 1f)]   // far right: clamped
    [InlineData(200f, 0.5f)] // middle
    [InlineData(10f, 0f)]    // near the left: clamped
    public void Focused_position_centres_the_point(float x, float expected)
    {
        var before = _view.NormalizedPosition.Y;
        var p = _view.CalculateFocusedScrollPosition(new Vector2(x, 50f));
        Assert.Equal(expected, p.X, 4);
        Assert.Equal(before, p.Y); // the content fits vertically
    }

    [Fact]
    public void Axis_that_does_not_scroll_keeps_its_value()
    {
        _view.NormalizedPosition = new Vector2(0.25f, 1f);
        // With horizontal scrolling off, the current 0.25 is returned, although the point would
        // otherwise lead to 1.
        _view.Horizontal = false;
        Assert.Equal(0.25f, _view.CalculateFocusedScrollPosition(new Vector2(400f, 0f)).X, 4);
    }

    [Fact]
    public void Focused_position_of_an_item_uses_its_centre()
    {
        var item = new SceneObject("Item");
        item.Transform.SetParent(_content.Transform, false);
        var rect = item.AddComponent<RectTransform>();
        rect.SizeDelta = new Vector2(20f, 20f);
        rect.AnchoredPosition = new Vector2(50f, 0f); // centre 250 from the content's left edge
        // (250 - 50) / 300 is two thirds.
        Assert.Equal(2f / 3f, _view.CalculateFocusedScrollPosition(rect).X, 3);
        _view.FocusAtPoint(new Vector2(200f, 50f));
        Assert.Equal(0.5f, _view.NormalizedPosition.X, 3);
    }

    [Fact]
    public void Eased_scroll_lands_exactly_and_completes_once()
    {
        var completed = 0;
        var routine = _view.StartRoutine(_view.LerpToScrollPositionSequence(new Vector2(1f, 1f), 2f, () => completed++));
        Assert.Equal(0f, _view.NormalizedPosition.X); // the first step sets t = 0
        _rt.Step(0.1f);
        // t grew at the full speed 2 per second over the first frame.
        Assert.Equal(0.2f, _view.NormalizedPosition.X, 3);
        // One step has already been taken. The limit of 1000 keeps a routine that never ends from
        // hanging the test.
        var frames = 1;
        while (routine.IsRunning && frames < 1000)
        {
            // Easing must not reach the end while the routine still runs; the exact comparison
            // after the loop then shows that the last step sets the target itself.
            Assert.True(_view.NormalizedPosition.X < 1f);
            _rt.Step(0.1f);
            frames++;
        }
        Assert.Equal(1f, _view.NormalizedPosition.X);
        Assert.Equal(1, completed);
        // A further step shows that the finished routine does not call back again.
        _rt.Step(0.1f);
        Assert.Equal(1, completed);
    }

    [Fact]
    public void Focus_sequences_compute_their_target_when_they_first_run()
    {
        // Creating the sequence runs none of its body. The target is worked out on the first step,
        // when horizontal scrolling is already off, so X stays 0 instead of going to 1.
        var sequence = _view.FocusAtPointSequence(new Vector2(400f, 50f), 50f);
        _view.Horizontal = false; // changed after creation, before the first step
        _view.StartRoutine(sequence);
        _rt.Run(10, 0.1f);
        Assert.Equal(0f, _view.NormalizedPosition.X);
        // The sequence can't be rewound, so focusing again takes a new one.
        Assert.Throws<NotSupportedException>(() => sequence.Reset());

        _view.Horizontal = true;
        var item = new SceneObject("Item");
        item.Transform.SetParent(_content.Transform, false);
        var rect = item.AddComponent<RectTransform>();
        // The item's centre is 200 + 200 = 400 from the left edge of the content, which clamps to
        // 1.
        rect.AnchoredPosition = new Vector2(200f, 0f);
        var done = false;
        _view.StartFocus(rect, 50f, () => done = true);
        _rt.Run(10, 0.1f);
        Assert.True(done);
        Assert.Equal(1f, _view.NormalizedPosition.X);
    }
}
