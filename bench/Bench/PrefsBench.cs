/*
 * Times the same one-row write twice, one side after the other, in a temp folder of its own. The
 * preference store is disposed before the raw connection opens, so the two sides never hold their
 * databases open together. Both write under one key and share the counter that makes each text
 * new, and Measure.Print sets the two results side by side before the folder is removed.
 */
using Engine.Persistence;
using Microsoft.Data.Sqlite;

namespace Bench;

/// <summary>
/// One preference save (set one text, commit) against a raw SQLite upsert of the same text in its own
/// transaction, both on temp files with the same durability settings.
/// </summary>
public static class PrefsBench
{
    public static void Run()
    {
        const int samples = 500;
        var dir = Path.Combine(Path.GetTempPath(), "yomzi-bench-" + Guid.NewGuid().ToString("N"));
        Directory.CreateDirectory(dir);
        try
        {
            var text = new string('x', 200);
            var n = 0;

            Measure.Result store;
            using (var prefs = new SqlitePreferenceStore(Path.Combine(dir, "prefs.db")))
            {
                store = Measure.Run(() =>
                {
                    // The counter makes each text differ from the last (200 x's then 0, then 1),
                    // so no save rewrites an unchanged value.
                    prefs.SetString("SaveDataCoins", text + n++);
                    prefs.Save();
                }, samples);
            }

            Measure.Result raw;
            // Without pooling, disposing the connection really closes the file, which the delete
            // at the end depends on.
            using (var connection = new SqliteConnection(new SqliteConnectionStringBuilder
                   {
                       DataSource = Path.Combine(dir, "raw.db"),
                       Pooling = false,
                   }.ToString()))
            {
                connection.Open();
                Execute(connection, "PRAGMA locking_mode=EXCLUSIVE; PRAGMA synchronous=FULL; " +
                                    "CREATE TABLE kv (key TEXT PRIMARY KEY NOT NULL, value TEXT NOT NULL) WITHOUT ROWID;");
                using var upsert = connection.CreateCommand();
                upsert.CommandText = "INSERT INTO kv (key, value) VALUES ($key, $value) " +
                                     "ON CONFLICT(key) DO UPDATE SET value = excluded.value";
                upsert.Parameters.Add("$key", SqliteType.Text).Value = "SaveDataCoins";
                var value = upsert.Parameters.Add("$value", SqliteType.Text);
                raw = Measure.Run(() =>
                {
                    using var tx = connection.BeginTransaction();
                    // A command must carry its connection's open transaction or executing it
                    // throws, and each call opens a new one.
                    upsert.Transaction = tx;
                    value.Value = text + n++;
                    upsert.ExecuteNonQuery();
                    tx.Commit();
                }, samples);
            }

            Measure.Print("preference store: set text + Save", store, "raw SQLite upsert in a transaction", raw);
        }
        finally
        {
            try { Directory.Delete(dir, recursive: true); } catch (IOException) { }
        }
    }

    /// <summary>
    /// Runs a whole script: one call executes all the statements in the text, in order.
    /// </summary>
    private static void Execute(SqliteConnection connection, string sql)
    {
        using var cmd = connection.CreateCommand();
        cmd.CommandText = sql;
        cmd.ExecuteNonQuery();
    }
}
