/*
 * Supplies string constants for the screenName argument of the screen calls in CommonEvents. Some
 * values, such as "meta", "store" and "no_ads", are also actions in ScreenActionPresets, so only
 * the argument position tells the two apart.
 */
namespace VantorixSDK.Module.Analytics.Game;

/// <summary>Screen names a game may pass to the screen events.</summary>
public static class ScreenNamePresets
{
    public const string Main = "main";
    public const string Game = "game";
    public const string Win = "win";
    public const string Lose = "lose";
    public const string Meta = "meta";
    public const string Store = "store";
    public const string Liveops = "liveops";
    public const string Settings = "settings";
    public const string MoneyBox = "money_box";
    public const string DailyBonus = "daily_bonus";
    public const string Boss = "boss";
    public const string BossWin = "boss_win";
    public const string NoAds = "no_ads";
    public const string RateUs = "rate_us";
}
