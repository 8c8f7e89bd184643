namespace Engine.Diagnostics;

/// <summary>
/// The engine's console log. Entries go to every registered sink; a sink that throws is
/// dropped from that write rather than taking the caller down.
/// </summary>
public static class Log
{
    private static readonly object Gate = new();
    private static ILogSink[] _sinks = [];

    /// <summary>True in development builds (<c>--dev</c>); release builds hide developer-only output.</summary>
    public static bool IsDevelopmentBuild { get; set; }

    public static void AddSink(ILogSink sink)
    {
        lock (Gate) _sinks = [.. _sinks, sink];
    }

    public static void RemoveSink(ILogSink sink)
    {
        lock (Gate) _sinks = _sinks.Where(s => !ReferenceEquals(s, sink)).ToArray();
    }

    public static void Info(string message, object? context = null) => Write(LogLevel.Info, message, context, null);
    public static void Warning(string message, object? context = null) => Write(LogLevel.Warning, message, context, null);
    public static void Error(string message, object? context = null) => Write(LogLevel.Error, message, context, null);

    public static void Exception(Exception exception, object? context = null) =>
        Write(LogLevel.Exception, exception.ToString(), context, exception);

    /// <summary>
    /// Something that failed (a callback, a flow): a line that says what, then the exception with its
    /// stack. Both carry the exception, so the console can show a broken content file's error once.
    /// </summary>
    public static void Failure(string what, Exception exception, object? context = null)
    {
        Write(LogLevel.Error, $"{what} failed: {exception.Message}", context, exception);
        Exception(exception, context);
    }

    public static void InfoFormat(string format, params object?[] args) => Info(string.Format(format, args));
    public static void WarningFormat(string format, params object?[] args) => Warning(string.Format(format, args));
    public static void ErrorFormat(string format, params object?[] args) => Error(string.Format(format, args));

    public static void Write(LogLevel level, string message, object? context, Exception? exception)
    {
        var entry = new LogEntry(level, message, context, exception, DateTime.Now);
        foreach (var sink in Volatile.Read(ref _sinks))
        {
            try { sink.Write(entry); }
            catch { /* a broken sink must not break logging for the others */ }
        }
    }
}
