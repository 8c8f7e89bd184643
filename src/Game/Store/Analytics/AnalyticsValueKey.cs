/*
 * Holds the fixed value texts of analytics events and the methods that build the variable ones
 * from a booster id, a product id, a duration or a reward. Numbers are formatted with the
 * invariant culture, so the same input gives the same text on every device. Apart from one shared
 * text buffer the class keeps no changing state, and the methods can be called in any order.
 */
using System.Globalization;
using System.Text;
using VazezeZezureduv.ChainOffer;
using VazezeZezureduv.Rewards;

namespace VazezeZezureduv.Analytics;

/// <summary>The placement and value texts of the analytics events, and the builders of the composed ones.</summary>
public static class AnalyticsValueKey
{
    public const string LevelIdPrefix = "id_level_";
    public const string Lives = "lives";
    public const string Coins = "coins";
    public const string Hammer = "hammer";
    public const string Skipits = "skipits";
    public const int InfinityAsNumber = 1000000;
    /// <summary>
    /// Also the result of GetAcquireTypeValue for a free acquisition.
    /// </summary>
    public const string Free = "free";
    public const string Reward = "reward";
    public const string Gold = "gold";
    public const string None = "none";
    public const string InviteScreen = "invite_screen";
    public const string ProgressScreen = "progress_screen";
    /// <summary>
    /// This and the next three are format templates, not finished values; SetupRewardName fills
    /// them, so 50 coins give "coins_50".
    /// </summary>
    public const string LuckySpinCoins = "coins_{0}";
    public const string LuckySpinLife = "life_{0}";
    public const string LuckySpinSkipits = "skipits_{0}";
    /// <summary>
    /// The booster id comes first, then the count: 3 of "hammer" give "booster_hammer_3".
    /// </summary>
    public const string LuckySpinBooster = "booster_{0}_{1}";
    /// <summary>
    /// GetSkipitsSpendPlacement also returns this for the life recovery advert.
    /// </summary>
    public const string OutOfLives = "out_of_lives";
    public const string OutOfLivesCoins = "out_of_lives_coins";
    public const string OutOfLivesAds = "out_of_lives_ads";
    public const string LevelRestart = "level_restart";
    public const string LevelExit = "level_exit";
    public const string LevelCompleted = "level_completed";
    public const string WinGetXCoins = "win_get_x_coins";
    public const string InterRewardRestart = "inter_reward_restart";
    public const string InterRewardWinScreen = "inter_reward_winscreen";
    public const string InterRewardExitLevelSettings = "inter_reward_exit_level_settings";
    public const string InterRewardExitLevelLosePopup = "inter_reward_exit_level_lose_popup";
    public const string KeepPlayingMoney = "keep_playing_money";
    public const string KeepPlayingAds = "keep_playing_ads";
    public const string GamePreFailLevelKeepPlaying = "keep_playing";
    public const string GameFailLevelEndTimeAfterContinue = "end_time_after_continue";
    public const string GameFailLevelKeepPlayingLeave = "keep_playing_leave";
    public const string RetryButtonEndlessLives = "retry_btn_endless_lives";
    public const string RetryButtonRestart = "retry_btn_restart";
    public const string RetryButtonOutOfLivesPerCoins = "retry_btn_out_of_lifes_money";
    public const string RetryButtonOutOfLivesPerAds = "retry_btn_out_of_lifes_ads";
    public const string GameForceEndingRetryButton = "retry_btn";
    public const string GameForceEndingSettingsHomeButton = "settings_home_btn";
    public const string GameLeaveLevelSettingsHomeButtonLeave = "settings_home_btn_leave";
    public const string BattlePassReward = "battlepass_reward";
    public const string GoldPassBonus = "battlepass_gold_bonus";
    public const string StoreChainOfferClaim = "store_chain_offer_claim";
    public const string StoreChainOfferRewarded = "store_chain_offer_rewarded";
    /// <summary>
    /// Doubles as a case in GetSkipitsSpendPlacement, so changing the text also changes which
    /// advert placement is matched there.
    /// </summary>
    public const string DAILY_REWARD = "daily_reward";
    public const string LEADERBOARD_WEEKLY_REWARD = "leaderboard_weekly_reward";
    public const string LuckySpin = "lucky_spin";
    public const string MetaLocationReward = "meta_location_reward";
    public const string Location = "location";
    public const string PiggyBank = "piggy_bank";
    /// <summary>
    /// Also matched as an advert placement in GetSkipitsSpendPlacement.
    /// </summary>
    public const string ROULETTE_OFFER = "roulette_offer";
    public const string WinStreakReward = "winstreak";

    // Advert placements that a skip ticket spend reports under another name.
    private const string AdsPlacementLifeRecovery = "life_recovery";
    private const string SkipitsPlacementRoulette = "roulette";
    private const string SkipitsPlacementDailyRewards = "daily_rewards";

    /// <summary>
    /// One buffer reused by GetInfiniteLivesStoppedValue. It has no lock, so calls to that method
    /// must not overlap on different threads.
    /// </summary>
    private static readonly StringBuilder StringBuilder = new();

    /// <summary>
    /// Gives the same text as GetBoostPerSkipitsPlacement; change both if they are to stay equal.
    /// </summary>
    public static string GetBoostValue(string boosterId) => "boost_" + boosterId;

    public static string GetBoostPlacementValueBuy(string boosterId) => "buy_boost_" + boosterId;

    /// <summary>
    /// For "hammer" this gives "buy_boost_hammer_ads", the coinless twin of
    /// GetBoostPlacementValueBuy with only the ending added.
    /// </summary>
    public static string GetBoostPlacementValueBuyPerAds(string boosterId) => "buy_boost_" + boosterId + "_ads";

    public static string GetBoostPlacementValueUnlock(string boosterId) => "win_unlock_" + boosterId;

    public static string GetKeepPlayingValue(string loseReasonId) => "keep_playing_" + loseReasonId;

    /// <summary>"infinite_lives_are_stopped_" and the non-zero parts of the duration: 3700 s gives "..._1h1m40s".</summary>
    public static string GetInfiniteLivesStoppedValue(int spentInfinityDurationInSec)
    {
        // A negative duration counts as zero, and zero adds no parts, leaving just the prefix with
        // its closing underscore.
        var span = TimeSpan.FromSeconds(Math.Max(spentInfinityDurationInSec, 0));
        StringBuilder.Clear().Append("infinite_lives_are_stopped_");
        // Hours, minutes and seconds are remainders after whole days: 90000 s gives "1d1h".
        if (span.Days > 0) StringBuilder.Append(CultureInfo.InvariantCulture, $"{span.Days}d");
        if (span.Hours > 0) StringBuilder.Append(CultureInfo.InvariantCulture, $"{span.Hours}h");
        if (span.Minutes > 0) StringBuilder.Append(CultureInfo.InvariantCulture, $"{span.Minutes}m");
        if (span.Seconds > 0) StringBuilder.Append(CultureInfo.InvariantCulture, $"{span.Seconds}s");
        // The text must be taken before the buffer is cleared.
        var text = StringBuilder.ToString();
        StringBuilder.Clear();
        return text;
    }

    public static string GetShopValue(string productId)
    {
        // Only the part after the last dot is kept: "game.pack.coins1" gives "shop_coins1". An id
        // without a dot is used whole, and one ending in a dot gives "shop_".
        var dot = productId.LastIndexOf('.');
        return "shop_" + (dot < 0 ? productId : productId[(dot + 1)..]);
    }

    /// <summary>
    /// The index counts from zero and the name from one, so index 0 gives "offer_1".
    /// </summary>
    public static string GetOfferNameValue(int offerEntryListIndex) =>
        string.Format(CultureInfo.InvariantCulture, "offer_{0}", offerEntryListIndex + 1);

    /// <summary>The first part of the reward that applies: coins, infinite lives, skip tickets, then the first booster; null for none.</summary>
    public static string? GetRewardValue(RewardConfig rewardConfig)
    {
        // The first match returns, so a reward of 100 coins and a booster is reported as
        // "coins_100" alone.
        if (rewardConfig.TryGetCoins(out var coins)) return "coins_" + coins.ToString(CultureInfo.InvariantCulture);
        if (rewardConfig.TryGetInfinityLives(out var seconds)) return "infinity_lives_" + seconds.ToString(CultureInfo.InvariantCulture);
        if (rewardConfig.TryGetSkipits(out var skipits)) return "skipits_" + skipits.ToString(CultureInfo.InvariantCulture);
        // There is no "booster_" prefix here, unlike in SetupRewardName: 3 of "hammer" give
        // "hammer_3".
        if (rewardConfig.TryGetFirstBooster(out var booster)) return booster!.BoosterId + "_" + booster.Count.ToString(CultureInfo.InvariantCulture);
        return null;
    }

    /// <summary>
    /// Types other than Free and PerAds give null, which the caller must handle.
    /// </summary>
    public static string? GetAcquireTypeValue(AcquireType acquireType) => acquireType switch
    {
        AcquireType.Free => Free,
        AcquireType.PerAds => "rv",
        _ => null,
    };

    /// <summary>
    /// Matching is exact and case-sensitive: "daily_reward" becomes "daily_rewards", and an
    /// unlisted placement comes back unchanged.
    /// </summary>
    public static string GetSkipitsSpendPlacement(string adsPlacement) => adsPlacement switch
    {
        AdsPlacementLifeRecovery => OutOfLives,
        ROULETTE_OFFER => SkipitsPlacementRoulette,
        DAILY_REWARD => SkipitsPlacementDailyRewards,
        _ => adsPlacement,
    };

    public static string GetBoostPerSkipitsPlacement(string boosterId) => "boost_" + boosterId;

    /// <summary>The lucky spin's "reward_name": the same order as <see cref="GetRewardValue"/>, the empty text for none.</summary>
    public static string SetupRewardName(RewardConfig rewardConfig)
    {
        var c = CultureInfo.InvariantCulture;
        if (rewardConfig.TryGetCoins(out var coins)) return string.Format(c, LuckySpinCoins, coins);
        // Lives differ from GetRewardValue: 600 seconds give "life_600" here and
        // "infinity_lives_600" there.
        if (rewardConfig.TryGetInfinityLives(out var seconds)) return string.Format(c, LuckySpinLife, seconds);
        if (rewardConfig.TryGetSkipits(out var skipits)) return string.Format(c, LuckySpinSkipits, skipits);
        if (rewardConfig.TryGetFirstBooster(out var booster)) return string.Format(c, LuckySpinBooster, booster!.BoosterId, booster.Count);
        return "";
    }
}
