/*
 * Opens the leaderboard by script from a save at level 30 and checks which tab and contest the log
 * reports, then looks for the coloured rows in fixed bands of the screenshot. Each test has its
 * own work folder, as the contest is kept in the save. The save must be seeded before the first
 * start, and the restart test reuses its folder without seeding it again.
 */
using Xunit.Abstractions;

namespace App.Tests;

public sealed partial class WindowTests
{
    // As drawn: the player's green row, the gold first row and podium plate, the green Collect button.
    private static readonly (int R, int G, int B) PlayerRow = (115, 217, 82);

    /// <summary>
    /// Serves the podium plate on the weekly tab and the first row of the all-time lists; the
    /// height of the band tells which one is meant.
    /// </summary>
    private static readonly (int R, int G, int B) GoldRow = (255, 224, 115);

    /// <summary>
    /// Equal to the debug console's accent colour, yet declared apart, so either can follow its own
    /// screen when that is redrawn.
    /// </summary>
    private static readonly (int R, int G, int B) CollectGreen = (61, 184, 107);

    /// <summary>The leaderboard as a player at level 30 opens it from the Ranks tab.</summary>
    public sealed class Leaderboard(ITestOutputHelper output) : WindowTestBase(output)
    {
        [SkippableFact]
        public async Task The_weekly_tab_shows_the_podium_and_a_restart_keeps_the_contest()
        {
            var work = NewWorkFolder();
            SetSavedLevel(work, 30);
            var first = await RunGameIn(work, 0, ["--dev", "--script", "leaderboard", "--frames", "30000"]);
            Assert.Contains("Leaderboard: the screen opens, contest 1, with the tutorial.", first.Stdout);
            Assert.Contains("Script leaderboard: tab 0, contest 1,", first.Stdout);
            // The first place's gold plate on the podium, and the player's row in the list below it.
            AssertAtLeast(CountNear(first.Png, GoldRow, y0: 180, y1: 400), 6000, "no podium");
            // This band starts below the podium's, so the green has to come from the list.
            AssertAtLeast(CountNear(first.Png, PlayerRow, y0: 420, y1: 850), 8000, "no player row");

            // Contest 1 must come back from the save, and the tutorial, shown at the first
            // opening, must not appear again.
            var again = await RunGameIn(work, 0, ["--dev", "--script", "leaderboard", "--frames", "30000"]);
            Assert.Contains("Script leaderboard: tab 0, contest 1,", again.Stdout);
            Assert.DoesNotContain("with the tutorial", again.Stdout);
        }

        /// <summary>
        /// Both lists share one layout and so one set of checks; only the script and the tab number
        /// it must report differ.
        /// </summary>
        [SkippableTheory]
        [InlineData("leaderboard-world", 1)]
        [InlineData("leaderboard-country", 2)]
        public async Task An_all_time_list_opens_at_the_top_with_the_player_pinned_at_the_bottom(string script, int tab)
        {
            var work = NewWorkFolder();
            SetSavedLevel(work, 30);
            var run = await RunGameIn(work, 0, ["--dev", "--script", script, "--frames", "30000"]);
            Assert.Contains($"Script {script}: tab {tab}, contest 1,", run.Stdout);
            AssertAtLeast(CountNear(run.Png, GoldRow, y0: 170, y1: 280), 20000, "no gold first row at the top");
            // The row is sought in the lowest part of the list, at y 740 to 850, while the gold
            // first row above proves that the list has not scrolled down to the player.
            AssertAtLeast(CountNear(run.Png, PlayerRow, y0: 740, y1: 850), 20000, "no pinned player row at the bottom");
        }

        [SkippableFact]
        public async Task An_ended_contest_shows_the_result_with_collect()
        {
            var work = NewWorkFolder();
            SetSavedLevel(work, 30);
            var run = await RunGameIn(work, 0, ["--dev", "--script", "leaderboard-collect", "--frames", "30000"]);
            Assert.Contains("Leaderboard: the screen opens, contest 1, ended.", run.Stdout);
            Assert.Contains("Script leaderboard-collect: tab 0, contest 1, weekly place 1, ended.", run.Stdout);
            // Bounded on both axes rather than by height alone, so that only green around the
            // button's place counts.
            AssertAtLeast(CountNearIn(run.Png, CollectGreen, 370, 540, 760, 880), 5000, "no Collect button");
        }
    }
}
