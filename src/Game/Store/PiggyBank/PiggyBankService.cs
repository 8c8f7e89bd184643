using System.Globalization;
using Common.ServiceLocator;
using Engine.Diagnostics;
using Engine.Core.Tasks;
using Game.Store;
using Modules.UI;
using VazezeZezureduv.App;
using VazezeZezureduv.Features;
using VazezeZezureduv.Progress;
using VazezeZezureduv.Rewards;
using VazezeZezureduv.SaveLoad;
using VazezeZezureduv.Store;

namespace VazezeZezureduv.PiggyBank;

/// <summary>
/// The piggy bank: a share of coins from every won level up to its capacity, paid out in full when
/// the bank is bought. The payout is made in the store's grant of the purchase, in the same commit as
/// the purchase's "granted" mark, so a purchase pays once even when the game stops before its popup.
/// </summary>
public class PiggyBankService : IService
{
    public const string PurchasePlace = AnalyticsValueKey.PiggyBank;
    public const float PayoutPopupAutoCloseInSec = 2.5f;

    private PiggyBankConfig _cachedPiggyBankConfig = new();
    private SaveModelPiggyBank? _cachedSaveModelPiggyBank;
    private PiggyBankActivation _cachedPiggyBankActivation = new();
    private StoreService? _cachedStoreService;
    private int _paidOutCoinsToShow;

    public PiggyBankConfig Config => _cachedPiggyBankConfig;
    public SaveModelPiggyBank? SaveModel => _cachedSaveModelPiggyBank;
    public PiggyBankActivation Activation => _cachedPiggyBankActivation;

    public int CurrentCoinsCount => _cachedSaveModelPiggyBank?.Data.CurrentCoinsCount.Value ?? 0;
    public int LastSeenCoinsCount => _cachedSaveModelPiggyBank?.Data.LastSeenCoinsCount.Value ?? 0;
    public bool IsFull => CurrentCoinsCount >= _cachedPiggyBankConfig.MaxCapacityValue && _cachedPiggyBankConfig.MaxCapacityValue > 0;

    /// <summary>Whether buying the bank now pays it out: it is active and full.</summary>
    public bool IsPurchasable => _cachedPiggyBankActivation.CurrentActivationState == ActivationState.Active && IsFull;

    public void Load(SaveLoadService saveLoadService, IDateTimeService dateTimeService, ProgressLevelService progressLevelService)
    {
        if (ServiceLocator.IsRegistered<EconomicsApp>())
            _cachedPiggyBankConfig = ServiceLocator.Resolve<EconomicsApp>().EconomicsConfig.PiggyBankConfig;
        _cachedSaveModelPiggyBank = saveLoadService.GetSaveModel<SaveModelPiggyBank>()
            ?? throw new InvalidOperationException("The save system has no piggy-bank record.");
        _cachedSaveModelPiggyBank.Data.CurrentCoinsCount.RepairBelow(0, "the piggy bank's coins");
        _cachedSaveModelPiggyBank.Data.LastSeenCoinsCount.RepairBelow(0, "the piggy bank's coins last seen");
        _cachedPiggyBankActivation = new PiggyBankActivation();
        _cachedPiggyBankActivation.Initialize(dateTimeService, progressLevelService, _cachedPiggyBankConfig, _cachedSaveModelPiggyBank);
        if (ServiceLocator.IsRegistered<StoreService>())
        {
            _cachedStoreService = ServiceLocator.Resolve<StoreService>();
            _cachedStoreService.EventGrantingProduct += OnGrantingProduct;
        }
    }

    public void UnLoad()
    {
        if (_cachedStoreService is not null) _cachedStoreService.EventGrantingProduct -= OnGrantingProduct;
        _cachedStoreService = null;
        _cachedPiggyBankActivation.DeInitialize();
    }

    /// <summary>A won level's share, while the bank is active and below its capacity; only the step that fills it reports it full.</summary>
    public void TryAddCurrentCoins()
    {
        if (_cachedSaveModelPiggyBank is not { } model) return;
        var config = _cachedPiggyBankConfig;
        if (!_cachedPiggyBankActivation.IsFeatureEnabled() || _cachedPiggyBankActivation.CurrentActivationState != ActivationState.Active) return;
        var before = model.Data.CurrentCoinsCount.Value;
        if (before >= config.MaxCapacityValue) return;
        model.AddCurrentCoins(config.GetValueToAdd(), config.MaxCapacityValue);
        var after = model.Data.CurrentCoinsCount.Value;
        if (after > before && after == config.MaxCapacityValue) Analytics()?.PiggyBankFully();
    }

    /// <summary>
    /// Run by the popup once the purchase is announced: shows what the grant paid. The coins are
    /// already in the wallet, so the popup only shows them.
    /// </summary>
    public void ActionOnPurchase()
    {
        var coins = _paidOutCoinsToShow;
        _paidOutCoinsToShow = 0;
        if (coins <= 0) return;
        AsyncShowPayoutPopup(coins).Forget();
    }

    public void SetLastSeenCoinsToCurrentValue()
    {
        if (_cachedSaveModelPiggyBank is { } model) model.Data.LastSeenCoinsCount.Value = model.Data.CurrentCoinsCount.Value;
    }

    // The coins are in the wallet already: the popup shows them and grants nothing. It waits its turn
    // behind any payout popup that is showing, as every acquire-reward popup does.
    private static async Task AsyncShowPayoutPopup(int coins)
    {
        while (UIRewardsUtility.IsAnyAcquireRewardPending) await GameTask.NextFrame();
        if (UI.Instance is not { IsAlive: true } ui) return;
        var reward = new RewardConfig(coins, 0, null, 0);
        ui.OpenPopup(UIRewardsUtility.GetPopupId([reward]), new UIPopupAcquireReward.UIContext
        {
            DelayToShowInSec = 0f,
            RewardConfigList = [reward],
            DelayToAutoCloseInSec = PayoutPopupAutoCloseInSec,
            IsShowCloseButton = false,
        });
    }

    // Inside the store's commit: the capacity in coins, the pause and the empty bank land together with the "granted" mark.
    private void OnGrantingProduct(PurchaseGrantRecord record)
    {
        if (!string.Equals(record.ProductId, _cachedPiggyBankConfig._piggyBankProductId, StringComparison.Ordinal)) return;
        if (_cachedSaveModelPiggyBank is not { } model) return;
        if (!IsPurchasable)
        {
            Log.Warning($"Piggy bank: bought while {_cachedPiggyBankActivation.CurrentActivationState} with {CurrentCoinsCount} of {_cachedPiggyBankConfig.MaxCapacityValue} coins; nothing to pay out.");
            return;
        }
        var coins = _cachedPiggyBankConfig.MaxCapacityValue;
        EconomicsUtility.EarnCoins(coins, PurchasePlace);
        _cachedPiggyBankActivation.ChangeCurrentActivationState(ActivationState.Inactive);
        model.SetZeroCount();
        _paidOutCoinsToShow += coins;
        Analytics()?.PiggyBankPurchased();
        Log.Info($"Piggy bank: bought, {coins} coins paid out.");
    }

    // Developer commands: they change saved state, so a player build never runs them.

    public void DebugSetCoins(string text)
    {
        if (!Log.IsDevelopmentBuild || _cachedSaveModelPiggyBank is not { } model) return;
        if (!int.TryParse(text.Trim(), NumberStyles.Integer, CultureInfo.InvariantCulture, out var value))
        {
            Log.Warning($"Piggy bank: \"{text}\" is not a number of coins.");
            return;
        }
        model.Data.CurrentCoinsCount.Value = Math.Clamp(value, 0, Math.Max(0, _cachedPiggyBankConfig.MaxCapacityValue));
    }

    public void DebugReset()
    {
        if (!Log.IsDevelopmentBuild || _cachedSaveModelPiggyBank is not { } model) return;
        model.SetZeroCount();
        _cachedPiggyBankActivation.ChangeCurrentActivationState(ActivationState.Active);
    }

    /// <summary>Opens the popup with the given count; its price charges nothing unless the bank itself can be bought.</summary>
    public void DebugOpenPopup(bool isInfoFirst, int currentCoinsCount)
    {
        if (!Log.IsDevelopmentBuild) return;
        UI.Instance?.OpenPopup(UIPanelIds.PiggyBankPopup, CreatePopupContext(isInfoFirst, currentCoinsCount));
    }

    public UIPiggyBankPopup.UIContext CreatePopupContext(bool isInfoFirst, int currentCoinsCount) => new()
    {
        CurrentValue = currentCoinsCount,
        MaxValue = _cachedPiggyBankConfig.MaxCapacityValue,
        IsInfoFirst = isInfoFirst,
        ProductConfig = _cachedPiggyBankConfig.GetPiggyBankAsStoreProductConfig(),
        ActionOnPurchased = ActionOnPurchase,
    };

    private static AnalyticsWrapperService? Analytics() =>
        ServiceLocator.IsRegistered<AnalyticsWrapperService>() ? ServiceLocator.Resolve<AnalyticsWrapperService>() : null;
}
