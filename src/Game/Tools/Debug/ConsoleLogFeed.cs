using System.Collections.Concurrent;
using Engine.Diagnostics;

namespace Game.Tools.Debug;

/// <summary>
/// The debug console's view of the engine log. Any thread may log: the counters are atomic and the
/// entries wait in a queue until the main thread drains them, so nothing here touches the UI.
/// </summary>
public sealed class ConsoleLogFeed : ILogSink, IDisposable
{
    public const int MaxPending = 500;

    private readonly ConcurrentQueue<LogEntry> _pending = new();
    private int _warningCounter;
    private int _errorCounter;
    private int _version;

    public ConsoleLogFeed(bool register = true)
    {
        if (register) Log.AddSink(this);
    }

    public int Warnings => Volatile.Read(ref _warningCounter);
    public int Errors => Volatile.Read(ref _errorCounter);

    /// <summary>Grows with every entry and every reset, so a view knows when to redraw.</summary>
    public int Version => Volatile.Read(ref _version);

    public void Write(in LogEntry entry)
    {
        switch (entry.Level)
        {
            case LogLevel.Warning: Interlocked.Increment(ref _warningCounter); break;
            case LogLevel.Error or LogLevel.Exception: Interlocked.Increment(ref _errorCounter); break;
        }
        _pending.Enqueue(entry);
        while (_pending.Count > MaxPending) _pending.TryDequeue(out _);
        Interlocked.Increment(ref _version);
    }

    /// <summary>Hands the waiting entries to <paramref name="each"/>, oldest first. Main thread.</summary>
    public int Drain(Action<LogEntry> each)
    {
        var count = 0;
        while (_pending.TryDequeue(out var entry))
        {
            each(entry);
            count++;
        }
        return count;
    }

    public void ResetLogCount()
    {
        Interlocked.Exchange(ref _warningCounter, 0);
        Interlocked.Exchange(ref _errorCounter, 0);
        Interlocked.Increment(ref _version);
    }

    public void Dispose() => Log.RemoveSink(this);
}
