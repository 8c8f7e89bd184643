/*
 * Runs the game on a test display and checks, from its log and its final picture, that the main
 * screen and the game screen are drawn as they should be. A test seeds the save through
 * SetSavedLevel where it needs a later level, starts the game with RunGameIn or SharedRun, and
 * then counts pixels near a known colour inside a box. The seeding has to come before the run,
 * since the game reads that store from the work folder. The colours and pixel helpers are static
 * members of the partial class, so the other window tests use them too.
 */
using System.Diagnostics;
using Raylib_cs;
using Xunit.Abstractions;

namespace App.Tests;

public sealed partial class WindowTests
{
    // As drawn: the Play button's face, the tab bar, the selected (home) tab, the game screen's button rims.
    private static readonly (int R, int G, int B) PlayFace = (77, 199, 89);

    /// <summary>
    /// Serves both ways in the bottom band, rows 850 to 959: more than 3000 such pixels prove the
    /// main screen's bar is there, fewer than 2000 prove the level has none.
    /// </summary>
    private static readonly (int R, int G, int B) TabBar = (31, 41, 82);

    /// <summary>
    /// Differs from TabBar by 12 + 15 + 25 = 52 over the three channels, beyond the tolerance of 24
    /// in CountNearIn, so the two blues are counted apart.
    /// </summary>
    private static readonly (int R, int G, int B) IdleTab = (43, 56, 107);

    private static readonly (int R, int G, int B) SelectedTab = (255, 181, 51);

    private static readonly (int R, int G, int B) ButtonRim = (255, 255, 255);

    /// <summary>
    /// The bound itself is not enough: 150 pixels against a least of 150 fails and 151 passes. The
    /// measured count goes into the message, so a failure shows how far off the picture was.
    /// </summary>
    private static void AssertAtLeast(int count, int least, string what) => Assert.True(count > least, $"{what} ({count} pixels)");

    /// <summary>
    /// Prepares the data folder under the work folder the way an earlier session would have left
    /// it. Call it before the game starts there; the store is closed when this method returns, so
    /// the game does not find it still open.
    /// </summary>
    private static void SetSavedLevel(string work, int level)
    {
        var data = Path.Combine(work, "data");
        Directory.CreateDirectory(data);
        using var store = new Engine.Persistence.SqlitePreferenceStore(Path.Combine(data, Engine.Persistence.SqlitePreferenceStore.DefaultFileName));
        // The main screen then offers this level and the two after it: a saved 7 gives "levels 7,
        // 8, 9" in the log.
        store.SetInt("LevelNumber", level);
        // A returning player has met the piggy bank before: its first-time popup stays shut over the main screen.
        store.SetString("SaveDataPiggyBank", "{\"ActiveStateEndTime\":{\"Value\":\"2026-01-01T00:00:00.0000000+00:00\"},\"InactiveStateEndTime\":{\"Value\":null}," +
            "\"CurrentCoinsCount\":{\"Value\":0},\"LastSeenCoinsCount\":{\"Value\":0},\"Version\":\"1.0\",\"SaveKey\":\"SaveDataPiggyBank\"}");
        store.Save();
    }

    // Pixels in a box within a few steps of a colour.
    private static int CountNearIn(string png, (int R, int G, int B) colour, int x0, int x1, int y0, int y1) =>
        CountIn(png, c => Math.Abs(c.R - colour.R) + Math.Abs(c.G - colour.G) + Math.Abs(c.B - colour.B) <= 24, x0, x1, y0, y1);

    /// <summary>
    /// Counts the matching pixels in a box whose upper bounds are exclusive: x0 = 504 and x1 = 576
    /// cover 72 columns, and in a picture 540 wide only the 36 columns up to 539. The box is cut to
    /// the picture, so one lying wholly outside gives 0 and does not throw.
    /// </summary>
    private static int CountIn(string png, Func<Color, bool> match, int x0, int x1, int y0, int y1)
    {
        var image = Raylib.LoadImage(png);
        try
        {
            var count = 0;
            for (var y = Math.Max(0, y0); y < Math.Min(y1, image.Height); y++)
            for (var x = Math.Max(0, x0); x < Math.Min(x1, image.Width); x++)
            {
                if (match(Raylib.GetImageColor(image, x, y))) count++;
            }
            return count;
        }
        finally
        {
            // The pixels lie in raylib's own unmanaged memory, which the garbage collector does
            // not free; the finally releases them even when the match function throws.
            Raylib.UnloadImage(image);
        }
    }

    /// <summary>The main screen and the game screen as a player sees them.</summary>
    public sealed class MainScreen(ITestOutputHelper output) : WindowTestBase(output)
    {
        /// <summary>
        /// The row limits belong to the upright window of 540 x 960. Play is looked for in rows 520
        /// to 629 and the tabs in rows 850 to 959, so a button drawn in the right colour but at the
        /// wrong height does not count.
        /// </summary>
        [SkippableFact]
        public async Task From_level_3_the_game_opens_on_the_main_screen_with_the_strip_play_and_the_tab_bar()
        {
            var work = NewWorkFolder();
            SetSavedLevel(work, 7);
            var run = await RunGameIn(work, 0, ["--dev", "--frames", "300"]);

            Assert.Contains("Main screen: levels 7, 8, 9.", run.Stdout);
            Assert.Contains("Screen: MainScreen.", run.Stdout);
            AssertVaried(run.Png);
            AssertAtLeast(CountNear(run.Png, PlayFace, y0: 520, y1: 630), 12000, "no Play button above the street");
            AssertAtLeast(CountNear(run.Png, TabBar, y0: 850, y1: 960), 3000, "no tab bar along the bottom");
            AssertAtLeast(CountNear(run.Png, SelectedTab, y0: 850, y1: 960), 5000, "the home tab is not selected");
            Assert.True(DistinctColours(run.Png) >= 40, "too few colours for a city");
        }

        /// <summary>
        /// The right edge is tested with a range of blues in place of one colour. IdleTab (43, 56,
        /// 107) passes because 107 is above 43 + 25 and below 130, and TabBar (31, 41, 82) passes
        /// because 82 is above 56. The selected tab's orange fails on its red.
        /// </summary>
        [SkippableFact]
        public async Task A_landscape_window_keeps_the_main_screen_whole_with_the_tab_bar_across_its_width()
        {
            Skip.If(FindOnPath("xdotool") is null, "xdotool is not installed.");
            var work = NewWorkFolder();
            // Level 3 opens on the main screen before any feature (the piggy bank from level 4) pops up over it.
            SetSavedLevel(work, 3);
            var run = await RunGameIn(work, 0, ["--dev", "--frames", "400"], whileRunning: async game =>
            {
                // Resizing only after this line means the main screen already stands and has to
                // lay itself out anew, which is what the test is about.
                await game.WaitForLine("Main screen: levels 3, 4, 5.");
                var window = await game.Window();
                await game.Xdotool("windowsize", "--sync", window, "960", "600");
            });

            var image = Raylib.LoadImage(run.Png);
            var (width, height) = (image.Width, image.Height);
            Raylib.UnloadImage(image);
            // Checked before any colours, because the boxes below assume this size: columns 840 to
            // 959 are the right edge only in a window 960 wide.
            Assert.Equal((960, 600), (width, height));
            AssertAtLeast(CountNear(run.Png, PlayFace, y0: 0, y1: 600), 8000, "no Play button");
            // The bar runs from edge to edge: its colour shows in the bottom rows at both sides.
            AssertAtLeast(CountNearIn(run.Png, IdleTab, x0: 0, x1: 120, y0: 540, y1: 600), 500, "the tab bar does not reach the left edge");
            // The city tab may wear its lock, so on the right any of the bar's dark blues counts.
            AssertAtLeast(CountIn(run.Png, c => c.R < 60 && c.G < 70 && c.B > c.R + 25 && c.B < 130, x0: 840, x1: 960, y0: 540, y1: 600), 500,
                "the tab bar does not reach the right edge");
        }

        // Another game's window, opened first, shares the display: the resize must still reach this game's own.
        [SkippableFact]
        public async Task A_window_test_resizes_its_own_window_while_another_game_shares_the_display()
        {
            Skip.If(FindOnPath("xdotool") is null, "xdotool is not installed.");
            // Held to the end of the test, so both games run on this one display. The neighbour
            // process is declared later and therefore disposed first.
            using var display = await TestDisplay.Lease();
            var start = LaunchUnderDisplay(display.Display, out var reason);
            Skip.If(start is null, reason);
            var work = NewWorkFolder();
            start!.ArgumentList.Add(Path.Combine(AppContext.BaseDirectory, "Yomzi.dll"));
            // The high frame count keeps the neighbour open far longer than the 300 frames of the
            // tested run, and its own data folder keeps its saves apart from that run's.
            foreach (var arg in new[] { "--accept-consent", "--frames", "100000", "--data-dir", Path.Combine(work, "other") }) start.ArgumentList.Add(arg);
            using var other = Process.Start(start)!;
            try
            {
                var neighbour = new GameRun(other, start.Environment["DISPLAY"]!);
                // The neighbour's output and error streams are both read all along: a process
                // whose redirected pipe fills up blocks on its next write, and its window would
                // then hang.
                _ = neighbour.ReadOutputAsync();
                _ = other.StandardError.ReadToEndAsync();
                // The neighbour's window has to exist before the second game starts, or the
                // display would not yet be shared when that game looks for its own.
                await neighbour.Window();
                var run = await RunGameIn(work, 0, ["--dev", "--frames", "300"], display: neighbour.Display, whileRunning: async game =>
                {
                    // Nothing was saved in this work folder, so the game starts in level 1 and not
                    // on the main screen.
                    await game.WaitForLine("Level start: level 1 on the game screen.");
                    await game.Xdotool("windowsize", "--sync", await game.Window(), "960", "600");
                });
                var image = Raylib.LoadImage(run.Png);
                var size = (image.Width, image.Height);
                Raylib.UnloadImage(image);
                // The picture comes from the tested game, so a resize that went to the neighbour
                // would leave it at its starting size and fail here.
                Assert.Equal((960, 600), size);
            }
            finally
            {
                // The neighbour would otherwise run on for its 100000 frames. Waiting for its exit
                // ensures it is gone before the display is given back, also when an assertion
                // above failed.
                other.Kill();
                await other.WaitForExitAsync();
            }
        }

        /// <summary>
        /// Uses the same arguments as the banner test of the pause menu, so the run can be shared
        /// and must not be altered here. Each button is sought in a box of 72 x 72 pixels around
        /// its middle, 5184 in all, of which more than 150 must be near white.
        /// </summary>
        [SkippableFact]
        public async Task The_game_screen_shows_pause_and_restart_over_the_levels_hud()
        {
            var run = await SharedRun("--dev", "--frames", "400");
            Assert.Contains("Screen: GameScreen.", run.Stdout);
            Assert.Contains("level 1 in play", Line(run.Stdout, "Gameplay: level"));
            foreach (var (x, y) in new[] { Pause, Restart })
                AssertAtLeast(CountNearIn(run.Png, ButtonRim, x0: x - 36, x1: x + 36, y0: y - 36, y1: y + 36), 150, $"no round button at {x}, {y}");
            Assert.True(CountNear(run.Png, TabBar, y0: 850, y1: 960) < 2000, "the tab bar shows over the level");
        }
    }
}
