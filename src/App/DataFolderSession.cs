using Engine.Diagnostics;
using Engine.Persistence;

namespace App;

/// <summary>
/// The data folder as this run may use it. One copy of the game at a time saves there and writes its log
/// file, holding <see cref="LockFileName"/> while it runs; a second copy, or a folder that cannot be
/// written, reads the saved progress there but runs without saving and without a log file, and says so once.
/// </summary>
internal sealed class DataFolderSession : IDisposable
{
    public const string LockFileName = "yomzi.lock";

    private FileStream? _lock;

    private DataFolderSession(string folder) => Folder = folder;

    public string Folder { get; }

    /// <summary>The log file, or null when this run keeps none.</summary>
    public FileLogSink? LogFile { get; private set; }

    /// <summary>Where this run writes its logs (the data folder), or null when it writes none.</summary>
    public string? LogFolder => LogFile is null ? null : Folder;

    /// <summary>Why this run does not save, in a player's words; null when it saves.</summary>
    public string? NotSaving { get; private set; }

    /// <summary>Claims the data folder (the default one, or <paramref name="overrideDir"/>) and opens the log file.</summary>
    public static DataFolderSession Open(string? overrideDir)
    {
        DataPaths.Override(overrideDir);
        var session = new DataFolderSession(DataPaths.FolderPath);
        session.Claim();
        return session;
    }

    /// <summary>
    /// The preference store of this run: the folder's database, or, when this run does not save, its
    /// values read into memory without touching the file.
    /// </summary>
    public IPreferenceStore OpenStore()
    {
        var path = Path.Combine(Folder, SqlitePreferenceStore.DefaultFileName);
        if (NotSaving is not null) return SqlitePreferenceStore.OpenReadOnly(path);
        var store = new SqlitePreferenceStore(path);
        // The store has said why in the log already.
        if (!store.IsPersistent) NotSaving = "the saved progress cannot be written.";
        return store;
    }

    private void Claim()
    {
        // Checked first: a folder that refuses new files may still hold a lock file and a database it can open.
        if (!CanWrite(out var why))
        {
            NotSaving = "the game's data folder cannot be written.";
            Log.Warning($"The data folder {Folder} cannot be written ({why}): the game runs without saving and without a log file.");
            return;
        }
        try
        {
            // FileShare.None takes an exclusive lock that the system drops when this process ends, however it ends.
            _lock = new FileStream(Path.Combine(Folder, LockFileName), FileMode.OpenOrCreate, FileAccess.ReadWrite, FileShare.None);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            NotSaving = "another copy of the game is using the same data folder.";
            Log.Warning($"Another copy of the game is using the data folder {Folder} ({e.Message}): this copy runs without saving and without a log file.");
            return;
        }

        try
        {
            LogFile = new FileLogSink(Path.Combine(Folder, FileLogSink.DefaultFileName));
            Log.AddSink(LogFile);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            Log.Warning($"The log file cannot be opened ({e.Message}): this run keeps no log file.");
        }
    }

    // Made and removed at once: the only sure test of a folder's permissions, attributes and mount.
    private bool CanWrite(out string why)
    {
        var probe = Path.Combine(Folder, $".write-test-{Environment.ProcessId}");
        try
        {
            Directory.CreateDirectory(Folder);
            using (new FileStream(probe, FileMode.Create, FileAccess.Write, FileShare.None, 1, FileOptions.DeleteOnClose)) { }
            why = "";
            return true;
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            why = e.Message;
            return false;
        }
    }

    public void Dispose()
    {
        if (LogFile is { } log)
        {
            Log.RemoveSink(log);
            log.Dispose();
            LogFile = null;
        }
        _lock?.Dispose();
        _lock = null;
    }
}
