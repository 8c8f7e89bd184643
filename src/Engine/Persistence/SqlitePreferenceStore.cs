using System.Runtime.InteropServices;
using Engine.Core;
using Engine.Diagnostics;
using Microsoft.Data.Sqlite;

namespace Engine.Persistence;

/// <summary>
/// Preference store in a SQLite file (<c>prefs.db</c> in the data folder by default).
/// Every value lives in memory; writes are buffered and <see cref="Save"/> commits them in one
/// transaction. A damaged file is moved aside and the game starts on defaults; a file held by
/// another process, or one that cannot be written, is read and then left alone: its values live in
/// memory for the session. Main thread only.
/// </summary>
public sealed class SqlitePreferenceStore : IPreferenceStore, IDisposable
{
    public const string DefaultFileName = "prefs.db";

    private const int KindInt = 0;
    private const int KindFloat = 1;
    private const int KindString = 2;

    // How long opening waits for another process's lock before giving up on the file.
    private const int LockWaitSeconds = 1;

    private static readonly string[] SideFileSuffixes = ["-journal", "-wal", "-shm"];

    private readonly Dictionary<string, object> _values = new(StringComparer.Ordinal);
    // Pending writes since the last commit; a null value is a deletion.
    private readonly Dictionary<string, object?> _pending = new(StringComparer.Ordinal);
    private readonly IClock _clock;
    private bool _clearPending;
    private SqliteConnection? _connection;
    private SqliteCommand? _upsert;
    private SqliteCommand? _delete;
    private bool _disposed;

    /// <summary>Opens <c>prefs.db</c> in <see cref="DataPaths.DataFolder"/>.</summary>
    public SqlitePreferenceStore() : this(DataPaths.GetPath(DefaultFileName)) { }

    public SqlitePreferenceStore(string filePath, IClock? clock = null) : this(filePath, clock, readOnly: false) { }

    private SqlitePreferenceStore(string filePath, IClock? clock, bool readOnly)
    {
        FilePath = Path.GetFullPath(filePath);
        _clock = clock ?? SystemClock.Instance;
        if (readOnly) ReadWithoutWriting();
        else Open();
    }

    /// <summary>
    /// Reads the file's values and never writes it, nor creates or moves anything (a run that may not
    /// save there); the values then live in memory for the session. A missing file reads as empty.
    /// </summary>
    public static SqlitePreferenceStore OpenReadOnly(string filePath, IClock? clock = null) => new(filePath, clock, readOnly: true);

    public string FilePath { get; }

    /// <summary>False when the file could not be used and values only live for this session.</summary>
    public bool IsPersistent => _connection is not null;

    /// <summary>True while changes wait for <see cref="Save"/>.</summary>
    public bool HasPendingChanges => _clearPending || _pending.Count > 0;

    // Lets tests damage the open database to make a commit fail.
    internal SqliteConnection? Connection => _connection;

    public bool HasKey(string key) => _values.ContainsKey(Checked(key));

    public int GetInt(string key, int defaultValue = 0) =>
        _values.TryGetValue(Checked(key), out var v) && v is int i ? i : defaultValue;

    public float GetFloat(string key, float defaultValue = 0f) =>
        _values.TryGetValue(Checked(key), out var v) && v is float f ? f : defaultValue;

    public string GetString(string key, string defaultValue = "") =>
        _values.TryGetValue(Checked(key), out var v) && v is string s ? s : defaultValue;

    public void SetInt(string key, int value) => Set(key, value);
    public void SetFloat(string key, float value) => Set(key, value);
    public void SetString(string key, string value) => Set(key, value ?? "");

    public void DeleteKey(string key)
    {
        ThrowIfDisposed();
        if (_values.Remove(Checked(key))) _pending[key] = null;
    }

    public void DeleteAll()
    {
        ThrowIfDisposed();
        _values.Clear();
        _pending.Clear();
        _clearPending = true;
    }

    public void Save()
    {
        ThrowIfDisposed();
        if (!HasPendingChanges) return;
        if (_connection is null)
        {
            // Memory-only session: the values are already where reads find them.
            _pending.Clear();
            _clearPending = false;
            return;
        }

        SqliteTransaction? tx = null;
        try
        {
            tx = _connection.BeginTransaction();
            if (_clearPending) Execute("DELETE FROM prefs", tx);
            foreach (var (key, value) in _pending)
            {
                if (value is null)
                {
                    _delete!.Transaction = tx;
                    _delete.Parameters["$key"].Value = key;
                    _delete.ExecuteNonQuery();
                    continue;
                }
                var (kind, stored) = value switch
                {
                    int i => (KindInt, (object)(long)i),
                    // Bit pattern, so NaN and -0 come back exactly (SQLite turns NaN into NULL).
                    float f => (KindFloat, BitConverter.SingleToInt32Bits(f)),
                    _ => (KindString, value),
                };
                _upsert!.Transaction = tx;
                _upsert.Parameters["$key"].Value = key;
                _upsert.Parameters["$kind"].Value = kind;
                _upsert.Parameters["$value"].Value = stored;
                _upsert.ExecuteNonQuery();
            }
            tx.Commit();
        }
        catch (Exception ex) when (ex is SqliteException or InvalidOperationException or IOException)
        {
            try { tx?.Rollback(); } catch (Exception) { /* the original failure is what matters */ }
            // Pending changes stay, so a later Save can commit them.
            throw new PreferenceStoreException($"Saving preferences to {FilePath} failed: {ex.Message}", ex);
        }
        finally
        {
            tx?.Dispose();
        }

        _pending.Clear();
        _clearPending = false;
    }

    /// <summary>Commits what is still pending (a failure is logged, not thrown) and closes the file.</summary>
    public void Dispose()
    {
        if (_disposed) return;
        if (HasPendingChanges)
        {
            try { Save(); }
            catch (PreferenceStoreException ex) { Log.Error($"Preferences not saved on close: {ex.Message}"); }
        }
        _disposed = true;
        CloseConnection();
    }

    private void Set(string key, object value)
    {
        ThrowIfDisposed();
        if (_values.TryGetValue(Checked(key), out var old) && old.Equals(value)) return;
        _values[key] = value;
        _pending[key] = value;
    }

    private void Open()
    {
        if (Directory.Exists(FilePath))
        {
            Log.Error($"Preference database {FilePath} is a directory, not a file. " +
                      "Preferences start on defaults, are kept in memory for this session and will not be saved.");
            return;
        }
        if (File.Exists(FilePath) && !CanWrite(FilePath, out var why))
        {
            // SQLite would open it read-only without a word and fail at the first save.
            Log.Error($"Preference database {FilePath} cannot be written ({why}). " +
                      "Its preferences are read, kept in memory for this session and will not be saved.");
            ReadWithoutWriting();
            return;
        }
        try
        {
            OpenFile();
            return;
        }
        catch (SqliteException ex) when (IsLocked(ex))
        {
            Log.Error($"Preference database {FilePath} is locked by another process ({ex.Message}). " +
                      "Its preferences are read, kept in memory for this session and will not be saved.");
            ReadWithoutWriting();
            return;
        }
        catch (SqliteException ex) when (ex.SqliteErrorCode == 8 /* READONLY */)
        {
            Log.Error($"Preference database {FilePath} cannot be written ({ex.Message}). " +
                      "Its preferences are read, kept in memory for this session and will not be saved.");
            ReadWithoutWriting();
            return;
        }
        catch (Exception ex) when (IsUnreadable(ex))
        {
            string? aside;
            try
            {
                aside = MoveAside();
            }
            catch (Exception moveEx) when (moveEx is IOException or UnauthorizedAccessException)
            {
                Log.Error($"Preference database {FilePath} is unreadable ({ex.Message}) and could not be moved " +
                          $"aside ({moveEx.Message}). Preferences are kept in memory for this session and will not be saved.");
                return;
            }
            if (aside is null)
            {
                // Nothing there to blame: the file cannot be made here at all, and a second try would fail alike.
                Log.Error($"Preference database {FilePath} could not be opened ({ex.Message}). " +
                          "Preferences are kept in memory for this session and will not be saved.");
                return;
            }
            Log.Error($"Preference database {FilePath} is unreadable ({ex.Message}). It was moved to {aside}; " +
                      "starting on default preferences.");
        }
        catch (SqliteException ex)
        {
            Log.Error($"Preference database {FilePath} could not be opened ({ex.Message}). " +
                      "Preferences are kept in memory for this session and will not be saved.");
            return;
        }

        try
        {
            OpenFile();
        }
        catch (Exception ex) when (ex is SqliteException || IsUnreadable(ex))
        {
            Log.Error($"A fresh preference database could not be created at {FilePath} ({ex.Message}). " +
                      "Preferences are kept in memory for this session and will not be saved.");
        }
    }

    private void OpenFile()
    {
        var dir = Path.GetDirectoryName(FilePath);
        if (!string.IsNullOrEmpty(dir)) Directory.CreateDirectory(dir);

        var connectionString = new SqliteConnectionStringBuilder
        {
            DataSource = FilePath,
            Mode = SqliteOpenMode.ReadWriteCreate,
            // A pooled connection would keep the file open after Dispose.
            Pooling = false,
            DefaultTimeout = LockWaitSeconds,
        }.ToString();

        var connection = new SqliteConnection(connectionString);
        try
        {
            connection.Open();
            _connection = connection;
            Execute("PRAGMA locking_mode=EXCLUSIVE");
            Execute("PRAGMA synchronous=FULL");
            // Reads every page, so a damaged file shows up now rather than at the first save.
            var check = Scalar("PRAGMA quick_check");
            if (!string.Equals(check, "ok", StringComparison.OrdinalIgnoreCase))
                throw new InvalidDataException($"integrity check failed: {check}");
            // Taking the write lock now (and keeping it, in exclusive mode) stops a second copy of the
            // game from writing the same file behind our back.
            Execute("BEGIN EXCLUSIVE; CREATE TABLE IF NOT EXISTS prefs (key TEXT PRIMARY KEY NOT NULL, " +
                    "kind INTEGER NOT NULL, value NOT NULL) WITHOUT ROWID; COMMIT;");
            LoadValues(connection);

            _upsert = connection.CreateCommand();
            _upsert.CommandText = "INSERT INTO prefs (key, kind, value) VALUES ($key, $kind, $value) " +
                                  "ON CONFLICT(key) DO UPDATE SET kind = excluded.kind, value = excluded.value";
            _upsert.Parameters.Add("$key", SqliteType.Text);
            _upsert.Parameters.Add("$kind", SqliteType.Integer);
            _upsert.Parameters.Add(new SqliteParameter { ParameterName = "$value" });
            _delete = connection.CreateCommand();
            _delete.CommandText = "DELETE FROM prefs WHERE key = $key";
            _delete.Parameters.Add("$key", SqliteType.Text);
        }
        catch
        {
            _values.Clear();
            CloseConnection();
            throw;
        }
    }

    // Immutable: SQLite takes no lock, so a file that another copy holds in exclusive mode can be read
    // too. A commit of that copy caught half-way fails the check and is read again a moment later.
    private void ReadWithoutWriting()
    {
        if (!File.Exists(FilePath)) return;
        const int attempts = 3;
        for (var attempt = 1; ; attempt++)
        {
            try
            {
                var connectionString = new SqliteConnectionStringBuilder
                {
                    DataSource = ImmutableUri(FilePath),
                    Mode = SqliteOpenMode.ReadOnly,
                    Pooling = false,
                }.ToString();
                using var connection = new SqliteConnection(connectionString);
                connection.Open();
                using (var check = connection.CreateCommand())
                {
                    check.CommandText = "PRAGMA quick_check";
                    var result = check.ExecuteScalar()?.ToString();
                    if (!string.Equals(result, "ok", StringComparison.OrdinalIgnoreCase))
                        throw new InvalidDataException($"integrity check failed: {result}");
                    check.CommandText = "SELECT count(*) FROM sqlite_master WHERE type = 'table' AND name = 'prefs'";
                    if (Convert.ToInt64(check.ExecuteScalar(), System.Globalization.CultureInfo.InvariantCulture) == 0) return;
                }
                LoadValues(connection);
                return;
            }
            catch (Exception ex) when (ex is SqliteException or InvalidDataException)
            {
                _values.Clear();
                if (attempt < attempts)
                {
                    Thread.Sleep(50 * attempt);
                    continue;
                }
                Log.Error($"Preference database {FilePath} could not be read ({ex.Message}). " +
                          "Preferences start on defaults for this session and will not be saved.");
                return;
            }
        }
    }

    // Asked of the system rather than by opening the file: closing a descriptor of our own on it would
    // drop the locks that SQLite holds on it in this process.
    private static bool CanWrite(string path, out string why)
    {
        why = "";
        try
        {
            if (OperatingSystem.IsWindows() || access(path, AccessWrite) == 0) return true;
        }
        catch (Exception e) when (e is DllNotFoundException or EntryPointNotFoundException)
        {
            return true; // no way to ask: the first save says so instead
        }
        why = new System.ComponentModel.Win32Exception(Marshal.GetLastPInvokeError()).Message;
        return false;
    }

    private const int AccessWrite = 2;

    [DllImport("libc", SetLastError = true)]
    private static extern int access([MarshalAs(UnmanagedType.LPUTF8Str)] string path, int mode);

    // A URI keeps the path's '?', '#' and '%' from being read as parts of it.
    private static string ImmutableUri(string path)
    {
        var uri = new System.Text.StringBuilder("file:");
        foreach (var b in System.Text.Encoding.UTF8.GetBytes(path))
        {
            if (b is (byte)'%' or (byte)'?' or (byte)'#' or < 0x21 or >= 0x7f) uri.Append('%').Append(b.ToString("X2", System.Globalization.CultureInfo.InvariantCulture));
            else uri.Append((char)b);
        }
        return uri.Append("?immutable=1").ToString();
    }

    private void LoadValues(SqliteConnection connection)
    {
        using var cmd = connection.CreateCommand();
        cmd.CommandText = "SELECT key, kind, value FROM prefs";
        using var reader = cmd.ExecuteReader();
        while (reader.Read())
        {
            var key = reader.GetString(0);
            var kind = reader.GetInt32(1);
            var type = reader.GetFieldType(2);
            object? value = kind switch
            {
                KindInt when type == typeof(long) => (int)reader.GetInt64(2),
                KindFloat when type == typeof(long) => BitConverter.Int32BitsToSingle((int)reader.GetInt64(2)),
                KindString when type == typeof(string) => reader.GetString(2),
                _ => null,
            };
            if (value is null)
            {
                Log.Warning($"Preference '{key}' in {FilePath} has an unknown form and was ignored.");
                continue;
            }
            _values[key] = value;
        }
    }

    // Null when there is no file to move.
    private string? MoveAside()
    {
        if (!File.Exists(FilePath)) return null;
        var aside = CorruptFile.BackupPath(FilePath, _clock.UtcNow);

        File.Move(FilePath, aside);
        // A leftover journal belongs to the damaged file; left in place it would be replayed into the new one.
        foreach (var suffix in SideFileSuffixes)
        {
            if (File.Exists(FilePath + suffix)) File.Move(FilePath + suffix, aside + suffix);
        }
        return aside;
    }

    private void Execute(string sql, SqliteTransaction? tx = null)
    {
        using var cmd = _connection!.CreateCommand();
        cmd.CommandText = sql;
        cmd.Transaction = tx;
        cmd.ExecuteNonQuery();
    }

    private string? Scalar(string sql)
    {
        using var cmd = _connection!.CreateCommand();
        cmd.CommandText = sql;
        return cmd.ExecuteScalar()?.ToString();
    }

    private void CloseConnection()
    {
        _upsert?.Dispose();
        _delete?.Dispose();
        _connection?.Dispose();
        _upsert = _delete = null;
        _connection = null;
    }

    private static bool IsLocked(SqliteException ex) =>
        ex.SqliteErrorCode is 5 /* BUSY */ or 6 /* LOCKED */;

    private static bool IsUnreadable(Exception ex) =>
        ex is InvalidDataException or IOException or UnauthorizedAccessException
        || ex is SqliteException { SqliteErrorCode: 11 /* CORRUPT */ or 26 /* NOTADB */ or 14 /* CANTOPEN */
            or 10 /* IOERR */ or 3 /* PERM */ or 1 /* generic: e.g. a foreign table of the same name */ };

    private string Checked(string key) => key ?? throw new ArgumentNullException(nameof(key));

    private void ThrowIfDisposed() => ObjectDisposedException.ThrowIf(_disposed, this);
}
