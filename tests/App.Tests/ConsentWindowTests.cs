using System.Diagnostics;
using System.Numerics;
using Raylib_cs;
using Xunit.Abstractions;

namespace App.Tests;

/// <summary>A player's first start: the consent popup holds the game until Continue, and is not seen again.</summary>
public sealed class ConsentWindowTests(ITestOutputHelper output) : IDisposable
{
    private readonly string _work = Path.Combine(Path.GetTempPath(), "yomzi-consent-" + Guid.NewGuid().ToString("N"));

    [SkippableFact]
    public async Task The_consent_popup_holds_the_first_start_until_continue_and_a_restart_goes_straight_to_the_game()
    {
        var first = await Run("popup.png", 90, clickContinueAt: null);
        if (first is null) return;
        Assert.DoesNotContain("Shell: ", first);
        var button = GreenButtonCentre(Path.Combine(_work, "popup.png"));
        Assert.True(button is not null, "no Continue button on the first start");

        var accepted = await Run("accepted.png", 600, clickContinueAt: button);
        Assert.Contains("Shell: ", accepted);

        // The same data folder again: the game opens within a few frames, with no popup to hold it.
        var restart = await Run("restart.png", 120, clickContinueAt: null);
        Assert.Contains("Shell: ", restart);
        Assert.DoesNotContain("Request GDPR", restart);
    }

    private async Task<string?> Run(string screenshot, int frames, Vector2? clickContinueAt)
    {
        var start = WindowTests.LaunchUnderDisplay(out var skipReason);
        Skip.If(start is null, skipReason);
        start!.ArgumentList.Add(Path.Combine(AppContext.BaseDirectory, "Yomzi.dll"));
        foreach (var arg in new[] { "--dev", "--frames", frames.ToString(), "--screenshot", Path.Combine(_work, screenshot), "--data-dir", Path.Combine(_work, "data") })
            start.ArgumentList.Add(arg);
        using var process = Process.Start(start)!;
        var stdout = process.StandardOutput.ReadToEndAsync();
        var stderr = process.StandardError.ReadToEndAsync();
        if (clickContinueAt is { } at) await Click(start.Environment["DISPLAY"]!, process, at);
        using var timeout = new CancellationTokenSource(TimeSpan.FromMinutes(2));
        try
        {
            await process.WaitForExitAsync(timeout.Token);
        }
        catch (OperationCanceledException)
        {
            process.Kill(entireProcessTree: true);
            Assert.Fail("The game did not finish its frames.");
        }
        var text = await stdout;
        output.WriteLine(text);
        output.WriteLine(await stderr);
        Assert.Equal(0, process.ExitCode);
        return text;
    }

    // Like a player: find the game's window, put the pointer on the button and click.
    private static async Task Click(string display, Process game, Vector2 at)
    {
        string? window = null;
        for (var i = 0; i < 100 && window is null && !game.HasExited; i++)
        {
            window = (await Xdotool(display, "search", "--onlyvisible", "--pid", game.Id.ToString())).Split('\n', StringSplitOptions.RemoveEmptyEntries).LastOrDefault();
            if (window is null) await Task.Delay(100);
        }
        Assert.True(window is not null, "the game's window did not appear");
        // Let the popup come up before the click.
        await Task.Delay(1500);
        await Xdotool(display, "mousemove", "--window", window!, ((int)at.X).ToString(), ((int)at.Y).ToString());
        await Task.Delay(100);
        // Held for a few frames, as a finger is.
        await Xdotool(display, "mousedown", "1");
        await Task.Delay(150);
        await Xdotool(display, "mouseup", "1");
    }

    private static async Task<string> Xdotool(string display, params string[] args)
    {
        var start = new ProcessStartInfo("xdotool") { UseShellExecute = false, RedirectStandardOutput = true, RedirectStandardError = true };
        start.Environment["DISPLAY"] = display;
        foreach (var arg in args) start.ArgumentList.Add(arg);
        using var process = Process.Start(start)!;
        var text = await process.StandardOutput.ReadToEndAsync();
        await process.WaitForExitAsync();
        return text;
    }

    // The Continue button is the one large patch of its green on the popup; its centre in window pixels.
    private static Vector2? GreenButtonCentre(string png)
    {
        Raylib.SetTraceLogLevel(TraceLogLevel.Warning);
        var image = Raylib.LoadImage(png);
        try
        {
            var sum = Vector2.Zero;
            var count = 0;
            for (var y = 0; y < image.Height; y += 2)
            for (var x = 0; x < image.Width; x += 2)
            {
                var c = Raylib.GetImageColor(image, x, y);
                if (Math.Abs(c.R - 51) < 12 && Math.Abs(c.G - 178) < 12 && Math.Abs(c.B - 89) < 12)
                {
                    sum += new Vector2(x, y);
                    count++;
                }
            }
            return count > 200 ? sum / count : null;
        }
        finally
        {
            Raylib.UnloadImage(image);
        }
    }

    public void Dispose()
    {
        if (Directory.Exists(_work)) Directory.Delete(_work, recursive: true);
    }
}
