using Engine.Diagnostics;
using Platform.Diagnostics;
using Platform.Store;

namespace Platform.Tests.BadInput;

/// <summary>The test store's own files: a ledger that cannot be read, and a folder that fills up mid-run.</summary>
public sealed class TestStoreFilesTests : IDisposable
{
    private readonly string _dir = Directory.CreateTempSubdirectory("store-files-").FullName;

    public void Dispose()
    {
        // The folder setting is static and would outlive this test, so it is cleared before the
        // directory it may point to is deleted.
        StandInLog.Folder = null;
        Directory.Delete(_dir, recursive: true);
    }

    private string LedgerPath => Path.Combine(_dir, TestStoreLedger.FileName);

    private sealed class Listener : IStoreListener
    {
        public List<StoreDelivery> Deliveries { get; } = [];
        public void OnInitialized() { }
        public void OnInitializeFailed(StoreInitializationFailureReason reason, string message) { }
        public void OnBillingDisconnected() { }
        public bool ProcessPurchase(StoreDelivery delivery) { Deliveries.Add(delivery); return true; }
        public void OnPurchaseFailed(StoreProduct product, StorePurchaseFailureReason reason, string message) { }
        public void OnPurchaseDeferred(StoreProduct product) { }
    }

    private (LocalTestStore, Listener) Open()
    {
        var store = new LocalTestStore(_dir, new TestStoreScenario { Purchase = "buy" });
        var listener = new Listener();
        store.Initialize([new StoreProductRequest("coins", StoreProductKind.Consumable, 1.99m)], listener);
        // Pumped once here, so callbacks queued by the start are handled before a test makes its
        // first purchase.
        store.Pump();
        return (store, listener);
    }

    /// <summary>
    /// Returns the id of the newest delivery, which exists only after Pump has run. If a purchase
    /// brought no delivery, this would throw on an empty list or return the previous id.
    /// </summary>
    private static string Buy(LocalTestStore store, Listener listener)
    {
        store.Purchase("coins");
        store.Pump();
        return listener.Deliveries[^1].TransactionId;
    }

    /// <summary>
    /// One case per way of being unreadable: JSON cut off midway, an object instead of a list, a
    /// null entry, an entry without fields, and an unknown state name.
    /// </summary>
    public static TheoryData<string> BrokenLedgers => new()
    {
        "[{\"TransactionId\": \"TS.1\", ",
        "{\"TransactionId\": \"TS.1\"}",
        "[null]",
        "[{}]",
        "[{\"TransactionId\": \"TS.1\", \"ProductId\": \"coins\", \"State\": \"bogus\", \"Receipt\": \"r\"}]",
    };

    [Theory]
    [MemberData(nameof(BrokenLedgers))]
    public void A_ledger_that_cannot_be_read_is_kept_as_a_backup_and_a_new_one_records_the_run(string text)
    {
        File.WriteAllText(LedgerPath, text);
        // Opened before the store, because the warning is raised while the ledger loads.
        using var log = new MemoryLogSink();

        var (store, listener) = Open();
        var id = Buy(store, listener);
        store.Dispose();

        var warning = Assert.Single(log.Of(LogLevel.Warning));
        Assert.StartsWith(TestStoreLedger.FileName + ": not a transaction list", warning.Message);
        var backup = Assert.Single(Directory.GetFiles(_dir, TestStoreLedger.FileName + ".corrupt-*"));
        Assert.Equal(text, File.ReadAllText(backup));
        Assert.Equal(id, Assert.Single(new TestStoreLedger(LedgerPath).Transactions).TransactionId);
    }

    [Fact]
    public void An_empty_ledger_file_is_an_empty_ledger()
    {
        // Zero bytes are not valid JSON either, yet this counts as no transactions and leaves no
        // backup.
        File.WriteAllText(LedgerPath, "");
        Assert.Empty(new TestStoreLedger(LedgerPath).Transactions);
        Assert.Empty(Directory.GetFiles(_dir, "*.corrupt-*"));
    }

    [Fact]
    public void On_a_full_disk_purchases_go_on_in_memory_with_one_warning_and_the_saved_ledger_catches_up_later()
    {
        var (store, listener) = Open();
        var first = Buy(store, listener);
        var saved = File.ReadAllText(LedgerPath);
        // Both the ledger and its temporary file take no more bytes.
        File.Move(LedgerPath, LedgerPath + ".saved");
        string[] full = [LedgerPath, LedgerPath + ".tmp"];
        // Writing to /dev/full fails with "no space left", which imitates a full disk without
        // filling one.
        foreach (var path in full) File.CreateSymbolicLink(path, "/dev/full");
        using var log = new MemoryLogSink();

        var second = Buy(store, listener);
        var third = Buy(store, listener);

        Assert.Equal(3, listener.Deliveries.Count);
        Assert.All(store.Transactions, t => Assert.Equal(StoreTransactionState.Completed, t.State));
        // Two purchases failed to save, but only one warning may appear.
        Assert.Contains("No space left on device", Assert.Single(log.Of(LogLevel.Warning)).Message);

        // Deleting a link removes the link and leaves the device alone, so the real ledger can
        // move back to its path.
        foreach (var path in full) File.Delete(path);
        File.Move(LedgerPath + ".saved", LedgerPath);
        Assert.Equal(saved, File.ReadAllText(LedgerPath));
        // Only this purchase can write again, so the second and third ids reach the file only if
        // the save also carries what was held in memory.
        var fourth = Buy(store, listener);
        Assert.Equal([first, second, third, fourth], new TestStoreLedger(LedgerPath).Transactions.Select(t => t.TransactionId));
        store.Dispose();
    }

    [Fact]
    public void A_stand_in_log_on_a_full_disk_warns_once_and_keeps_its_lines_in_memory()
    {
        StandInLog.Folder = _dir;
        var standIn = new StandInLog("store");
        standIn.Write("before");
        // The first line went to a real file; swapping that file for the link makes the later
        // writes fail.
        File.Delete(Path.Combine(_dir, "store.log"));
        File.CreateSymbolicLink(Path.Combine(_dir, "store.log"), "/dev/full");
        using var log = new MemoryLogSink();

        for (var i = 0; i < 5; i++) standIn.Write("line " + i);

        Assert.Single(log.Of(LogLevel.Warning));
        // One line from before the swap plus five after it.
        Assert.Equal(6, standIn.Lines.Count);
    }
}
