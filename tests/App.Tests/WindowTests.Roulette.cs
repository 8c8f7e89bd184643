/*
 * Runs the roulette script in a real window and judges that one run twice: the log line proves the
 * runner left its cell, and the saved picture's colours show the board, the popup card and the
 * prizes.
 */
using Xunit.Abstractions;

namespace App.Tests;

public sealed partial class WindowTests
{
    private static readonly (int, int, int) RouletteTray = (84, 56, 140);

    public sealed class Roulette(ITestOutputHelper output) : WindowTestBase(output)
    {
        [SkippableFact]
        public async Task The_developer_button_opens_the_roulette_whose_free_spin_sends_the_runner_round_the_board()
        {
            var work = NewWorkFolder();
            var run = await RunGameIn(work, 0, ["--dev", "--accept-consent", "--script", "roulette", "--frames", "30000"]);
            Assert.Matches(@"Script roulette: the runner left cell \d+; the popup is spinning\.", run.Stdout);
            // ShareOf samples every fourth pixel each way, 135 x 240 = 32400 in a 540 x 960
            // picture, so 0.08 asks for more than 2592 of them.
            var tray = ShareOf(run.Png, RouletteTray);
            Assert.True(tray > 0.08, $"no board: {tray:0.000} of the window is its tray");
            Assert.True(ShareOf(run.Png, RewardCard) > 0.1, "no popup card");
            Assert.True(DistinctColours(run.Png) >= 40, "the prize pictures are missing");
        }
    }
}
