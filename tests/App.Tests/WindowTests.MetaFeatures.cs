namespace App.Tests;

public sealed partial class WindowTests
{
    private static readonly (int R, int G, int B) PiggyPink = (250, 161, 184);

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
        var data = Path.Combine(work, "data");
        Directory.CreateDirectory(data);
        using (var store = new Engine.Persistence.SqlitePreferenceStore(Path.Combine(data, Engine.Persistence.SqlitePreferenceStore.DefaultFileName)))
        {
            store.SetString("SaveDataProgressLevel", "{\"LevelNumber\":{\"Value\":6},\"Version\":\"1.0\",\"SaveKey\":\"SaveDataProgressLevel\"}");
            store.SetString("SaveDataPiggyBank", "{\"ActiveStateEndTime\":{\"Value\":\"2026-01-01T00:00:00.0000000+00:00\"},\"InactiveStateEndTime\":{\"Value\":null}," +
                "\"CurrentCoinsCount\":{\"Value\":150},\"LastSeenCoinsCount\":{\"Value\":150},\"Version\":\"1.0\",\"SaveKey\":\"SaveDataPiggyBank\"}");
            store.Save();
        }
        var run = await RunGameIn(work, 0, ["--dev", "--frames", "900"], whileRunning: async game =>
        {
            var opened = game.WaitForLine("Piggy bank: the popup opens");
            await game.WaitForLine("Start-up: starting the meta app");
            for (var i = 0; i < 30 && !opened.IsCompleted; i++)
            {
                await Click(game, PiggyBankButton);
                await Task.WhenAny(opened, Task.Delay(500));
            }
            await opened;
        });
        Assert.Contains("Piggy bank: the popup opens with 150 of 300 coins.", run.Stdout);
        Assert.True(ShareOf(run.Png, PiggyPink) > 0.04, "no piggy on screen");
    }

    // The middle of the piggy-bank button in the main screen's left column, under the profile button.
    private static readonly (int X, int Y) PiggyBankButton = (52, 407);

    // A key reaches the game only while its window has the focus; the game may still be starting when the first press comes.
    private static async Task PressUntil(GameRun game, string key, string line)
    {
        await game.WaitForLine("Start-up: starting the meta app");
        var seen = game.WaitForLine(line);
        var window = (await game.Xdotool("search", "--sync", "--pid", $"{game.ProcessId}", "--name", "Yomzi")).Split('\n')[0];
        for (var i = 0; i < 40 && !seen.IsCompleted; i++)
        {
            await game.Xdotool("windowfocus", "--sync", window);
            await game.Xdotool("mousemove", "--window", window, "500", "900", "key", key);
            await Task.WhenAny(seen, Task.Delay(500));
        }
        await seen;
    }
}
