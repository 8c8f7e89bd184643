using System.Diagnostics;
using Raylib_cs;
using Xunit.Abstractions;

namespace App.Tests;

public sealed partial class WindowTests
{
    // The error panel's header and the not-saving strip, as drawn.
    private static readonly (int R, int G, int B) ErrorHeader = (219, 69, 64);

    private static readonly (int R, int G, int B) NotSavingStrip = (140, 41, 36);

    // The built game in a folder of its own, with one content file broken.
    private static string CopyAppBreaking(string work, string file, string find, string replace)
    {
        var app = Path.Combine(work, "app");
        foreach (var path in Directory.EnumerateFiles(AppContext.BaseDirectory, "*", SearchOption.AllDirectories))
        {
            var target = Path.Combine(app, Path.GetRelativePath(AppContext.BaseDirectory, path));
            Directory.CreateDirectory(Path.GetDirectoryName(target)!);
            File.Copy(path, target);
        }
        var broken = Path.Combine(app, "content", file);
        var text = File.ReadAllText(broken);
        Assert.Contains(find, text);
        File.WriteAllText(broken, text.Replace(find, replace));
        return app;
    }

    private static ProcessStartInfo Launch(string appFolder, string[] args)
    {
        var dotnet = Environment.GetEnvironmentVariable("DOTNET_HOST_PATH") is { Length: > 0 } host ? host : "dotnet";
        var start = new ProcessStartInfo(dotnet) { UseShellExecute = false, RedirectStandardOutput = true, RedirectStandardError = true };
        start.ArgumentList.Add(Path.Combine(appFolder, "Yomzi.dll"));
        foreach (var arg in args) start.ArgumentList.Add(arg);
        return start;
    }

    // Pixels between rows y0 and y1 within a few steps of a colour.
    private static int CountNear(string png, (int R, int G, int B) colour, int y0, int y1)
    {
        var image = Raylib.LoadImage(png);
        try
        {
            var count = 0;
            for (var y = y0; y < Math.Min(y1, image.Height); y++)
            for (var x = 0; x < image.Width; x++)
            {
                var c = Raylib.GetImageColor(image, x, y);
                if (Math.Abs(c.R - colour.R) + Math.Abs(c.G - colour.G) + Math.Abs(c.B - colour.B) <= 24) count++;
            }
            return count;
        }
        finally
        {
            Raylib.UnloadImage(image);
        }
    }

    /// <summary>What a player sees when the game's files are broken or its data folder is not its own.</summary>
    public sealed class Robustness(ITestOutputHelper output) : WindowTestBase(output)
    {
        [SkippableTheory]
        [InlineData("gameplay.json", "\"levelsConfig\":", "\"levelsConfig\" x", "content/gameplay.json", "line 2")]
        [InlineData("levels/park.json", "\"pos\": [-10, 0.0, 5]", "\"pos\": [-10, NaN, 5]", "content/levels/park.json", "].pos', line ")]
        public async Task A_broken_content_file_shows_its_error_in_the_window_and_the_run_exits_non_zero(
            string file, string find, string replace, string named, string where)
        {
            var work = NewWorkFolder();
            var app = CopyAppBreaking(work, file, find, replace);

            var run = await RunGameIn(work, 3, ["--frames", "90"], appFolder: app);

            var line = run.Stderr.Split('\n').FirstOrDefault(l => l.StartsWith("[Error] " + named, StringComparison.Ordinal));
            Assert.True(line is not null, "no error line naming " + named);
            Assert.Contains(where, line);
            Assert.DoesNotContain("   at ", run.Stdout + run.Stderr);
            // The panel's red header spans the card near the middle of the window.
            Assert.True(CountNear(run.Png, ErrorHeader, y0: 200, y1: 360) > 4000, "no error panel on screen");
        }

        [Fact]
        public async Task A_headless_run_on_a_broken_content_file_stops_at_once_with_a_non_zero_exit()
        {
            var work = NewWorkFolder();
            var app = CopyAppBreaking(work, "levels/park.json", "\"pos\": [-10, 0.0, 5]", "\"pos\": [-10, 0.0, 5], \"colour\": 1");
            using var process = Process.Start(Launch(app, ["--headless", "--dev", "--accept-consent", "--frames", "100000", "--data-dir", Path.Combine(work, "data")]))!;
            var stdout = process.StandardOutput.ReadToEndAsync();
            var stderr = process.StandardError.ReadToEndAsync();
            Assert.True(process.WaitForExit(TimeSpan.FromMinutes(1)), "the run did not stop");
            Output.WriteLine(await stdout + await stderr);
            Assert.Equal(3, process.ExitCode);
            Assert.Contains("[Error] content/levels/park.json: Could not find member 'colour'", await stderr);
            Assert.DoesNotContain("after 100000 frames", await stdout);
        }

        // The first copy runs headless until it is asked to stop; the second opens a window on the same folder.
        [SkippableFact]
        public async Task A_second_copy_on_one_data_folder_shows_that_it_will_not_save_and_keeps_out_of_the_log_file()
        {
            var work = NewWorkFolder();
            var data = Path.Combine(work, "data");
            using var first = Process.Start(Launch(AppContext.BaseDirectory, ["--headless", "--dev", "--data-dir", data]))!;
            try
            {
                while (await first.StandardOutput.ReadLineAsync() is { } line && !line.Contains("Running headless")) { }
                _ = first.StandardOutput.ReadToEndAsync();
                _ = first.StandardError.ReadToEndAsync();

                var second = await RunGameIn(work, 0, ["--frames", "60"]);

                Assert.Contains("[Warning] Another copy of the game is using the data folder", second.Stdout);
                Assert.True(CountNear(second.Png, NotSavingStrip, y0: 905, y1: 960) > 10000, "no not-saving strip along the bottom");
                // Each copy says where its data folder is, first thing; only the first copy's line is in the file.
                Assert.Single(File.ReadAllLines(Path.Combine(data, "yomzi.log")), l => l.Contains("Data folder:"));
                // The first copy waits at the consent popup, so any analytics log there would be the second copy's.
                Assert.False(File.Exists(Path.Combine(data, "analytics.jsonl")), "the second copy wrote the analytics log");
            }
            finally
            {
                TestDisplay.RequestStop(first);
                if (!first.WaitForExit(10000)) { first.Kill(); first.WaitForExit(); }
            }
            Assert.Equal(0, first.ExitCode);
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

        // Pictures are not data: a broken shader or image is drawn plain, with one warning naming the file, and the game plays on.
        [SkippableFact]
        public async Task A_broken_shader_or_image_is_drawn_plain_with_one_warning_naming_the_file()
        {
            var work = NewWorkFolder();
            var app = CopyAppBreaking(work, "shaders/lit.fs", "void main()", "void main() {{");
            File.WriteAllText(Path.Combine(app, "content", "sprites", "star.png"), "not a picture");

            var run = await RunGameIn(work, 0, ["--dev", "--scene", "demo", "--frames", "60"], appFolder: app);

            var lines = run.Stdout.Split('\n');
            Assert.Single(lines, l => l.StartsWith("[Warning] content/shaders/lit.fs: the lit shader does not compile", StringComparison.Ordinal));
            Assert.Single(lines, l => l.StartsWith("[Warning] content/sprites/star.png: not a readable image; drawn untextured.", StringComparison.Ordinal));
            Assert.DoesNotContain("IMAGE: Failed to load", run.Stdout);
            AssertVaried(run.Png);
        }

        // Without a sound device the console says so once; the sound library's probing goes to the log file.
        [SkippableFact]
        public async Task Without_a_sound_device_a_players_console_shows_one_line_for_it()
        {
            var work = NewWorkFolder();
            var run = await RunGameIn(work, 0, ["--frames", "30"]);
            var console = (run.Stdout + run.Stderr).Split('\n');
            Skip.IfNot(console.Any(l => l.Contains("sound is off", StringComparison.Ordinal)), "this machine has a sound device");
            Assert.Single(console, l => l.Contains("sound", StringComparison.OrdinalIgnoreCase) || l.Contains("AUDIO", StringComparison.Ordinal) || l.Contains("ALSA", StringComparison.Ordinal));
        }
    }
}
