using System.Diagnostics;
using Raylib_cs;
using Xunit.Abstractions;

namespace App.Tests;

/// <summary>Runs the built game in a real window (under Xvfb when there is no display).</summary>
public class WindowTests(ITestOutputHelper output)
{
    [Fact]
    public async Task Game_runs_120_frames_and_saves_a_portrait_screenshot_that_is_not_one_colour()
    {
        var start = LaunchUnderDisplay(out var skipReason);
        if (start is null)
        {
            output.WriteLine($"Skipped: {skipReason}");
            return;
        }

        var work = Path.Combine(Path.GetTempPath(), "yomzi-window-" + Guid.NewGuid().ToString("N"));
        var png = Path.Combine(work, "shot.png");
        foreach (var arg in new[] { Path.Combine(AppContext.BaseDirectory, "Yomzi.dll"),
                     "--frames", "120", "--screenshot", png, "--data-dir", Path.Combine(work, "data") })
            start.ArgumentList.Add(arg);
        try
        {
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
                Assert.Fail("The game did not finish its 120 frames.");
            }
            output.WriteLine(await stdout);
            output.WriteLine(await stderr);
            Assert.Equal(0, process.ExitCode);
            Assert.True(File.Exists(png), "no screenshot was written");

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
        finally
        {
            if (Directory.Exists(work)) Directory.Delete(work, recursive: true);
        }
    }

    private static ProcessStartInfo? LaunchUnderDisplay(out string reason)
    {
        reason = "";
        var dotnet = Environment.GetEnvironmentVariable("DOTNET_HOST_PATH") is { Length: > 0 } host ? host : "dotnet";
        ProcessStartInfo start;
        if (!string.IsNullOrEmpty(Environment.GetEnvironmentVariable("DISPLAY")))
        {
            start = new ProcessStartInfo(dotnet);
        }
        else if (FindOnPath("xvfb-run") is { } xvfb)
        {
            start = new ProcessStartInfo(xvfb);
            start.ArgumentList.Add("-a");
            start.ArgumentList.Add(dotnet);
        }
        else
        {
            reason = "no X display (DISPLAY is unset) and xvfb-run is not installed.";
            return null;
        }
        start.UseShellExecute = false;
        start.RedirectStandardOutput = true;
        start.RedirectStandardError = true;
        return start;
    }

    private static string? FindOnPath(string name) =>
        (Environment.GetEnvironmentVariable("PATH") ?? "")
        .Split(Path.PathSeparator, StringSplitOptions.RemoveEmptyEntries)
        .Select(dir => Path.Combine(dir, name))
        .FirstOrDefault(File.Exists);
}
