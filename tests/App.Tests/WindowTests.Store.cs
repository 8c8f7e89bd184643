using Xunit.Abstractions;

namespace App.Tests;

public sealed partial class WindowTests
{
    // As drawn: the price buttons, the coin-group header band, the locked gold frames' padlocks, the popup card.
    private static readonly (int R, int G, int B) PriceGreen = (61, 184, 107);

    private static readonly (int R, int G, int B) CoinsBand = (245, 158, 33);

    private static readonly (int R, int G, int B) Padlock = (255, 199, 51);

    /// <summary>The store and the edit-profile popup as a player reaches them from the main screen.</summary>
    public sealed class Store(ITestOutputHelper output) : WindowTestBase(output)
    {
        [SkippableFact]
        public async Task The_shop_tab_opens_the_store_and_a_finger_scrolls_it_down_to_the_coins()
        {
            var work = NewWorkFolder();
            SetSavedLevel(work, 7);
            var run = await RunGameIn(work, 0, ["--dev", "--script", "store", "--frames", "30000"]);

            Assert.Contains("Script store: done; saved the screenshot", run.Stdout);
            const string listAt = "Script store: the list is at ";
            var line = Line(run.Stdout, listAt);
            var share = float.Parse(line[(line.IndexOf(listAt, StringComparison.Ordinal) + listAt.Length)..].Split(' ')[0], System.Globalization.CultureInfo.InvariantCulture);
            Assert.True(share > 0.3f, $"the list did not scroll down: {line}");
            // No-ads first (open from level 2), then the bundles and coins; the test store sells in euros at the catalogue's prices.
            Assert.Contains("prices €4.99, €7.99, €6.99, €14.99, €1.99,", line);
            AssertAtLeast(CountNear(run.Png, PriceGreen, y0: 100, y1: 850), 8000, "no price buttons");
            AssertAtLeast(CountNear(run.Png, CoinsBand, y0: 130, y1: 850), 2000, "the coins group has not scrolled into view");
            AssertAtLeast(CountNear(run.Png, TabBar, y0: 850, y1: 960), 3000, "the tab bar is gone");
        }

        [SkippableFact]
        public async Task The_profile_button_opens_the_edit_popup_whose_choices_are_there_after_a_restart()
        {
            var work = NewWorkFolder();
            SetSavedLevel(work, 7);
            var first = await RunGameIn(work, 0, ["--dev", "--script", "edit-profile", "--frames", "30000"]);
            Assert.Contains("Script edit-profile: the popup opens with avatar -1 and frame 0.", first.Stdout);
            Assert.Matches(@"Script edit-profile: Player_[a-z0-9]{6} chose avatar 4 and frame 2\.", first.Stdout);
            Assert.True(ShareOf(first.Png, PopupCard) > 0.15, "no popup card");
            // The two gold-pass frames are locked while the gold pass is off.
            AssertAtLeast(CountNear(first.Png, Padlock, y0: 500, y1: 850), 1500, "no padlocks on the gold-pass frames");

            var again = await RunGameIn(work, 0, ["--dev", "--script", "edit-profile", "--frames", "30000"]);
            Assert.Contains("Script edit-profile: the popup opens with avatar 4 and frame 2.", again.Stdout);
            var chose = System.Text.RegularExpressions.Regex.Match(first.Stdout, @"Script edit-profile: (Player_\w+) chose").Groups[1].Value;
            Assert.Contains($"Script edit-profile: {chose} chose", again.Stdout);
        }
    }
}
