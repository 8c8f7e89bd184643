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
