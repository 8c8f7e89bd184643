
/*
 * Holds the fixed texts that name analytics events, with no logic of its own.
 * AnalyticsSenderVantorix.SendEvent hands an event name on unchanged, so editing a value here
 * renames the event for whatever receives it. The values are compile-time constants: another
 * assembly that uses one keeps the old text until it is rebuilt.
 */
namespace VazezeZezureduv.Analytics;

/// <summary>The names of the game's analytics events, as the back ends receive them.</summary>
public static class AnalyticsEventKey
{
    /// <summary>
    /// The sender's NotifyLevelStart takes no event name, so this text reaches a provider only when
    /// it is given to SendEvent.
    /// </summary>
    public const string LevelStart = "game_start_level";
    public const string LevelFinish = "game_complete_level";
    public const string LevelFail = "game_fail_level";
    public const string LevelContinue = "game_continue_level";
    public const string GameRestartLevel = "game_restart_level";
    public const string GameLeaveLevel = "game_leave_level";
    /// <summary>
    /// The text is plural while the constant is not; the text is what gets sent.
    /// </summary>
    public const string GameForceEnding = "game_forced_endings";
    public const string GamePreFailLevel = "game_prefail_level";
    public const string VirtualCurrencySpend = "virtual_currency_spend";
    public const string VirtualCurrencyEarn = "virtual_currency_earn";
    public const string BoosterUsed = "booster_used";
    public const string CompleteShowRewarded = "complete_show_rewarded";
    public const string CompleteShowInterstitial = "complete_show_interstitial";
    public const string Purchase = "purchase";
    public const string SpecialOfferShow = "special_offer_show";
    public const string SpecialOfferPurchased = "special_offer_purchased";
    public const string StoreChainOfferReward = "store_chain_offer_reward";
    public const string DAILY_REWARD_ENTER = "daily_reward_enter";
    public const string DAILY_REWARD_PROGRESS_REWARDED = "daily_reward_progress_rewarded";
    /// <summary>
    /// AnalyticsParameterKey.LEADERBOARD_ENTER has the same text but is a parameter key, so a
    /// search for the text finds both.
    /// </summary>
    public const string LEADERBOARD_ENTER = "leaderboard_enter";
    public const string LEADERBOARD_WEEKLY_FINISHED = "leaderboard_weekly_finished";
    public const string LuckySpinShow = "lucky_spin_show";
    public const string LuckySpinSpin = "lucky_spin_spin";
    public const string MetaEnter = "meta_enter";
    public const string PressBuildButton = "press_build_button";
    public const string LocationCompleted = "location_completed";
    public const string PiggyBankPurchase = "piggy_bank_purchase";
    public const string PiggyBankShow = "piggy_bank_show";
    public const string PiggyBankFully = "piggy_bank_fully";
    public const string ProfileOpened = "profile_opened";
    public const string ProfileSaved = "profile_saved";
    public const string ROULETTE_SHOW = "roulette_offer_show";
    public const string WinStreakStart = "winstreak_start";
    public const string WinStreakRewardEarned = "winstreak_reward_earned";
    public const string WinStreakShow = "winstreak_show";
    public const string BattlePassLevelUp = "battlepass_level_up";
    public const string BattlePassRewardClaimed = "battlepass_reward_claimed";
}
