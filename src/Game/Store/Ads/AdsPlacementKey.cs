/*
 * Gathers the placement strings in one place, so the code asking for an advert and the code
 * reporting it use the same text. AdsWrapper lower-cases a placement for the SDK but raises the
 * gameplay event with it unchanged, and RewardedButton matches that by exact case.
 */
namespace VazezeZezureduv.Ads;

/// <summary>Advert placement names; they travel to the advert SDK and to analytics as they stand.</summary>
public static class AdsPlacementKey
{
    public const string InterWin = "inter_win";
    public const string InterRestart = "inter_restart";
    public const string InterExitLevelSettings = "inter_exit_level_settigs";
    public const string InterExitLevelLosePopup = "inter_exit_level_lose_popup";
    public const string RewardedWinGetXCoins = "win_get_x_coins";
    public const string RewardedLifeRecovery = "life_recovery";
    public const string RewardedRoulette = "roulette_offer";
    public const string RewardedLuckySpin = "lucky_spin";
    public const string RewardedDailyReward = "daily_reward";
    public const string RewardedChainOfferStore = "store_chain_offer";
    public const string RewardedKeepPlaying = "keep_playing";
    public const string Banner = "gameplay";

    /// <summary>
    /// The id is appended unchanged: "bomb" gives "get_boost_bomb".
    /// </summary>
    public static string GetBoostRewardedPlacement(string boosterId) => "get_boost_" + boosterId;
}
