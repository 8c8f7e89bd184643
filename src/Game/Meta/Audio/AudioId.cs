/*
 * Names the sounds as string constants, so that callers, the audio service and the sound bank
 * agree on one spelling. A caller passes an id to AudioService, which looks up a music theme by it
 * or hands it to the one-shot player, and GameSoundBank builds a configuration entry under the
 * same id. A new short sound therefore needs its constant, a place in OneShots and a cue in the
 * bank.
 */
namespace VazezeZezureduv.Audio;

/// <summary>The game's sound cue ids; each is also a key of the audio configuration.</summary>
public static class AudioId
{
    public const string Click = "Click";
    public const string Coins = "Coins";
    public const string Lifes = "Lifes";
    public const string Lose = "Lose";
    public const string Skipits = "Skipits";
    public const string NoLives = "NoLives";
    public const string Win = "Win";
    public const string RewardMultiplyBar = "RewardMultiplyBar";
    public const string WinRewardMultiply = "WinRewardMultiply";
    public const string RewardShow = "RewardShow";
    public const string ShopEnter = "ShopEnter";
    public const string ShopPurchaseCompleted = "ShopPurchaseCompleted";
    public const string OfferPopUp = "OfferPopUp";
    public const string HardLevelAppears = "HardLevelAppears";
    public const string HardLevelDisappears = "HardLevelDisappears";
    public const string DioramaFinished = "DioramaFinished";
    public const string BoostBuyWithCoins = "BoostBuyWithCoins";
    /// <summary>
    /// Has to stay a constant: UIWidgetPlayAudioWhenEnabled uses it as a default parameter value,
    /// which C# requires to be known at compile time.
    /// </summary>
    public const string PopupAppear = "PopupAppear";
    public const string MetaHammer = "MetaHammer";
    public const string MetaBuildingFinished = "MetaBuildingFinished";
    public const string WinStreakJump = "WinStreakJump";
    public const string WinStreakLand = "WinStreakLand";
    public const string WinStreakFalling = "WinStreakFalling";
    public const string BattlePassRewardUnlocked = "BattlePassRewardUnlocked";
    public const string LuckySpinSelected = "LuckySpinSelected";
    /// <summary>
    /// The two themes stay out of OneShots because AudioService plays them through the music player
    /// with a remembered clip index.
    /// </summary>
    public const string MusicGameplay = "MusicGameplay";
    public const string MusicMainMenu = "MusicMainMenu";

    /// <summary>The short sounds, without the two music themes.</summary>
    public static IReadOnlyList<string> OneShots { get; } =
    [
        Click, Coins, Lifes, Lose, Skipits, NoLives, Win, RewardMultiplyBar, WinRewardMultiply, RewardShow,
        ShopEnter, ShopPurchaseCompleted, OfferPopUp, HardLevelAppears, HardLevelDisappears, DioramaFinished,
        BoostBuyWithCoins, PopupAppear, MetaHammer, MetaBuildingFinished, WinStreakJump, WinStreakLand,
        WinStreakFalling, BattlePassRewardUnlocked, LuckySpinSelected,
    ];
}
