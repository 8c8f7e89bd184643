/*
 * Runs the game in a process of its own on a leased test display and judges it by its printed
 * output and its screenshot. Run starts the game and waits for its end, the press helpers work the
 * mouse through xdotool meanwhile, and the colour helpers look for buttons in the saved picture.
 * The runs of one test share a data folder, so each sees the consent the one before it left, and
 * their order matters.
 */
using System.Diagnostics;
using System.Numerics;
using Raylib_cs;
using Xunit.Abstractions;

namespace App.Tests;

/// <summary>A player's first start: the consent popup holds the game until Continue, and is not seen again.</summary>
[RunsSideBySide]
public sealed class ConsentWindowTests(ITestOutputHelper output) : IDisposable
{
    /// <summary>
    /// xUnit makes a new instance for each test, so each gets its own folder and starts as a new
    /// player.
    /// </summary>
    private readonly string _work = Path.Combine(Path.GetTempPath(), "yomzi-consent-" + Guid.NewGuid().ToString("N"));

    [SkippableFact]
    public async Task The_consent_popup_holds_the_first_start_until_continue_and_a_restart_goes_straight_to_the_game()
    {
        var first = await Run("popup.png", 90, clickContinue: false);
        // The "Shell: " line is the sign that the game has opened, so it must be missing while the
        // popup waits.
        Assert.DoesNotContain("Shell: ", first);
        Assert.True(GreenButtonCentre(Path.Combine(_work, "popup.png")) is not null, "no Continue button on the first start");

        var accepted = await Run("accepted.png", 600, clickContinue: true);
        Assert.Contains("Shell: ", accepted);

        // The same data folder again: the game opens within a few frames, with no popup to hold it.
        var restart = await Run("restart.png", 120, clickContinue: false);
        Assert.Contains("Shell: ", restart);
        Assert.DoesNotContain("Request GDPR", restart);
    }

    [SkippableFact]
    public async Task In_the_eea_the_consent_form_follows_the_popup_and_a_choice_made_there_is_kept_across_a_restart()
    {
        // The region must be on disk before the first run, and no run has made the data folder
        // yet.
        Directory.CreateDirectory(Path.Combine(_work, "data"));
        File.WriteAllText(Path.Combine(_work, "data", "test-consent.json"), "{ \"region\": \"EEA\" }");
        // The flag answers the popup so that this run gets as far as the form. The later runs go
        // without it and press no Continue, so they rely on that answer being kept.
        var form = await Run("form.png", 150, clickContinue: false, press: null, "--accept-consent");
        Assert.Contains("Consent: form shown", form);
        Assert.DoesNotContain("Shell: ", form);
        // Every second pixel is sampled both ways, so 2000 samples stand for about 8000 pixels of
        // the window.
        Assert.True(ColourArea(Path.Combine(_work, "form.png"), 41, 115, 217) > 2000, "no form buttons on screen");

        var chosen = await Run("chosen.png", 1500, clickContinue: false, press: "SimulatedConsentPlatform/ConsentForm/Panel/Choices/AcceptAllButton");
        Assert.Contains("Consent: choice", chosen);
        Assert.Contains("Shell: ", chosen);

        var restart = await Run("restart-eea.png", 300, clickContinue: false);
        Assert.DoesNotContain("Consent: form shown", restart);
        Assert.Contains("Shell: ", restart);
    }

    /// <summary>
    /// Plays one run to its last frame and returns what it printed. The test is skipped when no
    /// display can be used, and fails on a timeout or a non-zero exit code.
    /// </summary>
    private async Task<string> Run(string screenshot, int frames, bool clickContinue, string? press = null, params string[] extra)
    {
        using var display = await TestDisplay.Lease();
        var start = WindowTestBase.LaunchUnderDisplay(display.Display, out var skipReason);
        Skip.If(start is null, skipReason);
        start!.ArgumentList.Add(Path.Combine(AppContext.BaseDirectory, "Yomzi.dll"));
        foreach (var arg in new[] { "--dev", "--frames", frames.ToString(), "--screenshot", Path.Combine(_work, screenshot), "--data-dir", Path.Combine(_work, "data") })
            start.ArgumentList.Add(arg);
        foreach (var arg in extra) start.ArgumentList.Add(arg);
        using var process = Process.Start(start)!;
        var game = new GameRun(process, display.Display);
        // Both streams are read from the start: a pipe nobody empties fills up and would block the
        // game while the test waits for it to exit.
        var stdout = game.ReadOutputAsync();
        var stderr = process.StandardError.ReadToEndAsync();
        // One limit for the presses and the exit together, not five minutes for each.
        using var timeout = new CancellationTokenSource(TimeSpan.FromMinutes(5));
        try
        {
            if (clickContinue) await PressContinue(game).WaitAsync(timeout.Token);
            if (press is not null) await Press(game, press).WaitAsync(timeout.Token);
            await process.WaitForExitAsync(timeout.Token);
        }
        catch (OperationCanceledException)
        {
            // The token only ends the waiting, so the game has to be stopped here, along with any
            // process it was started through.
            process.Kill(entireProcessTree: true);
            Assert.Fail("The game did not finish its frames.");
        }
        var text = await stdout;
        output.WriteLine(text);
        output.WriteLine(await stderr);
        Assert.Equal(0, process.ExitCode);
        return text;
    }

    // Like a player: once the popup's button takes presses, the pointer on it and a press held for a few frames, as a finger's is.
    private static async Task PressContinue(GameRun game)
    {
        var (x, y, width, height) = await game.Element("PrivacyPolicyPopup/SafeArea/LandscapeWindow/Popup/AcceptButton");
        // The element comes as a corner and a size, so half the size is added to reach its centre;
        // --window makes the coordinates count from the game's window.
        await game.Xdotool("mousemove", "--sync", "--window", await game.Window(), $"{x + width / 2}", $"{y + height / 2}");
        await game.Xdotool("mousedown", "1");
        await Task.Delay(150);
        await game.Xdotool("mouseup", "1");
    }

    private static async Task Press(GameRun game, string path)
    {
        var (x, y, width, height) = await game.Element(path);
        await game.Xdotool("mousemove", "--sync", "--window", await game.Window(), $"{x + width / 2}", $"{y + height / 2}");
        await game.Xdotool("mousedown", "1");
        // Holding for 150 ms, about nine frames at 60 a second, keeps the press and the release
        // out of the same frame.
        await Task.Delay(150);
        await game.Xdotool("mouseup", "1");
    }

    // How many sampled pixels of the picture are near one colour.
    private static int ColourArea(string png, int r, int g, int b)
    {
        Raylib.SetTraceLogLevel(TraceLogLevel.Warning);
        var image = Raylib.LoadImage(png);
        try
        {
            var count = 0;
            for (var y = 0; y < image.Height; y += 2)
            for (var x = 0; x < image.Width; x += 2)
            {
                var c = Raylib.GetImageColor(image, x, y);
                // Each channel may be up to 11 off: a red of 41 takes 30 to 52.
                if (Math.Abs(c.R - r) < 12 && Math.Abs(c.G - g) < 12 && Math.Abs(c.B - b) < 12) count++;
            }
            return count;
        }
        finally
        {
            // The picture lies in native memory, which the garbage collector does not free.
            Raylib.UnloadImage(image);
        }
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
                    // The mean of the matching positions is the patch's centre: samples at x 10,
                    // 12 and 14 give 12.
                    sum += new Vector2(x, y);
                    count++;
                }
            }
            // More than 200 samples, about 800 pixels, are needed, so a few stray green pixels are
            // not taken for the button; this also rules out dividing by zero.
            return count > 200 ? sum / count : null;
        }
        finally
        {
            Raylib.UnloadImage(image);
        }
    }

    public void Dispose()
    {
        // A skipped test may never have made the folder.
        if (Directory.Exists(_work)) Directory.Delete(_work, recursive: true);
    }
}
