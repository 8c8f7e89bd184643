/*
 * Checks the win streak's track and its restart warning by running scripts in a real window, then
 * reading the save left in the work folder. The track's test runs the game twice on one folder, so
 * the second start takes up the first one's save, edited in between. The pictures show what was
 * drawn, the save what was kept.
 */
using Newtonsoft.Json.Linq;
using Xunit.Abstractions;

namespace App.Tests;

public sealed partial class WindowTests
{
    private static readonly (int R, int G, int B) StreakChip = (250, 115, 38);
    private static readonly (int R, int G, int B) StreakSky = (107, 184, 242);
    private static readonly (int R, int G, int B) WarningRestart = (230, 77, 64);

    public sealed class WinStreak(ITestOutputHelper output) : WindowTestBase(output)
    {
        /// <summary>
        /// Opens the store anew and closes it before returning, so each call is a snapshot of the
        /// save at that moment and later runs do not change an earlier result.
        /// </summary>
        private static JObject Saved(string work)
        {
            using var store = new Engine.Persistence.SqlitePreferenceStore(Path.Combine(work, "data", Engine.Persistence.SqlitePreferenceStore.DefaultFileName));
            return JObject.Parse(store.GetString("SaveDataWinStreak"));
        }

        [SkippableFact]
        public async Task The_track_rises_on_its_screen_and_the_next_start_goes_on_paying_from_where_it_stopped()
        {
            var work = NewWorkFolder();
            var run = await RunGameIn(work, 0, ["--dev", "--script", "win-streak-rise", "--frames", "30000"]);
            // Called for its assertion alone: Line fails the test when no output line holds this
            // text.
            Line(run.Stdout, "Script win-streak-rise: the track at");
            Assert.True(ShareOf(run.Png, StreakChip) > 0.01, "no streak chips on the track");
            Assert.True(ShareOf(run.Png, StreakSky) > 0.1, "no sky behind the track");
            var first = Saved(work);
            Assert.True((bool)first["IsUserJoined"]!["Value"]! && (int)first["CurrentScore"]!["Value"]! == 9);
            var seen = (int)first["LastSeenScore"]!["Value"]!;
            // With a score of 9, a seen score of 4 leaves 5 to 9 for the next start; had it
            // already reached 6, the check after the second run would prove nothing.
            Assert.InRange(seen, 3, 5); // stopped before the reward at 6

            // The next start enters the main screen, which opens the streak again for what was not shown
            // (today's daily prize taken meanwhile, so that its popup does not hold the entry up).
            using (var store = new Engine.Persistence.SqlitePreferenceStore(Path.Combine(work, "data", Engine.Persistence.SqlitePreferenceStore.DefaultFileName)))
            {
                // Only this flag changes; the rest of the record goes back as it was read.
                var daily = JObject.Parse(store.GetString("SaveDataDailyReward"));
                daily["IsGetRewardToday"]!["Value"] = true;
                store.SetString("SaveDataDailyReward", daily.ToString(Newtonsoft.Json.Formatting.None));
                store.Save();
            }
            await RunGameIn(work, 0, ["--frames", "900"]);
            var second = Saved(work);
            Assert.True((int)second["LastSeenScore"]!["Value"]! >= 6, "the rise did not go on past the reward at 6");
            // Showing the rest of the rise moves the seen score and adds no points.
            Assert.Equal(9, (int)second["CurrentScore"]!["Value"]!);
        }

        [SkippableFact]
        public async Task Restarting_a_level_with_points_at_stake_asks_first_and_takes_nothing_while_it_asks()
        {
            var work = NewWorkFolder();
            var run = await RunGameIn(work, 0, ["--dev", "--script", "win-streak-warning", "--frames", "30000"]);
            Assert.DoesNotContain("Script win-streak-warning: no restart button", run.Stdout);
            Assert.True(ShareOf(run.Png, WarningRestart) > 0.01, "no restart button of the warning");
            // The picture has shown the warning up, so 5 points in the save mean that asking cost
            // none.
            Assert.Equal(5, (int)Saved(work)["CurrentScore"]!["Value"]!);
        }
    }
}
