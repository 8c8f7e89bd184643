/*
 * Names the places that can ask for a vibration as string constants and gathers them in one list.
 * Each constant's value equals its own name, so a place travels as plain text, as in
 * UIWidgetOpenStorePopupAtSkipits, which passes its place id to the vibration service. Code that
 * needs to walk the places can use All instead of reflection.
 */
namespace VazezeZezureduv.Vibrations;

/// <summary>Where in the game a vibration is asked for; the place table maps each to a vibration kind.</summary>
public static class VibrationPlaceId
{
    /// <summary>
    /// These are compile-time constants, copied into the code that uses them: a changed text
    /// reaches another assembly only when that is rebuilt, and an id typed or stored elsewhere as
    /// text no longer matches.
    /// </summary>
    public const string ClickedSave = "ClickedSave";
    public const string ClickedTab = "ClickedTab";
    public const string ClickedEdit = "ClickedEdit";
    public const string ClickedAvatar = "ClickedAvatar";
    public const string IncorrectName = "IncorrectName";
    public const string ClickedSettings = "ClickedSettings";
    public const string ClickedOpenStore = "ClickedOpenStore";
    public const string ClickedPlayLevel = "ClickedPlayLevel";
    public const string ClickedOpenMetaLocations = "ClickedOpenMetaLocations";
    public const string ClickedOpenLeaderboard = "ClickedOpenLeaderboard";
    public const string ClickedSwitchMetaLocation = "ClickedSwitchMetaLocation";
    public const string ClickedBackInMetaLocations = "ClickedBackInMetaLocations";
    public const string ClickedContinueInMetaLocations = "ClickedContinueInMetaLocations";
    public const string SpendingMetaCurrency = "SpendingMetaCurrency";
    public const string ClickedPurchase = "ClickedPurchase";
    public const string ClickedRestart = "ClickedRestart";
    public const string ClickedPause = "ClickedPause";
    public const string ClickedGetUnlockedBooster = "ClickedGetUnlockedBooster";
    public const string ClickedRequestUseBooster = "ClickedRequestUseBooster";
    public const string ClickedRewardMultiplier = "ClickedRewardMultiplier";
    public const string ClickedRewardRegular = "ClickedRewardRegular";
    public const string ClickedKeepPlaying = "ClickedKeepPlaying";
    public const string ClickedGiveUp = "ClickedGiveUp";
    public const string ClickedOpenMainOffer = "ClickedOpenMainOffer";
    public const string ClickedClosePopup = "ClickedClosePopup";
    public const string ClickedEnterMainScreen = "ClickedEnterMainScreen";
    public const string CoinsBounce = "CoinsBounce";
    public const string ToggleVibration = "ToggleVibration";
    public const string GameplayActionPositive = "GameplayActionPositive";
    public const string GameplayActionNegative = "GameplayActionNegative";
    public const string GameplayActionPick = "GameplayActionPick";
    public const string GameplayActionWrongTouch = "GameplayActionWrongTouch";

    /// <summary>
    /// Holds the 32 constants above, each once and in the order of their declaration. The compiler
    /// does not tie the two together: a new constant has to be added here by hand, or code that
    /// walks this list misses it while calls that pass the constant still compile. The list is
    /// built once, when the type is initialised, and the property has no setter.
    /// </summary>
    public static IReadOnlyList<string> All { get; } =
    [
        ClickedSave, ClickedTab, ClickedEdit, ClickedAvatar, IncorrectName, ClickedSettings, ClickedOpenStore,
        ClickedPlayLevel, ClickedOpenMetaLocations, ClickedOpenLeaderboard, ClickedSwitchMetaLocation,
        ClickedBackInMetaLocations, ClickedContinueInMetaLocations, SpendingMetaCurrency, ClickedPurchase,
        ClickedRestart, ClickedPause, ClickedGetUnlockedBooster, ClickedRequestUseBooster, ClickedRewardMultiplier,
        ClickedRewardRegular, ClickedKeepPlaying, ClickedGiveUp, ClickedOpenMainOffer, ClickedClosePopup,
        ClickedEnterMainScreen, CoinsBounce, ToggleVibration, GameplayActionPositive, GameplayActionNegative,
        GameplayActionPick, GameplayActionWrongTouch,
    ];
}
