/*
 * Checks that holding Build on the city tab spends hammers on the harbour and that the spending
 * survives the end of the game. A scripted run does the holding and logs how many hammers went;
 * the test reads that number, looks at the final picture, and then opens the preference store the
 * closed game left behind to compare.
 */
using System.Globalization;
using System.Text.RegularExpressions;
using Newtonsoft.Json.Linq;
using Xunit.Abstractions;

namespace App.Tests;

public sealed partial class WindowTests
{
    private static readonly (int R, int G, int B) BuildOrange = (250, 153, 38);

    private static readonly (int R, int G, int B) HarbourSand = (253, 239, 200);

    public sealed class MetaLocations(ITestOutputHelper output) : WindowTestBase(output)
    {
        [SkippableFact]
        public async Task Holding_Build_on_the_city_tab_raises_the_harbour_and_the_spending_is_kept_after_the_game_closes()
        {
            var work = NewWorkFolder();
            var run = await RunGameIn(work, 0, ["--dev", "--script", "meta-build", "--frames", "30000"]);
            var line = Line(run.Stdout, "Script meta-build: holding Build");
            var match = Regex.Match(line, @"in harbour, (\d+) of 12 hammers spent");
            Assert.True(match.Success, line);
            var spent = int.Parse(match.Groups[1].Value, CultureInfo.InvariantCulture);
            Assert.True(spent > 0, "nothing was spent while Build was held");
            Assert.True(ShareOf(run.Png, BuildOrange) > 0.02, "no Build button");
            Assert.True(ShareOf(run.Png, HarbourSand) > 0.05, "no harbour diorama");

            // The run stopped with Build still held: closing the game wrote what that run spent, all of it or nothing.
            using var store = new Engine.Persistence.SqlitePreferenceStore(Path.Combine(work, "data", Engine.Persistence.SqlitePreferenceStore.DefaultFileName));
            var saved = JObject.Parse(store.GetString("SaveDataMetaLocations"));
            var (currency, filled) = ((int)saved["MetaCurrency"]!["Value"]!, (int)saved["ActiveFilledCost"]!["Value"]!);
            // Hammers only move from the purse to the building, so the two always add up to 12. If
            // the log reports 5 spent and the save holds a fill of 7, the purse must hold 5; the
            // fill may exceed the logged number because Build stays held after that line.
            Assert.Equal(12, currency + filled);
            Assert.True(filled >= spent, $"saved fill {filled} is below the {spent} spent");
        }
    }
}
