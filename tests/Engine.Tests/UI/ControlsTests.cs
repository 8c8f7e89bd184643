/*
 * Puts input fields, toggles, sliders, scroll views, layout groups and a safe area on a test
 * screen and checks how they answer scripted input. A test builds its elements through UIWorld,
 * queues input on _w.Input, and calls _w.Step so that the controls see it; _w.Tap needs no Step
 * after it here. Properties set directly are checked at once. xUnit creates a new instance for
 * each test and disposes it afterwards, so _w and the elements in it are not shared between tests.
 */
using System.Numerics;
using Engine.Core;
using Engine.UI;

namespace Engine.Tests.UI;

public sealed class ControlsTests : IDisposable
{
    private readonly UIWorld _w = new();
    /// <summary>
    /// Middle of the 1080x1920 screen, and so the middle of an element placed at Vector2.Zero on
    /// the main canvas.
    /// </summary>
    private static readonly Vector2 Centre = new(540, 960);

    public void Dispose() => _w.Dispose();

    /// <summary>
    /// Builds a 600x100 field around Centre, with a label as its text component. The default limit
    /// of 0 cuts nothing: the backspace test relies on all eight of its letters being kept.
    /// </summary>
    private InputField NewField(int limit = 0)
    {
        var rt = _w.Element("field", Vector2.Zero, new Vector2(600, 100));
        rt.SceneObject.AddComponent<Image>();
        var f = rt.SceneObject.AddComponent<InputField>();
        f.TextComponent = UIWorld.Element("text", rt, Vector2.Zero, new Vector2(600, 100)).SceneObject.AddComponent<Label>();
        f.CharacterLimit = limit;
        return f;
    }

    [Fact]
    public void InputFieldTakesTypedTextUpToItsLimitAndEndsOnEnter()
    {
        var f = NewField(limit: 5);
        var ended = new List<string>();
        f.OnEndEdit += ended.Add;
        _w.Input.Type("ignored"); // not focused yet
        _w.Tap(Centre);
        Assert.True(f.IsFocused);
        // Eight characters arrive in one frame and the limit of 5 keeps the first five, "<b>he",
        // rather than refusing the whole input.
        _w.Input.Type("<b>hello"); _w.Step();
        Assert.Equal("<b>he", f.Text);
        // The label gets the angle brackets escaped, so typed markup shows as plain text. The
        // limit counts the raw text: these 11 characters stand for 5 typed ones.
        Assert.Equal("&lt;b&gt;he", f.TextComponent!.Text);
        _w.Input.Backspace(); _w.Step();
        // Backspace has already removed the "e", so OnEndEdit must hand over the raw "<b>h", not
        // the escaped label text.
        _w.Input.Submit(); _w.Step();
        Assert.False(f.IsFocused);
        Assert.Equal(["<b>h"], ended);
    }

    [Fact]
    public void InputFieldLosesNoBackspaceToQuickTapsOrRepeats()
    {
        var f = NewField();
        f.Select();
        f.Text = "abcdefgh";
        // Three presses fall into a single frame, so the field has to count presses and not just
        // see that the key is down: 8 letters less 3 leaves 5.
        _w.Input.QuickTaps(Engine.Input.Key.Backspace, 3); _w.Step();
        Assert.Equal("abcde", f.Text);
        _w.Input.Repeat(Engine.Input.Key.Backspace, 2); _w.Step();
        Assert.Equal("abc", f.Text);
        // Nine presses meet only three letters; the surplus ones must leave an empty string and do
        // no harm.
        _w.Input.QuickTaps(Engine.Input.Key.Backspace, 9); _w.Step();
        Assert.Equal("", f.Text);
    }

    [Fact]
    public void PressingElsewhereEndsTheEdit()
    {
        var f = NewField();
        var ended = 0;
        f.OnEndEdit += _ => ended++;
        f.Select();
        // The field covers x 240..840 and y 910..1010, so a press at (10, 10) misses it. The count
        // checked below also shows that losing focus reports the end once, not twice.
        _w.Tap(new Vector2(10, 10));
        Assert.False(f.IsFocused);
        Assert.Equal(1, ended);
    }

    [Fact]
    public void ToggleFlipsOnClickAndSliderFollowsThePointerClamped()
    {
        var t = _w.Element("toggle", new Vector2(0, 500), new Vector2(100, 100));
        t.SceneObject.AddComponent<Image>();
        var toggle = t.SceneObject.AddComponent<Toggle>();
        var values = new List<bool>();
        toggle.OnValueChanged += values.Add;
        // The toggle sits 500 units above the centre, so the tap has to move up with it.
        _w.Tap(Centre + new Vector2(0, 500));
        Assert.Equal([true], values);

        var s = _w.Element("slider", Vector2.Zero, new Vector2(1000, 50));
        s.SceneObject.AddComponent<Image>();
        var slider = s.SceneObject.AddComponent<Slider>();
        slider.FillRect = UIWorld.Element("fill", s, Vector2.Zero, Vector2.Zero);
        // The track is 1000 wide around x 540, so it runs from 40 to 1040. A press at x 790 gives
        // (790 - 40) / 1000 = 0.75, with no drag needed.
        _w.Input.Down(Centre + new Vector2(250, 0)); _w.Step();
        Assert.Equal(0.75f, slider.Value, 3);
        Assert.Equal(750f, slider.FillRect.Rect.Width, 1);
        // Still held, the pointer goes to x -360, far left of the track, and the value stops at 0.
        _w.Input.Move(Centre + new Vector2(-900, 0)); _w.Step();
        Assert.Equal(0f, slider.Value);
        // Values set from code are clamped as well as those from the pointer: 7 becomes 1.
        slider.Value = 7;
        Assert.Equal(1f, slider.Value);
    }

    [Fact]
    public void ScrollViewNormalisedPositionIsOneAtTheTop()
    {
        var root = _w.Element("view", Vector2.Zero, new Vector2(500, 1000));
        var view = root.SceneObject.AddComponent<ScrollView>();
        var content = UIWorld.Element("content", root, Vector2.Zero, Vector2.Zero);
        // The content hangs from the view's top edge by its own top edge. At 3000 high in a view
        // of 1000 it can travel 2000 units, with y 0 as the top.
        content.Set(new(0, 1), new(1, 1), new(0.5f, 1), Vector2.Zero, new(0, 3000));
        view.Content = content;
        Assert.Equal(1f, view.VerticalNormalizedPosition, 4);
        // Position 0 is the bottom, so the content moves up by its whole travel, 3000 - 1000 =
        // 2000.
        view.VerticalNormalizedPosition = 0;
        Assert.Equal(2000f, content.AnchoredPosition.Y, 2);
        view.SetContentPosition(new Vector2(0, 99_999)); // kept inside the view
        Assert.Equal(2000f, content.AnchoredPosition.Y, 2);
    }

    [Fact]
    public void MouseWheelScrollsTheViewUnderThePointerWithinItsBounds()
    {
        var root = _w.Element("view", Vector2.Zero, new Vector2(500, 1000));
        root.SceneObject.AddComponent<Image>();
        var view = root.SceneObject.AddComponent<ScrollView>();
        view.Horizontal = false;
        var content = UIWorld.Element("content", root, Vector2.Zero, Vector2.Zero);
        content.Set(new(0, 1), new(1, 1), new(0.5f, 1), Vector2.Zero, new(0, 3000));
        view.Content = content;
        // A covering card elsewhere on screen: the wheel over it reaches no view.
        _w.Element("card", new Vector2(0, 800), new Vector2(1080, 200)).SceneObject.AddComponent<Image>();

        _w.Input.Wheel(Centre, -2); _w.Step(); // towards the user: further down the list
        // The expected distance is read from the view, so the test holds for other sensitivities
        // as long as two notches fit in the 2000 units of travel.
        Assert.Equal(2 * view.ScrollSensitivity, content.AnchoredPosition.Y, 2);
        _w.Input.Wheel(Centre, 1); _w.Step();
        Assert.Equal(view.ScrollSensitivity, content.AnchoredPosition.Y, 2);
        // The list is one notch down, so 50 notches up overshoot the top by far and must stop at
        // 0.
        _w.Input.Wheel(Centre, 50); _w.Step();
        Assert.Equal(0f, content.AnchoredPosition.Y, 2);
        // This is the middle of the card, 960 + 800 = 1760, while the view ends at y 1460.
        _w.Input.Wheel(new Vector2(540, 1760), -2); _w.Step();
        Assert.Equal(0f, content.AnchoredPosition.Y, 2);

        // A column narrower than the view stays centred where it was laid out: x does not scroll.
        content.Set(new(0.5f, 1), new(0.5f, 1), new(0.5f, 1), Vector2.Zero, new(300, 3000));
        // Set has put the content back at zero, so one notch gives exactly one ScrollSensitivity
        // in y. The column is 300 wide in a view of 500, and that spare width must not shift x.
        _w.Input.Wheel(Centre, -1); _w.Step();
        Assert.Equal(new Vector2(0, view.ScrollSensitivity), content.AnchoredPosition);
    }

    [Fact]
    public void LayoutGroupsPlaceChildrenWithPaddingSpacingAndAlignment()
    {
        var col = _w.Element("column", Vector2.Zero, new Vector2(400, 1000));
        var v = col.SceneObject.AddComponent<VerticalLayoutGroup>();
        v.Padding = new RectOffset(10, 10, 20, 0);
        v.Spacing = 5;
        v.ChildAlignment = TextAnchor.UpperCenter;
        var a = UIWorld.Element("a", col, Vector2.Zero, new Vector2(100, 50));
        var hidden = UIWorld.Element("hidden", col, Vector2.Zero, new Vector2(100, 50));
        // An inactive child must take neither its height nor a gap. If it were counted, the
        // preferred height below would be 190 instead of 135.
        hidden.SceneObject.SetActive(false);
        var b = UIWorld.Element("b", col, Vector2.Zero, new Vector2(200, 60));
        _w.Step();
        // Column spans x 340..740, y 460..1460 on screen.
        RectTransformTests.AssertNear(new Vector2(490, 1440 - 50), a.GetWorldCorners()[0]);
        // The top padding puts the first child's top at 1460 - 20 = 1440. The second starts 50 + 5
        // lower and is 60 high; at 200 wide and centred on 540, its left edge is 440.
        RectTransformTests.AssertNear(new Vector2(440, 1440 - 55 - 60), b.GetWorldCorners()[0]);
        // Width is the widest child plus the side padding, 200 + 10 + 10; height is 20 + 50 + 5 +
        // 60.
        Assert.Equal(new Vector2(220, 135), v.PreferredSize);

        var grid = _w.Element("grid", Vector2.Zero, new Vector2(350, 1000));
        var g = grid.SceneObject.AddComponent<GridLayoutGroup>();
        g.CellSize = new Vector2(100, 100);
        g.Spacing = new Vector2(10, 10);
        // The cells start at 1x1; the grid gives them CellSize, which the corners checked below
        // depend on.
        var cells = Enumerable.Range(0, 5).Select(i => UIWorld.Element($"c{i}", grid, Vector2.Zero, Vector2.One)).ToArray();
        _w.Step();
        // Three columns fit in 350; the fourth cell starts the second row.
        RectTransformTests.AssertNear(new Vector2(365 + 0, 1460 - 210), cells[3].GetWorldCorners()[0]);
        // Three columns need 3 * 100 + 2 * 10 = 320 units and a fourth would need 430. The grid's
        // left edge is 540 - 175 = 365, and the third column starts two steps of 110 further on.
        RectTransformTests.AssertNear(new Vector2(365 + 220, 1460 - 100), cells[2].GetWorldCorners()[0]);
    }

    [Fact]
    public void SafeAreaSetsAnchorsAndReportsThem()
    {
        var rt = _w.Element("safe", Vector2.Zero, Vector2.Zero);
        var sa = rt.SceneObject.AddComponent<SafeArea>();
        var reports = new List<(Vector2, Vector2)>();
        sa.Applied += (min, max) => reports.Add((min, max));
        // Anchors are fractions of the screen: 96 / 1920 = 0.05 at the bottom and (96 + 1728) /
        // 1920 = 0.95 at the top.
        _w.UI.SafeAreaRect = new Rect(0, 96, 1080, 1728);
        // Two frames pass but one report is expected, so an unchanged area must not be reported
        // again.
        _w.Step(2);
        Assert.Equal([(new Vector2(0, 0.05f), new Vector2(1, 0.95f))], reports);
        Assert.Equal(new Vector2(1080, 1728), rt.Rect.Size);
    }
}
