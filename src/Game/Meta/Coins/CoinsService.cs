using Common.ServiceLocator;
using VazezeZezureduv.SaveLoad;

namespace VazezeZezureduv.Coins;

/// <summary>The coin balance, kept in its save record once loaded; never below 0 once set.</summary>
public class CoinsService : IService
{
    private int _coins;
    private SaveModelCoins? _cachedSaveModelCoins;

    /// <summary>Raised with the new balance after every change.</summary>
    public event Action<int>? EventCoinsUpdated;

    /// <summary>Opens the store, or the not-enough-coins message, when a spend asks for it and fails.</summary>
    internal Action? OpenStoreIfNotEnough { get; set; }

    public int Coins => _cachedSaveModelCoins?.Data.Coins.Value ?? _coins;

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
        SetCoins(value + Coins);
    }

    public bool TrySpendCoins(int value, out int coinsBeforeSpend, bool isOpenStoreIfNotEnough)
    {
        coinsBeforeSpend = Coins;
        if (Coins - value >= 0)
        {
            SetCoins(Coins - value);
            return true;
        }
        if (isOpenStoreIfNotEnough) OpenStoreIfNotEnough?.Invoke();
        return false;
    }

    private void OnSavedCoinsChanged() => EventCoinsUpdated?.Invoke(Coins);
}
