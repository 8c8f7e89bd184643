/*
 * Checks how eaten experience turns into levels and how a new level reaches the creature, camera,
 * outline, shader, stored crown progress and collectables. Play starts level 1 in a GameHarness
 * with a given growth table, Eat raises the collection event, and the tests read the player's
 * growth state or the events it raised. In a growth table the entry at index n holds the
 * experience needed to leave level n, so the entry at index 0 does not count towards levelling.
 */
using System.Numerics;
using Engine.Rendering;
using Game.Gameplay.Collectables;
using Game.Gameplay.Config;
using Game.Gameplay.Events;
using Game.Gameplay.Growth;
using Game.Gameplay.Player;
using Game.Gameplay.Saves;
using Support;
using static Support.CreatureLevels;

namespace Game.Tests.Gameplay.Growth;

public class GrowthTests
{
    /// <summary>
    /// The fields stay writable so a test can change a booster after installing it; the change
    /// takes effect once BoosterUpdated is raised.
    /// </summary>
    private sealed class Boosters : IBoosterState
    {
        public BoostSettings Settings = new();
        public LevelBoosterConfig Config = new();
        public (BoostSettings? settings, LevelBoosterConfig? config) CurrentBoosterState => (Settings, Config);
    }

    /// <summary>
    /// Leaving levels 1 to 4 costs 10, 20, 30 and 40, so exactly 100 reaches the top level 5.
    /// </summary>
    private static PlayerSizeConfig TenToForty() => Table((1f, 5f, 0), (1f, 5f, 10), (1.2f, 5.5f, 20), (1.4f, 6f, 30), (1.6f, 6.5f, 40));

    /// <summary>
    /// The caller owns the harness and has to dispose it. Handlers added after this call miss
    /// whatever starting the level raised.
    /// </summary>
    private static GameHarness Play(PlayerSizeConfig? growth = null, params Item[] items)
    {
        var h = Harness(Level("grow", items), growth);
        h.StartLevel(1);
        return h;
    }

    private static void Eat(int experience) => GameEvent.Collected?.Invoke(("food", experience));

    [Fact]
    public void One_meal_worth_several_levels_raises_each_level_in_order_and_stops_at_the_top()
    {
        using var h = Play(TenToForty());
        var events = new List<string>();
        GameEvent.PlayerLevelAchieved += l => events.Add("level " + l);
        GameEvent.PlayerLevelIncreased += () => events.Add("up");

        Eat(100);
        Eat(50); // at the top nothing more is counted

        // Each level reached raises its own pair of events, level number first, even though a
        // single meal paid for all four. The second meal adds neither events nor progress.
        Assert.Equal(["level 2", "up", "level 3", "up", "level 4", "up", "level 5", "up"], events);
        var g = h.Player!.Growth;
        Assert.Equal(5, g.CurrentLevel);
        Assert.Equal(0f, g.CurrentLevelProgress);
    }

    [Fact]
    public void Progress_carries_over_into_the_next_level()
    {
        using var h = Play(TenToForty());
        Eat(8);
        // 8 + 15 = 23 pays the 10 for level 1 and leaves 13 of the 20 for level 2: 13 / 20 = 0.65,
        // so the total is 2.65.
        Eat(15);
        var g = h.Player!.Growth;
        Assert.Equal(2, g.CurrentLevel);
        Assert.Equal(13f, g.CurrentLevelProgress);
        Assert.Equal(0.65f, g.SubProgress, 5);
        Assert.Equal(2.65f, g.TotalProgress, 5);
    }

    [Fact]
    public void The_experience_booster_adds_its_percentage()
    {
        using var h = Harness(Level("grow"), TenToForty());
        BoosterStateSource.Instance = new Boosters
        {
            Settings = { ExpBoostLevel = 2 },
            Config = { enableExperienceBooster = true, experienceBoosterConfig = new ExperienceBoosterConfig { expPerUpgrade = 15 } },
        };
        // The event tells the game about the booster before the level starts, so the first meal
        // already counts with it.
        GameEvent.BoosterUpdated?.Invoke(true);
        h.StartLevel(1);

        // Two upgrades of 15 percent make 10 worth 13: 10 pays for level 2 and 3 carry over.
        Eat(10);

        Assert.Equal(2, h.Player!.Growth.CurrentLevel);
        Assert.Equal(3f, h.Player.Growth.CurrentLevelProgress, 4);
    }

    [Fact]
    public void A_new_level_grows_the_creature_pulls_the_camera_back_and_widens_the_outline()
    {
        using var h = Play(TenToForty());
        Eat(10);
        // Half a second lets the changes of scale, camera and outline reach their final values
        // before they are compared.
        h.StepSeconds(0.5);

        var table = TenToForty();
        var (position, fov, _, _) = table.GetCameraSettingsForLevel(2);
        var rig = h.Player!;
        Assert.Equal(new Vector3(1.2f), rig.Root.LocalScale);
        // The camera offset grows with the scale of 1.2 as well as with the table's own position
        // factor.
        Assert.True(Vector3.Distance(table.DefaultCameraOffset * (1.2f * position), rig.Follow.FollowOffset) < 1e-4f);
        Assert.Equal(fov, rig.Follow.FieldOfView, 4);
        Assert.Equal(table.GetRadiusForLevel(2), rig.Outline.Radius, 4);
        Assert.Equal(5.5f, PlayerMovement.ConfigSpeed);
        // The shader value is the scale multiplied by 1.2 once more, 1.44, and not the scale
        // itself.
        Assert.Equal(1.2f * 1.2f, Shader.GetGlobalFloat(PlayerLevelManager.PlayerScaleName), 4);
    }

    [Fact]
    public void A_one_entry_table_leaves_scale_and_camera_alone()
    {
        using var h = Play(Table((1f, 5f, 10)));
        var offset = h.Player!.Follow.FollowOffset;
        // The scale of 2 differs from the table's 1, so any write of the table's scale would show.
        h.Player.Root.LocalScale = new Vector3(2f);
        Eat(30);
        h.StepSeconds(0.5);
        Assert.Equal(new Vector3(2f), h.Player.Root.LocalScale);
        Assert.Equal(offset, h.Player.Follow.FollowOffset);
    }

    /// <summary>
    /// Progress is (total - 1) / (goal - 1). In the first row 3 points at 2 per level give level
    /// 2.5, so 1.5 / 3 = 0.5. Without a target the goal is the number of entries: 2.5 / 5 = 0.5.
    /// </summary>
    [Theory]
    [InlineData(4, 5, 3, 0.5f)]   // first target at level 4, progress 2.5: half of the 3 levels
    [InlineData(-1, 6, 5, 0.5f)]  // no target: progress 3.5 towards the top of six levels
    [InlineData(1, 5, 0, 1f)]     // the first target is edible from the start: done, never NaN
    public void Normalised_progress_runs_from_level_1_to_the_first_target(int targetLevel, int entries, int experience, float expected)
    {
        var table = Table([.. Enumerable.Range(0, entries).Select(i => (1f, 5f, i == 0 ? 0 : 2))]);
        Item[] items = targetLevel > 0 ? [new Item("target", new Vector3(30f, 0f, 30f), targetLevel, Target: true)] : [];
        using var h = Play(table, items);

        Eat(experience);

        Assert.Equal(expected, h.Player!.Growth.GetNormalizedProgress(), 4);
        // The same value has to be stored as the crown progress of level 1.
        Assert.Equal(expected, Saves.LevelCrownProgress.GetValue(1), 4);
    }

    /// <summary>
    /// With requirements of 0, dividing progress by the requirement would give NaN or infinity, and
    /// a stored NaN would outlive the attempt.
    /// </summary>
    [Fact]
    public void A_table_entry_of_no_experience_never_yields_NaN()
    {
        using var h = Play(Table((1f, 5f, 0), (1f, 5f, 0), (1.2f, 5f, 0)));
        Eat(3);
        var g = h.Player!.Growth;
        Assert.False(float.IsNaN(g.TotalProgress));
        Assert.False(float.IsNaN(g.GetNormalizedProgress()));
        Assert.False(float.IsNaN(Saves.LevelCrownProgress.GetValue(1)));
    }

    [Theory]
    [InlineData(0.505f, 0.5f)]
    [InlineData(0.52f, 0.52f)]
    public void Crown_progress_only_rises_in_steps_of_a_hundredth(float next, float stored)
    {
        // Nine entries of 100 and the first target at level 9: each experience point is 1/800.
        var table = Table([.. Enumerable.Range(0, 9).Select(i => (1f, 5f, i == 0 ? 0 : 100))]);
        using var h = Play(table, new Item("target", new Vector3(30f, 0f, 30f), 9, Target: true));
        // 400 of the 800 points to level 9 give exactly 0.5, the base for the next step.
        Eat(400);
        Assert.Equal(0.5f, Saves.LevelCrownProgress.GetValue(1), 4);

        // Turns the wanted share back into points: 0.505 needs 4 more, a rise of 0.005 that is too
        // small to store, and 0.52 needs 16.
        Eat((int)Math.Round((next - 0.5f) * 800));

        Assert.Equal(stored, Saves.LevelCrownProgress.GetValue(1), 3);
    }

    [Fact]
    public void A_size_upgrade_bought_in_play_announces_the_new_level_to_collectables_and_obstacles()
    {
        // The bench becomes edible at level 2, so its outline is off at level 1.
        var item = new Item("bench", new Vector3(30f, 0f, 30f), FromLevel: 2);
        using var h = Harness(Level("grow", item), TenToForty());
        var boosters = new Boosters();
        BoosterStateSource.Instance = boosters;
        h.StartLevel(1);
        var bench = h.LevelManager.CurrentLevel!.SceneObject.GetComponentInChildren<Collectable>()!;
        Assert.False(bench.OutlineEnabled);

        // Nothing is eaten here, so the level can only rise through the upgrade. The bench must
        // learn of it as it would of a level gained by eating.
        boosters.Settings.SizeBoostLevel = 1;
        GameEvent.BoosterUpdated?.Invoke(false);

        Assert.Equal(2, h.Player!.Growth.CurrentLevel);
        Assert.Equal(2, bench.PlayerLevel);
        Assert.True(bench.OutlineEnabled);
    }

    [Fact]
    public void Debug_steps_never_go_below_level_1_or_above_the_top()
    {
        using var h = Play(TenToForty());
        var g = h.Player!.Growth;
        g.TryLevelDown();
        Assert.Equal(1, g.CurrentLevel);
        // Eight steps are more than the four left to the top, so the extra ones must do nothing.
        for (var i = 0; i < 8; i++) g.TryLevelUp();
        Assert.Equal(5, g.CurrentLevel);
    }
}
