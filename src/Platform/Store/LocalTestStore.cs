using System.Globalization;
using Newtonsoft.Json;
using Platform.Diagnostics;

namespace Platform.Store;

/// <summary>
/// The local test store that stands in for a phone's in-app purchase service. It sells the
/// registered catalogue in a local currency, asks the player through a dialog (buy, cancel, fail,
/// defer), signs its receipts and keeps a ledger of transactions: one the game has not confirmed is
/// delivered again at the next start, and approved deferred payments arrive later. Callbacks are
/// queued and run by <see cref="Pump"/> on the main thread.
/// </summary>
public sealed class LocalTestStore : IStoreBackEnd, IDisposable
{
    public const string Role = "store";
    public const string StoreName = "LocalTestStore";

    private readonly Queue<Action> _callbacks = new();
    private readonly Dictionary<string, StoreProduct> _products = new(StringComparer.Ordinal);
    private readonly TestStoreLedger _ledger;
    private readonly TestStoreSigner _signer;
    private IStoreListener? _listener;

    /// <param name="folder">Where the ledger and the signing key live; null keeps both in memory.</param>
    public LocalTestStore(string? folder, TestStoreScenario? scenario = null)
    {
        Scenario = scenario ?? new TestStoreScenario();
        _ledger = new TestStoreLedger(folder is null ? null : Path.Combine(folder, TestStoreLedger.FileName));
        _signer = new TestStoreSigner(folder is null ? null : Path.Combine(folder, TestStoreSigner.FileName));
    }

    public TestStoreScenario Scenario { get; set; }
    public StandInLog StandInLog { get; } = new(Role);
    public bool IsInitialized { get; private set; }
    public string PublicKey => _signer.PublicKey;
    public IReadOnlyList<StoreTransaction> Transactions => _ledger.Transactions;
    public IReadOnlyCollection<StoreProduct> Products => _products.Values;

    /// <summary>
    /// Raised with the step and the transaction id: "paid" once the payment is in the ledger,
    /// "delivered" when the game has answered a delivery (before the store records its answer),
    /// "completed" once the confirmation is in the ledger. Crash tests stop the process there.
    /// </summary>
    public event Action<string, string>? Step;

    /// <summary>The product the dialog is asking about; none while no purchase waits for the player.</summary>
    public StoreProduct? DialogProduct { get; private set; }

    public StoreProduct? GetProduct(string id) => _products.GetValueOrDefault(id);

    public void Initialize(IEnumerable<StoreProductRequest> catalogue, IStoreListener listener)
    {
        _listener = listener;
        foreach (var request in catalogue)
        {
            if (_products.ContainsKey(request.ProductId)) continue;
            _products[request.ProductId] = MakeProduct(request);
        }
        switch (Scenario.Initialize)
        {
            case "fail":
                Post(() => listener.OnInitializeFailed(StoreInitializationFailureReason.PurchasingUnavailable, "Purchasing is unavailable on this device."));
                return;
            case "billing-disconnected":
                Post(listener.OnBillingDisconnected);
                Post(() => listener.OnInitializeFailed(StoreInitializationFailureReason.PurchasingUnavailable, "Billing service disconnected."));
                return;
        }
        Post(() =>
        {
            IsInitialized = true;
            StandInLog.Write($"initialized with {_products.Count} products");
            listener.OnInitialized();
            PayLateDeliveries();
            foreach (var t in _ledger.Transactions.Where(t => t.State == StoreTransactionState.Pending).ToList())
            {
                StandInLog.Write($"redeliver {t.TransactionId} {t.ProductId}");
                Deliver(t, isRestored: false);
            }
        });
    }

    /// <summary>Starts a purchase; the answer comes through the listener.</summary>
    public void Purchase(string productId)
    {
        if (_listener is not { } listener) return;
        if (!_products.TryGetValue(productId, out var product) || !product.AvailableToPurchase)
        {
            var missing = product ?? new StoreProduct(productId, StoreProductKind.Consumable, Scenario.Currency, 0, false);
            Post(() => listener.OnPurchaseFailed(missing, StorePurchaseFailureReason.ProductUnavailable, "Product is not on sale."));
            return;
        }
        if (DialogProduct is not null)
        {
            Post(() => listener.OnPurchaseFailed(product, StorePurchaseFailureReason.ExistingPurchasePending, "Another purchase is in progress."));
            return;
        }
        DialogProduct = product;
        StandInLog.Write($"purchase asked {productId}");
        switch (Scenario.Purchase)
        {
            case "buy": Buy(); break;
            case "cancel": Cancel(); break;
            case "fail": Fail(); break;
            case "defer": Defer(); break;
        }
    }

    /// <summary>
    /// The dialog's Buy: records the paid transaction, then delivers it. The payment is written but
    /// not flushed to disk: a kill keeps it, and a power cut before the game's commit of its grant
    /// loses the payment and the grant together, one after that commit loses only the store's note of it.
    /// </summary>
    public void Buy()
    {
        if (TakeDialog() is not { } product) return;
        var transaction = NewTransaction(product, StoreTransactionState.Pending);
        _ledger.Put(transaction, flush: false);
        StandInLog.Write($"paid {transaction.TransactionId} {product.Id}");
        Step?.Invoke("paid", transaction.TransactionId);
        Post(() => Deliver(transaction, isRestored: false));
    }

    public void Cancel() => Refuse(StorePurchaseFailureReason.UserCancelled, "The player cancelled the purchase.");

    public void Fail() => Refuse(StorePurchaseFailureReason.PaymentDeclined, "The payment was declined.");

    /// <summary>The dialog's Defer: the payment waits for <see cref="ApproveDeferred"/>.</summary>
    public void Defer()
    {
        if (TakeDialog() is not { } product || _listener is not { } listener) return;
        var transaction = NewTransaction(product, StoreTransactionState.Deferred);
        _ledger.Put(transaction);
        StandInLog.Write($"deferred {transaction.TransactionId} {product.Id}");
        Post(() => listener.OnPurchaseDeferred(product));
    }

    public IReadOnlyList<StoreTransaction> DeferredTransactions => _ledger.Transactions.Where(t => t.State == StoreTransactionState.Deferred).ToList();

    public bool ApproveDeferred(string transactionId)
    {
        if (_ledger.Find(transactionId) is not { State: StoreTransactionState.Deferred } deferred) return false;
        var approved = deferred with { State = StoreTransactionState.Pending };
        _ledger.Put(approved);
        StandInLog.Write($"approved {transactionId}");
        if (IsInitialized) Post(() => Deliver(approved, isRestored: false));
        return true;
    }

    /// <summary>
    /// Confirms a transaction the game first kept pending. The confirmation is not flushed to disk:
    /// the game has committed its record of the transaction by now, so if a power cut loses the
    /// confirmation, the delivery that comes again at the next start grants nothing twice.
    /// </summary>
    public void ConfirmPendingPurchase(string transactionId)
    {
        if (_ledger.Find(transactionId) is not { State: StoreTransactionState.Pending } pending) return;
        _ledger.Put(pending with { State = StoreTransactionState.Completed }, flush: false);
        StandInLog.Write($"completed {transactionId}");
        Step?.Invoke("completed", transactionId);
    }

    /// <summary>Answers the callback, then delivers every owned non-consumable as restored.</summary>
    public void RestoreTransactions(Action<bool, string> done)
    {
        if (!IsInitialized)
        {
            Post(() => done(false, "Not initialized."));
            return;
        }
        Post(() => done(true, ""));
        foreach (var t in _ledger.Transactions.Where(t => t.State == StoreTransactionState.Completed && t.Kind == StoreProductKind.NonConsumable).ToList())
            Post(() => Deliver(t, isRestored: true));
    }

    /// <summary>Runs the queued callbacks, including those that running them queues.</summary>
    public void Pump()
    {
        var guard = 0;
        while (_callbacks.Count > 0 && guard++ < 1000) _callbacks.Dequeue()();
    }

    public void Dispose() => _signer.Dispose();

    private void Post(Action callback) => _callbacks.Enqueue(callback);

    private void Deliver(StoreTransaction transaction, bool isRestored)
    {
        if (_listener is null || !_products.TryGetValue(transaction.ProductId, out var product)) return;
        product.Receipt = transaction.Receipt;
        product.TransactionId = transaction.TransactionId;
        var complete = _listener.ProcessPurchase(new StoreDelivery(product, transaction.TransactionId, transaction.Receipt, isRestored));
        Step?.Invoke("delivered", transaction.TransactionId);
        if (complete && transaction.State == StoreTransactionState.Pending) ConfirmPendingPurchase(transaction.TransactionId);
    }

    private StoreProduct? TakeDialog()
    {
        var product = DialogProduct;
        DialogProduct = null;
        return product;
    }

    private void Refuse(StorePurchaseFailureReason reason, string message)
    {
        if (TakeDialog() is not { } product || _listener is not { } listener) return;
        StandInLog.Write($"refused {product.Id}: {reason}");
        Post(() => listener.OnPurchaseFailed(product, reason, message));
    }

    private StoreProduct MakeProduct(StoreProductRequest request)
    {
        if (Scenario.Prices is { } sheet)
        {
            return sheet.TryGetValue(request.ProductId, out var row)
                ? new StoreProduct(request.ProductId, request.Kind, row.Currency, row.Price, row.Available)
                : new StoreProduct(request.ProductId, request.Kind, Scenario.Currency, 0, false);
        }
        return new StoreProduct(request.ProductId, request.Kind, Scenario.Currency, request.DefaultPrice, true);
    }

    private void PayLateDeliveries()
    {
        for (var i = 0; i < Scenario.LateDeliveries.Count; i++)
        {
            var origin = $"lateDeliveries[{i}]:{Scenario.LateDeliveries[i]}";
            if (_ledger.Transactions.Any(t => t.Origin == origin) || !_products.TryGetValue(Scenario.LateDeliveries[i], out var product)) continue;
            var transaction = NewTransaction(product, StoreTransactionState.Pending) with { Origin = origin };
            _ledger.Put(transaction);
            StandInLog.Write($"paid outside the game {transaction.TransactionId} {product.Id}");
        }
    }

    private StoreTransaction NewTransaction(StoreProduct product, StoreTransactionState state)
    {
        var id = "TS." + Guid.NewGuid().ToString("N");
        var time = DateTime.UtcNow;
        var json = JsonConvert.SerializeObject(new
        {
            orderId = id,
            productId = product.Id,
            purchaseTime = new DateTimeOffset(time).ToUnixTimeMilliseconds(),
            purchaseToken = Guid.NewGuid().ToString("N"),
        });
        var payload = JsonConvert.SerializeObject(new { json, signature = _signer.Sign(json) });
        var receipt = JsonConvert.SerializeObject(new { Store = StoreName, TransactionID = id, Payload = payload });
        return new StoreTransaction(id, product.Id, product.Kind, state, receipt, time);
    }

    internal static string Price(decimal value) => value.ToString("0.00", CultureInfo.InvariantCulture);
}
