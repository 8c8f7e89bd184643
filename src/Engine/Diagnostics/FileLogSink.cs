using System.Globalization;
using System.Text;
using Engine.Persistence;

namespace Engine.Diagnostics;

/// <summary>
/// Appends entries to <c>yomzi.log</c> in the data folder, one flushed line per entry (an entry with
/// several lines, such as a stack trace, stays in one write). When the file grows past
/// <see cref="MaxBytes"/> it becomes <c>yomzi.log.1</c>, replacing the previous old file. A write that
/// fails (a full disk) stops the file for the rest of the run instead of failing every later entry and
/// the close. Thread-safe.
/// </summary>
public sealed class FileLogSink : ILogSink, IDisposable
{
    public const string DefaultFileName = "yomzi.log";
    public const long DefaultMaxBytes = 4L * 1024 * 1024;

    private static readonly Encoding Utf8 = new UTF8Encoding(encoderShouldEmitUTF8Identifier: false);

    private readonly object _gate = new();
    private StreamWriter? _writer;

    public FileLogSink() : this(DataPaths.GetPath(DefaultFileName)) { }

    public FileLogSink(string filePath, long maxBytes = DefaultMaxBytes)
    {
        ArgumentOutOfRangeException.ThrowIfLessThan(maxBytes, 1);
        FilePath = Path.GetFullPath(filePath);
        MaxBytes = maxBytes;
        var dir = Path.GetDirectoryName(FilePath);
        if (!string.IsNullOrEmpty(dir)) Directory.CreateDirectory(dir);
        _writer = OpenWriter();
    }

    public string FilePath { get; }
    public string OldFilePath => FilePath + ".1";
    public long MaxBytes { get; }

    /// <summary>False once closed, or once a write failed; <see cref="StopReason"/> says why it failed.</summary>
    public bool IsWriting
    {
        get { lock (_gate) return _writer is not null; }
    }

    public string? StopReason { get; private set; }

    public void Write(in LogEntry entry)
    {
        var line = entry.Time.ToString("yyyy-MM-dd HH:mm:ss.fff", CultureInfo.InvariantCulture) + " " +
                   LogFormat.Line(entry) + Environment.NewLine;
        lock (_gate)
        {
            if (_writer is null) return;
            try
            {
                var length = _writer.BaseStream.CanSeek ? _writer.BaseStream.Length : 0;
                if (length > 0 && length + Utf8.GetByteCount(line) > MaxBytes) Rotate();
                _writer?.Write(line);
                _writer?.Flush();
            }
            catch (Exception ex) when (ex is IOException or UnauthorizedAccessException)
            {
                StopReason = ex.Message;
                CloseQuietly();
            }
        }
    }

    public void Dispose()
    {
        lock (_gate) CloseQuietly();
    }

    // What the writer still buffers cannot reach a full disk either; closing must not throw it at the caller.
    private void CloseQuietly()
    {
        var writer = _writer;
        _writer = null;
        try { writer?.Dispose(); }
        catch (Exception ex) when (ex is IOException or UnauthorizedAccessException) { StopReason ??= ex.Message; }
    }

    private void Rotate()
    {
        _writer!.Dispose();
        _writer = null;
        try { File.Move(FilePath, OldFilePath, overwrite: true); }
        catch (Exception ex) when (ex is IOException or UnauthorizedAccessException) { /* keep appending to the big file */ }
        _writer = OpenWriter();
    }

    private StreamWriter OpenWriter()
    {
        var stream = new FileStream(FilePath, FileMode.Append, FileAccess.Write, FileShare.ReadWrite | FileShare.Delete);
        return new StreamWriter(stream, Utf8);
    }
}
