using Common;
using Common.Message;
using Common.ServiceLocator;
using Engine.Core.Tasks;
using Engine.Diagnostics;
using Modules.UI;
using Platform.Store;
using VantorixSDK.Module.Utilities.SaveLoad;
using VazezeZezureduv.App;
using VazezeZezureduv.Audio;
using VazezeZezureduv.Progress;
using VazezeZezureduv.Rewards;
using VazezeZezureduv.SaveLoad;

namespace VazezeZezureduv.Store;

/// <summary>
/// The in-app store: whether it is open at the player's level, the purchase flow behind the
/// loading popup, the result popups, and the grant of every paid transaction. A grant is made from
/// the purchase record, never from a popup finishing, so what was paid is granted once.
/// </summary>
public class StoreService : IService
{
    private StoreConfig _cachedStoreConfig = new();
    private UIStoreConfig _cachedUIStoreConfig = new();
    private PurchasesController? _purchasesController;
    private ProgressLevelService? _cachedProgressLevelService;
    private PurchaseGrantLedger? _ledger;
    private OffersController? _offersController;
    private IDateTimeService? _cachedDateTimeService;
    private SaveLoadService? _cachedSaveLoadService;

    public StoreConfig StoreConfig => _cachedStoreConfig;
    public UIStoreConfig UIStoreConfig => _cachedUIStoreConfig;
    public PurchasesController? PurchasesController => _purchasesController;
    public PurchaseGrantLedger? Ledger => _ledger;

    /// <summary>The offers controller; none until the store has loaded with a save system and a clock.</summary>
    public OffersController? Offers => _offersController;

    /// <summary>The refusal reason of a transaction whose product the configuration lacks.</summary>
    public const string UnknownProductReason = "unknown product";

    // The reward popup of a purchase waits for its close button.
    private const float AcquireRewardAutoCloseInSec = 10000f;
    /// <summary>
    /// Raised inside a full grant's commit, before the record is marked granted: what a product pays
    /// beyond its configured reward is saved in the same commit, so it is paid once whatever stops the game.
    /// </summary>
    public event Action<PurchaseGrantRecord>? EventGrantingProduct;

    /// <summary>The store that answers purchases; handed in before the service loads.</summary>
    public IStoreBackEnd? BackEnd { get; set; }

    public void Load(IDateTimeService dateTimeService, SaveLoadService saveLoadService, ProgressLevelService progressLevelService)
    {
        if (ServiceLocator.IsRegistered<EconomicsApp>())
        {
            var app = ServiceLocator.Resolve<EconomicsApp>();
            _cachedStoreConfig = app.EconomicsConfig.StoreConfig;
            _cachedUIStoreConfig = app.UIStoreConfig;
        }
        _cachedDateTimeService = dateTimeService;
        _cachedSaveLoadService = saveLoadService;
        Load(_cachedStoreConfig, progressLevelService, BackEnd);
    }

    /// <summary>The start-up steps with the configuration and store given; tests call it directly.</summary>
    public void Load(StoreConfig storeConfig, ProgressLevelService? progressLevelService, IStoreBackEnd? store)
    {
        _cachedStoreConfig = storeConfig;
        _cachedStoreConfig.Setup();
        _cachedProgressLevelService = progressLevelService;
        _cachedDateTimeService ??= ServiceLocator.IsRegistered<IDateTimeService>() ? ServiceLocator.Resolve<IDateTimeService>() : null;
        _cachedSaveLoadService ??= ServiceLocator.IsRegistered<SaveLoadService>() ? ServiceLocator.Resolve<SaveLoadService>() : null;
        _offersController?.DeInitialize();
        _offersController = null;
        if (_cachedDateTimeService is { } clock && _cachedSaveLoadService?.GetSaveModel<SaveModelOffers>() is { } offersSave)
        {
            _offersController = new OffersController();
            _offersController.Initialize(_cachedStoreConfig, clock, offersSave, progressLevelService);
        }
        _ledger = new PurchaseGrantLedger();
        if (store is not null && _cachedStoreConfig.GooglePlayAppPublicKey.Length == 0)
            _cachedStoreConfig.GooglePlayAppPublicKey = store.PublicKey;
        // The services a grant pays into register after this one, so what is left to grant waits a frame.
        GrantPendingNextFrame().Forget();
        _purchasesController = new PurchasesController();
        if (store is not null) _purchasesController.Setup(this, _cachedStoreConfig, store);
    }

    public void UnLoad()
    {
        _offersController?.DeInitialize();
        _offersController = null;
    }

    public bool IsStoreEnabledAndNotBlocked() => _cachedStoreConfig.IsFeatureEnabled && !IsStoreBlockedByCurrentLevelNumber(out _);

    public bool IsStoreBlockedByCurrentLevelNumber(out int requiredLevel)
    {
        requiredLevel = _cachedStoreConfig.EnableFromLevelNumber;
        return (_cachedProgressLevelService?.LevelNumber ?? 0) < requiredLevel;
    }

    public async Task AsyncMakePurchase(string productId, string purchasePlace)
    {
        UI.Instance?.OpenPopup(UIPanelIds.LoadingPopup);
        try
        {
            if (_purchasesController is { } controller) await controller.AsyncMakePurchase(productId, purchasePlace);
        }
        finally
        {
            UI.Instance?.ClosePopup(UIPanelIds.LoadingPopup);
        }
    }

    public void MakePurchase(string productId, string purchasePlace) => AsyncMakePurchase(productId, purchasePlace).Forget();

    public bool TryGetProductById(string id, out StoreProduct? product)
    {
        product = null;
        return _purchasesController is { } c && c.TryGetProductById(id, out product) && product is not null;
    }

    public void RestorePurchases() => _purchasesController?.RestorePurchases();

    public void ShowMessagePopup(PurchaseResultMessageType type)
    {
        if (UI.Instance is not { } ui) return;
        ui.OpenPopup(UIPanelIds.MessagePopup, new UIMessagePopup.UIContext
        {
            MessageText = _cachedUIStoreConfig.GetPopupMessage(type),
            OnCompletedShow = () => ui.ClosePopup(UIPanelIds.MessagePopup),
        });
    }

    internal bool IsRecorded(string transactionId) => _ledger?.Find(transactionId) is not null;

    internal void RecordRefused(StoreDelivery delivery, string why)
    {
        if (_ledger is null || _ledger.Find(delivery.TransactionId) is not null) return;
        _ledger.Put(new PurchaseGrantRecord(delivery.TransactionId, delivery.Product.Id, PurchaseGrantState.Refused, false, "", why));
    }

    /// <summary>
    /// Stores the record and grants from it in one commit, on disk before the store hears "complete";
    /// a grant that cannot be made now leaves the record "to grant" in that commit. A purchase of this
    /// run's flow goes on to its success messages.
    /// </summary>
    internal void RecordAndGrant(PurchaseGrantRecord record, bool isFlowPurchase)
    {
        if (_ledger is null) return;
        bool granted;
        using (PreferenceStorage.HoldFlushes())
        {
            _ledger.Put(record);
            granted = Grant(record);
        }
        if (!granted) return;
        if (isFlowPurchase && _cachedStoreConfig.GetProductConfig(record.ProductId) is { } config)
            AsyncHandleManualSuccessfulPurchase(config, record.ProductId, record.PurchasePlace).Forget();
    }

    /// <summary>Grants every record still "to grant"; each is one committed step with its "granted" mark.</summary>
    public void GrantPending()
    {
        if (_ledger is null) return;
        foreach (var record in _ledger.Records.Where(r => r.State == PurchaseGrantState.ToGrant).ToList())
        {
            Log.Info($"Store: granting {record.ProductId} ({record.TransactionId}) paid earlier");
            Grant(record);
        }
    }

    private bool Grant(PurchaseGrantRecord record)
    {
        if (_ledger is null || _ledger.Find(record.TransactionId) is not { State: PurchaseGrantState.ToGrant }) return false;
        if (_cachedStoreConfig.GetProductConfig(record.ProductId) is not { } config)
        {
            _ledger.Put(record with { State = PurchaseGrantState.Refused, RefusalReason = UnknownProductReason });
            return false;
        }
        try
        {
            using (PreferenceStorage.HoldFlushes())
            {
                config.Acquire(isRestored: !record.IsFullGrant);
                if (record.IsFullGrant) EventGrantingProduct?.Invoke(record);
                _ledger.Put(record with { State = PurchaseGrantState.Granted }, flush: false);
            }
            return true;
        }
        catch (InvalidOperationException e)
        {
            // A service it pays into is not there yet: the record stays "to grant" for the next start.
            Log.Error($"Store: {record.ProductId} could not be granted now: {e.Message}");
            return false;
        }
    }

    private async Task GrantPendingNextFrame()
    {
        await GameTask.NextFrame();
        GrantPending();
    }

    /// <summary>
    /// The success message and sound, the reward popup, then the completion message. The grant itself
    /// is already made from the purchase record; the popup only shows it.
    /// </summary>
    public async Task AsyncHandleManualSuccessfulPurchase(StoreProductConfig storeProductConfig, string productId, string purchasePlace)
    {
        var closed = false;
        if (UI.Instance is { } ui)
        {
            ui.OpenPopup(UIPanelIds.MessagePopup, new UIMessagePopup.UIContext
            {
                MessageText = _cachedUIStoreConfig.GetPopupMessage(PurchaseResultMessageType.PurchaseSuccess),
                OnCompletedShow = () => { ui.ClosePopup(UIPanelIds.MessagePopup); closed = true; },
            });
            if (ServiceLocator.IsRegistered<AudioService>()) ServiceLocator.Resolve<AudioService>().PlayOneShot(AudioId.ShopPurchaseCompleted, 1f);
            // Also ends when the message popup is closed or taken over by another message.
            await GameTask.WaitUntil(() => closed || !ui.IsAlive || !ui.IsPopupOpen(UIPanelIds.MessagePopup));
            if (storeProductConfig.RewardConfig.GetItemsInRewardCount() > 0)
                await UIRewardsUtility.AsyncShowGrantedRewardPopup(storeProductConfig.RewardConfig, 0f, AcquireRewardAutoCloseInSec, isShowCloseButton: true, null, null);
        }
        this.DispatchMessage(new MessagePurchaseCompletedSuccessfully { ProductId = productId, PurchasePlace = purchasePlace });
    }
}
