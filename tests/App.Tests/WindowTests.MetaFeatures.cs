using Xunit.Abstractions;

namespace App.Tests;

public sealed partial class WindowTests
{
    private static readonly (int R, int G, int B) PiggyPink = (250, 161, 184);

    // A player at level 6 who has met the piggy bank: the game opens on the main screen.
    private static void SeedLevel6WithPiggyBank(string work, int piggyCoins)
    {
        var data = Path.Combine(work, "data");
        Directory.CreateDirectory(data);
        using var store = new Engine.Persistence.SqlitePreferenceStore(Path.Combine(data, Engine.Persistence.SqlitePreferenceStore.DefaultFileName));
        store.SetString("SaveDataProgressLevel", "{\"LevelNumber\":{\"Value\":6},\"Version\":\"1.0\",\"SaveKey\":\"SaveDataProgressLevel\"}");
        store.SetString("SaveDataPiggyBank", "{\"ActiveStateEndTime\":{\"Value\":\"2026-01-01T00:00:00.0000000+00:00\"},\"InactiveStateEndTime\":{\"Value\":null}," +
            $"\"CurrentCoinsCount\":{{\"Value\":{piggyCoins}}},\"LastSeenCoinsCount\":{{\"Value\":{piggyCoins}}},\"Version\":\"1.0\",\"SaveKey\":\"SaveDataPiggyBank\"}}");
        store.Save();
    }

    // Clicks until the game says it reacted: the first clicks may come before the screen stands.
    private static Task ClickUntil(GameRun game, (int X, int Y) at, string line) => ClickUntil(game, _ => Click(game, at), line);

    // The same on the element. A click again waits until a press reaches the element again: one that took
    // has opened what covers the element or turned it off, and the game says so in its own time.
    private static Task ClickUntil(GameRun game, string path, string line) => ClickUntil(game, cancel => ClickElement(game, path, cancel), line);

    private static async Task ClickUntil(GameRun game, Func<CancellationToken, Task> click, string line)
    {
        await game.WaitForLine("Main screen: levels 6, 7, 8.");
        var seen = game.WaitForLine(line);
        // Not disposed: the line may come in while this returns.
        var stop = new CancellationTokenSource();
        _ = seen.ContinueWith(_ => stop.Cancel(), TaskScheduler.Default);
        try
        {
            for (var i = 0; i < 40 && !seen.IsCompleted; i++)
            {
                await click(stop.Token);
                await Task.WhenAny(seen, Task.Delay(500));
            }
        }
        catch (OperationCanceledException) when (seen.IsCompleted) { }
        await seen;
    }

    // A key reaches the game only while its window has the focus; the game may still be starting when the first press comes.
    private static async Task PressUntil(GameRun game, string key, string line)
    {
        await game.WaitForLine("Start-up: starting the meta app");
        var seen = game.WaitForLine(line);
        var window = await game.Window();
        for (var i = 0; i < 40 && !seen.IsCompleted; i++)
        {
            await game.Xdotool("windowfocus", "--sync", window);
            await game.Xdotool("mousemove", "--window", window, "500", "900", "key", key);
            await Task.WhenAny(seen, Task.Delay(500));
        }
        await seen;
    }

    public sealed class MetaFeatures(ITestOutputHelper output) : WindowTestBase(output)
    {
        [SkippableFact]
        public async Task The_developer_key_opens_the_piggy_bank_popup_with_a_full_piggy_and_its_price()
        {
            Skip.If(FindOnPath("xdotool") is null, "xdotool is not installed.");
            var run = await RunGame(game => PressUntil(game, "F6", "Developer: the piggy-bank popup"), "--dev", "--frames", "900");
            if (run is null) return;
            Assert.Contains("Developer: the piggy-bank popup, full.", run.Value.Stdout);
            Assert.True(ShareOf(run.Value.Png, PiggyPink) > 0.04, "no piggy on screen");
        }

        [SkippableFact]
        public async Task The_piggy_bank_button_on_the_main_screen_opens_the_bank_with_its_saved_coins()
        {
            Skip.If(FindOnPath("xdotool") is null, "xdotool is not installed.");
            var work = NewWorkFolder();
            SeedLevel6WithPiggyBank(work, 150);
            var run = await RunGameIn(work, 0, ["--dev", "--frames", "2400"], whileRunning: game => ClickUntil(game, "LeftColumn/PiggyBankButton/Content/Round", "Piggy bank: the popup opens"));
            Assert.Contains("Piggy bank: the popup opens with 150 of 300 coins.", run.Stdout);
            Assert.True(ShareOf(run.Png, PiggyPink) > 0.04, "no piggy on screen");
        }

        [SkippableFact]
        public async Task The_shop_tab_shows_the_chain_offer_whose_first_entry_is_claimed_free_and_the_next_asks_for_an_advert()
        {
            Skip.If(FindOnPath("xdotool") is null, "xdotool is not installed.");
            var work = NewWorkFolder();
            SeedLevel6WithPiggyBank(work, 0);
            var run = await RunGameIn(work, 0, ["--dev", "--frames", "2400"], whileRunning: async game =>
            {
                await ClickUntil(game, "BottomPanel/Content/TabShop", "Chain offer: shown with chain 1 at entry 1.");
                await ClickUntil(game, "ChainOfferStoreView/ClaimFree", "Chain offer: entry 1 of chain 1 claimed (Free).");
            });
            // The group's violet band, with the next entry's advert button on it.
            Assert.True(ShareOf(run.Png, (92, 64, 153)) > 0.05, "no chain offer in the store");
            Assert.True(ShareOf(run.Png, (64, 140, 242)) > 0.004, "no advert button for the second entry");
        }
    }
}
