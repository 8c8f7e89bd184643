/*
 * Checks which VXLog calls produce an entry, at what level and with what colour markup. Plain
 * logs, warnings and formatted logs appear only in development builds, whereas errors and
 * exceptions are written in release builds as well. Each test opens a StoreScope before the call
 * and reads the entries from its Log.
 */
using Engine.Diagnostics;
using VantorixSDK.Module.Utilities.Logger;

namespace Sdk.Tests;

public class LoggerTests
{
    /// <summary>
    /// A null level means that nothing may be written. A null text means that the entry carries an
    /// exception, which is checked instead of the message. Formatted calls get no colour tag.
    /// </summary>
    public static TheoryData<string, bool, LogLevel?, string?> Cases => new()
    {
        { "log", true, LogLevel.Info, "<color=#adadad>x</color>" },
        { "log", false, null, null },
        { "warning-red", true, LogLevel.Warning, "<color=#e34234>x</color>" },
        { "warning-red", false, null, null },
        { "error", false, LogLevel.Error, "<color=#adadad>x</color>" },
        { "error-null", false, LogLevel.Error, "<color=#adadad></color>" },
        { "object-42-green", true, LogLevel.Info, "<color=#19e619>42</color>" },
        { "format", true, LogLevel.Info, "1-2" },
        { "format", false, null, null },
        { "error-format", false, LogLevel.Error, "1-2" },
        { "exception", false, LogLevel.Exception, null },
    };

    [Theory]
    [MemberData(nameof(Cases))]
    public void Writes_by_level_and_build(string call, bool development, LogLevel? level, string? text)
    {
        using var scope = new StoreScope(development);
        switch (call)
        {
            case "log": VXLog.Log("x"); break;
            case "warning-red": VXLog.LogWarning("x", DebugColor.Red); break;
            case "error": VXLog.LogError("x"); break;
            // The cast selects the string overload; null ends up as an empty text inside the tag.
            case "error-null": VXLog.LogError((string?)null); break;
            // The cast sends the number through the object overload, which writes its text form.
            case "object-42-green": VXLog.Log((object)42, DebugColor.Green); break;
            case "format": VXLog.LogFormat("{0}-{1}", 1, 2); break;
            case "error-format": VXLog.LogErrorFormat("{0}-{1}", 1, 2); break;
            case "exception": VXLog.LogException(new InvalidOperationException("boom")); break;
        }

        var entries = scope.Log.Entries;
        if (level is null)
        {
            // Asserting on the whole log also catches an entry written at the wrong level.
            Assert.Empty(entries);
            return;
        }
        var entry = Assert.Single(entries);
        Assert.Equal(level, entry.Level);
        if (text is not null) Assert.Equal(text, entry.Message);
        else Assert.IsType<InvalidOperationException>(entry.Exception);
    }

    [Fact]
    public void Context_is_attached()
    {
        using var scope = new StoreScope();
        var context = new object();
        VXLog.LogError("x", context, DebugColor.Blue);
        var entry = Assert.Single(scope.Log.Entries);
        Assert.Same(context, entry.Context);
        Assert.Equal("<color=#00bfff>x</color>", entry.Message);
    }
}
