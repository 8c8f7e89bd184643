
/*
 * Holds the fixed texts used as keys in the property map of an analytics event. The map is keyed
 * by plain strings, so code that fills it and code that reads it must agree on the exact text,
 * including case. Two of the keys, the level number and the level id, are also read back by
 * AnalyticsSenderVantorix.
 */
namespace VazezeZezureduv.Analytics;

/// <summary>The parameter keys of the game's analytics events.</summary>
public static class AnalyticsParameterKey
{
    /// <summary>
    /// TakeLevel removes this entry and passes it as the level argument. The value must be a boxed
    /// int: a long or a string is removed too, but the level is then reported as 0.
    /// </summary>
    public const string LevelNumber = "level_number";
    /// <summary>
    /// Must hold a string; TakeLevel removes it and reports an empty id for another type or a
    /// missing entry.
    /// </summary>
    public const string LevelId = "level_id";
    public const string Name = "name";
    public const string Placement = "placement";
    public const string CurrentValue = "current_value";
    public const string Value = "value";
    public const string IdInApp = "id_in_app";
    public const string RewardStep = "reward_step";
    public const string EventNumber = "event_number";
    public const string ShowScreen = "show_screen";
    public const string Type = "type";
    public const string BattlePassStep = "bp_step";
    public const string BattlePassRewardType = "bp_type";
    public const string OfferName = "offer_name";
    public const string Reward = "reward";
    public const string CURRENT_PROGRESS = "current_progress";
    public const string REWARD_PROGRESS = "reward_progress";
    public const string LEADERBOARD_ENTER = "leaderboard_enter";
    public const string PLACE_WEEKLY_PLAYER = "place_weekly_player";
    public const string PLACE_WORLD_PLAYER = "place_world_player";
    public const string PLACE_COUNTRY_PLAYER = "place_country_player";
    public const string CUPS_WEEKLY_PLAYER = "cups_weekly_player";
    public const string CUPS_WEEKLY_TOP1 = "cups_weekly_top1";
    public const string CUPS_WEEKLY_TOP2 = "cups_weekly_top2";
    public const string CUPS_WEEKLY_TOP3 = "cups_weekly_top3";
    public const string SCORE_WORLD_TOP1 = "score_world_top1";
    public const string SCORE_COUNTRY_TOP1 = "score_country_top1";
    public const string RewardName = "reward_name";
    public const string LocationId = "location_id";
    public const string Fully = "fully";
    public const string ProfileNickChanged = "profile_nick_changed";
    public const string ProfileAvatarChanged = "profile_avatar_changed";
    public const string ProfileFrameChanged = "profile_frame_changed";
    public const string SaveNumber = "save_number";
}
