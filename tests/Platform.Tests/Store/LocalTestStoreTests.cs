/*
 * Takes purchases in LocalTestStore through buying, deferring, refusing, restoring and restarting.
 * A request such as Purchase or RestoreTransactions is followed by Pump, after which the tests
 * read what the Listener collected. The store keeps its transactions and signing key in the
 * folder, so opening a second store there acts as the next start of the app. TestStoreScenario
 * decides how a purchase ends.
 */
using Platform.Store;
using Xunit;

namespace Platform.Tests.Store;

public sealed class LocalTestStoreTests : IDisposable
{
    private readonly string _folder = Directory.CreateTempSubdirectory("test-store-").FullName;

    public void Dispose() => Directory.Delete(_folder, recursive: true);

    private sealed class Listener : IStoreListener
    {
        /// <summary>
        /// The answer to ProcessPurchase: true confirms the purchase, false leaves it pending, so
        /// that it is delivered again at the next start.
        /// </summary>
        public bool Answer { get; set; } = true;
        public List<StoreDelivery> Deliveries { get; } = [];
        public List<StorePurchaseFailureReason> Failures { get; } = [];
        public int Deferred { get; private set; }
        public bool Initialized { get; private set; }
        public void OnInitialized() => Initialized = true;
        public void OnInitializeFailed(StoreInitializationFailureReason reason, string message) { }
        public void OnBillingDisconnected() { }
        public bool ProcessPurchase(StoreDelivery delivery) { Deliveries.Add(delivery); return Answer; }
        public void OnPurchaseFailed(StoreProduct product, StorePurchaseFailureReason reason, string message) => Failures.Add(reason);
        public void OnPurchaseDeferred(StoreProduct product) => Deferred++;
    }

    /// <summary>
    /// One product of each kind, because restoring treats them differently.
    /// </summary>
    private static readonly StoreProductRequest[] Catalogue =
    [
        new("app.store.coins_1", StoreProductKind.Consumable, 1.99m),
        new("app.store.no_ads", StoreProductKind.NonConsumable, 4.99m),
    ];

    /// <summary>
    /// Uses the same folder on each call, so dispose of the previous store before opening the next.
    /// Without a scenario, purchases succeed.
    /// </summary>
    private (LocalTestStore, Listener) Open(TestStoreScenario? scenario = null)
    {
        var store = new LocalTestStore(_folder, scenario ?? new TestStoreScenario { Purchase = "buy" });
        var listener = new Listener();
        store.Initialize(Catalogue, listener);
        store.Pump();
        return (store, listener);
    }

    [Fact]
    public void An_unconfirmed_purchase_is_delivered_again_at_the_next_start_and_a_confirmed_one_is_not()
    {
        var (store, listener) = Open();
        listener.Answer = false;
        store.Purchase("app.store.coins_1");
        store.Pump();
        var delivered = Assert.Single(listener.Deliveries);
        store.Dispose();

        var (again, second) = Open();
        // No purchase was made in this run, so the delivery comes from the saved transaction. This
        // listener answers true, which confirms it.
        var redelivered = Assert.Single(second.Deliveries);
        Assert.Equal(delivered.TransactionId, redelivered.TransactionId);
        Assert.Equal(delivered.Receipt, redelivered.Receipt);
        again.Dispose();

        var (third, last) = Open();
        Assert.Empty(last.Deliveries);
        Assert.Equal(StoreTransactionState.Completed, Assert.Single(third.Transactions).State);
        third.Dispose();
    }

    [Fact]
    public void A_deferred_payment_arrives_when_approved_and_restore_brings_back_only_owned_non_consumables()
    {
        var (store, listener) = Open(new TestStoreScenario { Purchase = "defer" });
        store.Purchase("app.store.coins_1");
        store.Pump();
        Assert.Equal(1, listener.Deferred);
        Assert.Empty(listener.Deliveries);
        // Approval only releases the payment; the delivery itself comes with the next Pump.
        Assert.True(store.ApproveDeferred(store.DeferredTransactions[0].TransactionId));
        store.Pump();
        // A late delivery of a deferred purchase is still a first delivery, not a restored one.
        Assert.False(Assert.Single(listener.Deliveries).IsRestored);

        // The scenario can be swapped while the store is running and applies to the next purchase.
        store.Scenario = new TestStoreScenario { Purchase = "buy" };
        store.Purchase("app.store.no_ads");
        store.Pump();
        var restoredOk = false;
        store.RestoreTransactions((ok, _) => restoredOk = ok);
        store.Pump();
        Assert.True(restoredOk);
        var restored = listener.Deliveries[^1];
        Assert.True(restored.IsRestored);
        Assert.Equal("app.store.no_ads", restored.Product.Id);
        // The approved coins, the bought no_ads and the restored no_ads. The coins are consumable,
        // so restoring does not bring them back.
        Assert.Equal(3, listener.Deliveries.Count);
        store.Dispose();
    }

    [Theory]
    [InlineData("cancel", StorePurchaseFailureReason.UserCancelled)]
    [InlineData("fail", StorePurchaseFailureReason.PaymentDeclined)]
    public void A_refused_purchase_fails_and_records_nothing(string mode, StorePurchaseFailureReason reason)
    {
        var (store, listener) = Open(new TestStoreScenario { Purchase = mode });
        store.Purchase("app.store.coins_1");
        store.Pump();
        Assert.Equal(reason, Assert.Single(listener.Failures));
        // Neither a cancelled nor a declined purchase leaves a transaction behind to be
        // redelivered later.
        Assert.Empty(store.Transactions);
        store.Dispose();
    }

    [Fact]
    public void A_price_sheet_sells_only_what_it_lists_and_the_signing_key_persists()
    {
        // The sheet lists only the coins: their price becomes 2.29 instead of the catalogue's
        // 1.99, and no_ads cannot be bought although the catalogue has it.
        var scenario = TestStoreScenario.Parse("""{ "purchase": "buy", "prices": { "app.store.coins_1": { "price": 2.29, "currency": "GBP" } } }""");
        var (store, listener) = Open(scenario);
        Assert.Equal(2.29m, store.GetProduct("app.store.coins_1")!.LocalizedPrice);
        Assert.Equal("GBP", store.GetProduct("app.store.coins_1")!.IsoCurrencyCode);
        store.Purchase("app.store.no_ads");
        store.Pump();
        Assert.Equal(StorePurchaseFailureReason.ProductUnavailable, Assert.Single(listener.Failures));
        var key = store.PublicKey;
        store.Dispose();
        // Not initialized on purpose: the key is available as soon as the store is constructed.
        using var again = new LocalTestStore(_folder);
        Assert.Equal(key, again.PublicKey);
        // An unknown purchase mode is rejected when the scenario is parsed, not when something is
        // bought.
        Assert.Throws<InvalidDataException>(() => TestStoreScenario.Parse("""{ "purchase": "maybe" }"""));
    }
}
