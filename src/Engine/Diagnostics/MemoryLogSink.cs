/*
 * Collects the entries Log.Write passes to it, guarding the list by locking the list itself.
 */
namespace Engine.Diagnostics;

/// <summary>Keeps entries in memory; used by tests and the debug console.</summary>
public sealed class MemoryLogSink : ILogSink, IDisposable
{
    private readonly List<LogEntry> _entries = [];

    public MemoryLogSink(bool register = true)
    {
        if (register) Log.AddSink(this);
    }

    public IReadOnlyList<LogEntry> Entries
    {
        // Copies under the lock, so callers can enumerate the result while other threads log.
        get { lock (_entries) return _entries.ToArray(); }
    }

    public IEnumerable<LogEntry> Of(LogLevel level) => Entries.Where(e => e.Level == level);

    public void Write(in LogEntry entry)
    {
        lock (_entries) _entries.Add(entry);
    }

    public void Clear()
    {
        lock (_entries) _entries.Clear();
    }

    /// <summary>
    /// Until this runs, the static Log keeps a registered sink alive; collected entries stay
    /// readable afterwards.
    /// </summary>
    public void Dispose() => Log.RemoveSink(this);
}
