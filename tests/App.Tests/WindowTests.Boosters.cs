/*
 * Runs the game in a window and judges it by its log lines and by the share of one colour in its
 * final screenshot. The level 2 run needs a save of its own, so it is seeded in a fresh work
 * folder before the start. The level 3 run plays the end-win script and is only read, so it can be
 * the shared one.
 */
using Xunit.Abstractions;

namespace App.Tests;

public sealed partial class WindowTests
{
    public sealed class Boosters(ITestOutputHelper output) : WindowTestBase(output)
    {
        [SkippableFact]
        public async Task Level_2_shows_the_game_screen_with_the_booster_panel_and_its_locked_rows()
        {
            var work = NewWorkFolder();
            var data = Path.Combine(work, "data");
            Directory.CreateDirectory(data);
            // RunGameIn passes this same folder as the data folder. The store is saved and
            // disposed before the game starts, so the level is on disk when the game reads it.
            using (var store = new Engine.Persistence.SqlitePreferenceStore(Path.Combine(data, Engine.Persistence.SqlitePreferenceStore.DefaultFileName)))
            {
                store.SetInt("LevelNumber", 2);
                store.Save();
            }
            var run = await RunGameIn(work, 0, ["--dev", "--frames", "400"]);
            Assert.Contains("Level start: level 2 on the game screen.", run.Stdout);
            // The padlocks of the three rows that are still locked, in their own light grey-blue.
            Assert.True(ShareOf(run.Png, (184, 194, 224)) > 0.004, "the booster panel's locked rows are not on the game screen");
        }

        [SkippableFact]
        public async Task The_end_screen_of_level_3_fills_the_bar_towards_the_next_feature()
        {
            var run = await SharedRun("--dev", "--script", "end-win", "--frames", "30000");
            Assert.Contains("Level end: level 3 won", run.Stdout);
            // Level 3 completes the first rung: the whole bar is in its green.
            Assert.True(ShareOf(run.Png, (115, 217, 82)) > 0.006, "no progress-feature bar on the end screen");
        }
    }
}
