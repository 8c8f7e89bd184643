using Newtonsoft.Json;
using Platform.Store;
using Xunit;

namespace Platform.Tests.Store;

public sealed class TestStoreLedgerTests : IDisposable
{
    private readonly string _folder = Directory.CreateTempSubdirectory("test-store-ledger-").FullName;

    public void Dispose() => Directory.Delete(_folder, recursive: true);

    private string PathOf => Path.Combine(_folder, TestStoreLedger.FileName);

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
}
