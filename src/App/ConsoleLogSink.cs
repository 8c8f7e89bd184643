using Engine.Diagnostics;

namespace App;

/// <summary>Writes log lines to the console: info to stdout, the rest to stderr.</summary>
internal sealed class ConsoleLogSink : ILogSink
{
    public void Write(in LogEntry entry)
    {
        var line = entry.Level == LogLevel.Info ? entry.Message : $"{entry.Level.ToString().ToLowerInvariant()}: {entry.Message}";
        (entry.Level == LogLevel.Info ? Console.Out : Console.Error).WriteLine(line);
    }
}
