/*
 * Supplies string constants for the screenAction argument of CommonEvents.SendScreenAction. That
 * argument is a plain string, so a game can pass other values too. Constants are compiled into the
 * calling assembly, so a changed value reaches a caller only when that caller is rebuilt.
 */
namespace VantorixSDK.Module.Analytics.Game;

/// <summary>Screen actions a game may pass to the screen events.</summary>
public static class ScreenActionPresets
{
    public const string Close = "close";
    public const string Store = "store";
    public const string Meta = "meta";
    public const string Settings = "settings";
    public const string NoAds = "no_ads";
    public const string Claim = "claim";
    public const string Continue = "continue";
    public const string GetMoney = "get_money";
    public const string GetRewarded = "get_rewarded";
    public const string LoseIt = "lose_it";
    public const string Open = "open";
    public const string OpenZone = "open_zone";
    public const string ScrollPages = "scroll_pages";
    public const string SelectWeapon = "select_weapon";
    public const string TryAgain = "try_again";
    public const string VibrationOn = "vibration_on";
    public const string VibrationOff = "vibration_off";
}
