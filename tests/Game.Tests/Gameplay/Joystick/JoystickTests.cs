/*
 * Checks the joystick variants through real touch input: where the ring and knob go, what
 * direction is reported, and which PointerUp events are raised. Each test makes its own
 * JoystickWorld, which runs a frame after each touch action, so results can be asserted straight
 * after Down, DragTo or Up. Positions are mostly given in ring radii through At and RadiusPx,
 * which keeps the expected numbers independent of screen size. The world also resets the static
 * joystick, timer and event state these tests share, so it must be disposed.
 */
using System.Numerics;
using Engine.Core;
using Game.Gameplay.Joysticks;
using Game.Gameplay.Player;
using Game.Gameplay.Timer;

namespace Game.Tests.Gameplay.Joysticks;

public class JoystickTests
{
    private const float Eps = 1e-3f;

    /// <summary>
    /// Compares by distance, because positions pass through canvas scaling and are rarely exact.
    /// The message prints both vectors, which a bare boolean assert would not.
    /// </summary>
    private static void Near(Vector2 expected, Vector2 actual, float eps = Eps)
    {
        Assert.True(Vector2.Distance(expected, actual) <= eps, $"expected {expected}, got {actual}");
    }

    /// <summary>
    /// Input longer than one radius is cut to unit length with its direction kept: (-1.5, 2) has
    /// length 2.5, so it becomes (-0.6, 0.8). The handle range scales only the knob, as the third
    /// row shows with full input and the knob at half a radius.
    /// </summary>
    [Theory]
    // touch at (rx, ry) ring radii, dead zone, handle range -> input, knob offset in radii
    [InlineData(0.5f, 0f, 0f, 1f, 0.5f, 0f, 0.5f, 0f)]
    [InlineData(2.5f, 0f, 0f, 1f, 1f, 0f, 1f, 0f)] // far out: unit input, knob at the handle range
    [InlineData(2.5f, 0f, 0f, 0.5f, 1f, 0f, 0.5f, 0f)]
    [InlineData(-1.5f, 2f, 0f, 1f, -0.6f, 0.8f, -0.6f, 0.8f)]
    [InlineData(0f, 0.25f, 0.25f, 1f, 0f, 0f, 0f, 0f)] // exactly on the dead zone: nothing
    [InlineData(0f, 0.3f, 0.25f, 1f, 0f, 0.3f, 0f, 0.3f)] // past it: the raw input
    public void A_press_gives_input_and_knob_from_the_distance_to_the_ring(
        float rx, float ry, float deadZone, float handleRange, float ix, float iy, float kx, float ky)
    {
        foreach (var (w, h) in new[] { (1080, 1920), (540, 960) }) // the second scales the canvas by half
        {
            // Disposed at the end of each pass, so the second screen size starts without the first
            // one's joystick instance.
            using var world = new JoystickWorld<FixedJoystick>(w, h, s => { s.DeadZone = deadZone; s.HandleRange = handleRange; });
            world.Down(world.At(rx, ry));

            Near(new Vector2(ix, iy), world.Stick.Direction);
            // The knob's offset is in canvas units, so the expected radii are multiplied by half
            // the ring's width and not by RadiusPx, which is in screen pixels.
            Near(new Vector2(kx, ky) * world.Ring.Rect.Width / 2f, world.Knob.AnchoredPosition, 0.05f);
        }
    }

    [Fact]
    public void Dragging_follows_the_finger_and_release_centres_the_knob()
    {
        using var world = new JoystickWorld<FixedJoystick>();
        world.Down(world.At(0f, 0f));
        // A press on the exact centre gives no direction, so the drags that follow start from
        // zero.
        Near(Vector2.Zero, world.Stick.Direction);

        world.DragTo(world.At(0f, -0.4f));
        Near(new Vector2(0f, -0.4f), world.Stick.Direction);
        world.DragTo(world.At(3f, 0f));
        Near(Vector2.UnitX, world.Stick.Direction);

        world.Up();
        Assert.Equal(Vector2.Zero, world.Stick.Direction);
        Assert.Equal(Vector2.Zero, world.Knob.AnchoredPosition);
        // Only the knob and the input reset on release; a fixed ring stays visible.
        Assert.True(world.Ring.SceneObject.ActiveSelf);
        // The whole press, drag and release raised a single event, with the value false.
        Assert.Equal([false], world.PointerUps);
    }

    [Theory]
    // variant, ring shown outside a touch, touch events raised by one press and release
    [InlineData("fixed", true, new[] { false })]
    [InlineData("floating", false, new[] { false, true })]
    [InlineData("dynamic", false, new[] { false, true })]
    [InlineData("variable-floating", false, new[] { false })]
    [InlineData("variable-fixed", true, new[] { false })]
    public void Each_variant_shows_its_ring_and_reports_touches_as_it_should(string variant, bool ringAtRest, bool[] events)
    {
        // The joystick type is a generic argument fixed at compile time, so the row's name is
        // mapped to a type here. The default branch serves "variable-fixed", which relies on
        // VariableJoystick starting in fixed mode.
        switch (variant)
        {
            case "fixed": { using var w = new JoystickWorld<FixedJoystick>(); RunVariant(w, ringAtRest, events); break; }
            case "floating": { using var w = new JoystickWorld<FloatingJoystick>(); RunVariant(w, ringAtRest, events); break; }
            case "dynamic": { using var w = new JoystickWorld<DynamicJoystick>(); RunVariant(w, ringAtRest, events); break; }
            case "variable-floating":
            {
                using var w = new JoystickWorld<VariableJoystick>(configure: s => s.joystickType = JoystickType.Floating);
                RunVariant(w, ringAtRest, events);
                break;
            }
            default: { using var w = new JoystickWorld<VariableJoystick>(); RunVariant(w, ringAtRest, events); break; }
        }
    }

    private static void RunVariant<T>(JoystickWorld<T> world, bool ringAtRest, bool[] events) where T : Joystick, new()
    {
        Assert.Equal(ringAtRest, world.Ring.SceneObject.ActiveSelf);
        // The resting centre is read before the press, since a floating ring moves when touched.
        // It can be read even while the ring is hidden.
        var rest = world.RingCentre;
        // The offset moves the press clearly away from the resting centre, so a ring that jumped
        // can be told from one that stayed.
        var press = rest + new Vector2(-200f, 150f);

        world.Down(press);
        Assert.True(world.Ring.SceneObject.ActiveSelf);
        // A ring that shows on touch comes up under the finger; a fixed one stays put.
        Near(ringAtRest ? rest : press, world.RingCentre, 0.05f);
        world.Up();

        Assert.Equal(ringAtRest, world.Ring.SceneObject.ActiveSelf);
        Assert.Equal(events, world.PointerUps);
        Assert.Equal(Vector2.Zero, world.Stick.Direction);
    }

    [Fact]
    public void The_dynamic_ring_trails_a_finger_past_the_move_threshold()
    {
        using var world = new JoystickWorld<DynamicJoystick>();
        var press = new Vector2(500f, 700f);
        world.Down(press);
        Near(press, world.RingCentre, 0.05f);

        // The default threshold is one radius. A drag of 1.5 radii passes it by 0.5, and the ring
        // moves by just that excess, which leaves the finger one radius from the centre and the
        // input at full length.
        world.DragTo(press + new Vector2(1.5f * world.RadiusPx, 0f));

        Near(press + new Vector2(0.5f * world.RadiusPx, 0f), world.RingCentre, 0.05f);
        Near(Vector2.UnitX, world.Stick.Direction);
    }

    [Fact]
    public void The_variable_joystick_switches_modes()
    {
        using var world = new JoystickWorld<VariableJoystick>();
        // Kept so the end of the test can show that returning to Fixed restores this place after
        // the ring has travelled.
        var rest = world.RingCentre;

        world.Stick.SetMode(JoystickType.Dynamic);
        Assert.False(world.Ring.SceneObject.ActiveSelf);
        var press = new Vector2(400f, 900f);
        world.Down(press);
        // Two radii of drag exceed the threshold by one, so the ring trails by one radius.
        world.DragTo(press + new Vector2(0f, 2f * world.RadiusPx));
        Near(press + new Vector2(0f, world.RadiusPx), world.RingCentre, 0.05f);
        world.Up();
        Assert.False(world.Ring.SceneObject.ActiveSelf);

        world.Stick.SetMode(JoystickType.Fixed);
        Assert.True(world.Ring.SceneObject.ActiveSelf);
        Near(rest, world.RingCentre, 0.05f);
    }

    [Fact]
    public void While_the_timer_is_paused_a_drag_keeps_the_input_but_a_press_still_reports_the_touch()
    {
        using var world = new JoystickWorld<FloatingJoystick>();
        world.Down(new Vector2(500f, 500f));
        world.DragTo(new Vector2(500f, 500f + world.RadiusPx * 0.5f));
        var held = world.Stick.Direction;
        // Half a radius of drag should give about 0.5; this guards against comparing two zero
        // vectors below.
        Assert.True(held.Y > 0.4f);

        TimerManager.IsTimePaused = true;
        // Without the pause this drag would turn the stick to the left.
        world.DragTo(new Vector2(500f - world.RadiusPx, 500f));
        Assert.Equal(held, world.Stick.Direction);
        world.Up();
        world.Down(new Vector2(300f, 300f));

        // The first press gives false and the release true. The last false comes from the press
        // made while time is paused, so pausing does not silence touch events.
        Assert.Equal([false, true, false], world.PointerUps);
    }

    [Fact]
    public void Reset_and_hide_zeroes_the_input_and_a_fixed_ring_stays_hidden()
    {
        using var world = new JoystickWorld<FixedJoystick>();
        world.Down(world.At(1f, 0f));
        // Called while the finger is still down, so the input must drop to zero without waiting
        // for a release.
        world.Stick.ResetAndHide();

        Assert.Equal(Vector2.Zero, world.Stick.Direction);
        Assert.False(world.Ring.SceneObject.ActiveSelf);
        world.Up();
        world.Down(world.At(1f, 0f));
        // A new press must not bring the ring back.
        Assert.False(world.Ring.SceneObject.ActiveSelf);
    }

    [Fact]
    public void A_second_joystick_destroys_itself_and_the_first_stays_the_instance()
    {
        using var world = new JoystickWorld<FixedJoystick>();
        // Created while the first joystick is alive; the extra object is gone after the next
        // frame.
        var second = JoystickFactory.Create<FloatingJoystick>(world.Canvas.Transform, "Second");
        world.Step();

        Assert.Same(world.Stick, Joystick.Instance);
        Assert.Same(world.Stick, PlayerInputs.Steering);
        Assert.False(second.SceneObject.IsAlive);
        // The survivor must still react to touches, not merely remain registered.
        world.Down(world.At(0.5f, 0f));
        Near(new Vector2(0.5f, 0f), world.Stick.Direction);
    }

    [Fact]
    public void Settings_keep_their_absolute_values()
    {
        // Negative values are given on purpose: the setters store the magnitude, so -2 reads back
        // as 2.
        using var world = new JoystickWorld<DynamicJoystick>(configure: s =>
        {
            s.HandleRange = -2f;
            s.DeadZone = -0.1f;
            s.MoveThreshold = -3f;
        });
        Assert.Equal((2f, 0.1f, 3f), (world.Stick.HandleRange, world.Stick.DeadZone, world.Stick.MoveThreshold));
    }
}
