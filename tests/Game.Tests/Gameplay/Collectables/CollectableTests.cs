/*
 * Checks how an edible object and an obstacle react to the player's level, to touch, to being
 * eaten and to being destroyed. The collectable tests start from One, which builds a harness with
 * a single item and steps it one frame; they then set fields, apply a player level or advance game
 * time, and read the state back. The obstacle test builds its own template instead and drives it
 * through GameEvent, whose delegates are static and so shared by whatever subscribes.
 */
using System.Numerics;
using Engine.Core;
using Engine.Physics;
using Game.Gameplay.Collectables;
using Game.Gameplay.Events;
using Support;
using static Support.CreatureLevels;

namespace Game.Tests.Gameplay.Collectables;

public class CollectableTests
{
    /// <summary>
    /// Runs setup after the item is added but before the first Step, so changed fields are in place
    /// when the first frame runs. The item needs level 3 and by default stands at (20, 0, 20), far
    /// from the origin, where the touch tests put theirs. The caller owns the returned harness and
    /// must dispose it, hence the using block in each test.
    /// </summary>
    private static (GameHarness h, Collectable c) One(Action<Collectable>? setup = null, Vector3? at = null)
    {
        var h = Harness(Level("one"));
        var c = AddItem(h.LevelContainer.Transform, new Item("thing", at ?? new Vector3(20f, 0f, 20f), FromLevel: 3));
        setup?.Invoke(c);
        h.Step();
        return (h, c);
    }

    [Theory]
    [InlineData(1, false)]
    [InlineData(2, true)]
    [InlineData(4, true)]
    [InlineData(5, false)]
    public void Content_shows_inside_its_level_window(int level, bool shown)
    {
        var (h, c) = One(c => { c.minLevel = 2; c.maxLevel = 4; });
        using (h)
        {
            // Both ends of the window are inclusive: with 2 to 4, levels 2 and 4 show the content
            // while 1 and 5 hide it.
            c.ApplyPlayerLevelSettings(level);
            Assert.Equal(shown, c.content!.ActiveSelf);
        }
    }

    [Theory]
    [InlineData("physical", 3, false, false)]  // inside its physical window: solid and dynamic
    [InlineData("physical", 4, true, true)]    // one past it: a kinematic trigger
    [InlineData("obstacle", 2, false, true)]   // solid and kinematic while small
    [InlineData("obstacle", 3, true, true)]
    public void Body_and_colliders_follow_the_windows(string kind, int level, bool trigger, bool kinematic)
    {
        var (h, c) = One(c =>
        {
            // Each row sets up only one of the two windows. The physical window includes its upper
            // end, so level 3 is still dynamic, while obstacleBeforeLevel is exclusive: with 3,
            // the item is solid at level 2 and already a trigger at 3.
            if (kind == "physical") { c.isPhysical = true; c.minPhysicalLevel = 1; c.maxPhysicalLevel = 3; }
            else { c.temporaryObstacle = true; c.obstacleBeforeLevel = 3; }
        });
        using (h)
        {
            c.ApplyPlayerLevelSettings(level);
            Assert.Equal(trigger, c.colliders[0]!.IsTrigger);
            Assert.Equal(kinematic, c.rb!.IsKinematic);
        }
    }

    [Theory]
    [InlineData(2, 0)]
    [InlineData(3, Collectable.OutlineLayerMask)]
    [InlineData(5, 0)]
    public void The_first_collider_reaches_the_outline_layer_only_inside_the_outline_window(int level, int mask)
    {
        var (h, c) = One(c => c.outlineMaxLevel = 4);
        using (h)
        {
            // Level 3 is inside the window, which runs from the item's own level 3 to
            // outlineMaxLevel 4, so this call sets the mask first. The rows for 2 and 5 therefore
            // prove that leaving the window on either side clears it, not merely that it was never
            // set.
            c.ApplyPlayerLevelSettings(3);
            c.ApplyPlayerLevelSettings(level);
            Assert.Equal(mask, c.colliders[0]!.IncludeLayers);
        }
    }

    [Fact]
    public void Eating_flies_into_the_mouth_shrinking_reports_once_and_stays_hidden()
    {
        var (h, c) = One();
        using (h)
        {
            var mouth = new SceneObject("Mouth").Transform;
            mouth.Position = new Vector3(20f, 0f, 22f);
            var started = 0;
            var collected = new List<(string?, int)>();
            GameEvent.CollectionStarted += _ => started++;
            GameEvent.Collected += collected.Add;

            c.Collect(4, mouth);
            // The repeated call must be ignored: started has to end at 1 and collected has to hold
            // a single entry.
            c.Collect(4, mouth);
            Assert.Equal(CollectableState.CollectionStarted, c.State);
            // The collider goes off as soon as the flight starts, so an object on its way to the
            // mouth can't be touched again.
            Assert.False(c.colliders[0]!.Enabled);

            // Halfway between the item's Z of 20 and the mouth's 22 is 21, and the scale has
            // dropped from 1 to about 0.75. The tolerances absorb the rounding to whole frames.
            h.StepSeconds(0.125 - GameHarness.FrameTime); // about halfway
            Assert.Equal(0.75f, c.Transform.LocalScale.X, 0.03f);
            Assert.Equal(21f, c.Transform.Position.Z, 0.1f);

            h.StepSeconds(0.25);
            Assert.Equal(CollectableState.Collected, c.State);
            Assert.Equal(1, started);
            Assert.Equal([("thing", 2)], collected);

            // Applying a level normally decides whether the content shows, so a level change after
            // the meal could bring the object back; the Collected state has to win.
            c.ApplyPlayerLevelSettings(3);
            Assert.False(c.content!.ActiveSelf);
        }
    }

    [Fact]
    public void Only_the_body_eats_an_edible_object_inside_the_outline_sphere_is_outlined_not_eaten()
    {
        // Two units from the origin is within the outline sphere but out of reach of the
        // creature's body, which is the gap this test depends on.
        var (h, c) = One(at: new Vector3(2f, 0f, 0f));
        using (h)
        {
            h.StartLevel(1);
            // The item was made for level 3. Lowering the field makes it edible at level 1, and
            // the level has to be applied again before its layers follow.
            c.collectableFromLevel = 1;
            c.ApplyPlayerLevelSettings(1);
            h.StepSeconds(0.2);

            var outline = h.Player!.Outline.SceneObject.GetComponent<OutlineTrigger>()!;
            Assert.Contains(c, outline.outlineList);
            Assert.Equal(CollectableState.NotCollected, c.State);
        }
    }

    [Fact]
    public void A_destroyed_object_leaves_the_outline_list_though_it_never_left_the_sphere()
    {
        var (h, c) = One(at: new Vector3(2f, 0f, 0f));
        using (h)
        {
            h.StartLevel(1);
            c.collectableFromLevel = 1;
            c.ApplyPlayerLevelSettings(1);
            h.StepSeconds(0.2);
            var outline = h.Player!.Outline.SceneObject.GetComponent<OutlineTrigger>()!;
            Assert.Contains(c, outline.outlineList);

            // As when its level is unloaded: no exit comes, and the list must not keep the old level alive.
            SceneObject.Destroy(c.SceneObject);
            // Frames must pass after Destroy before the list is checked, as the removal is only
            // expected by then.
            h.Step(2);

            Assert.Empty(outline.outlineList);
        }
    }

    [Fact]
    public void Touching_a_bigger_object_or_touching_outside_play_starts_nothing()
    {
        var (h, c) = One(at: new Vector3(0f, 0f, 0f));
        using (h)
        {
            h.StepSeconds(0.2);
            // StartLevel is not called in this test, so even an edible object that overlaps the
            // creature must stay untouched.
            c.collectableFromLevel = 1; // edible now, but no game is in progress
            h.StepSeconds(0.2);
            Assert.Equal(CollectableState.NotCollected, c.State);
        }
    }

    [Fact]
    public void Eating_comes_with_the_first_touch_an_object_that_becomes_edible_while_touched_waits_for_the_next_touch()
    {
        var (h, c) = One(at: new Vector3(0f, 0f, 0f));
        using (h)
        {
            h.StartLevel(1);
            h.StepSeconds(0.2);
            // The object already overlaps the creature when it becomes edible, so no new touch
            // begins and 0.3 seconds pass without a meal.
            c.collectableFromLevel = 1;
            c.ApplyPlayerLevelSettings(1);
            h.StepSeconds(0.3);
            Assert.Equal(CollectableState.NotCollected, c.State);

            // Moving the object away for a while ends the contact, so bringing it back to the
            // origin counts as a fresh touch.
            c.Transform.Position = new Vector3(20f, 0f, 20f);
            h.StepSeconds(0.2);
            c.Transform.Position = Vector3.Zero;
            h.StepSeconds(0.2);
            // Any state past NotCollected will do, because the flight may or may not have ended by
            // now.
            Assert.NotEqual(CollectableState.NotCollected, c.State);
        }
    }

    [Theory]
    [InlineData(1, new[] { 2 }, false)]
    [InlineData(4, new[] { 3 }, true)]
    [InlineData(4, new[] { 3, 4 }, false)]
    public void An_obstacle_switches_its_colliders_off_from_its_level(int level, int[] reached, bool enabled)
    {
        using var h = Harness(Level("empty"));
        var o = new SceneObject("Wall");
        var box = o.AddComponent<BoxCollider>();
        var template = SceneObject.CreateTemplate("ObstacleTemplate");
        var obstacle = template.AddComponent<Obstacle>();
        obstacle.disableFromLevel = true;
        obstacle.level = level;
        var wall = new SceneObject("Collider", template.Transform).AddComponent<BoxCollider>();
        obstacle.colliders.Add(wall);
        var copy = SceneObject.Instantiate(template).GetComponent<Obstacle>()!;
        // An obstacle set to level 1 must be off as soon as it is instantiated, before any level
        // event is raised.
        if (level == 1) Assert.False(copy.colliders[0]!.Enabled);

        // Levels arrive one at a time, as in play. For an obstacle of level 4, reaching 3 changes
        // nothing, and 3 followed by 4 switches it off.
        foreach (var r in reached) GameEvent.PlayerLevelAchieved?.Invoke(r);

        Assert.Equal(enabled, copy.colliders[0]!.Enabled);
        // This box belongs to another object and is not in the obstacle's list, so it must stay on
        // in every row.
        Assert.True(box.Enabled);
    }

    [Fact]
    public void Transparency_swaps_shader_and_queue_on_the_renderer_instance()
    {
        var (h, c) = One();
        using (h)
        {
            c.EnableTransparency(true);
            Assert.Equal(Engine.Rendering.Material.TransparentQueue, c.meshRenderer!.Material!.RenderQueue);
            Assert.Equal(Engine.Rendering.Shader.LitFade, c.meshRenderer.Material.Shader);
            Assert.True(c.meshRenderer.Material.DrawColor.A < c.meshRenderer.Material.Color.A); // drawn see-through
            c.EnableTransparency(false);
            Assert.Equal(Engine.Rendering.Material.OpaqueQueue, c.meshRenderer.Material.RenderQueue);
        }
    }
}
