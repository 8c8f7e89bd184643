/*
 * Checks the first level's start in three places: the order of the log lines, the colours of the
 * last frame and the analytics file in the data folder. The run is shared, so its folder is read
 * and never changed.
 */
using Xunit.Abstractions;

namespace App.Tests;

public sealed partial class WindowTests
{
    public sealed class LevelStart(ITestOutputHelper output) : WindowTestBase(output)
    {
        [SkippableFact]
        public async Task The_first_level_is_entered_through_the_loading_screen_onto_the_game_screen_and_the_start_reaches_the_analytics_log()
        {
            var run = await SharedRun("--dev", "--frames", "400");
            var work = run.Work;
            var loading = run.Stdout.IndexOf("Level start: level 1 loading, coming from no screen.", StringComparison.Ordinal);
            var inPlay = run.Stdout.IndexOf("Level start: level 1 on the game screen.", StringComparison.Ordinal);
            // IndexOf gives -1 for a missing line, and both cases fail here: loading at 120 with
            // inPlay at -1 is as wrong as the two lines in reverse order.
            Assert.True(loading >= 0 && inPlay > loading, "the level start did not pass the loading screen on its way to the game screen");
            // The first level was built behind the pre-loading screen, so the game screen follows in the same frame.
            Assert.True(ShareOf(run.Png, (107, 184, 242)) < 0.05, "the loading screen is still up");
            Assert.True(DistinctColours(run.Png) >= 40, "too few colours for a city");
            var analytics = await File.ReadAllLinesAsync(Path.Combine(work, "data", "analytics.jsonl"));
            // Exactly one event is allowed, so a start that is reported twice fails too.
            Assert.Single(analytics, l => l.Contains("\"event\":\"level_start\"", StringComparison.Ordinal));
        }
    }
}
