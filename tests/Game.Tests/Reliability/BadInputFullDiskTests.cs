/*
 * Saves coins through the real SQLite store while its commit can be made to fail on demand.
 * Setting the coin value goes through the save service to PreferenceStorage and on to the store,
 * so the test drives everything by assigning that value. PreferenceStorage.Store is static, which
 * is why Dispose puts a memory store back before it deletes the temporary folder.
 */
using Engine.Diagnostics;
using Engine.Persistence;
using VantorixSDK.Module.Utilities.SaveLoad;
using VazezeZezureduv.Coins;
using VazezeZezureduv.SaveLoad;

namespace Game.Tests.Reliability;

/// <summary>The data folder fills up mid-run: saving fails for a while, then works again.</summary>
public sealed class BadInputFullDiskTests : IDisposable
{
    private readonly string _dir = Directory.CreateTempSubdirectory("yomzi-full-").FullName;

    public void Dispose()
    {
        PreferenceStorage.Store = new MemoryPreferenceStore();
        Directory.Delete(_dir, recursive: true);
    }

    /// <summary>The real store on disk, whose commit fails the way a full disk makes it fail while <see cref="Full"/> is set.</summary>
    private sealed class FullDiskStore(SqlitePreferenceStore inner) : IPreferenceStore
    {
        public bool Full { get; set; }
        public bool HasKey(string key) => inner.HasKey(key);
        public int GetInt(string key, int defaultValue = 0) => inner.GetInt(key, defaultValue);
        public float GetFloat(string key, float defaultValue = 0f) => inner.GetFloat(key, defaultValue);
        public string GetString(string key, string defaultValue = "") => inner.GetString(key, defaultValue);
        public void SetInt(string key, int value) => inner.SetInt(key, value);
        public void SetFloat(string key, float value) => inner.SetFloat(key, value);
        public void SetString(string key, string value) => inner.SetString(key, value);
        public void DeleteKey(string key) => inner.DeleteKey(key);
        public void DeleteAll() => inner.DeleteAll();
        public void Save()
        {
            // Only the commit fails. The setters above still reach the inner store, so the values
            // written meanwhile wait there for a later Save to succeed.
            if (Full) throw new PreferenceStoreException("Saving preferences failed: database or disk is full", new IOException("No space left on device"));
            inner.Save();
        }
    }

    private string DbPath => Path.Combine(_dir, SqlitePreferenceStore.DefaultFileName);

    /// <summary>
    /// Opens the file separately and reads the stored JSON, so the answer comes from the disk and
    /// not from the live save model.
    /// </summary>
    private static int SavedCoins(string path)
    {
        using var store = new SqlitePreferenceStore(path);
        return (int)Newtonsoft.Json.Linq.JObject.Parse(store.GetString("SaveDataCoins"))["Coins"]!["Value"]!;
    }

    [Fact]
    public void Writes_on_a_full_disk_log_once_stay_buffered_and_reach_the_disk_once_there_is_room()
    {
        using (var sqlite = new SqlitePreferenceStore(DbPath))
        {
            var store = new FullDiskStore(sqlite);
            PreferenceStorage.Store = store;
            var service = new SaveLoadService();
            service.Load();
            var coins = service.GetSaveModel<SaveModelCoins>()!.Data.Coins;
            coins.Value = 100;
            // Created after 100 was saved and before the disk fills, so it collects just what the
            // failing and recovering writes log.
            using var log = new MemoryLogSink();

            store.Full = true;
            // Twenty writes fail in a row, yet one error is expected, and the model in memory
            // moves on to 120.
            for (var i = 1; i <= 20; i++) coins.Value = 100 + i;
            Assert.Contains("disk is full", Assert.Single(log.Of(LogLevel.Error)).Message);
            Assert.True(PreferenceStorage.HasUnflushedChanges);
            Assert.Equal(120, coins.Value);

            // What was saved before the disk filled is still there, whole.
            foreach (var side in new[] { "", "-wal" })
                if (File.Exists(DbPath + side)) File.Copy(DbPath + side, DbPath + ".copy" + side);
            Assert.Equal(100, SavedCoins(DbPath + ".copy"));

            store.Full = false;
            // The flush happens with the next write, not when space returns, and this write
            // carries the newest value along.
            coins.Value = 121;
            Assert.False(PreferenceStorage.HasUnflushedChanges);
            Assert.Contains(log.Of(LogLevel.Info), e => e.Message.Contains("flushed after an earlier failure"));
            service.UnLoad();
        }
        // Read after the store has been closed, to show that 121 really reached the file.
        Assert.Equal(121, SavedCoins(DbPath));
    }
}
