/*
 * Carries a store purchase from the tap on a button to a recorded grant. Setup comes first: it
 * keeps the service, the config and the back end, then starts initialisation in the background.
 * AsyncMakePurchase calls MakePurchase, which checks the preconditions and asks the back end, and
 * then waits on two flags until a store callback clears them. Deliveries enter through
 * ProcessPurchase whether or not this run asked for them; it matches them to the flow, verifies
 * the receipt and hands a new transaction to the store service. The flags, the requested id and
 * the purchase place are what the callbacks share with the flow.
 */
using System.Globalization;
using System.Security.Cryptography;
using System.Text;
using Common.ServiceLocator;
using Engine.Core.Tasks;
using Engine.Diagnostics;
using Game.Store;
using Newtonsoft.Json;
using Newtonsoft.Json.Linq;
using Platform.Network;
using Platform.Store;

namespace VazezeZezureduv.Store;

/// <summary>
/// The store's listener: starts purchases, ties the store's answers to the purchase flow of this
/// run, and hands every paid transaction to the store service, which records it before this
/// answers "complete" and grants from that record.
/// </summary>
public class PurchasesController : IStoreListener
{
    public const string PayloadKey = "Payload";
    public const string SignatureKey = "signature";
    public const string JsonKey = "json";
    public const string InitializationInProgress = "Initialization is in progress";
    public const string BillingDisconnected = "Unable to connect to the Google Play Billing service. User may not have a Google account on their device.";
    public const float NetworkRetryInSec = 2.5f;

    /// <summary>
    /// True from the request in MakePurchase until an outcome ends it; ProcessPurchase uses it to
    /// tell this run's purchase from deliveries that nobody is waiting for.
    /// </summary>
    private bool _isManualPurchase;
    /// <summary>
    /// AsyncMakePurchase does not start while this is true, so an outcome that left it set would
    /// block later purchases.
    /// </summary>
    private bool _isPurchaseInProgress;
    private string _currentPurchasePlace = "";
    /// <summary>
    /// Keeps its value after a purchase ends, so it means something only together with
    /// _isManualPurchase.
    /// </summary>
    private string _requestedProductId = "";
    private IStoreBackEnd? _store;
    private bool _isInitialized;
    private StoreService? _cachedStoreService;
    private StoreConfig? _cachedStoreConfig;
    /// <summary>
    /// Empty means no failure. MakePurchase tests the length, so a failure has to leave some text
    /// here.
    /// </summary>
    private string _cachedInitializationError = "";
    private string _cachedAuthenticationError = "";

    public bool IsInitialized => _isInitialized;
    public bool IsPurchaseInProgress => _isPurchaseInProgress;

    public void Setup(StoreService storeService, StoreConfig storeConfig, IStoreBackEnd store)
    {
        _cachedStoreService = storeService;
        _cachedStoreConfig = storeConfig;
        _store = store;
        // The fields above must be set by now: AsyncInitialize reads them, and it runs
        // synchronously up to its first wait.
        AsyncInitialize(storeConfig.GetProductPurchaseList()).Forget();
    }

    /// <summary>
    /// Polls the network every 2.5 seconds, with no limit on attempts, before asking the back end.
    /// The end of this task does not mean the store is ready; that is known when OnInitialized is
    /// called.
    /// </summary>
    public async Task AsyncInitialize(List<ProductPurchaseConfig> productPurchaseList)
    {
        if (_isInitialized || productPurchaseList.Count == 0 || _store is null) return;
        while (!NetworkReachability.IsReachable) await GameTask.Delay(NetworkRetryInSec);
        // The query is lazy, so the prices are looked up as the back end enumerates it. A product
        // without a config gets price 0.
        var requests = productPurchaseList.Select(p =>
            new StoreProductRequest(p.ProductId, p.ProductType, (decimal)(_cachedStoreConfig?.GetProductConfig(p.ProductId)?.GetDefaultPriceAsFloat() ?? 0f)));
        _store.Initialize(requests, this);
    }

    /// <summary>Starts a purchase and waits while the store has not answered it.</summary>
    public async Task AsyncMakePurchase(string productId, string purchasePlace)
    {
        // A second tap while one purchase waits would overwrite the first one's place and ask twice.
        if (_isPurchaseInProgress) return;
        _currentPurchasePlace = purchasePlace;
        // When a check stops the purchase, the in-progress flag is false on return and the loop
        // below ends at once.
        MakePurchase(productId);
        while (_isInitialized && _isManualPurchase && _isPurchaseInProgress) await GameTask.NextFrame();
    }

    /// <summary>
    /// The checks run from the general to the particular: network, billing account, initialisation,
    /// product id, product. The first that fails decides which message the player sees, so their
    /// order matters.
    /// </summary>
    public void MakePurchase(string productId)
    {
        if (!NetworkReachability.IsReachable)
        {
            _isPurchaseInProgress = false;
            _cachedStoreService?.ShowMessagePopup(PurchaseResultMessageType.NoInternet);
            return;
        }
        if (_cachedAuthenticationError.Length > 0)
        {
            SendErrorToAnalytics(productId, _cachedAuthenticationError);
            _isPurchaseInProgress = false;
            _cachedStoreService?.ShowMessagePopup(PurchaseResultMessageType.AuthenticationRequired);
            return;
        }
        if (_cachedInitializationError.Length > 0 || !_isInitialized)
        {
            // With no stored error the store has simply not answered yet, and the in-progress text
            // is reported instead.
            SendErrorToAnalytics(productId, _cachedInitializationError.Length > 0 ? _cachedInitializationError : InitializationInProgress);
            _isPurchaseInProgress = false;
            _cachedStoreService?.ShowMessagePopup(PurchaseResultMessageType.PurchaseFailed);
            return;
        }
        if (string.IsNullOrEmpty(productId))
        {
            _isPurchaseInProgress = false;
            _cachedStoreService?.ShowMessagePopup(PurchaseResultMessageType.PurchaseFailed);
            return;
        }
        if (_store?.GetProduct(productId) is not { AvailableToPurchase: true } product)
        {
            Log.Error("Store: Failed to purchase product " + productId);
            return;
        }
        // All three are set before the request goes out, because a back end that answered within
        // the call would otherwise reach ProcessPurchase with no flow to match.
        _isManualPurchase = true;
        _isPurchaseInProgress = true;
        _requestedProductId = productId;
        if (_cachedStoreConfig?.GetProductConfig(productId) is { } config)
            Analytics()?.PurchaseInitiate(_currentPurchasePlace, productId, config.ProductId, product.IsoCurrencyCode, (float)product.LocalizedPrice, config.GetDefaultPriceAsFloat());
        _store.Purchase(productId);
    }

    public void RestorePurchases()
    {
        if (!_isInitialized || _store is null)
        {
            _cachedStoreService?.ShowMessagePopup(PurchaseResultMessageType.RestorePurchasesFailed);
            return;
        }
        _store.RestoreTransactions((success, error) =>
        {
            // Success from the store is not enough: with no product holding a receipt there was
            // nothing to bring back, and the player gets the failure message.
            if (success && GetAllAvailableProducts().Any(p => p.HasReceipt))
            {
                _cachedStoreService?.ShowMessagePopup(PurchaseResultMessageType.RestorePurchasesSuccess);
                return;
            }
            Log.Error("Restore purchases failed. Reason: " + error);
            _cachedStoreService?.ShowMessagePopup(PurchaseResultMessageType.RestorePurchasesFailed);
        });
    }

    public bool TryGetProductById(string id, out StoreProduct? product)
    {
        // The result tells whether the store is initialised, not whether the id was found, so
        // callers must test the product for null even on true.
        product = _isInitialized ? _store?.GetProduct(id) : null;
        return _isInitialized;
    }

    public List<StoreProduct> GetAllAvailableProducts() => _isInitialized && _store is not null ? _store.Products.ToList() : [];

    public void OnInitialized()
    {
        // Clearing both errors lets MakePurchase through again after an earlier failure or a lost
        // billing connection.
        _isInitialized = true;
        _cachedInitializationError = "";
        _cachedAuthenticationError = "";
    }

    public void OnInitializeFailed(StoreInitializationFailureReason reason, string message) => HandleInitializeFailed(reason, message);

    public void OnBillingDisconnected() => _cachedAuthenticationError = BillingDisconnected;

    public void HandleInitializeFailed(StoreInitializationFailureReason reason, string message)
    {
        // An empty message leaves the reason alone, otherwise the two are joined as "reason,
        // message"; either way the text is not empty, which MakePurchase relies on.
        _cachedInitializationError = message.Length == 0 ? reason.ToString() : string.Format(CultureInfo.InvariantCulture, "{0}, {1}", reason, message);
        Log.Error($"Store: initialisation failed: {reason} {message}");
    }

    /// <summary>
    /// Every path returns true, refusals and replays included. The order is config, receipt,
    /// ledger, grant: a delivery is compared with the recorded transactions only after its receipt
    /// has passed.
    /// </summary>
    public bool ProcessPurchase(StoreDelivery delivery)
    {
        var product = delivery.Product;
        // All three must hold. If product A is delivered while the player waits for B, the ids
        // differ, so A is handled as a background delivery.
        var isFlowPurchase = _isManualPurchase && !delivery.IsRestored && string.Equals(product.Id, _requestedProductId, StringComparison.Ordinal);
        var config = _cachedStoreConfig?.GetProductConfig(product.Id);
        if (config is null)
        {
            // Both flags, or the next delivery of anything would be taken for this run's purchase.
            _isManualPurchase = false;
            _isPurchaseInProgress = false;
            _cachedStoreService?.RecordRefused(delivery, StoreService.UnknownProductReason);
            return true;
        }
        // The config cannot be null here, since the product config found above came from it.
        var publicKey = _cachedStoreConfig!.GooglePlayAppPublicKey;
        if (!ReceiptVerifier.IsValid(delivery.Receipt, publicKey, product.Id, delivery.TransactionId, out var why))
        {
            Log.Error($"Store: receipt of {product.Id} ({delivery.TransactionId}) refused: {why}");
            _cachedStoreService?.RecordRefused(delivery, why);
            // A refused background delivery shows no popup and leaves a waiting purchase waiting;
            // only the flow's own product ends it.
            if (isFlowPurchase) HandlePurchaseFailed(product, "The receipt could not be verified.", StorePurchaseFailureReason.Unknown.ToString());
            return true;
        }
        if (_cachedStoreService?.IsRecorded(delivery.TransactionId) == true)
        {
            // A replay or a redelivery of what was already recorded grants nothing more.
            if (isFlowPurchase) { _isManualPurchase = false; _isPurchaseInProgress = false; }
            return true;
        }

        if (isFlowPurchase)
        {
            GetPayloadData(delivery.Receipt, out var signature, out var json);
            // Receipt, signature and purchase data go out as "sha256:" plus 16 hex digits, or as
            // "" when the text is empty.
            Analytics()?.PurchaseSuccess(_currentPurchasePlace, delivery.TransactionId, product.Id, config.ProductId, product.Kind.ToString(), product.IsoCurrencyCode,
                (float)product.LocalizedPrice, config.GetDefaultPriceAsFloat(), Digest(delivery.Receipt), false, publicKey, Digest(signature), Digest(json));
        }
        // A consumable paid outside this run's flow (an earlier run, an approved deferral) is still
        // owed in full; restores and non-consumables bring back the no-ads part only.
        var isFullGrant = isFlowPurchase || (!delivery.IsRestored && product.Kind == StoreProductKind.Consumable);
        // The record starts as ToGrant, so a stop before the grant leaves it to be granted later.
        // Background deliveries carry no place, since the current one belongs to another purchase.
        _cachedStoreService?.RecordAndGrant(new PurchaseGrantRecord(delivery.TransactionId, product.Id, PurchaseGrantState.ToGrant, isFullGrant,
            isFlowPurchase ? _currentPurchasePlace : ""), isFlowPurchase);
        // A background delivery that arrives during a manual purchase must not clear the flags, or
        // the wait for the requested product would end early.
        if (isFlowPurchase || !_isManualPurchase)
        {
            _isManualPurchase = false;
            _isPurchaseInProgress = false;
        }
        return true;
    }

    public void OnPurchaseFailed(StoreProduct product, StorePurchaseFailureReason reason, string message) =>
        HandlePurchaseFailed(product, message, reason.ToString());

    /// <summary>A payment waiting for approval ends the wait; its later delivery is granted like any other.</summary>
    public void OnPurchaseDeferred(StoreProduct product)
    {
        Log.Info($"Store: the purchase of {product.Id} waits for approval");
        // With the flag cleared, the approved payment later arrives as a background delivery: a
        // consumable is still granted in full, but without a purchase place.
        _isManualPurchase = false;
        _isPurchaseInProgress = false;
    }

    public void HandlePurchaseFailed(StoreProduct product, string failureMessage, string failureReason)
    {
        // Clearing the flags is what releases AsyncMakePurchase, which checks them once per frame.
        _isManualPurchase = false;
        _isPurchaseInProgress = false;
        Log.Error(string.Format(CultureInfo.InvariantCulture, "{0}: Purchase Failed: Product:{1} Message: {2} Reason: {3}", "Store", product.Id, failureMessage, failureReason));
        _cachedStoreService?.ShowMessagePopup(PurchaseResultMessageType.PurchaseFailed);
        if (_cachedStoreConfig?.GetProductConfig(product.Id) is { } config)
            Analytics()?.PurchaseError(_currentPurchasePlace, failureReason, product.Id, config.ProductId, product.IsoCurrencyCode, (float)product.LocalizedPrice, config.GetDefaultPriceAsFloat());
    }

    /// <summary>
    /// The signature and purchase data of a receipt envelope; both "" when the text is not such an
    /// envelope. Store data from outside, so nothing here throws.
    /// </summary>
    public static void GetPayloadData(string receipt, out string receiptSignature, out string receiptJson)
    {
        receiptSignature = "";
        receiptJson = "";
        try
        {
            if (JToken.Parse(receipt) is not JObject envelope || envelope[PayloadKey] is not { Type: JTokenType.String } payloadText) return;
            // The payload is JSON held as a string inside JSON, hence the second parse. For
            // example {"Payload":"{\"json\":\"A\",\"signature\":\"B\"}"} gives "A" and "B"; a
            // field that is missing or not a string stays "".
            if (JToken.Parse((string)payloadText!) is not JObject payload) return;
            if (payload[SignatureKey] is { Type: JTokenType.String } s) receiptSignature = (string)s!;
            if (payload[JsonKey] is { Type: JTokenType.String } j) receiptJson = (string)j!;
        }
        catch (JsonException) { }
    }

    private void SendErrorToAnalytics(string productId, string errorMessage)
    {
        // Reports an attempt that stopped before the store was asked, so there is no store product
        // to read: currency is "" and the local price 0. An initiate event goes first, so that the
        // error has an attempt to belong to.
        if (_cachedStoreConfig?.GetProductConfig(productId) is not { } config || Analytics() is not { } analytics) return;
        analytics.PurchaseInitiate(_currentPurchasePlace, productId, config.ProductId, "", 0f, config.GetDefaultPriceAsFloat());
        analytics.PurchaseError(_currentPurchasePlace, errorMessage, productId, config.ProductId, "", 0f, config.GetDefaultPriceAsFloat());
    }

    // Purchase tokens go to the local analytics log only as a digest; the full text stays in the store's ledger.
    private static string Digest(string text) =>
        text.Length == 0 ? "" : "sha256:" + Convert.ToHexStringLower(SHA256.HashData(Encoding.UTF8.GetBytes(text)))[..16];

    /// <summary>
    /// Looked up on each call, not cached; while the service is not registered the result is null
    /// and the callers skip their events.
    /// </summary>
    private static AnalyticsWrapperService? Analytics() =>
        ServiceLocator.IsRegistered<AnalyticsWrapperService>() ? ServiceLocator.Resolve<AnalyticsWrapperService>() : null;
}
