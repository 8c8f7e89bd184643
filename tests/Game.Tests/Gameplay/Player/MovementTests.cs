/*
 * These tests drive the player's creature in a headless harness and check steering, turning,
 * teleports, wins, skins and the mouth. A test builds a small level with Harness, holds the stick
 * or raises a GameEvent, steps some frames, then reads the body, creature or movement component.
 * Where a handler answers within the Invoke itself, the assertion comes before the next step, and
 * a second one after it checks what the following frame adds. The drag test needs no scene, but it
 * changes static settings of PlayerMovement and has to put them back.
 */
using System.Numerics;
using Engine.Core;
using Engine.Physics;
using Game.Gameplay.Config;
using Game.Gameplay.Events;
using Game.Gameplay.Player;
using Game.Gameplay.Skins;
using Support;
using static Support.CreatureLevels;

namespace Game.Tests.Gameplay.Player;

public class MovementTests
{
    /// <summary>
    /// Inside the zone the result runs in a straight line from 0.5 to 1, and outside it is clamped.
    /// With 0.2 to 0.8, an input of 0.5 is halfway, (0.5 - 0.2) / 0.6 = 0.5, so the result is 0.5 +
    /// 0.5 × 0.5 = 0.75.
    /// </summary>
    [Theory]
    [InlineData(0.2f, 0.2f, 0.8f, 0.5f)]
    [InlineData(0.5f, 0.2f, 0.8f, 0.75f)]
    [InlineData(0.8f, 0.2f, 0.8f, 1f)]
    [InlineData(1f, 0.2f, 0.8f, 1f)]
    [InlineData(0f, 0.2f, 0.8f, 0.5f)]
    [InlineData(0.1f, 0.5f, 0.505f, 1f)] // a zone too narrow to remap gives full speed
    [InlineData(0.9f, 0.5f, 0.505f, 1f)]
    public void Drag_remaps_from_the_minimum_to_the_maximum_speed(float input, float min, float max, float expected)
    {
        // MinDrag and MaxDrag are static, so the finally block restores them even when the
        // assertion throws; otherwise this row's zone would leak into later tests.
        try
        {
            PlayerMovement.MinDrag = min;
            PlayerMovement.MaxDrag = max;
            Assert.Equal(expected, PlayerMovement.RemappedDrag(input), 5);
        }
        finally { PlayerMovement.ResetStatics(); }
    }

    /// <summary>
    /// The dead zone's edge belongs to the zone: a length of exactly 0.2 does nothing, and 0.21 is
    /// enough to move and turn.
    /// </summary>
    [Theory]
    [InlineData(0.2f, false)]
    [InlineData(0.21f, true)]
    public void A_deflection_at_the_dead_zone_neither_moves_nor_turns(float length, bool moves)
    {
        using var h = Harness(Level("empty"));
        var body = h.Player!.Body.Transform;
        var start = body.Position;

        h.Steer(new Vector2(length, 0f), frames: 30);

        Assert.Equal(moves, body.Position != start);
        // A stick to the right means yaw 90, while an unmoved creature keeps its starting yaw of
        // 0. After 30 frames of easing the remaining angle is far below the one degree allowed.
        Assert.Equal(moves ? 90f : 0f, h.Player.Creature!.Transform.EulerAngles.Y, 1f);
    }

    [Theory]
    [InlineData(0f, 1f, 0f, 0f, 1f)]   // up: yaw 0, along +Z
    [InlineData(1f, 0f, 90f, 1f, 0f)]  // right: yaw 90, along +X
    [InlineData(-1f, 0f, 270f, -1f, 0f)]
    public void The_creature_turns_and_runs_the_way_the_stick_points(float x, float y, float yaw, float dx, float dz)
    {
        using var h = Harness(Level("empty"));
        h.Steer(new Vector2(x, y), frames: 60);

        var p = h.Player!.Body.Transform.Position;
        Assert.Equal(yaw, h.Player.Creature!.Transform.EulerAngles.Y, 1f);
        // Rounding to three decimals before taking the sign makes a tiny drift count as zero:
        // 0.0003 becomes 0, whose sign matches the expected 0 of the axis that is not steered.
        Assert.Equal(MathF.Sign(dx), MathF.Sign(MathF.Round(p.X, 3)));
        Assert.Equal(MathF.Sign(dz), MathF.Sign(MathF.Round(p.Z, 3)));
    }

    [Fact]
    public void Turning_eases_by_a_fixed_fraction_each_frame()
    {
        using var h = Harness(Level("empty"));
        h.Steer(new Vector2(1f, 0f), frames: 1);
        // One frame of 0.28 towards 90 degrees.
        Assert.Equal(90f * 0.28f, h.Player!.Creature!.Transform.EulerAngles.Y, 0.5f);
    }

    [Fact]
    public void Speed_up_time_stops_at_ten_seconds_and_a_release_resets_it()
    {
        using var h = Harness(Level("empty"));
        h.Stick.Hold(0f, 1f);
        h.StepSeconds(12);
        var m = h.Player!.Movement;
        // Twelve seconds of holding would pass the cap of 10, so a value near 10 shows that
        // counting stopped. Two frames of overshoot are accepted.
        Assert.InRange(m.SpeedUpTime, 10f, 10f + 2 * GameHarness.FrameTime);
        Assert.True(PlayerMovement.IsMoving);

        h.Stick.Release();
        h.Step();
        Assert.Equal(0f, m.SpeedUpTime);
        Assert.False(PlayerMovement.IsMoving);
    }

    [Fact]
    public void A_push_switches_to_physical_steering_and_an_unobstructed_step_switches_back()
    {
        using var h = Harness(Level("wall"));
        var wall = new SceneObject("Wall");
        // The box is 1 deep around z 2.5, so its near face lies at z 2, across the path of a
        // creature walking up from the origin.
        wall.Transform.Position = new Vector3(0f, 0.5f, 2.5f);
        wall.AddComponent<BoxCollider>().Size = new Vector3(6f, 1f, 1f);
        var movement = h.Player!.Movement;

        var wentPhysical = false;
        for (var i = 0; i < 240; i++)
        {
            h.Stick.Hold(0f, 1f);
            h.Step();
            // The flag is gathered over all frames, because the mode can switch back between them
            // and a single look at the end could miss it.
            wentPhysical |= movement.IsPhysical;
        }
        Assert.True(wentPhysical);
        Assert.InRange(h.Player.Body.Transform.Position.Z, 1f, 2.1f); // held at the wall

        // Steering away from the wall gives the unobstructed steps that end physical steering.
        h.Steer(new Vector2(0f, -1f), frames: 60);
        Assert.False(movement.IsPhysical);
    }

    [Fact]
    public void The_timer_gate_holds_the_creature_still()
    {
        using var h = Harness(Level("empty"));
        PlayerInputs.MovementBlocked = () => true;
        h.Steer(new Vector2(1f, 0f), frames: 30);
        Assert.Equal(Vector3.Zero, h.Player!.Body.Transform.Position);
    }

    [Fact]
    public void A_teleport_turns_camera_damping_off_for_exactly_one_frame()
    {
        using var h = Harness(Level("empty"));
        var follow = h.Player!.Follow;
        var target = new Vector3(5f, 0f, 5f);

        GameEvent.MovePlayerToPosition?.Invoke(target, Quaternion.Identity);
        // No step has run yet: the handler moves the body and zeroes the damping during the
        // Invoke. The next frame brings back 0.25 on all three axes.
        Assert.Equal((0f, 0f, 0f), (follow.XDamping, follow.YDamping, follow.ZDamping));
        Assert.Equal(target, h.Player.Body.Transform.Position);
        h.Step();
        Assert.Equal((0.25f, 0.25f, 0.25f), (follow.XDamping, follow.YDamping, follow.ZDamping));
    }

    [Fact]
    public void A_win_lets_go_of_the_stick_twice_one_frame_apart_and_stops_the_body()
    {
        using var h = Harness(Level("empty"));
        h.Player!.Movement.rb!.Velocity = new Vector3(3f, 0f, 0f);

        GameEvent.Win?.Invoke();
        // The first reset and the zeroed velocity happen within the Invoke, and the second reset
        // comes with the next frame, hence the counts 1 and then 2.
        Assert.Equal(1, h.Stick.ResetCount);
        Assert.Equal(Vector3.Zero, h.Player.Movement.rb.Velocity);
        h.Step();
        Assert.Equal(2, h.Stick.ResetCount);
    }

    /// <summary>
    /// Index 9 ends at 3, the last skin, and -3 at 0; an index within the range, such as 1, passes
    /// unchanged.
    /// </summary>
    [Theory]
    [InlineData(-3, 0)]
    [InlineData(1, 1)]
    [InlineData(9, 3)]
    public void A_skin_index_is_clamped_to_the_skins(int index, int expected)
    {
        using var h = Harness(Level("empty"));
        h.Player!.Manager.config = new PlayerConfig { skins = CreatureSkins.Keys.ToList() };

        h.Player.Manager.SkinIndex = index;
        h.Step();

        var creature = h.Player.Creature!;
        Assert.StartsWith($"Creature {CreatureSkins.All[expected].Key}", creature.SceneObject.Name);
        // A new creature has to be wired into what outlives it: movement must use its mouth, and
        // it must share the player's existing Growth. A single Player under the root shows that
        // the previous creature is gone.
        Assert.Same(creature.Mouth, h.Player.Movement.Mouth);
        Assert.Same(h.Player.Growth, creature.LevelManager);
        Assert.Single(h.Player.Root.SceneObject.GetComponentsInChildren<Game.Gameplay.Player.Player>());
    }

    [Fact]
    public void A_skin_change_without_a_creature_only_stores_the_index_for_the_next_load()
    {
        using var h = Harness(Level("empty"));
        var manager = h.Player!.Manager;
        manager.config = new PlayerConfig { skins = CreatureSkins.Keys.ToList() };
        GameEvent.PlayerUnload?.Invoke();
        h.Step();

        // With the creature unloaded, setting the index must not build one. The later PlayerLoad
        // builds it with index 2 during the Invoke, so no step is needed before reading the name.
        manager.SkinIndex = 2;
        h.Step();
        Assert.Null(manager.CurrentPlayer);

        GameEvent.PlayerLoad?.Invoke();
        Assert.StartsWith($"Creature {CreatureSkins.All[2].Key}", manager.CurrentPlayer!.SceneObject.Name);
    }

    [Fact]
    public void Eating_opens_the_mouth_by_its_curve()
    {
        using var h = Harness(Level("empty"));
        var creature = h.Player!.Creature!;
        h.StepSeconds(1);
        Assert.Equal(0f, creature.mr!.GetBlendShapeWeight(0));

        h.Player.Manager.SetMouthOpenTrigger();
        // After 0.07 s the curve is near its peak, and half a second later the mouth is shut
        // again, without a second trigger to close it.
        h.StepSeconds(0.07);
        Assert.InRange(creature.mr.GetBlendShapeWeight(0), 80f, 100f);
        h.StepSeconds(0.5);
        Assert.Equal(0f, creature.mr.GetBlendShapeWeight(0));
    }
}
