/*
 * Plays the daily reward and the lucky spin with real clicks on the main screen of a running game.
 * Each test seeds a level 16 save, starts the game and clicks from the whileRunning callback,
 * moving on only when the expected log line appears. Afterwards the log and the final screenshot
 * are checked. The frame counts must leave time for the clicks, since the game ends at its last
 * frame whether or not they are done.
 */
using Xunit.Abstractions;

namespace App.Tests;

public sealed partial class WindowTests
{
    // A player at level 16, past the daily reward's and the lucky spin's unlock levels, whose unlock popups are behind them.
    private static void SeedLevel16(string work, bool isDailyClaimedToday = false)
    {
        var data = Path.Combine(work, "data");
        Directory.CreateDirectory(data);
        // Disposed when the method returns, so the database is closed before the test starts the
        // game on it.
        using var store = new Engine.Persistence.SqlitePreferenceStore(Path.Combine(data, Engine.Persistence.SqlitePreferenceStore.DefaultFileName));
        store.SetString("SaveDataProgressLevel", "{\"LevelNumber\":{\"Value\":16},\"Version\":\"1.0\",\"SaveKey\":\"SaveDataProgressLevel\"}");
        store.SetString("SaveDataProgressFeatures", "{\"LastSeenFeatureUnlockOnLevelNumber\":{\"Value\":16},\"Version\":\"1.0\",\"SaveKey\":\"SaveDataProgressFeatures\"}");
        // The piggy bank met already: its info page does not cover the main screen.
        store.SetString("SaveDataPiggyBank", "{\"ActiveStateEndTime\":{\"Value\":\"2026-01-01T00:00:00.0000000+00:00\"},\"InactiveStateEndTime\":{\"Value\":null}," +
            "\"CurrentCoinsCount\":{\"Value\":0},\"LastSeenCoinsCount\":{\"Value\":0},\"Version\":\"1.0\",\"SaveKey\":\"SaveDataPiggyBank\"}");
        // Day one counts as claimed today. Without this the daily reward popup opens on the main
        // screen, as the first test below expects, and would get in the way of the lucky spin
        // button.
        if (isDailyClaimedToday)
            store.SetString("SaveDataDailyReward", "{\"TotalDays\":{\"Value\":1},\"CurrentWeekDay\":{\"Value\":1},\"EnterDate\":{\"Value\":\"" +
                DateTime.Now.Date.ToString("o", System.Globalization.CultureInfo.InvariantCulture) + "\"},\"IsGetRewardToday\":{\"Value\":true},\"Version\":\"1.0\",\"SaveKey\":\"SaveDataDailyReward\"}");
        store.Save();
    }

    /// <summary>
    /// Clicks the element at path until the game logs line, because a single click may come to
    /// nothing. It returns once the line is there; if it never comes, the wait for it decides how
    /// the test fails.
    /// </summary>
    private static async Task ClickOnMainScreen(GameRun game, string path, string line, string mainScreen = "Main screen: levels 16, 17, 18.")
    {
        await game.WaitForLine(mainScreen);
        // The wait begins before the first click, so the line cannot slip by between a click and
        // the start of listening.
        var seen = game.WaitForLine(line);
        var stop = new CancellationTokenSource();
        // A click can leave its element gone, with the next click waiting for it in vain; the
        // token breaks that wait off once the line is seen. The continuation also runs if the wait
        // for the line fails.
        _ = seen.ContinueWith(_ => stop.Cancel(), TaskScheduler.Default);
        try
        {
            // At most 40 clicks with pauses of up to half a second, about 20 seconds of pausing in
            // all; the pause ends early when the line arrives.
            for (var i = 0; i < 40 && !seen.IsCompleted; i++)
            {
                await ClickElement(game, path, stop.Token);
                await Task.WhenAny(seen, Task.Delay(500));
            }
        }
        catch (OperationCanceledException) when (seen.IsCompleted) { }
        // Reached after success and after 40 fruitless clicks alike: it returns at once, goes on
        // waiting, or throws the error of the failed wait.
        await seen;
    }

    public sealed class LiveFeatures(ITestOutputHelper output) : WindowTestBase(output)
    {
        private static readonly (int R, int G, int B) DoneGreen = (77, 204, 115);
        private static readonly (int R, int G, int B) CardCream = (247, 244, 236);

        [SkippableFact]
        public async Task A_new_day_on_the_main_screen_opens_the_daily_reward_whose_claim_pays_day_one_and_offers_the_next_for_an_advert()
        {
            Skip.If(FindOnPath("xdotool") is null, "xdotool is not installed.");
            var work = NewWorkFolder();
            SeedLevel16(work);
            // Fewer frames than the spin test has, as one click is enough here and the screenshot
            // only needs the popup with its claimed day.
            var run = await RunGameIn(work, 0, ["--dev", "--frames", "1500"], whileRunning: async game =>
            {
                await game.WaitForLine("Daily reward: the popup opens on week 1 day 1, 0 days claimed.");
                await ClickOnMainScreen(game, "Buttons/ClaimButton", "Daily reward: week 1 day 1 claimed; 1 days in all.");
            });
            Assert.Contains("daily_reward_enter", run.Stdout);
            Assert.True(ShareOf(run.Png, CardCream) > 0.1, "no daily reward popup on screen");
            Assert.True(ShareOf(run.Png, DoneGreen) > 0.01, "no claimed day on the calendar");
        }

        [SkippableFact]
        public async Task The_lucky_spin_button_opens_the_wheel_whose_free_spin_pays_and_leaves_the_advert_spin()
        {
            Skip.If(FindOnPath("xdotool") is null, "xdotool is not installed.");
            var work = NewWorkFolder();
            // The daily reward is marked as claimed so that the main screen is free for the spin
            // button.
            SeedLevel16(work, isDailyClaimedToday: true);
            var run = await RunGameIn(work, 0, ["--dev", "--frames", "2700"], whileRunning: async game =>
            {
                await ClickOnMainScreen(game, "RightColumn/LuckySpinButton/Content/Round", "Lucky spin: the popup opens from the button, a free spin waiting.");
                // The wheel is opened by the click before, so this one must come second. The 14400
                // seconds are four hours until the next free spin.
                await ClickOnMainScreen(game, "SpinContent/SpinButton", "Lucky spin: a free spin won coins_100; the next free spin in 14400 s.");
            });
            // The first spin of a save wins its forced segment.
            Assert.Contains("Lucky spin: a free spin won coins_100", run.Stdout);
            Assert.Contains("lucky_spin_spin", run.Stdout);
            Assert.True(ShareOf(run.Png, (255, 199, 51)) > 0.01, "no wheel on screen");
        }
    }
}
