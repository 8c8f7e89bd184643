using Engine.Persistence;
using Microsoft.Data.Sqlite;
using VantorixSDK.Module.Utilities.SaveLoad;
using VazezeZezureduv.Coins;
using VazezeZezureduv.SaveLoad;

namespace Bench;

/// <summary>
/// One save-record write as the game does it (a coin change on the coins model: the record serialised,
/// set in the preference store and flushed in its own transaction) against one raw SQLite upsert of the
/// same text in its own transaction, on temp files with the same durability settings.
/// </summary>
public static class SaveRecordBench
{
    private const int Samples = 500;
    private const int Warmup = 50;

    public static void Run()
    {
        var dir = Path.Combine(Path.GetTempPath(), "yomzi-bench-" + Guid.NewGuid().ToString("N"));
        Directory.CreateDirectory(dir);
        try
        {
            string[] texts;
            Measure.Result record;
            using (var prefs = new SqlitePreferenceStore(Path.Combine(dir, SqlitePreferenceStore.DefaultFileName)))
            {
                PreferenceStorage.Store = prefs;
                var manager = new DataManager(new PrefsExtraSaveCallDataSaver(), isApplyVersionValidation: true);
                var coins = new SaveModelCoins(manager);
                coins.Data.Coins.Value = 1000;
                record = Measure.Run(() => coins.Data.Coins.Value++, Samples, Warmup);
                // The same texts the model wrote, one per write, so neither side rewrites an unchanged row.
                texts = Enumerable.Range(0, Samples + Warmup).Select(i =>
                {
                    coins.Data.Coins.Value = 1000 + i;
                    return SaveRecordJson.Serialize(coins.Data);
                }).ToArray();
                manager.DeInitialize();
                PreferenceStorage.Store = new MemoryPreferenceStore();
            }

            Measure.Result raw;
            using (var connection = new SqliteConnection(new SqliteConnectionStringBuilder
                   {
                       DataSource = Path.Combine(dir, "raw.db"),
                       Pooling = false,
                   }.ToString()))
            {
                connection.Open();
                using (var setup = connection.CreateCommand())
                {
                    setup.CommandText = "PRAGMA locking_mode=EXCLUSIVE; PRAGMA synchronous=FULL; " +
                                        "CREATE TABLE kv (key TEXT PRIMARY KEY NOT NULL, value TEXT NOT NULL) WITHOUT ROWID;";
                    setup.ExecuteNonQuery();
                }
                using var upsert = connection.CreateCommand();
                upsert.CommandText = "INSERT INTO kv (key, value) VALUES ($key, $value) " +
                                     "ON CONFLICT(key) DO UPDATE SET value = excluded.value";
                upsert.Parameters.Add("$key", SqliteType.Text).Value = SaveDataKey.SaveDataCoins;
                var value = upsert.Parameters.Add("$value", SqliteType.Text);
                var n = 0;
                raw = Measure.Run(() =>
                {
                    value.Value = texts[n++ % texts.Length];
                    using var tx = connection.BeginTransaction();
                    upsert.Transaction = tx;
                    upsert.ExecuteNonQuery();
                    tx.Commit();
                }, Samples, Warmup);
            }

            Console.WriteLine($"save record '{SaveDataKey.SaveDataCoins}', {texts[0].Length} characters");
            Measure.Print("save-record write with flush", record, "raw SQLite upsert of the same text", raw);
        }
        finally
        {
            try { Directory.Delete(dir, recursive: true); } catch (IOException) { }
        }
    }
}
