/*
 * Turns the argument list into an AppOptions record, or into null plus one message for the user.
 * Parse walks the arguments once: each flag is split from a value joined by '=', a valued flag
 * gets its text from TryValue, its own case checks that text, and the first failure ends the parse
 * through Fail. Rules that involve two flags wait until the walk is over, so flags may come in any
 * order. Checking paths reads the disk but creates nothing.
 */
using System.Globalization;
using App.Development;

namespace App;

/// <summary>Parses the flags; an unknown flag or a bad value is an error with a message for the user.</summary>
public static class CommandLine
{
    public const int UsageExitCode = 2;

    /// <summary>
    /// Built once, when the class is initialised, with the script list that HelpText returns then.
    /// The option list is written by hand, so a new case in Parse needs its line here too.
    /// </summary>
    public static string Usage { get; } = $"""
        Usage: Yomzi [options]

          --data-dir DIR       keep saved state and logs in DIR
          --content DIR        read the game's content (data, shaders, images) from DIR
          --dev                development build: frame-rate counter, developer hotkeys, test scenes and scripts
          --headless           run without a window
          --frames N           run N frames, then exit
          --screenshot FILE    with --frames, save the last frame as a PNG
          --scene NAME         with --dev, open a test scene: demo, ui, shell, meta, sample or diorama
          --script NAME        with --dev, play by an input script (below); with --screenshot it
                               saves the moment the script is for and ends the run
          --accept-consent     start as if the consent popup had been accepted before
          --deeplink URL       open the game as if through this link (attribution deep link)
          --help               show this text

        A value may also be joined to its flag with '=': --frames=120.

        Input scripts:
        {ScenarioRegistry.HelpText()}
        """;

    /// <summary>Returns the options, or null with <paramref name="error"/> set.</summary>
    public static AppOptions? Parse(IReadOnlyList<string> args, out string? error)
    {
        // Each case replaces the record with a changed copy, so a repeated flag keeps its last
        // value: "--frames 5 --frames 9" gives 9.
        var options = new AppOptions();
        error = null;
        for (int i = 0; i < args.Count; i++)
        {
            // "--flag=value" is the same as "--flag value"; only the first '=' splits.
            var flag = args[i];
            string? inline = null;
            // An index above 2 demands at least one character between "--" and '='. "--=x" has its
            // '=' at index 2, stays whole and ends as an unknown option.
            if (flag.StartsWith("--", StringComparison.Ordinal) && flag.IndexOf('=') is > 2 and var at)
            {
                inline = flag[(at + 1)..];
                flag = flag[..at];
            }
            // The "or" patterns all belong to "flag is", so the null test covers the four names
            // alike. Without this check "--dev=false" would switch development on, because the
            // switch below ignores the joined value.
            if (inline is not null && flag is "--help" or "--dev" or "--headless" or "--accept-consent")
                return Fail($"{flag} takes no value (got '{flag}={inline}').", out error);
            switch (flag)
            {
                case "--help" or "-h":
                    options = options with { ShowHelp = true };
                    break;
                case "--dev":
                    options = options with { Development = true };
                    break;
                case "--accept-consent":
                    options = options with { AcceptConsent = true };
                    break;
                case "--headless":
                    options = options with { Headless = true };
                    break;
                case "--data-dir":
                    if (!TryValue(args, ref i, flag, inline, out var dir, out error)) return null;
                    // The folder need not exist yet; only a path that could not become one is
                    // refused.
                    if (NotAFolder(dir) is { } why) return Fail(why, out error);
                    options = options with { DataDir = dir };
                    break;
                case "--content":
                    if (!TryValue(args, ref i, flag, inline, out var content, out error)) return null;
                    // Unlike the data folder, this one must already exist, since content is only
                    // read from it.
                    if (!Directory.Exists(content))
                        return Fail($"--content needs a folder of the game's content: '{content}' is not a folder.", out error);
                    options = options with { ContentDir = content };
                    break;
                case "--screenshot":
                    if (!TryValue(args, ref i, flag, inline, out var file, out error)) return null;
                    if (!file.EndsWith(".png", StringComparison.OrdinalIgnoreCase))
                        return Fail($"--screenshot saves a PNG: '{file}' must end in .png.", out error);
                    options = options with { ScreenshotPath = file };
                    break;
                case "--scene":
                    if (!TryValue(args, ref i, flag, inline, out var scene, out error)) return null;
                    // The scene names stand in this pattern, in the message below and in Usage;
                    // change all three together.
                    if (scene is not ("demo" or "ui" or "shell" or "meta" or "sample" or "diorama"))
                        return Fail($"--scene takes demo or ui or shell or meta or sample or diorama (got '{scene}').", out error);
                    options = options with { Scene = scene };
                    break;
                case "--script":
                    if (!TryValue(args, ref i, flag, inline, out var script, out error)) return null;
                    if (!PlayScript.Names.Contains(script))
                        return Fail($"--script takes {string.Join(", ", PlayScript.Names)} (got '{script}').", out error);
                    options = options with { Script = script };
                    break;
                case "--deeplink":
                    if (!TryValue(args, ref i, flag, inline, out var link, out error)) return null;
                    // Length is tested first, so an overlong link is never parsed; the message
                    // quotes at most its first 80 characters.
                    if (link.Length > Platform.Attribution.AttributionDeepLink.MaxUrlLength || !Uri.TryCreate(link, UriKind.Absolute, out _))
                        return Fail($"--deeplink needs an absolute link of at most {Platform.Attribution.AttributionDeepLink.MaxUrlLength} characters (got '{(link.Length > 80 ? link[..80] + "…" : link)}').", out error);
                    options = options with { DeepLink = link };
                    break;
                case "--frames":
                    if (!TryValue(args, ref i, flag, inline, out var text, out error)) return null;
                    // NumberStyles.None allows digits only: no sign, spaces or separators. "007"
                    // gives 7, while "-5", "1,000" and "0" are refused. "3000000000" overflows int
                    // and also fails here, so IsLargeWholeNumber picks the message that names the
                    // limit.
                    if (!int.TryParse(text, NumberStyles.None, CultureInfo.InvariantCulture, out var frames) || frames < 1)
                        return Fail(IsLargeWholeNumber(text)
                            ? $"--frames {text} is too large: at most {int.MaxValue.ToString("N0", CultureInfo.InvariantCulture)} frames."
                            : $"--frames needs a whole number of frames, at least 1 (got '{text}').", out error);
                    options = options with { Frames = frames };
                    break;
                // Stray words without dashes end here too, as do flags in another case, such as
                // "--DEV".
                default:
                    return Fail($"Unknown option '{flag}'.", out error);
            }
        }

        // Help skips the combination rules below, but not the checks in the loop: "--help --bogus"
        // is still an error.
        if (options.ShowHelp) return options;
        if (options.ScreenshotPath is not null && options.Frames is null)
            return Fail("--screenshot needs --frames N: it saves the last of those frames.", out error);
        if (options.Scene is not null && !options.Development)
            return Fail("--scene opens a test scene and needs --dev.", out error);
        if (options.Script is not null && !options.Development)
            return Fail("--script replaces the player's input and needs --dev.", out error);
        if (options.ScreenshotPath is not null && options.Headless)
            return Fail("--screenshot needs a window; it cannot be used with --headless.", out error);
        return options;
    }

    // A data folder that is a file (or a device such as /dev/null), or lies under one, would only ever
    // run without saving; null when the path is, or can become, a folder.
    private static string? NotAFolder(string dir)
    {
        string path;
        try
        {
            path = Path.GetFullPath(dir);
        }
        catch (Exception e) when (e is ArgumentException or NotSupportedException or PathTooLongException)
        {
            return $"--data-dir '{dir}' is not a usable path ({e.Message}).";
        }
        // Climbs from the full path towards the root, and the nearest thing that exists decides.
        // For "/tmp/a.txt/save" where a.txt is a file, "save" is not found, then a.txt is, so the
        // path is refused as lying under it. With "/tmp/new/save" the climb reaches the folder
        // "/tmp" and the path is accepted.
        for (var p = path; !string.IsNullOrEmpty(p); p = Path.GetDirectoryName(p))
        {
            if (Directory.Exists(p)) return null;
            if (File.Exists(p))
                return p == path
                    ? $"--data-dir needs a folder, and '{dir}' is not one."
                    : $"--data-dir needs a folder, and '{dir}' lies under '{p}', which is not one.";
        }
        // Nothing on the way up exists, so nothing rules the path out.
        return null;
    }

    // Digits only and not zero: a whole number too large for a frame count.
    private static bool IsLargeWholeNumber(string text) =>
        text.Length > 0 && text.All(char.IsAsciiDigit) && text.TrimStart('0').Length > 0;

    // The value joined by '=' when there is one (then anything goes, even "--x"), else the next argument.
    private static bool TryValue(IReadOnlyList<string> args, ref int i, string flag, string? inline, out string value, out string? error)
    {
        if (inline is not null)
        {
            value = inline;
            error = inline.Length == 0 ? $"{flag} needs a value." : null;
            return error is null;
        }
        // A following flag is not swallowed as a value: "--data-dir --dev" reports a missing
        // value. A single dash passes, so "--frames -5" gets the frame count's own message.
        if (i + 1 >= args.Count || args[i + 1].StartsWith("--", StringComparison.Ordinal) || args[i + 1].Length == 0)
        {
            value = "";
            error = $"{flag} needs a value.";
            return false;
        }
        // Moves the caller's loop index onto the value, so that the loop does not read it again as
        // a flag.
        value = args[++i];
        error = null;
        return true;
    }

    /// <summary>
    /// Returns null as AppOptions so that a caller can set the error and leave Parse in one
    /// statement.
    /// </summary>
    private static AppOptions? Fail(string message, out string? error)
    {
        error = message;
        return null;
    }
}
