using Engine.Diagnostics;

namespace Platform.Diagnostics;

/// <summary>
/// What one stand-in did: the last lines in memory (for tests and the debug console) and, once a host
/// names a folder, the same lines appended to "&lt;role&gt;.log" there, readable by testers.
/// </summary>
public sealed class StandInLog(string role, int capacity = 200)
{
    private static string? _folder;
    private readonly Queue<string> _lines = new();
    private readonly object _gate = new();
    private bool _writeFailed;

    /// <summary>Where every stand-in writes its file; null keeps the lines in memory only.</summary>
    public static string? Folder
    {
        get => Volatile.Read(ref _folder);
        set => Volatile.Write(ref _folder, value);
    }

    public string Role { get; } = role;

    public IReadOnlyList<string> Lines
    {
        get { lock (_gate) return _lines.ToArray(); }
    }

    public void Write(string line)
    {
        var stamped = DateTime.Now.ToString("yyyy-MM-dd HH:mm:ss.fff", System.Globalization.CultureInfo.InvariantCulture) + " " + line;
        lock (_gate)
        {
            _lines.Enqueue(line);
            while (_lines.Count > capacity) _lines.Dequeue();
            if (Folder is not { } folder) return;
            try
            {
                File.AppendAllText(Path.Combine(folder, Role + ".log"), stamped + Environment.NewLine);
                _writeFailed = false;
            }
            catch (Exception e) when (e is IOException or UnauthorizedAccessException)
            {
                // Once until it works again: a full disk would otherwise add a warning for every line.
                if (!_writeFailed) Log.Warning($"{Role}: cannot write its log: {e.Message}");
                _writeFailed = true;
            }
        }
    }

    public void Clear()
    {
        lock (_gate) _lines.Clear();
    }
}
