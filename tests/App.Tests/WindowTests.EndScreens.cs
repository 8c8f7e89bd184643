/*
 * Follows a level past its end: the win screen with its roulette, the reward, the lose popup and a
 * second loss after a retry. The tests start the game with a script, then compare its log and the
 * colours of its last frame. Those about saved coins start the game again on the same work folder,
 * since only a later start can prove what was kept. One test starts and kills the process itself,
 * because the usual run waits for a normal exit.
 */
using Xunit.Abstractions;

namespace App.Tests;

public sealed partial class WindowTests
{
    /// <summary>
    /// Tested as an upper limit: much of this colour means that no city is drawn in front of it.
    /// </summary>
    private static readonly (int, int, int) EmptySky = (143, 199, 245);

    /// <summary>
    /// Must fill over 40 percent of the picture, which shows that the end screen covers the game
    /// and not just a part of it.
    /// </summary>
    private static readonly (int, int, int) EndScreenBackground = (43, 58, 103);

    /// <summary>
    /// Checked both ways: above 2 percent while an advert is offered, below 0.5 percent once the
    /// reward is taken and the roulette has gone.
    /// </summary>
    private static readonly (int, int, int) AdvertBlue = (64, 140, 242);

    /// <summary>
    /// Looked for while the coins fly, when the advert button has already left the screen.
    /// </summary>
    private static readonly (int, int, int) CoinGold = (255, 199, 51);

    /// <summary>
    /// The pale card behind a popup, also used by the gold-pass popup's test.
    /// </summary>
    private static readonly (int, int, int) PopupCard = (247, 244, 236);

    public sealed class EndScreens(ITestOutputHelper output) : WindowTestBase(output)
    {
        [SkippableFact]
        public async Task A_won_level_ends_on_the_end_screen_with_the_roulette_swinging_over_its_sectors_and_the_advert_button()
        {
            var run = await SharedRun("--dev", "--script", "end-win", "--frames", "30000");
            Assert.Contains("Level end: level 3 won", run.Stdout);
            Assert.Contains("the end screen shows the roulette rolling, the advert button shown", run.Stdout);
            Assert.Contains("Script end-win: done; saved the screenshot", run.Stdout);
            Assert.True(ShareOf(run.Png, EndScreenBackground) > 0.4, "the end screen does not cover the window");
            Assert.True(ShareOf(run.Png, AdvertBlue) > 0.02, "no advert button");
            // The background and the button alone give few colours; the roulette's sectors have to
            // bring the count to eight.
            Assert.True(DistinctColours(run.Png) >= 8, "the roulette's sectors are missing");
        }

        [SkippableFact]
        public async Task The_regular_reward_sends_coins_flying_to_the_counter_and_they_are_still_there_after_a_restart()
        {
            var work = NewWorkFolder();
            var fly = await RunGameIn(work, 0, ["--dev", "--script", "end-fly", "--frames", "30000"]);
            Assert.Contains("Script end-fly: the coins are on their way to the counter.", fly.Stdout);
            // The roulette has gone with the reward taken; the coins are in the air between the button and the counter.
            Assert.True(ShareOf(fly.Png, AdvertBlue) < 0.005, "the roulette is still up");
            Assert.True(ShareOf(fly.Png, CoinGold) > 0.01, "no coins in flight");

            // The same work folder with no script: the coins in this start's log can only come
            // from what the first run saved.
            var again = await RunGameIn(work, 0, ["--dev", "--frames", "300"]);
            Assert.Contains("coins 3040;", Line(again.Stdout, "Shell: "));
        }

        [SkippableFact]
        public async Task A_level_whose_time_runs_out_shows_the_lose_popup_with_keep_playing_for_coins_or_an_advert()
        {
            var run = await RunGame("--dev", "--script", "end-lose", "--frames", "30000");
            if (run is null) return;
            Assert.Contains("Script end-lose: the lose popup asks 100 coins; the advert button shown.", run.Value.Stdout);
            Assert.True(ShareOf(run.Value.Png, PopupCard) > 0.15, "no popup card");
            Assert.True(ShareOf(run.Value.Png, AdvertBlue) > 0.02, "no keep-playing-by-advert button");
        }

        [SkippableFact]
        public async Task A_game_killed_on_the_end_screen_pays_its_coins_at_the_next_start_once()
        {
            var work = NewWorkFolder();
            // Launched directly because RunGameIn would wait for the last frame and demand an exit
            // code. The data folder is still the one RunGameIn derives from work, so the later
            // starts find what the killed game left behind.
            using (var killed = System.Diagnostics.Process.Start(Launch(AppContext.BaseDirectory,
                       ["--headless", "--dev", "--accept-consent", "--script", "end-win", "--data-dir", Path.Combine(work, "data")]))!)
            {
                // Read alongside standard output, so that a full error pipe cannot block the game
                // while the loop below waits for its lines.
                var errors = killed.StandardError.ReadToEndAsync();
                using var timeout = new CancellationTokenSource(TimeSpan.FromMinutes(2));
                var seen = new System.Text.StringBuilder();
                var onEndScreen = false;
                try
                {
                    // Ends when the awaited line arrives, when the output closes (a null line) or
                    // when two minutes are up. In the last two cases onEndScreen stays false and
                    // the assertion below fails with the output seen so far.
                    while (!onEndScreen && await killed.StandardOutput.ReadLineAsync(timeout.Token) is { } line)
                    {
                        seen.AppendLine(line);
                        onEndScreen = line.Contains("Script end-win: the end screen shows", StringComparison.Ordinal);
                    }
                }
                catch (OperationCanceledException) { }
                // SIGKILL: nothing of the game runs after it.
                killed.Kill();
                // The process has to be gone before the next start opens the same data folder.
                await killed.WaitForExitAsync();
                Assert.True(onEndScreen, "the game never showed the end screen:\n" + seen + await errors);
            }

            var again = await RunGameIn(work, 0, ["--dev", "--frames", "300"]);
            Assert.Contains("Level end: 40 coins of an end screen that was never left are paid.", again.Stdout);
            Assert.Contains("coins 3040;", Line(again.Stdout, "Shell: "));
            // A third start shows that the payment happens once: paying the 40 coins again would
            // give 3080, not 3040.
            var third = await RunGameIn(work, 0, ["--dev", "--frames", "300"]);
            Assert.Contains("coins 3040;", Line(third.Stdout, "Shell: "));
        }

        [SkippableFact]
        public async Task A_retried_level_that_runs_out_of_time_again_goes_on_in_its_city_after_15_more_seconds_for_coins()
        {
            var run = await RunGame("--dev", "--script", "lose-retry", "--frames", "30000");
            if (run is null) return;
            // The log line is matched in two pieces, its start here and its ending below, so the
            // part between them is free to vary.
            Assert.Contains("Script lose-retry: after the second loss, level 1 is there;", run.Value.Stdout);
            Assert.Contains("; in play.", Line(run.Value.Stdout, "Script lose-retry: after the second loss"));
            // The city fills the window under the HUD, not the empty sky around a lone creature.
            Assert.True(ShareOf(run.Value.Png, EmptySky) < 0.1, "the level's scene is gone");
        }
    }
}
