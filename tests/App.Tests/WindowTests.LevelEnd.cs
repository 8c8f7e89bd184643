namespace App.Tests;

public sealed partial class WindowTests
{
    [SkippableFact]
    public async Task A_level_whose_time_runs_out_opens_the_lose_popup_with_its_reason_and_price()
    {
        // The first level's minute runs out untouched; a little after, the popup is up.
        var work = NewWorkFolder();
        var run = await RunGameIn(work, 0, ["--frames", "3900"]);
        var log = await File.ReadAllTextAsync(Path.Combine(work, "data", "yomzi.log"));
        Assert.Contains("Level lost (timer): lose popup at 100 coins.", log, StringComparison.Ordinal);
        // The card and its keep-playing buttons.
        Assert.True(ShareOf(run.Png, (247, 244, 236)) > 0.1, "no lose card");
        Assert.True(ShareOf(run.Png, (61, 184, 107)) > 0.02, "no keep-playing button");
    }
}
