/*
 * Holds the texts that name save records, followed by a second group of plain value names. A
 * record's SaveKey returns one of the first group, and DataVersionValidator looks up converters by
 * the same text, so the two must agree.
 */
namespace VazezeZezureduv.SaveLoad;

public static class SaveDataKey
{
    /// <summary>
    /// Changing the text, unlike renaming the constant, makes records already stored under it
    /// unreachable.
    /// </summary>
    public const string SaveDataCoins = "SaveDataCoins";
    public const string SaveDataLives = "SaveDataLives";
    public const string SaveDataBoosters = "SaveDataBoosters";
    public const string SaveDataAds = "SaveDataAds";
    public const string SaveDataOffers = "SaveDataOffers";
    public const string SaveDataProgressLevel = "SaveDataProgressLevel";
    public const string SaveDataProgressFeatures = "SaveDataProgressFeatures";
    public const string SaveDataMetaLocations = "SaveDataMetaLocations";
    public const string SaveDataVibrations = "SaveDataVibrations";
    public const string SaveDataWinStreak = "SaveDataWinStreak";
    public const string SaveDataBattlePass = "SaveDataBattlePass";
    public const string SaveDataPiggyBank = "SaveDataPiggyBank";
    public const string SaveDataLuckySpin = "SaveDataLuckySpin";
    public const string SaveDataPlayerProfile = "SaveDataPlayerProfile";
    /// <summary>
    /// The constant's spelling differs from its neighbours, but the stored text follows the same
    /// pattern as theirs.
    /// </summary>
    public const string SAVE_DATA_LEADERBOARD = "SaveDataLeaderboard";
    public const string SaveDataDailyReward = "SaveDataDailyReward";
    public const string SaveDataChainOfferStore = "SaveDataChainOfferStore";
    public const string SaveDataSkipits = "SaveDataSkipits";
    public const string SaveDataAudio = "SaveDataAudio";
    public const string SAVE_DATA_ROULETTE = "SaveDataRoulette";

    /// <summary>
    /// From here on the texts carry no SaveData prefix. Apart from Boosters, each equals a key text
    /// in SavesOldKey, so a change here does not reach the constant there.
    /// </summary>
    public const string IsNoAdsActivated = "IsNoAdsActivated";
    public const string AdsPassedDelayInSec = "AdsPassedDelayInSec";
    public const string Boosters = "Boosters";
    public const string Coins = "Coins";
    public const string Lives = "Lives";
    public const string NextLiveRefillCompleteTime = "NextLiveRefillCompleteTime";
    public const string LivesInfinityEndTime = "LivesInfinityEndTime";
    public const string LivesInfinityAppliedDurationInSec = "LivesInfinityAppliedDurationInSec";
    public const string LastSeenFeatureUnlockOnLevelNumber = "LastSeenFeatureUnlockOnLevelNumber";
    public const string LevelNumber = "LevelNumber";
}
