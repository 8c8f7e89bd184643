/*
 * Exercises the SQLite-backed preference store against real files: values kept across reopening,
 * mistyped reads, pending changes, and files that are corrupt, locked, unwritable or really a
 * directory. The usual pattern is to change one store, let Dispose release the file and open
 * another on the same path to see what reached the disk. Where a store cannot own its file, it is
 * expected to go on in memory with IsPersistent false. Logged errors are read back through a
 * MemoryLogSink.
 */
using Engine.Core;
using Engine.Diagnostics;
using Engine.Persistence;
using Microsoft.Data.Sqlite;

namespace Engine.Tests.Persistence;

public class SqlitePreferenceStoreTests : IDisposable
{
    /// <summary>
    /// xUnit builds a new instance of the class for each test, so each one starts with an empty
    /// folder and no database.
    /// </summary>
    private readonly TempFolder _dir = new();
    /// <summary>
    /// Not passed to the stores, yet it collects what they log, so it has to exist before a store
    /// is opened.
    /// </summary>
    private readonly MemoryLogSink _log = new();

    private string DbPath => _dir.File("prefs.db");

    public void Dispose()
    {
        _log.Dispose();
        _dir.Dispose();
    }

    [Fact]
    public void ValuesSurviveARestart()
    {
        using (var store = new SqlitePreferenceStore(DbPath))
        {
            store.SetInt("LevelAttempts_4", -7);
            store.SetFloat("LevelCrownProgress_1", 0.1f);
            // SQLite turns a NaN bound as a REAL into NULL, and negative zero is easily flattened
            // to 0, so these two show whether floats are kept in a form that survives.
            store.SetFloat("nan", float.NaN);
            store.SetFloat("negzero", -0f);
            store.SetString("SaveDataCoins", "{\"Coins\":{\"Value\":-1}} ünïcødé");
            store.SetString("gone", "x");
            store.Save();
            // The key is already on disk from the first Save, so the second must carry out a
            // deletion; merely forgetting the value in memory would bring it back on reopening.
            store.DeleteKey("gone");
            store.Save();
        }

        using var reopened = new SqlitePreferenceStore(DbPath);
        Assert.True(reopened.IsPersistent);
        Assert.Equal(-7, reopened.GetInt("LevelAttempts_4"));
        Assert.Equal(0.1f, reopened.GetFloat("LevelCrownProgress_1"));
        Assert.True(float.IsNaN(reopened.GetFloat("nan")));
        // IsNegative looks at the sign bit; an equality check would pass for either zero, since
        // -0f == 0f.
        Assert.True(float.IsNegative(reopened.GetFloat("negzero")));
        Assert.Equal("{\"Coins\":{\"Value\":-1}} ünïcødé", reopened.GetString("SaveDataCoins"));
        Assert.False(reopened.HasKey("gone"));
        Assert.Empty(_log.Entries);
    }

    [Fact]
    public void AbsentAndMistypedKeysReadDefaults()
    {
        using var store = new SqlitePreferenceStore(DbPath);
        store.SetInt("n", 5);

        Assert.Equal(0, store.GetInt("missing"));
        Assert.Equal(0f, store.GetFloat("missing"));
        Assert.Equal("", store.GetString("missing"));
        Assert.True(store.HasKey("n"));
        // An int read as another type counts as absent and gives the default; it is not converted,
        // so 5 becomes neither 5f nor "5".
        Assert.Equal(0f, store.GetFloat("n"));
        Assert.Equal("", store.GetString("n"));
        Assert.Equal(9, store.GetInt("missing", 9));

        // A key holds one value of one type: the text replaces the int, and GetInt falls back to
        // 0.
        store.SetString("n", "now text");
        Assert.Equal(0, store.GetInt("n"));
    }

    [Fact]
    public void DeleteAllThenWritesCommitTogether()
    {
        using (var store = new SqlitePreferenceStore(DbPath))
        {
            store.SetInt("old", 1);
            store.Save();
            // DeleteAll meets a committed key, a pending one and one set afterwards. Only the last
            // may reach the disk, so the order of changes must hold up to Save.
            store.SetInt("dropped", 2);
            store.DeleteAll();
            store.SetInt("new", 3);
            Assert.False(store.HasKey("old"));
            store.Save();
        }

        using var reopened = new SqlitePreferenceStore(DbPath);
        Assert.False(reopened.HasKey("old"));
        Assert.False(reopened.HasKey("dropped"));
        Assert.Equal(3, reopened.GetInt("new"));
    }

    [Fact]
    public void DisposeCommitsWhatIsStillPending()
    {
        // There is no Save here; leaving the using statement has to commit.
        using (var store = new SqlitePreferenceStore(DbPath)) store.SetString("k", "v");

        using var reopened = new SqlitePreferenceStore(DbPath);
        Assert.Equal("v", reopened.GetString("k"));
    }

    [Fact]
    public void CorruptFileIsMovedAsideAndDefaultsAreUsed()
    {
        // Random bytes do not form a valid SQLite header, so the file cannot be opened as a
        // database; the fixed seed makes the content repeatable.
        var garbage = new byte[8192];
        new Random(1).NextBytes(garbage);
        File.WriteAllBytes(DbPath, garbage);
        var clock = new ManualClock(new DateTime(2026, 5, 4, 3, 2, 1, DateTimeKind.Utc));

        using (var store = new SqlitePreferenceStore(DbPath, clock))
        {
            Assert.True(store.IsPersistent);
            Assert.False(store.HasKey("anything"));
            store.SetInt("fresh", 1);
            store.Save();
        }

        // The suffix comes from the injected clock in UTC, so the test can predict the full name.
        // The moved file must keep its bytes.
        var aside = DbPath + ".corrupt-20260504T030201Z";
        Assert.Equal(garbage, File.ReadAllBytes(aside));
        Assert.Contains(_log.Of(LogLevel.Error), e => e.Message.Contains(aside));
        using var reopened = new SqlitePreferenceStore(DbPath, clock);
        Assert.Equal(1, reopened.GetInt("fresh"));
    }

    [Fact]
    public void ADirectoryInTheFilesPlaceIsNamedAsOneAndNothingIsMovedAside()
    {
        // A folder cannot be opened as a database, but it is no corrupt one either: it must stay
        // in place while the store runs in memory.
        Directory.CreateDirectory(DbPath);

        using (var store = new SqlitePreferenceStore(DbPath))
        {
            Assert.False(store.IsPersistent);
            store.SetInt("a", 1);
            store.Save();
            Assert.Equal(1, store.GetInt("a"));
        }

        // Single also shows that the Save made in memory logs no second error after the one from
        // opening.
        var error = Assert.Single(_log.Of(LogLevel.Error));
        Assert.Contains("is a directory", error.Message);
        Assert.DoesNotContain("moved", error.Message);
        Assert.Equal([DbPath], Directory.GetFileSystemEntries(_dir.Path));
    }

    // The second store reads what the first one saved, in spite of its lock, and keeps its own changes in memory.
    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void FileHeldByAnotherOwnerIsReadAndLeftAlone(bool openedReadOnly)
    {
        using var first = new SqlitePreferenceStore(DbPath);
        first.SetInt("a", 1);
        first.SetString("s", "saved");
        first.Save();

        using (var second = openedReadOnly ? SqlitePreferenceStore.OpenReadOnly(DbPath) : new SqlitePreferenceStore(DbPath))
        {
            Assert.False(second.IsPersistent);
            Assert.Equal(1, second.GetInt("a"));
            Assert.Equal("saved", second.GetString("s"));
            // The error is required only of a normal opening, which expected to own the file; a
            // read-only one is non-persistent by request.
            if (!openedReadOnly) Assert.Contains(_log.Of(LogLevel.Error), e => e.Message.Contains("locked") && e.Message.Contains("memory"));
            second.SetInt("b", 2);
            second.Save();
            Assert.Equal(2, second.GetInt("b"));
        }

        // The first owner's file is neither moved aside nor blocked, and holds none of the second's changes.
        Assert.Empty(Directory.GetFiles(_dir.Path, "*corrupt*"));
        first.SetInt("a", 5);
        first.Save();
        // Releases the lock before reopening. The using declaration would do so only at the end of
        // the method, and it then disposes a second time, which must do no harm.
        first.Dispose();
        using var reopened = new SqlitePreferenceStore(DbPath);
        Assert.Equal(5, reopened.GetInt("a"));
        Assert.False(reopened.HasKey("b"));
    }

    [Fact]
    public void ReadOnlyOpeningCreatesNothingAndReadsADamagedFileAsEmptyWithoutMovingIt()
    {
        // An absent file is no error for a read-only opening: the store starts empty, takes
        // changes in memory, and Save neither creates a database nor logs.
        using (var missing = SqlitePreferenceStore.OpenReadOnly(DbPath))
        {
            missing.SetInt("a", 1);
            missing.Save();
            Assert.Equal(1, missing.GetInt("a"));
        }
        Assert.Empty(Directory.GetFileSystemEntries(_dir.Path));
        Assert.Empty(_log.Entries);

        File.WriteAllText(DbPath, "not a database, but somebody's file");
        using (var damaged = SqlitePreferenceStore.OpenReadOnly(DbPath))
            Assert.False(damaged.HasKey("a"));
        Assert.Contains(_log.Of(LogLevel.Error), e => e.Message.Contains("could not be read"));
        Assert.Equal([DbPath], Directory.GetFileSystemEntries(_dir.Path));
        Assert.Equal("not a database, but somebody's file", File.ReadAllText(DbPath));
    }

    // A file the store may not write (immutable for root, whom modes do not stop) is read, not started afresh.
    [Fact]
    public void FileThatCannotBeWrittenIsReadIntoMemory()
    {
        // Creates the file while it can still be written; the store has to be closed before the
        // protection goes on.
        using (var store = new SqlitePreferenceStore(DbPath))
        {
            store.SetInt("LevelAttempts_1", 4);
            store.Save();
        }
        var root = Environment.UserName == "root";
        if (root) RunTool("chattr", "+i", DbPath);
        else File.SetUnixFileMode(DbPath, UnixFileMode.UserRead);
        try
        {
            // The attribute tool may be absent or the file system may not support it, so the
            // protection is probed, not assumed. Returning here still runs the finally block.
            if (CanOpenForWriting(DbPath)) return; // this machine lets the test write the file anyway
            using var readOnly = new SqlitePreferenceStore(DbPath);
            Assert.False(readOnly.IsPersistent);
            Assert.Equal(4, readOnly.GetInt("LevelAttempts_1"));
            Assert.Contains(_log.Of(LogLevel.Error), e => e.Message.Contains("cannot be written"));
            Assert.Empty(Directory.GetFiles(_dir.Path, "*corrupt*"));
        }
        finally
        {
            // The protection has to come off before the folder is disposed: an immutable file
            // cannot be deleted, and TempFolder would silently leave it behind.
            if (root) RunTool("chattr", "-i", DbPath);
            else File.SetUnixFileMode(DbPath, UnixFileMode.UserRead | UnixFileMode.UserWrite);
        }
    }

    /// <summary>
    /// FileMode.Open neither creates nor truncates, so a successful probe leaves the content alone.
    /// A refused open shows up as either of the two exceptions; others pass through.
    /// </summary>
    private static bool CanOpenForWriting(string path)
    {
        try
        {
            using (File.Open(path, FileMode.Open, FileAccess.ReadWrite)) return true;
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            return false;
        }
    }

    /// <summary>
    /// Waits for the tool so that its change is in place before the test goes on. The exit code is
    /// ignored, because the caller probes the file itself.
    /// </summary>
    private static void RunTool(string tool, params string[] args)
    {
        try
        {
            using var process = System.Diagnostics.Process.Start(new System.Diagnostics.ProcessStartInfo(tool, args) { UseShellExecute = false, RedirectStandardError = true });
            process?.WaitForExit();
        }
        catch (System.ComponentModel.Win32Exception) { /* no such tool: the file stays writable and the test returns */ }
    }

    [Fact]
    public void FailedSaveThrowsAndKeepsChangesForTheNextSave()
    {
        using (var store = new SqlitePreferenceStore(DbPath))
        {
            // Hiding the table makes the next write fail while the connection stays open; renaming
            // it back removes the cause.
            Exec(store.Connection!, "ALTER TABLE prefs RENAME TO hidden");
            store.SetInt("a", 1);
            store.SetString("b", "two");

            // The second Save below is given nothing new, so it can write a and b only if the
            // failed one kept both pending.
            Assert.Throws<PreferenceStoreException>(store.Save);
            Assert.True(store.HasPendingChanges);

            Exec(store.Connection!, "ALTER TABLE hidden RENAME TO prefs");
            store.Save();
            Assert.False(store.HasPendingChanges);
        }

        using var reopened = new SqlitePreferenceStore(DbPath);
        Assert.Equal(1, reopened.GetInt("a"));
        Assert.Equal("two", reopened.GetString("b"));
    }

    /// <summary>
    /// Callers pass the store's own connection, because another one would run into the lock the
    /// store holds on the file.
    /// </summary>
    private static void Exec(SqliteConnection connection, string sql)
    {
        using var cmd = connection.CreateCommand();
        cmd.CommandText = sql;
        cmd.ExecuteNonQuery();
    }
}
