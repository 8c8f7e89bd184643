using VantorixSDK.Module.Vibrations;
using static VazezeZezureduv.Vibrations.VibrationPlaceId;

namespace VazezeZezureduv.Vibrations;

/// <summary>
/// The game's place table: light taps for navigation, firmer ones for play decisions, a success
/// pattern where something is gained, a warning where input is refused.
/// </summary>
public static class VibrationPlaceTable
{
    public static List<VibrationsService.VibrationTypeByPlaceId> CreateDefault() =>
    [
        Row(ClickedSave, VibrationType.ShortComplete),
        Row(ClickedTab, VibrationType.Easy),
        Row(ClickedEdit, VibrationType.Easy),
        Row(ClickedAvatar, VibrationType.Easy),
        Row(IncorrectName, VibrationType.Warning),
        Row(ClickedSettings, VibrationType.Easy),
        Row(ClickedOpenStore, VibrationType.Easy),
        Row(ClickedPlayLevel, VibrationType.NormalImpact),
        Row(ClickedOpenMetaLocations, VibrationType.Easy),
        Row(ClickedOpenLeaderboard, VibrationType.Easy),
        Row(ClickedSwitchMetaLocation, VibrationType.Easy),
        Row(ClickedBackInMetaLocations, VibrationType.Easy),
        Row(ClickedContinueInMetaLocations, VibrationType.LightImpact),
        // Eating in a level asks for this place many times a second: the lightest tap, with no cooldown of its own.
        Row(SpendingMetaCurrency, VibrationType.LightImpact),
        Row(ClickedPurchase, VibrationType.Complete),
        Row(ClickedRestart, VibrationType.NormalImpact),
        Row(ClickedPause, VibrationType.Easy),
        Row(ClickedGetUnlockedBooster, VibrationType.ShortComplete),
        Row(ClickedRequestUseBooster, VibrationType.NormalImpact),
        Row(ClickedRewardMultiplier, VibrationType.ShortComplete),
        Row(ClickedRewardRegular, VibrationType.LightImpact),
        Row(ClickedKeepPlaying, VibrationType.NormalImpact),
        Row(ClickedGiveUp, VibrationType.LongSoftAttention),
        Row(ClickedOpenMainOffer, VibrationType.Easy),
        Row(ClickedClosePopup, VibrationType.Easy),
        Row(ClickedEnterMainScreen, VibrationType.Easy),
        Row(CoinsBounce, VibrationType.LightImpact),
        Row(ToggleVibration, VibrationType.NormalImpact),
        Row(GameplayActionPositive, VibrationType.ShortComplete),
        Row(GameplayActionNegative, VibrationType.StrongMistake),
        Row(GameplayActionPick, VibrationType.LightImpact),
        Row(GameplayActionWrongTouch, VibrationType.Warning),
    ];

    private static VibrationsService.VibrationTypeByPlaceId Row(string placeId, VibrationType type) =>
        new() { PlaceId = placeId, VibrationType = type };
}
