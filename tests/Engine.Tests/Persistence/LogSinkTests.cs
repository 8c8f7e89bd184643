/*
 * Covers two log sinks: the console one, which writes a short plain line to a given writer, and
 * the file one, which adds a timestamp, rotates by size and has to withstand a full disk and
 * parallel writers. Entries mostly come from one helper with a fixed time, so whole lines can be
 * predicted. The rotation and concurrency tests read the file only after the sink is disposed.
 */
using Engine.Diagnostics;

namespace Engine.Tests.Persistence;

public class LogSinkTests
{
    /// <summary>
    /// Context object whose text the test chooses; an empty text makes the sink fall back to the
    /// type name, as in "(context: Named)".
    /// </summary>
    private sealed class Named(string name)
    {
        public override string ToString() => name;
    }

    private static LogEntry Entry(LogLevel level, string message, object? context = null) =>
        new(level, message, context, null, new DateTime(2026, 1, 2, 3, 4, 5, 6));

    [Theory]
    [InlineData(LogLevel.Info, "<color=#adadad>saved</color>", null, "[Info] saved")]
    [InlineData(LogLevel.Warning, "a <COLOR=#e34234>red</color> word", "Player", "[Warning] a red word (context: Player)")]
    [InlineData(LogLevel.Error, ">>> 1 < 2", "", "[Error] >>> 1 < 2 (context: Named)")]
    public void ConsoleLineHasLevelPlainTextAndContextName(LogLevel level, string message, string? context, string expected)
    {
        var output = new StringWriter();
        new ConsoleLogSink(output).Write(Entry(level, message, context is null ? null : new Named(context)));
        Assert.Equal(expected + Environment.NewLine, output.ToString());
    }

    [Fact]
    public void AContentErrorReachesTheConsoleAsItsMessageWithoutTheStackTrace()
    {
        Exception thrown;
        // Throwing fills in the stack trace, which a merely constructed exception lacks; without
        // it the check that no trace is printed would prove nothing.
        try { throw new InvalidOperationException("load failed", new Engine.Content.ContentException("content/levels/a.json: objects[0].pos: bad.")); }
        catch (Exception e) { thrown = e; }
        var output = new StringWriter();
        new ConsoleLogSink(output).Write(new LogEntry(LogLevel.Exception, thrown.ToString(), null, thrown, DateTime.Now));
        // The text comes from the inner ContentException, not from the wrapper's "load failed",
        // and the Exception level is printed as Error.
        Assert.Equal("[Error] content/levels/a.json: objects[0].pos: bad." + Environment.NewLine, output.ToString());
    }

    [Fact]
    public void FileRotatesKeepingOneOldFile()
    {
        using var dir = new TempFolder();
        var path = dir.File("yomzi.log");
        File.WriteAllText(path, "earlier run\n");

        // A line takes at least 39 bytes with its newline, so 300 bytes hold at most seven and 40
        // lines force several rotations.
        using (var sink = new FileLogSink(path, maxBytes: 300))
        {
            for (var i = 0; i < 40; i++) sink.Write(Entry(LogLevel.Info, $"line {i:00}"));
        }

        var current = File.ReadAllLines(path);
        var old = File.ReadAllLines(path + ".1");
        Assert.True(new FileInfo(path).Length <= 300);
        Assert.EndsWith("[Info] line 39", current[^1]);
        Assert.StartsWith("2026-01-02 03:04:05.006 ", current[^1]);
        // One old file only: the lines in between were dropped with the file before it.
        Assert.Equal(2, Directory.GetFiles(dir.Path).Length);
        // The old file must end right where the current one starts: if its last line is number 34,
        // the current one begins with 35.
        Assert.EndsWith(current[0][^2..], NextNumber(old[^1]));
    }

    // /dev/full answers every write with "no space left on device".
    [Fact]
    public void AFullDiskStopsTheFileWithoutThrowingAtWritesOrClose()
    {
        if (!File.Exists("/dev/full")) return;
        var sink = new FileLogSink("/dev/full");
        // Neither the writes nor Dispose may let the device's error out, wherever buffering makes
        // it surface.
        sink.Write(Entry(LogLevel.Info, "lost"));
        sink.Write(Entry(LogLevel.Error, "lost too"));
        sink.Dispose();
        Assert.False(sink.IsWriting);
    }

    [Fact]
    public void ConcurrentWritersLoseNoLines()
    {
        using var dir = new TempFolder();
        var path = dir.File("yomzi.log");
        using (var sink = new FileLogSink(path))
        {
            // Each entry spans two lines, so 400 writes must give 800; a lost or torn write would
            // change the total or the number of intact second lines.
            Parallel.For(0, 400, i => sink.Write(Entry(LogLevel.Info, $"entry {i}\nsecond line")));
        }

        var lines = File.ReadAllLines(path);
        Assert.Equal(800, lines.Length);
        Assert.Equal(400, lines.Count(l => l == "second line"));
    }

    /// <summary>
    /// Adds one to the two-digit number that ends a line and keeps the padding: 08 gives 09.
    /// </summary>
    private static string NextNumber(string line) => (int.Parse(line[^2..]) + 1).ToString("00");
}
