/*
 * Opens the debug console and the SDK panel in the windowed game, by script or by real key
 * presses, and checks the log and the highlighted tabs in the final screenshot. The scripted runs
 * drive themselves and report each step in their output. The key test acts on the running game
 * instead, so it needs xdotool and is skipped without it.
 */
using Xunit.Abstractions;

namespace App.Tests;

public sealed partial class WindowTests
{
    // As drawn: the console's open tab and buttons, the SDK panel's open tabs.
    private static readonly (int R, int G, int B) ConsoleAccent = (61, 184, 107);
    /// <summary>
    /// Marks the open tab in both rows of the SDK panel, so the tests tell the rows apart by
    /// height.
    /// </summary>
    private static readonly (int R, int G, int B) SdkTabBlue = (51, 140, 242);

    /// <summary>The debug console and the SDK panel as a developer opens them from their launchers.</summary>
    public sealed class DebugTools(ITestOutputHelper output) : WindowTestBase(output)
    {
        [SkippableFact]
        public async Task The_launcher_opens_the_console_whose_coins_tab_pays()
        {
            var work = NewWorkFolder();
            var run = await RunGameIn(work, 0, ["--dev", "--script", "debug-console", "--frames", "30000"]);
            Assert.Contains("Script debug-console: the console is open on Log;", run.Stdout);
            Assert.Contains("Script debug-console: the Coins tab is shown.", run.Stdout);
            Assert.Matches(@"Script debug-console: the coins went from (\d+) to \d+\.", run.Stdout);
            // The check above has already proved that such a line exists; this second match is
            // there to read both amounts.
            var coins = System.Text.RegularExpressions.Regex.Match(run.Stdout, @"the coins went from (\d+) to (\d+)\.");
            // The gain must be exactly 100, whatever the balance was: 500 to 600 passes, 500 to
            // 700 does not.
            Assert.Equal(int.Parse(coins.Groups[1].Value) + 100, int.Parse(coins.Groups[2].Value));
            // The open tab and the page's three buttons.
            AssertAtLeast(CountNear(run.Png, ConsoleAccent, y0: 80, y1: 400), 8000, "no console tab or buttons");
        }

        [SkippableFact]
        public async Task The_backquote_key_opens_the_console_and_the_f_keys_keep_their_panels()
        {
            Skip.If(FindOnPath("xdotool") is null, "xdotool is not installed.");
            // The keys go in one after another, each waiting for its own log line, and the console
            // comes last so that the screenshot at the end of the run shows it.
            var run = await RunGame(async game =>
            {
                await PressUntil(game, "F7", "Developer: the store on the chain offer");
                await PressUntil(game, "F1", "Developer: the creature grows a level.");
                await PressUntil(game, "grave", "Developer: the debug console opens.");
            }, "--dev", "--frames", "1500");
            if (run is null) return;
            // The band is only the tab row, 50 pixels high, hence a far lower count than for the
            // whole Coins page above.
            AssertAtLeast(CountNear(run.Value.Png, ConsoleAccent, y0: 80, y1: 130), 1500, "no console tab");
        }

        [SkippableFact]
        public async Task The_sdk_launcher_opens_the_sdk_panel_on_its_tab_tree()
        {
            var work = NewWorkFolder();
            var run = await RunGameIn(work, 0, ["--dev", "--script", "sdk-debug", "--frames", "30000"]);
            Assert.Contains("Script sdk-debug: the SDK panel is open on Modules.", run.Stdout);
            Assert.Contains("Script sdk-debug: the Application page is shown.", run.Stdout);
            // "Commands" and "Application" are highlighted, one in each row.
            AssertAtLeast(CountNear(run.Png, SdkTabBlue, y0: 80, y1: 130), 2000, "no open tab in the first row");
            // The two bands meet at y 130 without overlapping, so a highlight in one row cannot
            // stand in for a missing one in the other.
            AssertAtLeast(CountNear(run.Png, SdkTabBlue, y0: 130, y1: 175), 2000, "no open tab in the second row");
        }
    }
}
