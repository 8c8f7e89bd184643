using Engine.Content;
using Engine.Diagnostics;

namespace App;

/// <summary>
/// Remembers the first broken content file the game reports. A load that fails logs its exception
/// wherever it runs (building the scene, loading or preloading a level), so the log is the one place
/// that sees them all. Any thread may write; <see cref="Error"/> is read on the main thread.
/// </summary>
internal sealed class ContentErrorWatch : ILogSink
{
    private ContentException? _first;

    public ContentException? Error => Volatile.Read(ref _first);

    public void Write(in LogEntry entry)
    {
        if (entry.Level >= LogLevel.Error && ContentException.FindIn(entry.Exception) is { } error)
            Interlocked.CompareExchange(ref _first, error, null);
    }
}
