/*
 * Checks how pointer input becomes down, up, click and drag events, and which element receives
 * them. NewButton builds a button whose OnClick, and on request a Recorder, write to the shared
 * _log, so a test can compare the exact sequence across objects and components. Input is queued on
 * _w.Input and delivered by _w.Step; _w.Tap does a complete tap. Since order is part of what is
 * checked, adding a handler or a log entry changes the expected lists.
 */
using System.Numerics;
using Engine.Core;
using Engine.UI;

namespace Engine.Tests.UI;

public sealed class EventSystemTests : IDisposable
{
    private readonly UIWorld _w = new();
    /// <summary>
    /// One list for the buttons and recorders of a test, so that their entries keep the order in
    /// which they happened.
    /// </summary>
    private readonly List<string> _log = [];

    public void Dispose() => _w.Dispose();

    /// <summary>Writes every press event it gets, tagged with its object's name.</summary>
    private sealed class Recorder : Behaviour, IPointerDownHandler, IPointerUpHandler, IPointerClickHandler
    {
        /// <summary>
        /// Stays null until the test assigns it; events before that are dropped.
        /// </summary>
        public List<string>? Log;
        private void Add(string what) => Log?.Add($"{Name}:{what}");
        public void OnPointerDown(PointerEventData e) => Add("down");
        public void OnPointerUp(PointerEventData e) => Add("up");
        public void OnPointerClick(PointerEventData e) => Add("click");
    }

    /// <summary>
    /// Handles drags only, so a press on a button inside the object stays with the button until a
    /// drag begins.
    /// </summary>
    private sealed class DragRecorder : Behaviour, IBeginDragHandler, IDragHandler, IEndDragHandler
    {
        public List<string>? Log;
        private void Add(string what) => Log?.Add($"{Name}:{what}");
        public void OnBeginDrag(PointerEventData e) => Add("begin-drag");
        public void OnDrag(PointerEventData e) => Add("drag");
        public void OnEndDrag(PointerEventData e) => Add("end-drag");
    }

    /// <summary>
    /// Button is added before Recorder, and the tests expect "OnClick" ahead of the recorder's
    /// "click". With record false only OnClick is logged, which suits tests that ask just who was
    /// clicked.
    /// </summary>
    private Button NewButton(string name, Component parent, Vector2 pos, Vector2 size, bool record = true)
    {
        var rt = UIWorld.Element(name, parent, pos, size);
        rt.SceneObject.AddComponent<Image>();
        var b = rt.SceneObject.AddComponent<Button>();
        b.OnClick += () => _log.Add($"{name}:OnClick");
        if (record) rt.SceneObject.AddComponent<Recorder>().Log = _log;
        return b;
    }

    private static readonly Vector2 Centre = new(540, 960);

    [Fact]
    public void ReleaseOverTheButtonGivesDownUpClickInOrder()
    {
        NewButton("ok", _w.Canvas, Vector2.Zero, new Vector2(200, 100));
        _w.Input.Down(Centre); _w.Step();
        Assert.Equal(["ok:down"], _log);
        // A move of 5 keeps the pointer inside the button, which covers x 440..640, so the release
        // still counts as a click.
        _w.Input.Move(Centre + new Vector2(5, 0)); _w.Step();
        _w.Input.Up(); _w.Step();
        Assert.Equal(["ok:down", "ok:up", "ok:OnClick", "ok:click"], _log);
    }

    [Fact]
    public void ReleaseOutsideTheButtonGivesUpButNoClick()
    {
        NewButton("ok", _w.Canvas, Vector2.Zero, new Vector2(200, 100));
        _w.Input.Down(Centre); _w.Step();
        // The pointer is now at x 840, past the right edge at 640. The pressed button still gets
        // its up, but no click.
        _w.Input.Move(Centre + new Vector2(300, 0)); _w.Step();
        _w.Input.Up(); _w.Step();
        Assert.Equal(["ok:down", "ok:up"], _log);
    }

    /// <summary>
    /// The ways in which a held press can be cut short: by its object, by its components, by a
    /// parent, by the input, or by the event system.
    /// </summary>
    public enum Loss { Hidden, Disabled, ParentHidden, Cancelled, UiInputOff }

    [Theory]
    [InlineData(Loss.Hidden)]
    [InlineData(Loss.Disabled)]
    [InlineData(Loss.ParentHidden)]
    [InlineData(Loss.Cancelled)]
    [InlineData(Loss.UiInputOff)]
    public void APressThatLosesItsElementIsReleasedWithoutClick(Loss loss)
    {
        var panel = UIWorld.Element("panel", _w.Canvas, Vector2.Zero, new Vector2(600, 600));
        var b = NewButton("ok", panel, Vector2.Zero, new Vector2(200, 100));
        _w.Input.Down(Centre); _w.Step();

        switch (loss)
        {
            case Loss.Hidden: b.SceneObject.SetActive(false); break;
            // The recorder is disabled too, yet "up" is still expected in the log: a handler that
            // got the down must get its up even when it has been disabled since.
            case Loss.Disabled: b.Enabled = false; b.GetComponent<Recorder>()!.Enabled = false; break;
            case Loss.ParentHidden: panel.SceneObject.SetActive(false); break;
            case Loss.Cancelled: _w.Input.CancelAll(); break;
            case Loss.UiInputOff: _w.UI.Events.Enabled = false; break;
        }
        // The finger is still down in all cases but Cancelled, so the "up" expected here comes
        // from the loss and not from a release.
        _w.Step();
        Assert.Equal(["ok:down", "ok:up"], _log);

        // A hidden element comes back under the finger before the release, to show that the ended
        // press is not picked up again: no second up, and no click.
        if (loss is Loss.Hidden or Loss.ParentHidden) (loss == Loss.Hidden ? b.SceneObject : panel.SceneObject).SetActive(true);
        if (loss != Loss.Cancelled) _w.Input.Up(); // a cancelled touch is already gone
        _w.Step();
        Assert.Equal(["ok:down", "ok:up"], _log);
    }

    [Fact]
    public void NotInteractableButtonGetsEventsButDoesNotClick()
    {
        var b = NewButton("ok", _w.Canvas, Vector2.Zero, new Vector2(200, 100));
        // Only OnClick is held back. The recorder on the same object still gets the full down, up,
        // click sequence.
        b.Interactable = false;
        _w.Tap(Centre);
        Assert.Equal(["ok:down", "ok:up", "ok:click"], _log);
    }

    [Fact]
    public void TopmostElementWinsBySortOrderThenHierarchy()
    {
        NewButton("first", _w.Canvas, Vector2.Zero, new Vector2(200, 100), record: false);
        // Both buttons have the same rectangle on the same canvas, so the later sibling lies on
        // top and takes the tap.
        NewButton("second", _w.Canvas, Vector2.Zero, new Vector2(200, 100), record: false);
        _w.Tap(Centre);
        Assert.Equal(["second:OnClick"], _log);

        _log.Clear();
        // Sort order 10 must win even after the main canvas is moved to the end of the hierarchy.
        var popups = _w.NewCanvas("popups", sortOrder: 10);
        _w.Canvas.Transform.SetAsLastSibling(); // hierarchy order must not beat sort order
        NewButton("popup", popups, Vector2.Zero, new Vector2(50, 50), record: false);
        _w.Tap(Centre);
        Assert.Equal(["popup:OnClick"], _log);
    }

    [Theory]
    [InlineData(true, "")]
    [InlineData(false, "ok:OnClick")]
    public void ABlockingCanvasGroupStopsTouches(bool blocks, string expected)
    {
        NewButton("ok", _w.Canvas, Vector2.Zero, new Vector2(200, 100), record: false);
        // Created after the button and as large as the screen, so it covers the button; only
        // BlocksRaycasts decides whether the tap gets through.
        var blocker = UIWorld.Element("blocker", _w.Canvas, Vector2.Zero, new Vector2(1080, 1920));
        blocker.SceneObject.AddComponent<Image>().Color = Vector4.Zero; // invisible, still catches
        blocker.SceneObject.AddComponent<CanvasGroup>().BlocksRaycasts = blocks;
        _w.Tap(Centre);
        Assert.Equal(expected, string.Join(",", _log));
    }

    [Fact]
    public void UiInputSwitchedOffBlocksEveryTouch()
    {
        NewButton("ok", _w.Canvas, Vector2.Zero, new Vector2(200, 100));
        _w.UI.Events.Enabled = false;
        _w.Tap(Centre);
        Assert.Empty(_log);
        // Switching the events back on shows that the button could be hit all along, and that the
        // earlier tap was dropped rather than saved up.
        _w.UI.Events.Enabled = true;
        _w.Tap(Centre);
        Assert.Contains("ok:OnClick", _log);
    }

    [Fact]
    public void MaskedOutPartsDoNotCatchTouches()
    {
        var view = UIWorld.Element("view", _w.Canvas, Vector2.Zero, new Vector2(200, 200));
        view.SceneObject.AddComponent<RectMask>();
        // The mask shows y 860..1060 and the button covers 1160..1360, so the tap at y 1260 hits
        // the button's rectangle but none of its visible part.
        NewButton("ok", view, new Vector2(0, 300), new Vector2(200, 200), record: false);
        _w.Tap(Centre + new Vector2(0, 300));
        Assert.Empty(_log);
    }

    // A click over before the frame polls (a touchpad tap) is down for one frame and up the next; inside
    // a draggable list it never reaches the drag threshold, so the row still gets its click.
    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void APressAndReleaseInsideOneFrameStillClicks(bool insideADraggableList)
    {
        Component parent = _w.Canvas;
        if (insideADraggableList)
        {
            var list = UIWorld.Element("list", _w.Canvas, Vector2.Zero, new Vector2(800, 800));
            list.SceneObject.AddComponent<Image>();
            list.SceneObject.AddComponent<DragRecorder>().Log = _log;
            parent = list;
        }
        NewButton("ok", parent, Vector2.Zero, new Vector2(200, 100));

        // Down and up are both queued before this step. The first frame gives only the down, and
        // the release waits for the next one.
        _w.Input.Tap(Centre); _w.Step();
        Assert.Equal(["ok:down"], _log);
        _w.Step();
        Assert.Equal(["ok:down", "ok:up", "ok:OnClick", "ok:click"], _log);
        // More frames must not repeat any part of the tap, so the log stays at four entries.
        _w.Step(3);
        Assert.Equal(4, _log.Count);
    }

    [Fact]
    public void DragStartsPastTheThresholdAndATakeOverEndsTheButtonsPress()
    {
        var list = UIWorld.Element("list", _w.Canvas, Vector2.Zero, new Vector2(800, 800));
        list.SceneObject.AddComponent<Image>();
        list.SceneObject.AddComponent<DragRecorder>().Log = _log;
        // The row lies inside the list: the press goes to the row, and the drag to its parent.
        NewButton("row", list, Vector2.Zero, new Vector2(400, 100));

        _w.Input.Down(Centre); _w.Step();
        _w.Input.Move(Centre + new Vector2(0, 5)); _w.Step();
        Assert.Equal(["row:down"], _log); // under the threshold

        // A move of 40 from the press point is past the threshold, where 5 was not.
        _w.Input.Move(Centre + new Vector2(0, 40)); _w.Step();
        _w.Input.Up(); _w.Step();
        // The list's drag begins before the row is released, and the row gets an up without a
        // click. The finger's release then ends only the drag.
        Assert.Equal(["row:down", "list:begin-drag", "row:up", "list:drag", "list:end-drag"], _log);
    }
}
