using Common.ServiceLocator;

namespace VazezeZezureduv.Coins;

/// <summary>The coin balance; never below 0 once set.</summary>
public class CoinsService : IService
{
    private int _coins;

    /// <summary>Raised with the new balance after every change.</summary>
    public event Action<int>? EventCoinsUpdated;

    /// <summary>Opens the store, or the not-enough-coins message, when a spend asks for it and fails.</summary>
    internal Action? OpenStoreIfNotEnough { get; set; }

    public int Coins => _coins;

    public void SetCoins(int value)
    {
        value = Math.Max(value, 0);
        if (_coins == value) return;
        _coins = value;
        EventCoinsUpdated?.Invoke(value);
    }

    public void AddCoins(int value, out int coinsBeforeAdd)
    {
        coinsBeforeAdd = _coins;
        SetCoins(value + _coins);
    }

    public bool TrySpendCoins(int value, out int coinsBeforeSpend, bool isOpenStoreIfNotEnough)
    {
        coinsBeforeSpend = _coins;
        if (_coins - value >= 0)
        {
            SetCoins(_coins - value);
            return true;
        }
        if (isOpenStoreIfNotEnough) OpenStoreIfNotEnough?.Invoke();
        return false;
    }
}
