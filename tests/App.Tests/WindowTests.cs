using System.Diagnostics;
using System.Globalization;
using System.Text.RegularExpressions;
using Raylib_cs;
using Xunit.Abstractions;

namespace App.Tests;

/// <summary>
/// Runs the built game in a real window. Its parts hold the pictures' measures, the seeds and the clicks
/// that the window tests share; the tests of each part are a class of their own, nested here, so that the
/// parts run side by side.
/// </summary>
public sealed partial class WindowTests(ITestOutputHelper output) : WindowTestBase(output)
{
    [SkippableFact]
    public async Task Game_runs_120_frames_and_saves_a_portrait_screenshot_that_is_not_one_colour()
    {
        var run = await RunGame("--frames", "120");
        if (run is null) return;
        AssertVaried(run.Value.Png);
    }

    [SkippableFact]
    public async Task The_game_opens_on_the_pre_loading_screen_and_then_plays_level_1()
    {
        var early = await RunGame("--frames", "20");
        if (early is null) return;
        Assert.True(ShareOf(early.Value.Png, (252, 186, 64)) > 0.6, "the pre-loading screen does not cover the window");

        var later = await SharedRun("--dev", "--frames", "400");
        Assert.Contains("Start-up: starting the meta app", later.Stdout);
        Assert.Contains("level 1 in play", Line(later.Stdout, "Gameplay: level"));
        Assert.True(ShareOf(later.Png, (252, 186, 64)) < 0.05, "the pre-loading screen is still up");
        Assert.True(DistinctColours(later.Png) >= 40, "too few colours for a city");
        // The HUD's target picture is drawn at run time, not read from a file.
        Assert.DoesNotContain("drawn untextured", later.Stdout);
    }

    [SkippableFact]
    public async Task The_first_frame_shows_the_menu_over_a_plain_backdrop_not_the_creature_alone_in_the_sky()
    {
        var run = await RunGame("--frames", "1");
        if (run is null) return;
        var sky = Share(run.Value.Png, c => c.B > 110 && c.B > c.R + 50 && c.G > c.R + 20);
        Assert.True(sky < 0.1, $"{sky:P0} of the first frame is sky");
    }

    // The share of the picture's pixels (every third in each direction) that match.
    private static double Share(string png, Func<Color, bool> match)
    {
        var image = Raylib.LoadImage(png);
        try
        {
            int all = 0, hits = 0;
            for (int y = 0; y < image.Height; y += 3)
            for (int x = 0; x < image.Width; x += 3)
            {
                all++;
                if (match(Raylib.GetImageColor(image, x, y))) hits++;
            }
            return (double)hits / all;
        }
        finally
        {
            Raylib.UnloadImage(image);
        }
    }

    private static string Line(string stdout, string start)
    {
        var line = stdout.Split('\n').Select(l => l.Trim()).FirstOrDefault(l => l.Contains(start));
        Assert.True(line is not null, $"no line with '{start}'");
        return line![line.IndexOf(start, StringComparison.Ordinal)..];
    }

    // xdotool's click presses and releases at once, so both reach the game between two of its frames.
    [SkippableFact]
    public async Task A_click_quicker_than_a_frame_presses_Play_on_the_main_screen()
    {
        Skip.If(FindOnPath("xdotool") is null, "xdotool is not installed.");
        var work = NewWorkFolder();
        SetSavedLevel(work, 3);
        var run = await RunGameIn(work, 0, ["--dev", "--frames", "600"], whileRunning: async game =>
        {
            await game.WaitForLine("Main screen: levels 3, 4, 5.");
            await ClickElement(game, "MainScreen/Content/PlayButton");
        });
        Assert.Contains("Screen: GameScreen.", run.Stdout);
        Assert.Contains("level 3 in play", Line(run.Stdout, "Gameplay: level"));
        // Play starts the level loaded at start-up; it is not built a second time.
        Assert.Single(run.Stdout.Split('\n'), l => l.Contains(">>> OnLoadLevel"));
    }

    [SkippableFact]
    public async Task Restart_on_the_game_screen_plays_the_level_again_at_once()
    {
        Skip.If(FindOnPath("xdotool") is null, "xdotool is not installed.");
        var run = await RunGame(async game =>
        {
            await game.WaitForLine(">>> ATTEMPT: current level => 1, attempt => 1");
            await ClickElement(game, "GameScreen/Content/RestartButton");
            await game.WaitForLine(">>> ATTEMPT: current level => 1, attempt => 2");
        }, "--dev", "--frames", "1200");
        if (run is null) return;
        Assert.Contains("Screen: GameScreen.", run.Value.Stdout);
        Assert.Contains("level 1 in play", Line(run.Value.Stdout, "Gameplay: level"));
        Assert.EndsWith(">>> GAME STATE: InProgress", run.Value.Stdout.Split('\n').Select(l => l.Trim()).Last(l => l.Contains(">>> GAME STATE")));
    }

    // Middles of buttons in the 540 x 960 window, where the pictures are checked: PLAY on the main screen,
    // pause and restart on the game screen. A click finds its button's element instead (ClickElement).
    internal static readonly (int X, int Y) Play = (270, 573), Pause = (490, 150), Restart = (490, 230);

    private static async Task Click(GameRun game, (int X, int Y) at)
    {
        var window = await game.Window();
        await game.Xdotool("mousemove", "--window", window, $"{at.X}", $"{at.Y}", "click", "1");
    }

    // Like a player: the pointer on the middle of the element, once a press there reaches it, and a click.
    private static async Task ClickElement(GameRun game, string path, CancellationToken cancel = default)
    {
        var (x, y, width, height) = await game.Element(path, cancel);
        await Click(game, (x + width / 2, y + height / 2));
    }

    private static string? FindOnPath(string name) =>
        (Environment.GetEnvironmentVariable("PATH") ?? "")
        .Split(Path.PathSeparator, StringSplitOptions.RemoveEmptyEntries)
        .Select(dir => Path.Combine(dir, name))
        .FirstOrDefault(File.Exists);

    [SkippableFact]
    public async Task Ui_test_scene_draws_text_with_the_system_font()
    {
        var run = await RunGame("--dev", "--scene", "ui", "--frames", "60");
        if (run is null) return;
        AssertVaried(run.Value.Png);
        var line = run.Value.Stdout.Split('\n').FirstOrDefault(l => l.Contains("text runs drawn"));
        Assert.NotNull(line);
        var runs = int.Parse(line!.Split("UI: ")[1].Split(' ')[0]);
        Assert.True(runs > 0, line);
        if (FontLocatorFindsFont()) Assert.Contains("TTF", line);
    }

    [SkippableFact]
    public async Task The_meta_scene_shows_the_first_location_part_built_on_its_carousel()
    {
        // Frames are not paced here: enough of them for the rise at any frame rate the window reaches.
        var run = await RunGame("--dev", "--scene", "meta", "--frames", "1500");
        if (run is null) return;
        Assert.Contains("harbour built 18 of 40, 2 of 4 buildings finished", Line(run.Value.Stdout, "Meta locations:"));
        // The diorama on its own background: the harbour's gradient from pale at the bottom to blue at the top.
        Assert.True(DistinctColours(run.Value.Png) >= 20, "too few colours for a diorama");
        var image = Raylib.LoadImage(run.Value.Png);
        try
        {
            var (top, bottom) = (Raylib.GetImageColor(image, image.Width / 2, 20), Raylib.GetImageColor(image, image.Width / 2, image.Height - 20));
            Assert.True(Math.Abs(top.R - 0x6f) + Math.Abs(top.G - 0xb8) + Math.Abs(top.B - 0xe8) < 30, $"the top of the background is {top}");
            Assert.True(Math.Abs(bottom.R - 0xc9) + Math.Abs(bottom.G - 0xe6) + Math.Abs(bottom.B - 0xf5) < 30, $"the bottom of the background is {bottom}");
        }
        finally
        {
            Raylib.UnloadImage(image);
        }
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

    // The share of pixels within a few steps of one colour.
    private static double ShareOf(string png, (int R, int G, int B) colour)
    {
        var image = Raylib.LoadImage(png);
        try
        {
            int near = 0, all = 0;
            for (int y = 0; y < image.Height; y += 4)
            for (int x = 0; x < image.Width; x += 4)
            {
                var c = Raylib.GetImageColor(image, x, y);
                all++;
                if (Math.Abs(c.R - colour.R) + Math.Abs(c.G - colour.G) + Math.Abs(c.B - colour.B) < 24) near++;
            }
            return (double)near / all;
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

    // The display shared by callers that hold no lease; a game that others may join should run through a lease.
    internal static ProcessStartInfo? LaunchUnderDisplay(out string reason) => LaunchUnderDisplay(null, out reason);

    /// <summary>The input scripts, each run until its screen shows.</summary>
    public sealed class Scripts(ITestOutputHelper output) : WindowTestBase(output)
    {
        [SkippableFact]
        public async Task Play_starts_level_1_where_a_scripted_drag_steers_the_creature_through_the_city_in_view_of_its_camera()
        {
            var run = await RunGame("--dev", "--script", "drag", "--frames", "600");
            if (run is null) return;
            var line = Line(run.Value.Stdout, "Gameplay: level");
            Assert.Contains("level 1 in play", line);
            var m = Regex.Match(line, @"([\d.]+) m from the start, ([\d.]+) m from the camera, on screen at (\d+\.\d+) (\d+\.\d+)");
            Assert.True(m.Success, line);
            double Number(int g) => double.Parse(m.Groups[g].Value, CultureInfo.InvariantCulture);
            Assert.True(Number(1) > 2, "the drag did not move the creature: " + line);
            Assert.InRange(Number(2), 5, 60);
            Assert.InRange(Number(3), 0.3, 0.7);
            Assert.InRange(Number(4), 0.25, 0.75);
            // A city of many things, not a flat floor under a sky.
            Assert.True(DistinctColours(run.Value.Png) >= 40, "too few colours for a city");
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
            if (run is null) return;
            Assert.Contains($"Script {script}: done; saved the screenshot", run.Value.Stdout);
            Assert.StartsWith(state, Line(run.Value.Stdout, "Shell: "));
            AssertVaried(run.Value.Png);
            if (script is "hud" or "picker") Assert.Contains($"level {(script == "hud" ? 2 : 5)} in play", Line(run.Value.Stdout, "Gameplay: level"));
        }

        [SkippableFact]
        public async Task A_booster_paid_by_an_advert_shows_the_adverts_countdown_and_is_on_after_it()
        {
            var run = await RunGame("--dev", "--script", "advert", "--frames", "30000");
            if (run is null) return;
            Assert.Contains("Script advert: the advert shows \"Reward in 10\".", run.Value.Stdout);
            Assert.Contains("Script advert: after the advert the bonus_speed booster is Max.", run.Value.Stdout);
            Assert.Contains("Script advert: done; saved the screenshot", run.Value.Stdout);
            Assert.Contains("level 2 in play", Line(run.Value.Stdout, "Gameplay: level"));
        }
    }
}
