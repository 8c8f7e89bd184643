/*
 * Plays short levels from start to finish through the game harness, with only the stick as input.
 * One scenario holds the stick in a fixed direction and checks what is eaten, the order of events
 * and growth. The other uses SteerTo to visit each target in turn and expects a win.
 */
using System.Numerics;
using Game.Gameplay.Collectables;
using Game.Gameplay.Events;
using Game.Gameplay.Level;
using Support;
using static Support.CreatureLevels;

namespace Game.Tests.Gameplay.Player;

public class CreatureScenarioTests
{
    [Fact]
    public void Holding_the_stick_right_eats_the_small_things_in_the_path_not_the_big_ones_and_reaches_level_2()
    {
        var small = Enumerable.Range(0, 5).Select(i => new Item($"apple{i}", new Vector3(1.5f + i, 0f, 0f), FromLevel: 1)).ToArray();
        // Both need level 3 and the run ends at level 2, so they stay uneaten even though the path
        // crosses them.
        var big = new[] { new Item("bench", new Vector3(3f, 0f, 0f), FromLevel: 3, Target: true), new Item("kiosk", new Vector3(7.5f, 0f, 0f), FromLevel: 3) };
        using var h = Harness(Level("walk", [.. small, .. big]));
        h.StartLevel(1);
        var events = new List<string>();
        // Subscribing after StartLevel keeps anything raised during the start out of the log.
        GameEvent.Collected += c => events.Add("exp " + c.id);
        GameEvent.PlayerLevelAchieved += l => events.Add("level " + l);
        GameEvent.PlayerLevelIncreased += () => events.Add("increased");

        h.Steer(new Vector2(1f, 0f), frames: 240);
        h.StepSeconds(0.5);

        // Inactive objects are included so that an eaten item is still found if it has been
        // switched off.
        var items = h.LevelManager.CurrentLevel!.SceneObject.GetComponentsInChildren<Collectable>(includeInactive: true).ToDictionary(c => c.id!);
        Assert.All(small, s => Assert.Equal(CollectableState.Collected, items[s.Id].State));
        Assert.All(big, b => Assert.Equal(CollectableState.NotCollected, items[b.Id].State));
        Assert.Equal(2, h.Player!.Growth.CurrentLevel);
        // The fourth meal makes 8 experience: growth hears it first and raises the level inside that report.
        Assert.Equal(["exp apple0", "exp apple1", "exp apple2", "level 2", "increased", "exp apple3", "exp apple4"], events);
        Assert.True(h.Player.Body.Transform.Position.X > 8f, "the creature passed through the big objects' triggers");
        // A yaw of 0 faces +Z, so moving along +X means 90 degrees.
        Assert.Equal(90f, h.Player.Creature!.Transform.EulerAngles.Y, 1f);
        // The bench is a target and is still there, so the level must not be won.
        Assert.Empty(h.Wins);
    }

    [Fact]
    public void A_scripted_steering_path_eats_every_target_and_wins_level_1()
    {
        var targets = new[]
        {
            new Item("cone", new Vector3(3f, 0f, 0f), 1, Target: true),
            new Item("crate", new Vector3(3f, 0f, 4f), 1, Target: true),
            new Item("bin", new Vector3(-2f, 0f, 4f), 1, Target: true),
        };
        using var h = Harness(Level("square", targets));
        h.StartLevel(1);

        foreach (var waypoint in new[] { new Vector3(3f, 0f, 0f), new Vector3(3f, 0f, 4f), new Vector3(-2f, 0f, 4f) })
            Assert.True(SteerTo(h, waypoint), $"did not reach {waypoint}");
        h.StepSeconds(0.5);

        Assert.Single(h.Wins);
        Assert.False(GameManager.GameInProgress);
        Assert.True(h.Stick.ResetCount >= 2, "the stick is let go on the win");
    }

    // Steers straight at a point, frame by frame, until the creature stands on it.
    private static bool SteerTo(GameHarness h, Vector3 point, int maxFrames = 600)
    {
        // The direction is worked out again each frame, so overshoot and drift correct themselves.
        // The stick is released on arrival and on timeout alike, so no input carries over.
        for (var i = 0; i < maxFrames; i++)
        {
            var d = point - h.Player!.Body.Transform.Position;
            // Ground X and Z become the stick's X and Y; height is ignored.
            var flat = new Vector2(d.X, d.Z);
            // Returning here also keeps a zero-length vector away from Normalize, which would
            // yield NaN.
            if (flat.Length() < 0.2f) { h.Stick.Release(); return true; }
            h.Stick.Hold(Vector2.Normalize(flat));
            h.Step();
        }
        h.Stick.Release();
        return false;
    }
}
