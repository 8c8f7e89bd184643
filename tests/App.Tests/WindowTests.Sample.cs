/*
 * Taps the win cube while the sample scene runs, then checks the log and the saved picture once
 * the run has ended. The tap keeps an order: the level's start line, then the HUD element, then a
 * click at a fixed point of the window.
 */
using Xunit.Abstractions;

namespace App.Tests;

public sealed partial class WindowTests
{
    // The middle of the sample's win cube in the 540 x 960 window, the left one of the row.
    private static readonly (int X, int Y) SampleWinCube = (105, 390);

    private static readonly (int R, int G, int B) SampleWinGreen = (82, 230, 128);

    public sealed class Sample(ITestOutputHelper output) : WindowTestBase(output)
    {
        [SkippableFact]
        public async Task The_meta_game_runs_on_the_sample_and_a_tap_on_the_win_cube_opens_the_win_screen()
        {
            Skip.If(FindOnPath("xdotool") is null, "xdotool is not installed.");
            var work = NewWorkFolder();
            var shown = 0.0;
            var run = await RunGameIn(work, 0, ["--dev", "--scene", "sample", "--frames", "900"], whileRunning: async game =>
            {
                await game.WaitForLine("Level start: level 1 on the game screen.");
                // The element's bounds are dropped: the await only holds the click back until the
                // HUD can be pressed.
                await game.Element("GameScreen/Content/LevelHud/SampleGameScreen/ForceFirstAction");
                await Click(game, SampleWinCube);
            });
            Assert.Contains("Sample start-up: starting the meta app", run.Stdout);
            Assert.Contains("Screen: WinScreen.", run.Stdout);
            shown = ShareOf(run.Png, SampleWinGreen);
            // The win cube's green must cover under 1% of the sampled pixels.
            Assert.True(shown < 0.01, "the cubes still show over the win screen");
        }
    }
}
