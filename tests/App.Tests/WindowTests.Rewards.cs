/*
 * Checks that a scripted payout of five items is laid out in the multiple-reward popup and that
 * its coins are saved. The second run uses the same work folder without the script, so the total
 * it logs can only come from the save.
 */
using Xunit.Abstractions;

namespace App.Tests;

public sealed partial class WindowTests
{
    private static readonly (int, int, int) RewardCard = (247, 244, 236);

    private static readonly (int, int, int) RewardHeader = (255, 183, 59);

    public sealed class Rewards(ITestOutputHelper output) : WindowTestBase(output)
    {
        [SkippableFact]
        public async Task A_payout_of_five_items_shows_in_the_multiple_popup_in_two_rows_and_the_coins_are_still_there_after_a_restart()
        {
            var work = NewWorkFolder();
            var run = await RunGameIn(work, 0, ["--dev", "--script", "reward-multiple", "--frames", "30000"]);
            Assert.Contains("Script reward-multiple: the popup shows 5 items in rows of 3 and 2: +3h, x25, x5, x75, +5h.", run.Stdout);
            Assert.True(ShareOf(run.Png, RewardCard) > 0.15, "no popup card");
            Assert.True(ShareOf(run.Png, RewardHeader) > 0.02, "no popup header");
            Assert.True(DistinctColours(run.Png) >= 40, "the reward pictures are missing");

            // 3000 coins to start with, and the 25 and 75 of the payout.
            var again = await RunGameIn(work, 0, ["--dev", "--frames", "300"]);
            // 3000 + 25 + 75 makes 3100; the x5 and the two hour rewards are not coins. The
            // semicolon closes the number, so 31000 would not match.
            Assert.Contains("coins 3100;", Line(again.Stdout, "Shell: "));
        }
    }
}
