/*
 * Checks that TestStoreLedger keeps its JSON file readable and equal to its list in memory, even
 * when a write is interrupted. Put first stores the changed bytes as a patch in a .tmp file, then
 * writes them into the ledger and removes the .tmp file. On loading, a complete patch is applied
 * again and an incomplete one is ignored. The tests recreate the files as an interruption would
 * leave them, load a new ledger from them and compare its transactions.
 */
using Newtonsoft.Json;
using Platform.Store;
using Xunit;

namespace Platform.Tests.Store;

public sealed class TestStoreLedgerTests : IDisposable
{
    private readonly string _folder = Directory.CreateTempSubdirectory("test-store-ledger-").FullName;

    public void Dispose() => Directory.Delete(_folder, recursive: true);

    private string PathOf => Path.Combine(_folder, TestStoreLedger.FileName);

    /// <summary>
    /// Builds the same transaction for the same arguments, so expected values can simply be built
    /// again. The number is also used as the minute, so it must stay below 60.
    /// </summary>
    private static StoreTransaction Transaction(int n, StoreTransactionState state = StoreTransactionState.Pending, string origin = "") =>
        new($"TS.{n}", "app.store.coins_1", StoreProductKind.Consumable, state, $"{{\"Store\":\"LocalTestStore\",\"TransactionID\":\"TS.{n}\"}}",
            new DateTime(2026, 5, 4, 8, n, 0, DateTimeKind.Utc), origin);

    [Fact]
    public void An_indented_ledger_loads_and_after_changes_the_file_holds_every_transaction_as_the_ledger_does()
    {
        // As earlier builds wrote it.
        File.WriteAllText(PathOf, JsonConvert.SerializeObject(new[] { Transaction(1, StoreTransactionState.Completed), Transaction(2) }, Formatting.Indented));
        var ledger = new TestStoreLedger(PathOf);
        Assert.Equal([Transaction(1, StoreTransactionState.Completed), Transaction(2)], ledger.Transactions);

        ledger.Put(Transaction(3, origin: "lateDeliveries[0]:app.store.coins_1"));
        // An id that is already known replaces its entry in place, so the order stays 1, 2, 3.
        ledger.Put(Transaction(2, StoreTransactionState.Completed));
        ledger.Put(Transaction(3, StoreTransactionState.Completed, "lateDeliveries[0]:app.store.coins_1"));

        StoreTransaction[] expected =
        [
            Transaction(1, StoreTransactionState.Completed), Transaction(2, StoreTransactionState.Completed),
            Transaction(3, StoreTransactionState.Completed, "lateDeliveries[0]:app.store.coins_1"),
        ];
        Assert.Equal(expected, ledger.Transactions);
        Assert.Equal(expected, JsonConvert.DeserializeObject<List<StoreTransaction>>(File.ReadAllText(PathOf)));
        Assert.Equal(expected, new TestStoreLedger(PathOf).Transactions);
    }

    // A kill part way through a change: of its copy in the temporary file, if there is one, then of the ledger.
    // kind, bytes of the temporary file lost (-1: no temporary file), share of the change that reached the ledger, whether it counts
    public static TheoryData<string, int, double, bool> Kills => new()
    {
        { "new", -1, 0, false }, { "new", -1, 0.01, false }, { "new", -1, 0.5, false }, { "new", -1, 0.99, false }, { "new", -1, 1, true },
        { "new", 3, 0, false }, { "new", 0, 0, true }, { "new", 0, 0.5, true }, { "new", 0, 1, true },
        { "state", -1, 0, false }, { "state", -1, 1, true },
        { "state", 1, 0, false }, { "state", 0, 0, true }, { "state", 0, 0.5, true }, { "state", 0, 1, true },
    };

    [Theory]
    [MemberData(nameof(Kills))]
    public void A_kill_during_a_change_leaves_the_ledger_as_it_was_before_or_after_it(string kind, int lost, double reached, bool counts)
    {
        var ledger = new TestStoreLedger(PathOf);
        ledger.Put(Transaction(1));
        var before = File.ReadAllBytes(PathOf);
        StoreTransaction[] old = [.. ledger.Transactions];
        ledger.Put(kind == "new" ? Transaction(2) : Transaction(1, StoreTransactionState.Completed));
        var after = File.ReadAllBytes(PathOf);
        StoreTransaction[] changed = [.. ledger.Transactions];
        // The patch exists only while a change is under way.
        Assert.False(File.Exists(PathOf + ".tmp"));

        // What the temporary file held while the change was under way: where it goes, how long it is, the bytes.
        var from = Enumerable.Range(0, before.Length).First(i => before[i] != after[i]);
        // A longer file has changed up to its end; otherwise the change ends just after the last
        // differing byte.
        var to = after.Length > before.Length ? after.Length : Enumerable.Range(0, after.Length).Last(i => before[i] != after[i]) + 1;
        // A header line with offset and length, then the bytes. The length lets a reader notice
        // that the patch was cut short.
        byte[] patch = [.. System.Text.Encoding.UTF8.GetBytes($"patch {from} {to - from}\n"), .. after[from..to]];
        // With from at 100, 300 bytes after the change and a share of 0.5, the first 200 bytes are
        // new. A share of 0 stops at from, and 1 covers the whole file.
        var end = Math.Min(after.Length, from + (int)Math.Round((after.Length - from) * reached));
        // The rest keeps its old bytes. When the new part already reaches past the old length, the
        // inner limit makes that rest empty instead of out of range.
        File.WriteAllBytes(PathOf, [.. after[..end], .. before[Math.Min(end, before.Length)..]]);
        // Zero bytes lost writes the whole patch, which alone is enough for the change to count.
        if (lost >= 0) File.WriteAllBytes(PathOf + ".tmp", patch[..^lost]);

        var reloaded = new TestStoreLedger(PathOf);
        Assert.Equal(counts ? changed : old, reloaded.Transactions);
        // The recovered ledger must also accept further changes and leave valid JSON behind.
        reloaded.Put(Transaction(3));
        Assert.Equal([.. counts ? changed : old, Transaction(3)], JsonConvert.DeserializeObject<List<StoreTransaction>>(File.ReadAllText(PathOf)));
    }

    [Fact]
    public void A_new_entry_that_a_power_cut_left_as_zeros_is_dropped_and_the_entries_before_it_are_kept()
    {
        var ledger = new TestStoreLedger(PathOf);
        ledger.Put(Transaction(1));
        ledger.Put(Transaction(2, StoreTransactionState.Completed));
        var before = File.ReadAllBytes(PathOf);
        // Not flushed, so after a power cut the file may have its new length without its new
        // content.
        ledger.Put(Transaction(3), flush: false);
        // The file grew, but the new bytes never reached the disk.
        File.WriteAllBytes(PathOf, [.. before[..^1], (byte)',', .. new byte[File.ReadAllBytes(PathOf).Length - before.Length]]);
        using var log = new Engine.Diagnostics.MemoryLogSink();

        var reloaded = new TestStoreLedger(PathOf);

        Assert.Equal([Transaction(1), Transaction(2, StoreTransactionState.Completed)], reloaded.Transactions);
        Assert.Contains("cut short", Assert.Single(log.Of(Engine.Diagnostics.LogLevel.Warning)).Message);
        // Loading has already repaired the file, before any further Put.
        Assert.Equal(reloaded.Transactions, JsonConvert.DeserializeObject<List<StoreTransaction>>(File.ReadAllText(PathOf)));
        Assert.Empty(Directory.GetFiles(_folder, "*.corrupt-*"));
    }
}
