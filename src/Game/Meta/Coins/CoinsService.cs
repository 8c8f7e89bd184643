using Common;
using Common.ServiceLocator;
using Modules.UI;
using VantorixSDK.Module.Utilities.SaveLoad;
using VazezeZezureduv.App;
using VazezeZezureduv.SaveLoad;
using VazezeZezureduv.Store;

namespace VazezeZezureduv.Coins;

/// <summary>
/// The coin balance, kept in its save record once loaded. The balance never goes below 0 and an add
/// stops at the largest balance instead of wrapping; a spend that cannot be paid, or a negative one,
/// changes nothing.
/// </summary>
public class CoinsService : IService
{
    private int _coins;
    private int _endScreenCoins;
    private SaveModelCoins? _cachedSaveModelCoins;

    /// <summary>Raised with the new balance after every change.</summary>
    public event Action<int>? EventCoinsUpdated;

    /// <summary>Takes the place of the store or the message when a spend falls short; tests watch it.</summary>
    internal Action? OpenStoreIfNotEnough { get; set; }

    public int Coins => _cachedSaveModelCoins?.Data.Coins.Value ?? _coins;

    /// <summary>The coins an end screen owes until the player takes them; a start pays what a kill left here.</summary>
    public int EndScreenCoins => _cachedSaveModelCoins?.Data.EndScreenCoins.Value ?? _endScreenCoins;

    /// <summary>Takes the record; a balance never set gets the configured first-start balance once.</summary>
    public void Load(SaveLoadService saveLoadService) =>
        Load(saveLoadService, ServiceLocator.IsRegistered<EconomicsApp>() ? ServiceLocator.Resolve<EconomicsApp>().EconomicsConfig.CoinsConfig.InitialCoinsCount : 0);

    /// <summary>
    /// Takes the coins record from the save system. A record that was never set (-1) gets
    /// <paramref name="initialCoinsCount"/> once, without an event, and keeps it from then on.
    /// </summary>
    public void Load(SaveLoadService saveLoadService, int initialCoinsCount)
    {
        ArgumentNullException.ThrowIfNull(saveLoadService);
        UnLoad();
        if (saveLoadService.GetSaveModel<SaveModelCoins>() is not { } model) return;
        if (model.Data.Coins.Value == -1) model.Data.Coins.Value = Math.Max(initialCoinsCount, 0);
        model.Data.Coins.RepairBelow(0, "the coin balance");
        model.Data.EndScreenCoins.RepairBelow(0, "the end screen's coins");
        _cachedSaveModelCoins = model;
        model.Data.Coins.ValueChanged += OnSavedCoinsChanged;
    }

    public void UnLoad()
    {
        if (_cachedSaveModelCoins is { } model) model.Data.Coins.ValueChanged -= OnSavedCoinsChanged;
        _cachedSaveModelCoins = null;
    }

    public void SetCoins(int value)
    {
        value = Math.Max(value, 0);
        if (_cachedSaveModelCoins is { } model)
        {
            // The record writes itself on the change, then the handler below announces it.
            model.Data.Coins.Value = value;
            return;
        }
        if (_coins == value) return;
        _coins = value;
        EventCoinsUpdated?.Invoke(value);
    }

    public void AddCoins(int value, out int coinsBeforeAdd)
    {
        coinsBeforeAdd = Coins;
        SetCoins((int)Math.Clamp((long)Coins + value, 0, int.MaxValue));
    }

    /// <summary>Books what the end screen now open owes, in the commit of the level's end that opens it.</summary>
    public void OweEndScreenCoins(int value)
    {
        value = Math.Max(value, 0);
        if (_cachedSaveModelCoins is { } model) model.Data.EndScreenCoins.Value = value;
        else _endScreenCoins = value;
    }

    /// <summary>Adds the end screen's coins (the multiplied amount when multiplied) and clears what it owed, in one commit.</summary>
    public void TakeEndScreenCoins(int value, out int coinsBeforeAdd)
    {
        using (PreferenceStorage.HoldFlushes())
        {
            AddCoins(value, out coinsBeforeAdd);
            OweEndScreenCoins(0);
        }
    }

    /// <summary>
    /// Spends <paramref name="value"/> coins when the balance covers it. When it does not, and
    /// <paramref name="isOpenStoreIfNotEnough"/> is set, the store opens, or a short message while the
    /// store is off. A negative value is refused: it would be a grant.
    /// </summary>
    public bool TrySpendCoins(int value, out int coinsBeforeSpend, bool isOpenStoreIfNotEnough)
    {
        coinsBeforeSpend = Coins;
        if (value < 0) return false;
        if (Coins - value >= 0)
        {
            SetCoins(Coins - value);
            return true;
        }
        if (isOpenStoreIfNotEnough) (OpenStoreIfNotEnough ?? OpenStoreOrMessage)();
        return false;
    }

    private static void OpenStoreOrMessage()
    {
        if (UI.Instance is not { IsAlive: true } ui) return;
        if (ServiceLocator.IsRegistered<StoreService>() && ServiceLocator.Resolve<StoreService>().IsStoreEnabledAndNotBlocked())
        {
            ui.OpenPopup(UIPanelIds.StorePopup);
            return;
        }
        var localization = ServiceLocator.IsRegistered<EconomicsApp>() ? ServiceLocator.Resolve<EconomicsApp>().LocalizationConfig : new UILocalizationConfig();
        var text = localization.Text(localization.LocalizedMessageNotEnoughCoins);
        ui.OpenPopup(UIPanelIds.MessagePopup, new UIMessagePopup.UIContext
        {
            MessageText = text,
            OnCompletedShow = () => UI.Instance?.ClosePopup(UIPanelIds.MessagePopup),
        });
    }

    private void OnSavedCoinsChanged() => EventCoinsUpdated?.Invoke(Coins);
}
