/*
 * Checks which lines the SDK logger lets through and how it writes them, and how LoggingSettings
 * picks the level. Loggers are built directly with a level, and their output is read back through
 * the log captured by SdkScope. A level stored in the preferences goes before the default of the
 * build kind.
 */
using Engine.Diagnostics;
using VantorixSDK.Core.Config;
using SdkLogLevel = VantorixSDK.Logging.LogLevel;
using SdkLogger = VantorixSDK.Logging.Logger;

namespace Sdk.Tests.Core;

public class SdkLoggerTests
{
    [Fact]
    public void Lines_carry_the_label_and_letter_and_a_colour_wraps_the_whole_line()
    {
        using var scope = new SdkScope(withRuntime: false);
        var logger = new SdkLogger(SdkLogLevel.Warning);

        logger.LogInfo("dropped");
        // Events count as info, so a logger at Warning drops this line together with the one
        // above.
        logger.LogEvent("Firebase", "level_start", "{\"level\":1}");
        logger.LogWarning("msg");
        logger.LogError("bad", "#FF0000");

        Assert.Equal(["Vantorix:W: msg", "<color=#FF0000>Vantorix:E: bad</color>"], scope.Lines);
        Assert.Equal([Engine.Diagnostics.LogLevel.Warning, Engine.Diagnostics.LogLevel.Error], scope.Log.Entries.Select(e => e.Level));
    }

    [Fact]
    public void Events_are_written_only_at_info_with_their_parameters()
    {
        using var scope = new SdkScope(withRuntime: false);
        var logger = new SdkLogger(SdkLogLevel.Info);

        logger.LogEvent("Svc", "ev");
        // Blank text and an empty map count as no parameters, so neither leaves a trailing colon
        // after the event name.
        logger.LogEvent("Svc", "ev", "  ");
        logger.LogEvent("Svc", "ev", new Dictionary<string, object?> { ["a"] = 1, ["b"] = "x" });
        logger.LogEvent("Svc", "ev", new Dictionary<string, object?>());

        Assert.Equal(["Vantorix:I: Svc: ev", "Vantorix:I: Svc: ev", "Vantorix:I: Svc: ev: {\"a\":1,\"b\":\"x\"}", "Vantorix:I: Svc: ev"], scope.Lines);
    }

    /// <summary>
    /// With nothing stored, a release build logs errors only and a development build starts at
    /// Info. Names match in either case. "loud" and "2" name no level, so the build's default
    /// stands.
    /// </summary>
    [Theory]
    [InlineData(null, BuildKind.Release, SdkLogLevel.Error)]
    [InlineData(null, BuildKind.Development, SdkLogLevel.Info)]
    [InlineData("warning", BuildKind.Development, SdkLogLevel.Warning)]
    [InlineData("NONE", BuildKind.Development, SdkLogLevel.None)]
    [InlineData("loud", BuildKind.Release, SdkLogLevel.Error)]
    [InlineData("2", BuildKind.Development, SdkLogLevel.Info)]
    public void The_preference_override_wins_when_it_names_a_level(string? stored, BuildKind build, SdkLogLevel expected)
    {
        using var scope = new SdkScope(withRuntime: false, build: build);
        if (stored is not null) scope.Store.SetString(LoggingSettings.OverridenLogLevelKey, stored);
        Assert.Equal(expected, new LoggingSettings().CurrentLogLevel);
    }

    [Fact]
    public void Setting_the_override_to_none_silences_a_logger_made_afterwards()
    {
        using var scope = new SdkScope(withRuntime: false);
        // Assigning the property writes the level's name to the store at once, where
        // CurrentLogLevel then finds it.
        var settings = new LoggingSettings { OverridenLogLevel = SdkLogLevel.None };
        Assert.Equal("None", scope.Store.GetString(LoggingSettings.OverridenLogLevelKey));

        // The level is handed over at construction, so a change of the setting matters only to
        // loggers built later.
        var logger = new SdkLogger(settings.CurrentLogLevel);
        logger.LogError("x");
        logger.Log(SdkLogLevel.None, "y");
        Assert.Empty(scope.Lines);

        // Null removes the key instead of storing a value, which brings back the build's default.
        settings.OverridenLogLevel = null;
        Assert.False(scope.Store.HasKey(LoggingSettings.OverridenLogLevelKey));
    }

    [Fact]
    public void Many_threads_can_log_at_once()
    {
        using var scope = new SdkScope(withRuntime: false);
        var logger = new SdkLogger(SdkLogLevel.Info);
        Parallel.For(0, 400, i => logger.LogInfo("line " + i));
        // 400 distinct lines show that none was lost, and the pattern below fails if two threads
        // mix their text in one line.
        Assert.Equal(400, scope.Lines.Distinct().Count());
        Assert.All(scope.Lines, l => Assert.Matches(@"^Vantorix:I: line \d+$", l));
    }
}
