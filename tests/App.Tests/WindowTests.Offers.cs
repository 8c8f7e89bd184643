/*
 * Checks that a daily offer that is due pops up once over the main screen and is neither picked
 * nor shown again after a restart. SeedDueMainOffers writes the save first; two runs then share
 * one work folder, so the second starts from what the first one saved. The log, the picture, the
 * analytics file and the stored offer data are compared in turn.
 */
using Engine.Persistence;
using VazezeZezureduv.Progress;
using VazezeZezureduv.Store;
using Xunit.Abstractions;

namespace App.Tests;

public sealed partial class WindowTests
{
    private static readonly (int R, int G, int B) DailyOfferRibbon = (242, 107, 51);

    // A player past the main-screen threshold whose first offer cooldowns have run out.
    private static void SeedDueMainOffers(string dataFolder)
    {
        // Takes the data folder itself, not the work folder above it as SetSavedLevel does. The
        // game has not run yet, so the folder has to be made here.
        Directory.CreateDirectory(dataFolder);
        using var prefs = new SqlitePreferenceStore(Path.Combine(dataFolder, SqlitePreferenceStore.DefaultFileName));
        prefs.SetString("SaveDataProgressLevel", """{"LevelNumber":{"Value":5},"Version":"1.0","SaveKey":"SaveDataProgressLevel"}""");
        prefs.SetString("SaveDataOffers", """{"OffersMainDailyCancelCooldownTime":{"Value":"2020-01-01T00:00:00+00:00"},"OffersMainPermanentCancelCooldownTime":{"Value":"2020-01-01T00:00:00+00:00"},"Version":"1.0","SaveKey":"SaveDataOffers"}""");
        prefs.Save();
    }

    public sealed class Offers(ITestOutputHelper output) : WindowTestBase(output)
    {
        [SkippableFact]
        public async Task A_due_daily_offer_opens_over_the_main_screen_once_and_stays_on_offer_across_a_restart()
        {
            var work = NewWorkFolder();
            SeedDueMainOffers(Path.Combine(work, "data"));
            var run = await RunGameIn(work, 0, ["--dev", "--frames", "600"]);
            Assert.Contains("Main offer: MainDailyOfferPopup with app.offer.daily_1.", run.Stdout);
            Assert.True(ShareOf(run.Png, DailyOfferRibbon) > 0.04, "the daily offer popup is not up");
            var analytics = Path.Combine(work, "data", "publisher-analytics.jsonl");
            Assert.Single(await File.ReadAllLinesAsync(analytics), l => l.Contains("special_offer_daily_main_screen", StringComparison.Ordinal));

            // The offer picked in the first run is still running: no new pick, no popup by itself.
            var again = await RunGameIn(work, 0, ["--dev", "--frames", "600"]);
            Assert.DoesNotContain("Main offer:", again.Stdout);
            // The analytics file carries over from the first run, so still finding exactly one
            // such line means the second run added none.
            Assert.Single(await File.ReadAllLinesAsync(analytics), l => l.Contains("special_offer_daily_main_screen", StringComparison.Ordinal));
            using var prefs = new SqlitePreferenceStore(Path.Combine(work, "data", SqlitePreferenceStore.DefaultFileName));
            // The stored product is the one the first run logged, which shows that the offer was
            // kept and not merely left unshown.
            Assert.Contains("\"OffersMainDailyActiveProductId\":{\"Value\":\"app.offer.daily_1\"}", prefs.GetString("SaveDataOffers"), StringComparison.Ordinal);
        }
    }
}
