using System.Diagnostics;
using System.Globalization;
using System.Text.RegularExpressions;
using Raylib_cs;
using Xunit.Abstractions;

namespace App.Tests;

/// <summary>Runs the built game in a real window (on a shared Xvfb when there is no display).</summary>
public sealed partial class WindowTests(ITestOutputHelper output) : IDisposable
{
    [SkippableFact]
    public async Task Game_runs_120_frames_and_saves_a_portrait_screenshot_that_is_not_one_colour()
    {
        var run = await RunGame("--frames", "120");
        AssertVaried(run.Png);
    }

    [SkippableFact]
    public async Task Play_starts_level_1_where_a_scripted_drag_steers_the_creature_through_the_city_in_view_of_its_camera()
    {
        var run = await RunGame("--dev", "--script", "drag", "--frames", "600");
        var line = Line(run.Stdout, "Gameplay: level");
        Assert.Contains("level 1 in play", line);
        var m = Regex.Match(line, @"([\d.]+) m from the start, ([\d.]+) m from the camera, on screen at (\d+\.\d+) (\d+\.\d+)");
        Assert.True(m.Success, line);
        double Number(int g) => double.Parse(m.Groups[g].Value, CultureInfo.InvariantCulture);
        Assert.True(Number(1) > 2, "the drag did not move the creature: " + line);
        Assert.InRange(Number(2), 5, 60);
        Assert.InRange(Number(3), 0.3, 0.7);
        Assert.InRange(Number(4), 0.25, 0.75);
        // A city of many things, not a flat floor under a sky.
        Assert.True(DistinctColours(run.Png) >= 40, "too few colours for a city");
    }

    // Each script ends the run when the screen shows what it is for and saves that frame; the last
    // frame allowed is far off, so a script that never gets there fails on the missing log line.
    [SkippableTheory]
    [InlineData("menu", "Shell: MainScreen; picker 1; coins 3000; level 1 loaded")]
    [InlineData("hud", "Shell: GameScreen; picker 2; coins 2920; level 2 loaded")]
    [InlineData("win", "Shell: WinScreen; picker 1;")]
    [InlineData("picker", "Shell: GameScreen; picker 5; coins 3000; level 5 loaded")]
    public async Task A_play_script_reaches_its_screen_and_saves_it(string script, string state)
    {
        var run = await RunGame("--dev", "--script", script, "--frames", "30000");
        Assert.Contains($"Script {script}: done; saved the screenshot", run.Stdout);
        Assert.StartsWith(state, Line(run.Stdout, "Shell: "));
        AssertVaried(run.Png);
        if (script is "hud" or "picker") Assert.Contains($"level {(script == "hud" ? 2 : 5)} in play", Line(run.Stdout, "Gameplay: level"));
    }

    // Such a server ends where one without -noreset would reset: when its last client leaves. A display check
    // that lets go of its connection before the window has its own leaves the window no server (or a resetting one).
    [SkippableFact]
    public async Task The_window_opens_on_a_display_that_ends_with_its_last_client()
    {
        var server = TestDisplay.StartXvfb(out var display, out var reason, "-terminate");
        Skip.If(server is null, reason);
        try
        {
            await RunGameIn(NewWorkFolder(), 0, ["--frames", "3"], display);
        }
        finally
        {
            TestDisplay.Stop(server!);
        }
    }

    private static string Line(string stdout, string start)
    {
        var line = stdout.Split('\n').Select(l => l.Trim()).FirstOrDefault(l => l.Contains(start));
        Assert.True(line is not null, $"no line with '{start}'");
        return line![line.IndexOf(start, StringComparison.Ordinal)..];
    }

    [SkippableFact]
    public async Task Ui_test_scene_draws_text_with_the_system_font()
    {
        var run = await RunGame("--dev", "--scene", "ui", "--frames", "60");
        AssertVaried(run.Png);
        var line = run.Stdout.Split('\n').FirstOrDefault(l => l.Contains("text runs drawn"));
        Assert.NotNull(line);
        var runs = int.Parse(line!.Split("UI: ")[1].Split(' ')[0]);
        Assert.True(runs > 0, line);
        if (FontLocatorFindsFont()) Assert.Contains("TTF", line);
    }

    private Task<(string Png, string Stdout, string Stderr)> RunGame(params string[] args) => RunGameIn(NewWorkFolder(), 0, args);

    private string NewWorkFolder()
    {
        var work = Path.Combine(Path.GetTempPath(), "yomzi-window-" + Guid.NewGuid().ToString("N"));
        _workDirs.Add(work);
        Directory.CreateDirectory(work);
        return work;
    }

    // Runs the game with its screenshot and data folder in work, on the shared display unless one is given.
    private async Task<(string Png, string Stdout, string Stderr)> RunGameIn(string work, int exitCode, string[] args, string? display = null, string? appFolder = null)
    {
        var start = LaunchUnderDisplay(display, out var skipReason);
        Skip.If(start is null, skipReason);

        var png = Path.Combine(work, "shot.png");
        start!.ArgumentList.Add(Path.Combine(appFolder ?? AppContext.BaseDirectory, "Yomzi.dll"));
        foreach (var arg in args) start.ArgumentList.Add(arg);
        foreach (var arg in new[] { "--screenshot", png, "--data-dir", Path.Combine(work, "data") })
            start.ArgumentList.Add(arg);

        using var process = Process.Start(start)!;
        var stdout = process.StandardOutput.ReadToEndAsync();
        var stderr = process.StandardError.ReadToEndAsync();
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
        var errors = await stderr;
        output.WriteLine(text);
        output.WriteLine(errors);
        Assert.Equal(exitCode, process.ExitCode);
        Assert.True(File.Exists(png), "no screenshot was written");
        return (png, text, errors);
    }

    private static void AssertVaried(string png)
    {
        Raylib.SetTraceLogLevel(TraceLogLevel.Warning);
        var image = Raylib.LoadImage(png);
        try
        {
            Assert.Equal((540, 960), (image.Width, image.Height));
            var first = Raylib.GetImageColor(image, 0, 0);
            bool varied = false;
            for (int y = 0; y < image.Height && !varied; y += 2)
            for (int x = 0; x < image.Width && !varied; x += 2)
                varied = !Raylib.GetImageColor(image, x, y).Equals(first);
            Assert.True(varied, "the screenshot is all one colour");
        }
        finally
        {
            Raylib.UnloadImage(image);
        }
    }

    // Colours counted at 4 bits a channel, so shading steps of one colour count once.
    private static int DistinctColours(string png)
    {
        var image = Raylib.LoadImage(png);
        try
        {
            var seen = new HashSet<int>();
            for (int y = 0; y < image.Height; y += 3)
            for (int x = 0; x < image.Width; x += 3)
            {
                var c = Raylib.GetImageColor(image, x, y);
                seen.Add((c.R >> 4) << 8 | (c.G >> 4) << 4 | c.B >> 4);
            }
            return seen.Count;
        }
        finally
        {
            Raylib.UnloadImage(image);
        }
    }

    private static bool FontLocatorFindsFont() => Engine.Raylib.FontLocator.FindSystemFont() is not null;

    private readonly List<string> _workDirs = [];

    public void Dispose()
    {
        foreach (var dir in _workDirs)
            if (Directory.Exists(dir)) Directory.Delete(dir, recursive: true);
    }

    private static ProcessStartInfo? LaunchUnderDisplay(string? display, out string reason)
    {
        reason = "";
        if ((display ?? TestDisplay.Get(out reason)) is not { } shown) return null;
        var dotnet = Environment.GetEnvironmentVariable("DOTNET_HOST_PATH") is { Length: > 0 } host ? host : "dotnet";
        var start = new ProcessStartInfo(dotnet)
        {
            UseShellExecute = false,
            RedirectStandardOutput = true,
            RedirectStandardError = true,
        };
        start.Environment["DISPLAY"] = shown;
        return start;
    }
}
