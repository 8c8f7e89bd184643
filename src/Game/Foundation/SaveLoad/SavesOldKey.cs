/*
 * Names the separate preference entries that held single values before records existed. The texts
 * must stay exactly as older builds wrote them, or those values can no longer be found.
 */
namespace VazezeZezureduv.SaveLoad;

/// <summary>Loose preference keys of builds that predate the save records.</summary>
public static class SavesOldKey
{
    public const string IsNoAdsActivatedKey = "IsNoAdsActivated";
    public const string AdsPassedDelayInSecKey = "AdsPassedDelayInSec";
    public const string CoinsKey = "Coins";
    public const string LivesKey = "Lives";
    public const string NextLiveRefillCompleteTimeKey = "NextLiveRefillCompleteTime";
    public const string LivesInfinityEndTimeKey = "LivesInfinityEndTime";
    public const string LivesInfinityAppliedDurationInSecKey = "LivesInfinityAppliedDurationInSec";
    public const string LastSeenFeatureUnlockOnLevelNumberKey = "LastSeenFeatureUnlockOnLevelNumber";
    public const string LevelNumberKey = "LevelNumber";
    /// <summary>
    /// Unlike the other texts here, this one has no counterpart in SaveDataKey.
    /// </summary>
    public const string LastSeenBoosterUnlockOnLevelNumberKey = "LastSeenBoosterUnlockOnLevelNumber";
}
