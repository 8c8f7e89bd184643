/*
 * Checks how the level number is saved, imported, clamped and announced, and how a level's
 * difficulty is looked up. The tests of the service open a MetaAppScope, call Meta.Setup and reach
 * the service through the locator; a restart is played by Restart and a second Setup, with the
 * stored values kept. The difficulty test needs no scope, since it works on a bare
 * ProgressLevelConfig.
 */
using Common.ServiceLocator;
using Engine.Persistence;
using VazezeZezureduv.Progress;
using VazezeZezureduv.SaveLoad;

namespace Game.Tests.Meta;

public class ProgressLevelServiceTests
{
    /// <summary>
    /// Resolved again on each use, so that after Restart and Setup a test talks to the service
    /// registered then and not to one held from before.
    /// </summary>
    private static ProgressLevelService Progress => ServiceLocator.Resolve<ProgressLevelService>();

    [Fact]
    public void The_level_number_is_saved_at_once_and_read_back_after_a_restart()
    {
        using var scope = new MetaAppScope();
        scope.Meta.Setup();
        Assert.Equal(1, Progress.LevelNumber);
        Assert.Contains("\"Version\":\"1.0\"", scope.Store.GetString(SaveDataKey.SaveDataProgressLevel));

        var seen = new List<int>();
        // Subscribed after Setup, so seen holds just the two steps, 1 to 2 and 2 to 3.
        Progress.EventLevelNumberUpdated += seen.Add;
        Progress.IncrementLevel();
        Progress.IncrementLevel();
        Assert.Equal([2, 3], seen);
        Assert.Contains("\"LevelNumber\":{\"Value\":3}", scope.Store.GetString(SaveDataKey.SaveDataProgressLevel));

        scope.Restart();
        scope.Meta.Setup();
        Assert.Equal(3, Progress.LevelNumber);
    }

    [Fact]
    public void A_legacy_level_number_is_imported_on_the_first_start_only()
    {
        var store = new MemoryPreferenceStore();
        store.SetInt(SavesOldKey.LevelNumberKey, 17);
        using var scope = new MetaAppScope(store);
        scope.Meta.Setup();
        Assert.Equal(17, Progress.LevelNumber);

        Progress.DebugForceSetLevel(20);
        // The old key changes to 5 while the new record holds 20, so reading 5 after the restart
        // would show that the import had run again.
        store.SetInt(SavesOldKey.LevelNumberKey, 5);
        scope.Restart();
        scope.Meta.Setup();
        Assert.Equal(20, Progress.LevelNumber);
    }

    [Theory]
    [InlineData(0, 1)]
    [InlineData(-5, 1)]
    [InlineData(1, 1)]
    [InlineData(2, 2)]
    [InlineData(40, 40)]
    [InlineData(int.MaxValue, ProgressLevelService.MaxLevelNumber)]
    public void DebugForceSetLevel_stores_at_least_1_and_at_most_the_highest_level_kept(int asked, int stored)
    {
        using var scope = new MetaAppScope();
        scope.Meta.Setup();
        var raised = 0;
        Progress.EventLevelNumberUpdated += _ => raised++;

        Progress.DebugForceSetLevel(asked);

        Assert.Equal(stored, Progress.LevelNumber);
        Assert.Equal(stored == 1 ? 0 : 1, raised); // setting the same value again raises nothing
    }

    // Winning the highest level kept leaves the number there rather than wrapping it round to a negative one.
    [Fact]
    public void The_level_number_stops_at_the_highest_level_kept()
    {
        using var scope = new MetaAppScope();
        scope.Meta.Setup();
        // One below the top: the first increment reaches MaxLevelNumber and the second must leave
        // it there.
        Progress.DebugForceSetLevel(ProgressLevelService.MaxLevelNumber - 1);
        Progress.IncrementLevel();
        Progress.IncrementLevel();
        Assert.Equal(ProgressLevelService.MaxLevelNumber, Progress.LevelNumber);
    }

    private sealed class Table(params LevelDifficultyType[] byLevel) : ValueByLevelNumberConfigDifficultyType
    {
        /// <summary>
        /// Levels count from 1 and the array from 0, so level 2 reads byLevel[1]; a level outside
        /// the table throws.
        /// </summary>
        public override LevelDifficultyType GetValueByLevelNumber(int levelNumber) => byLevel[levelNumber - 1];
    }

    [Fact]
    public void Difficulty_comes_from_the_table_or_is_regular_without_one()
    {
        var config = new ProgressLevelConfig();
        Assert.Equal(LevelDifficultyType.Regular, config.GetLevelDifficultyType(4));
        config.LevelDifficultyConfig = new Table(LevelDifficultyType.Regular, LevelDifficultyType.SuperHard);
        Assert.Equal(LevelDifficultyType.SuperHard, config.GetLevelDifficultyType(2));
    }
}
