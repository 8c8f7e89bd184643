namespace VantorixSDK.Module.Analytics.Game;

/// <summary>Currency names a game may pass with its currency events.</summary>
public static class CurrencyNamePresets
{
    public const string Coins = "coins";
    public const string Dollars = "dollars";
    public const string Diamonds = "diamonds";
    public const string Banknotes = "banknotes";
    public const string Stars = "stars";
    public const string Hammers = "hammers";
}
