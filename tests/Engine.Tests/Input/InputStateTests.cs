/*
 * Drives InputState with a ScriptedInput and checks what a game would read in each frame. A script
 * call only prepares input; BeginFrame takes it in and works out edges, presses and pointer phases
 * against the frame before. The order is therefore script, BeginFrame, assert, and an extra
 * BeginFrame shows that one-frame values are gone. The last tests go through the static Input
 * facade, whose State is shared by the process, and through a Runtime with an InputSystem.
 */
using System.Numerics;
using Engine.Input;

namespace Engine.Tests.Input;

public class InputStateTests
{
    private readonly ScriptedInput _script = new();
    private readonly InputState _state;

    public InputStateTests() => _state = new InputState(_script);

    /// <summary>
    /// Reads all three answers for one key in the same frame, so a test can compare the whole state
    /// at once, in the order down, held, up.
    /// </summary>
    private (bool Down, bool Held, bool Up) KeyEdges(Key key) =>
        (_state.GetKeyDown(key), _state.GetKey(key), _state.GetKeyUp(key));

    [Fact]
    public void Key_is_down_on_its_first_frame_held_while_pressed_and_up_once_after_release()
    {
        _script.PressKey(Key.A);
        _state.BeginFrame();
        Assert.Equal((true, true, false), KeyEdges(Key.A));
        _state.BeginFrame();
        Assert.Equal((false, true, false), KeyEdges(Key.A));
        _script.ReleaseKey(Key.A);
        _state.BeginFrame();
        Assert.Equal((false, false, true), KeyEdges(Key.A));
        _state.BeginFrame();
        Assert.Equal((false, false, false), KeyEdges(Key.A));
    }

    [Fact]
    public void Presses_between_frames_count_each_and_repeats_count_only_as_presses()
    {
        // Two taps that began and ended between polls: never held, yet down and counted twice.
        _script.QueueKeyPresses(Key.Backspace, 2);
        _state.BeginFrame();
        Assert.Equal((true, false, false), KeyEdges(Key.Backspace));
        Assert.Equal(2, _state.GetKeyPressCount(Key.Backspace));

        // Let go and pressed again within one frame: still held, no edge, but one press.
        _script.PressKey(Key.A);
        _state.BeginFrame();
        _script.QueueKeyPresses(Key.A);
        _state.BeginFrame();
        // A was already held in the frame before, yet GetKeyDown is true: a queued press is enough
        // for it, even without a change in the held state.
        Assert.True(_state.GetKeyDown(Key.A));

        // The auto-repeat of a held key is a press for typing, not a new key down.
        _script.RepeatKey(Key.A, 1);
        _state.BeginFrame();
        Assert.Equal((false, 1), (_state.GetKeyDown(Key.A), _state.GetKeyPressCount(Key.A)));
        _state.BeginFrame();
        Assert.Equal((false, 0), (_state.GetKeyDown(Key.Backspace), _state.GetKeyPressCount(Key.Backspace)));
    }

    [Theory]
    [InlineData(1)]
    [InlineData(3)]
    public void Held_key_is_released_after_exactly_its_frames(int frames)
    {
        // With 3 frames the key reads as held after BeginFrame 1, 2 and 3, and the fourth reports
        // the release.
        _script.HoldKey(Key.Space, frames);
        for (int i = 0; i < frames; i++)
        {
            _state.BeginFrame();
            Assert.True(_state.GetKey(Key.Space));
        }
        _state.BeginFrame();
        Assert.True(_state.GetKeyUp(Key.Space));
    }

    [Fact]
    public void Touch_goes_through_began_moved_stationary_ended_and_then_is_gone()
    {
        _script.TouchDown(new Vector2(10, 20));
        _state.BeginFrame();
        // Without an id the touch gets id 0. A pointer that has just begun has no earlier
        // position, so its delta is zero.
        Assert.Equal(new Pointer(0, new(10, 20), Vector2.Zero, PointerPhase.Began), _state.GetPointer(0));
        Assert.True(_state.GetPointerDown() && _state.GetPointerHeld() && _state.GetMouseButtonDown(0));

        // The way from (10, 20) to (30, 60) is split over two frames, each moving by (10, 20). The
        // first therefore lands on (20, 40) and the second on the target.
        _script.DragTo(new Vector2(30, 60), frames: 2);
        _state.BeginFrame();
        Assert.Equal(new Pointer(0, new(20, 40), new(10, 20), PointerPhase.Moved), _state.GetPointer(0));
        _state.BeginFrame();
        Assert.Equal(new Vector2(30, 60), _state.GetPointer(0).Position);
        Assert.Equal(new Vector2(30, 60), _state.MousePosition);
        _state.BeginFrame();
        Assert.Equal(PointerPhase.Stationary, _state.GetPointer(0).Phase);
        Assert.Equal(Vector2.Zero, _state.GetPointer(0).Delta);

        // The ended pointer stays listed for one frame at its last position, so that code can
        // still read where the finger left.
        _script.TouchUp();
        _state.BeginFrame();
        Assert.Equal(new Pointer(0, new(30, 60), Vector2.Zero, PointerPhase.Ended), _state.GetPointer(0));
        Assert.True(_state.GetPointerUp() && _state.GetMouseButtonUp(0));

        // The new touch reuses id 0 in the frame right after the end. The ended entry must have
        // gone by then, or the count would be 2.
        _script.TouchDown(new Vector2(5, 5));
        _state.BeginFrame();
        Assert.Equal(1, _state.PointerCount);
        Assert.Equal(PointerPhase.Began, _state.GetPointer(0).Phase);

        _script.TouchUp();
        // The first frame reports the end and the second drops the pointer.
        _state.BeginFrame();
        _state.BeginFrame();
        Assert.Equal(0, _state.PointerCount);
    }

    [Fact]
    public void Mouse_button_zero_is_touch_zero()
    {
        _script.MoveMouse(new Vector2(7, 8)).PressMouseButton(0);
        _state.BeginFrame();
        Assert.True(_state.GetPointerDown(0));
        Assert.Equal(new Vector2(7, 8), _state.GetPointer(0).Position);
        _script.MoveMouse(new Vector2(9, 8));
        _state.BeginFrame();
        // The delta is the movement since the last frame: (9, 8) minus (7, 8).
        Assert.Equal(new Vector2(2, 0), _state.GetPointer(0).Delta);
        _script.ReleaseMouseButton(0);
        _state.BeginFrame();
        Assert.True(_state.GetPointerUp(0));
    }

    [Fact]
    public void Cancel_ends_every_pointer_as_canceled_and_starts_none_that_frame()
    {
        // Uses the default id 0 and an id that does not follow on from it, so pointers cannot be
        // confused with their index in the list.
        _script.TouchDown(new Vector2(1, 1)).TouchDown(new Vector2(2, 2), id: 3);
        _state.BeginFrame();
        _script.CancelTouches();
        _state.BeginFrame();
        Assert.Equal([PointerPhase.Canceled, PointerPhase.Canceled], _state.Pointers.Select(p => p.Phase));
        // A canceled pointer also counts as up, so code that waits for a release is not left
        // hanging.
        Assert.True(_state.GetPointerUp(3));
        _state.BeginFrame();
        Assert.Equal(0, _state.PointerCount);
    }

    [Fact]
    public void Without_multi_touch_a_second_finger_is_ignored_until_it_lifts()
    {
        _state.MultiTouchEnabled = false;
        _script.TouchDown(new Vector2(1, 1), id: 1).TouchDown(new Vector2(2, 2), id: 2);
        _state.BeginFrame();
        Assert.Equal([1], _state.Pointers.Select(p => p.Id));

        _script.TouchUp(1);
        _state.BeginFrame();
        Assert.Equal([(1, PointerPhase.Ended)], _state.Pointers.Select(p => (p.Id, p.Phase)));
        _state.BeginFrame();
        Assert.Equal(0, _state.PointerCount); // finger 2 is still down but stays ignored

        // The lift ends the ignoring of finger 2, and its next touch counts as a new one although
        // the id is the same.
        _script.TouchUp(2);
        _state.BeginFrame();
        _script.TouchDown(new Vector2(3, 3), id: 2);
        _state.BeginFrame();
        Assert.True(_state.GetPointerDown(2));
    }

    [Fact]
    public void Typed_text_and_scroll_last_one_frame()
    {
        // Text typed by several calls before one frame is joined in call order.
        _script.Type("ab").Type("c").Scroll(new Vector2(0, 1));
        _state.BeginFrame();
        Assert.Equal("abc", _state.TypedText);
        Assert.Equal(new Vector2(0, 1), _state.MouseScrollDelta);
        _state.BeginFrame();
        Assert.Equal("", _state.TypedText);
        Assert.Equal(Vector2.Zero, _state.MouseScrollDelta);
    }

    [Fact]
    public void Facade_reads_the_current_state_and_a_state_without_source_reads_as_idle()
    {
        // State is static and outlives the test, so it is put back in the finally block even when
        // an assertion fails.
        var saved = Engine.Input.Input.State;
        try
        {
            Engine.Input.Input.State = _state;
            _script.PressKey(Key.F1);
            _state.BeginFrame();
            Assert.True(Engine.Input.Input.GetKeyDown(Key.F1));
            // The test sets no screen size, so 540 has to come from the script's own default, read
            // through the facade.
            Assert.Equal(540, Engine.Input.Input.ScreenWidth);

            var idle = new InputState();
            idle.BeginFrame();
            Engine.Input.Input.State = idle;
            Assert.False(Engine.Input.Input.GetKey(Key.F1));
            Assert.Equal(0, Engine.Input.Input.PointerCount);
        }
        finally
        {
            Engine.Input.Input.State = saved;
        }
    }
}

/// <summary>
/// Checks the wiring of input into the Runtime: the system must refresh the state before behaviours
/// update, and leave no pressed key behind once the Runtime is disposed.
/// </summary>
public class InputSystemTests
{
    [Fact]
    public void Runtime_reads_input_before_behaviours_update_and_releases_the_state_on_dispose()
    {
        var script = new ScriptedInput();
        // Stays null if the probe never updates, and Assert.True fails on null as it does on
        // false.
        bool? seenInUpdate = null;
        using (var runtime = new Engine.Core.Runtime())
        {
            runtime.AddSystem(new InputSystem(script));
            new Engine.Core.SceneObject("probe").AddComponent<KeyProbe>().Seen = v => seenInUpdate = v;
            script.TapKey(Key.Enter);
            // There is just one Step, so the probe sees the key only if input is read before
            // OnUpdate in that same Step.
            runtime.Step(1f / 120f);
        }
        Assert.True(seenInUpdate);
        Assert.False(Engine.Input.Input.State.GetKey(Key.Enter));
    }

    private sealed class KeyProbe : Engine.Core.Behaviour
    {
        public Action<bool>? Seen;
        protected override void OnUpdate() => Seen?.Invoke(Engine.Input.Input.GetKeyDown(Key.Enter));
    }
}
