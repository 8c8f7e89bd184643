using Engine.Content;

namespace Engine.Diagnostics;

/// <summary>
/// Writes entries to the terminal, errors and exceptions to the error stream, with colour tags removed.
/// An exception the program expects (a broken content file) is written as an error with its message
/// alone: the message names the file and the member, and the stack trace is for the log file.
/// </summary>
public sealed class ConsoleLogSink : ILogSink
{
    private readonly TextWriter? _out;
    private readonly TextWriter? _error;
    private ContentException? _lastContentError;

    /// <summary>Writes to <see cref="Console.Out"/> and <see cref="Console.Error"/> as they are at each write.</summary>
    public ConsoleLogSink() { }

    public ConsoleLogSink(TextWriter output, TextWriter? error = null)
    {
        _out = output;
        _error = error ?? output;
    }

    /// <summary>Entries below this level are left to the other sinks (a player's console shows warnings and errors).</summary>
    public LogLevel MinimumLevel { get; init; } = LogLevel.Info;

    public void Write(in LogEntry entry)
    {
        if (entry.Level < MinimumLevel) return;
        var writer = entry.Level >= LogLevel.Error ? _error ?? Console.Error : _out ?? Console.Out;
        var content = ContentException.FindIn(entry.Exception);
        // A content error is its own message, without a stack, and said once however many lines carry it.
        if (content is not null && ReferenceEquals(Interlocked.Exchange(ref _lastContentError, content), content)) return;
        var line = LogFormat.Line(content is not null ? entry with { Level = LogLevel.Error, Message = content.Message } : entry);
        lock (writer) writer.WriteLine(line);
    }
}
