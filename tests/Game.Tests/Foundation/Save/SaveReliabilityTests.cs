/*
 * Checks that saved records survive a killed process and a damaged entry, using a store file in a
 * temporary directory. The first test starts two child processes in turn: one writes in a burst
 * until it is killed, the other prints what the file then holds. The second test opens the same
 * file three times, so each stage sees only what the stage before left on disk.
 */
using System.Diagnostics;
using Engine.Persistence;
using Newtonsoft.Json.Linq;
using VantorixSDK.Module.Utilities.SaveLoad;
using VazezeZezureduv.SaveLoad;

namespace Game.Tests.Save;

public sealed class SaveReliabilityTests : IDisposable
{
    private readonly string _dir = Directory.CreateTempSubdirectory("yomzi-save-").FullName;

    public void Dispose()
    {
        // The static store may still point at one that a using block has already disposed, so a
        // new in-memory store takes its place.
        PreferenceStorage.Store = new MemoryPreferenceStore();
        try { Directory.Delete(_dir, recursive: true); } catch (IOException) { }
    }

    private Process StartChild(string command)
    {
        // An unset or empty variable falls back to the dotnet command found on the path.
        var dotnet = Environment.GetEnvironmentVariable("DOTNET_HOST_PATH") is { Length: > 0 } host ? host : "dotnet";
        var info = new ProcessStartInfo(dotnet) { RedirectStandardOutput = true, UseShellExecute = false };
        info.ArgumentList.Add(typeof(SaveChildProcess).Assembly.Location);
        info.ArgumentList.Add(command);
        info.ArgumentList.Add(_dir);
        return Process.Start(info)!;
    }

    [Fact]
    public void Killed_in_a_burst_of_writes_every_record_is_whole_and_holds_its_last_write()
    {
        int lastReported;
        using (var child = StartChild(SaveChildProcess.BurstCommand))
        {
            lastReported = 0;
            while (lastReported < 300 && child.StandardOutput.ReadLine() is { } line) lastReported = int.Parse(line);
            child.Kill(); // SIGKILL: no handler, no flush, no clean-up runs
            // Lines the child printed before it died may still sit in the pipe. They are drained
            // below, so if the loop stopped at 300 and the pipe holds 301 to 304, lastReported
            // ends as 304.
            child.WaitForExit();
            while (child.StandardOutput.ReadLine() is { } rest) lastReported = int.Parse(rest);
        }
        Assert.True(lastReported >= 300, "the child stopped before the burst reached its kill point");

        using var dump = StartChild(SaveChildProcess.DumpCommand);
        // Reading to the end comes before the wait: a child blocked on a full pipe would never
        // exit.
        var lines = dump.StandardOutput.ReadToEnd().Split('\n', StringSplitOptions.RemoveEmptyEntries);
        dump.WaitForExit();
        Assert.Equal(0, dump.ExitCode);

        var values = new List<int>();
        foreach (var key in SaveChildProcess.BurstKeys)
        {
            // Single also fails when a key is missing or printed twice; the slice drops the key
            // and its tab.
            var text = lines.Single(l => l.StartsWith(key + "\t"))[(key.Length + 1)..];
            var obj = JObject.Parse(text);
            Assert.Equal("1.0", (string?)obj["Version"]);
            values.Add((int)obj.Properties().First().Value["Value"]!);
        }
        // The step in flight at the kill may have reached any prefix of its three writes.
        Assert.All(values, v => Assert.InRange(v, lastReported, lastReported + 1));
        // Values may only fall along BurstKeys. With 304 reported, 305, 305, 304 is a step cut
        // short, while 304, 305, 304 would mean a write was lost.
        Assert.True(values[0] >= values[1] && values[1] >= values[2]);
        Assert.Contains($"loaded\t{values[0]}", lines);
    }

    [Fact]
    public void Corrupt_record_on_disk_starts_on_defaults_with_a_backup_and_others_intact()
    {
        var path = Path.Combine(_dir, SqlitePreferenceStore.DefaultFileName);
        using (var store = new SqlitePreferenceStore(path))
        {
            PreferenceStorage.Store = store;
            var service = new SaveLoadService();
            service.Load();
            service.GetSaveModel<SaveModelCoins>()!.Data.Coins.Value = 77;
            service.GetSaveModel<SaveModelAudio>()!.Data.MusicIsOn.Value = false;
            service.UnLoad();
            // The cut-off JSON goes in after UnLoad, so it is the last text stored under this key
            // before the file is reopened.
            store.SetString("SaveDataLives", "{\"Lives\":{\"Value\":4");
            store.Save();
        }

        using (var store = new SqlitePreferenceStore(path))
        {
            PreferenceStorage.Store = store;
            var service = new SaveLoadService();
            service.Load();
            Assert.Equal(-1, service.GetSaveModel<SaveModelLives>()!.Data.Lives.Value);
            Assert.Equal(77, service.GetSaveModel<SaveModelCoins>()!.Data.Coins.Value);
            Assert.False(service.GetSaveModel<SaveModelAudio>()!.Data.MusicIsOn.Value);
            service.UnLoad();
        }

        using (var store = new SqlitePreferenceStore(path))
        {
            // The backup keeps the damaged text unchanged, while the record's own key now holds
            // the default of -1.
            Assert.Equal("{\"Lives\":{\"Value\":4", store.GetString("SaveDataLives" + DataManager.BackupKeySuffix));
            Assert.StartsWith("{\"Lives\":{\"Value\":-1}", store.GetString("SaveDataLives"));
        }
    }
}
