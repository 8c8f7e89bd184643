/*
 * Checks the pause menu: how it opens over a level or the main screen, what it covers, how Escape
 * works it, and that a switch keeps its setting over a restart. Tests drive the running game by
 * element path or key, waiting for a log line before each step that depends on it. The final
 * picture is then measured in boxes around the fixed middles of the sound switch and the home
 * button, or along a single row.
 */
using Raylib_cs;
using Xunit.Abstractions;

namespace App.Tests;

public sealed partial class WindowTests
{
    private static readonly (int R, int G, int B) BannerPaper = (247, 247, 235);

    // Middles in the 540 x 960 window: the sound switch and the home button of the settings popup.
    private static readonly (int X, int Y) SoundSwitch = (400, 315), HomeButton = (270, 735);

    /// <summary>
    /// The two switch colours differ by 123 + 5 + 97 = 225 over the channels, far beyond the
    /// tolerance of 24, so one pixel cannot count as both on and off.
    /// </summary>
    private static readonly (int R, int G, int B) SwitchOff = (184, 189, 204), SwitchOn = (61, 184, 107), HomeOrange = (245, 140, 33);

    // The share of one pixel row, at a height given as a fraction from the top, that is near the colour.
    private static double RowShareOf(string png, double height, (int R, int G, int B) colour)
    {
        var image = Raylib.LoadImage(png);
        try
        {
            // The fraction is cut down to a whole row: 0.96 of 960 is 921.6 and gives row 921. It
            // has to stay below 1, as 1 would name the row just past the last.
            var y = (int)(image.Height * height);
            var near = 0;
            for (var x = 0; x < image.Width; x++)
            {
                var c = Raylib.GetImageColor(image, x, y);
                if (Math.Abs(c.R - colour.R) + Math.Abs(c.G - colour.G) + Math.Abs(c.B - colour.B) < 24) near++;
            }
            // The cast comes before the division; dividing two whole numbers would give 0 for
            // anything short of a full row.
            return (double)near / image.Width;
        }
        finally
        {
            Raylib.UnloadImage(image);
        }
    }

    public sealed class PauseMenu(ITestOutputHelper output) : WindowTestBase(output)
    {
        /// <summary>
        /// Only reads the shared run, which the game screen test also uses. The row at half height
        /// has to be less than a fifth banner-coloured, so a banner stretched over the level would
        /// fail.
        /// </summary>
        [SkippableFact]
        public async Task A_level_in_play_has_the_banner_strip_along_the_bottom_of_the_window()
        {
            var run = await SharedRun("--dev", "--frames", "400");
            var work = run.Work;
            Assert.Contains("Level start: level 1 on the game screen.", run.Stdout);
            // The run's first banner is the studio's own promotion (its picture is checked by the cross-promotion
            // test on this same run); the network, started behind it, takes over later.
            Assert.Contains("CrossPromoAdsManager show banner", run.Stdout);
            var ads = await File.ReadAllTextAsync(Path.Combine(work, "data", "ads.log"));
            Assert.Contains("\"what\":\"initialized\"", ads);
            Assert.True(RowShareOf(run.Png, 0.5, BannerPaper) < 0.2, "the banner colour covers the level");
        }

        [SkippableFact]
        public async Task Pause_opens_the_settings_over_the_level_and_a_switch_turned_off_is_still_off_after_a_restart()
        {
            Skip.If(FindOnPath("xdotool") is null, "xdotool is not installed.");
            var work = NewWorkFolder();
            var first = await RunGameIn(work, 0, ["--dev", "--frames", "900"], whileRunning: async game =>
            {
                await game.WaitForLine(">>> ATTEMPT: current level => 1, attempt => 1");
                await ClickElement(game, "GameScreen/Content/PauseButton");
                // The switch belongs to the popup, so the press on it waits until the game has
                // reported the pause.
                await game.WaitForLine(">>> GAME STATE: Paused");
                await ClickElement(game, "SettingsPopup/Card/SoundRow/Switch");
            });
            Assert.True(CountNearIn(first.Png, HomeOrange, HomeButton.X - 100, HomeButton.X + 100, HomeButton.Y - 30, HomeButton.Y + 30) > 1000, "no home button on the settings");
            // The box is 110 x 50 pixels, 5500 in all, and more than 800 of them must have the
            // grey of a switch that is off.
            AssertAtLeast(CountNearIn(first.Png, SwitchOff, SoundSwitch.X - 55, SoundSwitch.X + 55, SoundSwitch.Y - 25, SoundSwitch.Y + 25), 800, "the sound switch did not turn off");
            Assert.True(RowShareOf(first.Png, 0.96, BannerPaper) < 0.2, "the banner shows over the paused level");

            var second = await RunGameIn(work, 0, ["--dev", "--frames", "700"], whileRunning: async game =>
            {
                // The attempt is 2 because the first run's attempt was saved in the same work
                // folder. This run opens the settings but does not touch the switch, so its grey
                // can only come from the save.
                await game.WaitForLine(">>> ATTEMPT: current level => 1, attempt => 2");
                await ClickElement(game, "GameScreen/Content/PauseButton");
            });
            AssertAtLeast(CountNearIn(second.Png, SwitchOff, SoundSwitch.X - 55, SoundSwitch.X + 55, SoundSwitch.Y - 25, SoundSwitch.Y + 25), 800, "the sound switch is on again after the restart");
        }

        // What the development build lists is what a press reaches: the popup's switches, not the buttons under it.
        [SkippableFact]
        public async Task The_element_list_has_the_settings_over_the_level_and_not_the_buttons_they_cover()
        {
            Skip.If(FindOnPath("xdotool") is null, "xdotool is not installed.");
            // Filled inside the callback while the game runs and checked after it has ended. Each
            // list is taken after looking up an element of its own state: the pause button for the
            // level, the sound switch for the popup.
            List<string> shown = [], paused = [];
            await RunGameIn(NewWorkFolder(), 0, ["--dev", "--frames", "900"], whileRunning: async game =>
            {
                await game.WaitForLine(">>> ATTEMPT: current level => 1, attempt => 1");
                await game.Element("GameScreen/Content/PauseButton");
                shown = [.. (await game.Elements()).Select(e => e.Path)];
                await ClickElement(game, "GameScreen/Content/PauseButton");
                await game.Element("SettingsPopup/Card/SoundRow/Switch");
                paused = [.. (await game.Elements()).Select(e => e.Path)];
            });
            Assert.Contains(shown, p => p.EndsWith("/GameScreen/Content/RestartButton", StringComparison.Ordinal));
            // An empty list would pass this by itself; the Contains on the same list just before
            // rules that out.
            Assert.DoesNotContain(shown, p => p.Contains("/SettingsPopup/", StringComparison.Ordinal));
            Assert.Contains(paused, p => p.EndsWith("/SettingsPopup/Card/HomeContent/HomeButton", StringComparison.Ordinal));
            Assert.DoesNotContain(paused, p => p.Contains("/GameScreen/", StringComparison.Ordinal));
        }

        [SkippableFact]
        public async Task The_main_screens_settings_button_opens_the_settings_without_home()
        {
            Skip.If(FindOnPath("xdotool") is null, "xdotool is not installed.");
            var work = NewWorkFolder();
            SetSavedLevel(work, 3);
            var run = await RunGameIn(work, 0, ["--dev", "--frames", "500"], whileRunning: async game =>
            {
                await game.WaitForLine("Main screen: levels 3, 4, 5.");
                await ClickElement(game, "MainScreen/Content/SettingsPlace/SettingsButton");
            });
            // Proves that the popup is open. Without it, the missing home button checked next
            // would also be true of a main screen with no settings over it.
            AssertAtLeast(CountNearIn(run.Png, SwitchOn, SoundSwitch.X - 55, SoundSwitch.X + 55, SoundSwitch.Y - 25, SoundSwitch.Y + 25), 800, "no settings with the sound on");
            Assert.True(CountNearIn(run.Png, HomeOrange, HomeButton.X - 100, HomeButton.X + 100, HomeButton.Y - 30, HomeButton.Y + 30) < 200, "a home button on the main screen's settings");
        }

        [SkippableFact]
        public async Task Escape_pauses_the_level_and_a_second_escape_closes_the_settings_and_plays_on()
        {
            Skip.If(FindOnPath("xdotool") is null, "xdotool is not installed.");
            var work = NewWorkFolder();
            var run = await RunGameIn(work, 0, ["--dev", "--frames", "900"], whileRunning: async game =>
            {
                await game.WaitForLine(">>> ATTEMPT: current level => 1, attempt => 1");
                // PressUntil also gives the window the focus and stops pressing once the pause is
                // logged.
                await PressUntil(game, "Escape", ">>> GAME STATE: Paused");
                // The window has the focus now: one more press closes the settings.
                await Task.Delay(500);
                var window = await game.Window();
                await game.Xdotool("key", "--window", window, "Escape");
            });
            // Only the last state reported counts, since the log also holds the earlier start and
            // pause. Trimming removes any line-end character that would defeat EndsWith.
            Assert.EndsWith(">>> GAME STATE: InProgress", run.Stdout.Split('\n').Select(l => l.Trim()).Last(l => l.Contains(">>> GAME STATE")));
            Assert.True(CountNearIn(run.Png, HomeOrange, HomeButton.X - 100, HomeButton.X + 100, HomeButton.Y - 30, HomeButton.Y + 30) < 200, "the settings are still open");
        }
    }
}
