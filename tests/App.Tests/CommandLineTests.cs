/*
 * Checks the command line's parser by itself, without starting the game. A good line must give the
 * expected AppOptions and no error; a bad one must give null and a message. Some cases depend on
 * the machine: the temporary folder must exist, and /dev/null must be there without being a
 * folder, as on Unix.
 */
namespace App.Tests;

public class CommandLineTests
{
    /// <summary>
    /// Each case names only the options it changes, so the others must keep their defaults. A value
    /// may follow its flag or be joined to it, and only the first '=' splits:
    /// "--screenshot=a=b.png" gives "a=b.png". The .png ending is accepted in capitals too.
    /// </summary>
    public static TheoryData<string[], AppOptions> Valid => new()
    {
        { [], new AppOptions() },
        { ["--dev", "--headless"], new AppOptions { Development = true, Headless = true } },
        { ["--data-dir", "/tmp/y", "--frames", "120", "--screenshot", "out/a.PNG"],
            new AppOptions { DataDir = "/tmp/y", Frames = 120, ScreenshotPath = "out/a.PNG" } },
        { ["--headless", "--frames", "1"], new AppOptions { Headless = true, Frames = 1 } },
        { ["--dev", "--script", "drag"], new AppOptions { Development = true, Script = "drag" } },
        { ["--data-dir=/tmp/y", "--frames=120", "--screenshot=a=b.png"],
            new AppOptions { DataDir = "/tmp/y", Frames = 120, ScreenshotPath = "a=b.png" } },
        // Joined by '=', a value may look like a flag.
        { ["--data-dir=--odd", "--dev", "--script=menu"], new AppOptions { DataDir = "--odd", Development = true, Script = "menu" } },
        { ["--content", Path.GetTempPath()], new AppOptions { ContentDir = Path.GetTempPath() } },
    };

    [Theory]
    [MemberData(nameof(Valid))]
    public void Parses_valid_command_lines(string[] args, AppOptions expected)
    {
        // The expected options are a separate object, so this relies on AppOptions comparing by
        // value.
        Assert.Equal(expected, CommandLine.Parse(args, out var error));
        Assert.Null(error);
    }

    [Theory]
    [InlineData("--help")]
    [InlineData("-h")]
    public void Help_wins_over_missing_companions(string flag)
    {
        // A screenshot without --frames is refused on its own, as a case below shows, so getting
        // options back here proves that the help flag is honoured despite that error.
        var options = CommandLine.Parse([flag, "--screenshot", "a.png"], out _);
        Assert.True(options?.ShowHelp);
    }

    /// <summary>
    /// The first value is a piece of the expected message and the rest are the arguments.
    /// "--data-dir --dev" is a missing value, since a flag is not taken as one unless joined by
    /// '='. For --frames, 2147483647 is the largest int, so 2147483648 is the first number too
    /// large, while "000" is a number but zero and so falls under "at least 1".
    /// </summary>
    [Theory]
    [InlineData("Unknown option '--fast'", "--fast")]
    [InlineData("Unknown option 'game'", "game")]
    [InlineData("--frames needs a value", "--frames")]
    [InlineData("--data-dir needs a value", "--data-dir", "--dev")]
    [InlineData("--data-dir needs a folder, and '/dev/null' is not one.", "--data-dir", "/dev/null")]
    [InlineData("--data-dir needs a folder, and '/dev/null/saves' lies under '/dev/null', which is not one.", "--data-dir=/dev/null/saves")]
    [InlineData("at least 1 (got '0')", "--frames", "0")]
    [InlineData("at least 1 (got '-3')", "--frames", "-3")]
    [InlineData("at least 1 (got '1.5')", "--frames", "1.5")]
    [InlineData("--frames 99999999999 is too large: at most 2,147,483,647 frames", "--frames", "99999999999")]
    [InlineData("--frames 2147483648 is too large", "--frames=2147483648")]
    [InlineData("at least 1 (got '000')", "--frames", "000")]
    [InlineData("--frames needs a value", "--frames=")]
    [InlineData("--dev takes no value (got '--dev=yes')", "--dev=yes")]
    [InlineData("--accept-consent takes no value", "--accept-consent=no")]
    [InlineData("Unknown option '--fast'", "--fast=1")]
    [InlineData("--deeplink needs an absolute link of at most 2048 characters (got 'level_5')", "--deeplink", "level_5")]
    [InlineData("must end in .png", "--frames", "2", "--screenshot", "a.jpg")]
    [InlineData("--screenshot needs --frames", "--screenshot", "a.png")]
    [InlineData("cannot be used with --headless", "--headless", "--frames", "2", "--screenshot", "a.png")]
    [InlineData("--scene opens a test scene and needs --dev", "--scene", "ui")]
    [InlineData("--scene takes demo or ui", "--dev", "--scene", "menu")]
    [InlineData("--script replaces the player's input and needs --dev", "--script", "drag")]
    [InlineData("--content needs a folder of the game's content: '/no/such/folder' is not a folder", "--content", "/no/such/folder")]
    [InlineData("--content needs a value", "--content")]
    [InlineData("--script takes menu, drag, hud, win, picker, advert, advert-open, end-win, end-fly, end-lose, lose-retry, reward-multiple, reward-single, store, edit-profile, leaderboard, leaderboard-world, leaderboard-country, leaderboard-collect, roulette, meta-build, ads-debugger, win-streak-join, win-streak-rise, win-streak-warning, battle-pass, gold-pass, debug-console, sdk-debug (got 'tap')", "--dev", "--script", "tap")]
    public void Rejects_bad_command_lines_with_a_message(string expectedMessage, params string[] args)
    {
        // A refusal gives null rather than half-filled options, so the caller has nothing to start
        // a game with.
        Assert.Null(CommandLine.Parse(args, out var error));
        Assert.Contains(expectedMessage, error);
    }
}
