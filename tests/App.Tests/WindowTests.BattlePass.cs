using Xunit.Abstractions;

namespace App.Tests;

public sealed partial class WindowTests
{
    // As drawn: the gold of the stars, bars and gold-pass parts; the track's free reward cards.
    private static readonly (int R, int G, int B) BattlePassGold = (255, 199, 51);

    /// <summary>The battle pass as a player reaches it from the main screen, and again after a restart.</summary>
    public sealed class BattlePass(ITestOutputHelper output) : WindowTestBase(output)
    {
        [SkippableFact]
        public async Task The_main_screen_button_opens_the_track_risen_to_the_stars_won_and_a_restart_keeps_the_season()
        {
            var work = NewWorkFolder();
            SetSavedLevel(work, 21);
            var first = await RunGameIn(work, 0, ["--dev", "--script", "battle-pass", "--frames", "30000"]);
            Assert.Contains("Battle pass: season 1 started.", first.Stdout);
            Assert.Contains("Battle pass: the screen opens with 14 stars (0 seen).", first.Stdout);
            Assert.Contains("Script battle-pass: the screen shows step 5 with 14 stars.", first.Stdout);
            Assert.Contains("Script battle-pass: done; saved the screenshot", first.Stdout);
            // The header's star and bar, the track's bar and the active step's circle.
            AssertAtLeast(CountNear(first.Png, BattlePassGold, y0: 100, y1: 850), 15000, "no gold of the track on screen");
            AssertAtLeast(CountNear(first.Png, PriceGreen, y0: 300, y1: 960), 5000, "no claim buttons");

            // The season goes on after a restart: no new season, and the stars are not animated twice.
            var again = await RunGameIn(work, 0, ["--dev", "--script", "battle-pass", "--frames", "30000"]);
            Assert.DoesNotContain("Battle pass: season 2 started.", again.Stdout);
            Assert.Contains("Script battle-pass: season 1 is Active.", again.Stdout);
            Assert.Contains("Battle pass: the screen opens with 14 stars (14 seen).", again.Stdout);
        }

        [SkippableFact]
        public async Task The_screens_offer_opens_the_gold_pass_popup_with_its_lives_and_price()
        {
            var work = NewWorkFolder();
            SetSavedLevel(work, 21);
            var run = await RunGameIn(work, 0, ["--dev", "--script", "gold-pass", "--frames", "30000"]);
            Assert.Contains("Script gold-pass: the gold-pass popup is open.", run.Stdout);
            Assert.Contains("Script gold-pass: done; saved the screenshot", run.Stdout);
            Assert.True(ShareOf(run.Png, PopupCard) > 0.15, "no popup card");
            AssertAtLeast(CountNear(run.Png, BattlePassGold, y0: 150, y1: 260), 8000, "no gold header on the popup");
            AssertAtLeast(CountNear(run.Png, PriceGreen, y0: 640, y1: 760), 5000, "no price button");
        }
    }
}
