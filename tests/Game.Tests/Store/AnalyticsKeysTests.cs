/*
 * Pins the text of the public constants in the three analytics key classes, so that a rename or
 * typo in a value fails a test before it changes what is sent. Three tables hold rows of member
 * name and expected text, which Table splits into theory data. Each theory looks its member up by
 * reflection through Constant and compares the value. A last test compares table sizes with the
 * number of constants, so a constant added without a row is noticed too.
 */
using System.Reflection;
using VazezeZezureduv.Analytics;

namespace Game.Tests.Store;

/// <summary>The event names, keys and values reach the back ends as they stand: each constant against its text.</summary>
public class AnalyticsKeysTests
{
    /// <summary>
    /// Each row is the C# member name, one space, then the expected text. The member name is a
    /// string, not a nameof, so renaming a constant compiles but fails here until the row follows.
    /// The text cannot be worked out from the name: LevelStart is sent as game_start_level.
    /// </summary>
    public static TheoryData<string, string> EventKeys => Table(
        "LevelStart game_start_level", "LevelFinish game_complete_level", "LevelFail game_fail_level", "LevelContinue game_continue_level",
        "GameRestartLevel game_restart_level", "GameLeaveLevel game_leave_level", "GameForceEnding game_forced_endings",
        "GamePreFailLevel game_prefail_level", "VirtualCurrencySpend virtual_currency_spend", "VirtualCurrencyEarn virtual_currency_earn",
        "BoosterUsed booster_used", "CompleteShowRewarded complete_show_rewarded", "CompleteShowInterstitial complete_show_interstitial",
        "Purchase purchase", "SpecialOfferShow special_offer_show", "SpecialOfferPurchased special_offer_purchased",
        "StoreChainOfferReward store_chain_offer_reward", "DAILY_REWARD_ENTER daily_reward_enter",
        "DAILY_REWARD_PROGRESS_REWARDED daily_reward_progress_rewarded", "LEADERBOARD_ENTER leaderboard_enter",
        "LEADERBOARD_WEEKLY_FINISHED leaderboard_weekly_finished", "LuckySpinShow lucky_spin_show", "LuckySpinSpin lucky_spin_spin",
        "MetaEnter meta_enter", "PressBuildButton press_build_button", "LocationCompleted location_completed",
        "PiggyBankPurchase piggy_bank_purchase", "PiggyBankShow piggy_bank_show", "PiggyBankFully piggy_bank_fully",
        "ProfileOpened profile_opened", "ProfileSaved profile_saved", "ROULETTE_SHOW roulette_offer_show",
        "WinStreakStart winstreak_start", "WinStreakRewardEarned winstreak_reward_earned", "WinStreakShow winstreak_show",
        "BattlePassLevelUp battlepass_level_up", "BattlePassRewardClaimed battlepass_reward_claimed");

    /// <summary>
    /// A text may occur in more than one class: leaderboard_enter is both an event name and a
    /// parameter key, and each is checked against its own type.
    /// </summary>
    public static TheoryData<string, string> ParameterKeys => Table(
        "LevelNumber level_number", "LevelId level_id", "Name name", "Placement placement", "CurrentValue current_value", "Value value",
        "IdInApp id_in_app", "RewardStep reward_step", "EventNumber event_number", "ShowScreen show_screen", "Type type",
        "BattlePassStep bp_step", "BattlePassRewardType bp_type", "OfferName offer_name", "Reward reward",
        "CURRENT_PROGRESS current_progress", "REWARD_PROGRESS reward_progress", "LEADERBOARD_ENTER leaderboard_enter",
        "PLACE_WEEKLY_PLAYER place_weekly_player", "PLACE_WORLD_PLAYER place_world_player", "PLACE_COUNTRY_PLAYER place_country_player",
        "CUPS_WEEKLY_PLAYER cups_weekly_player", "CUPS_WEEKLY_TOP1 cups_weekly_top1", "CUPS_WEEKLY_TOP2 cups_weekly_top2",
        "CUPS_WEEKLY_TOP3 cups_weekly_top3", "SCORE_WORLD_TOP1 score_world_top1", "SCORE_COUNTRY_TOP1 score_country_top1",
        "RewardName reward_name", "LocationId location_id", "Fully fully", "ProfileNickChanged profile_nick_changed",
        "ProfileAvatarChanged profile_avatar_changed", "ProfileFrameChanged profile_frame_changed", "SaveNumber save_number");

    /// <summary>
    /// Texts with {0} or {1} are compared as raw patterns, before any value is filled in, so the
    /// number and order of the placeholders are pinned as well. InfinityAsNumber is compared by its
    /// digits.
    /// </summary>
    public static TheoryData<string, string> ValueKeys => Table(
        "LevelIdPrefix id_level_", "Lives lives", "Coins coins", "Hammer hammer", "Skipits skipits", "InfinityAsNumber 1000000",
        "Free free", "Reward reward", "Gold gold", "None none", "InviteScreen invite_screen", "ProgressScreen progress_screen",
        "LuckySpinCoins coins_{0}", "LuckySpinLife life_{0}", "LuckySpinSkipits skipits_{0}", "LuckySpinBooster booster_{0}_{1}",
        "OutOfLives out_of_lives", "OutOfLivesCoins out_of_lives_coins", "OutOfLivesAds out_of_lives_ads", "LevelRestart level_restart",
        "LevelExit level_exit", "LevelCompleted level_completed", "WinGetXCoins win_get_x_coins", "InterRewardRestart inter_reward_restart",
        "InterRewardWinScreen inter_reward_winscreen", "InterRewardExitLevelSettings inter_reward_exit_level_settings",
        "InterRewardExitLevelLosePopup inter_reward_exit_level_lose_popup", "KeepPlayingMoney keep_playing_money",
        "KeepPlayingAds keep_playing_ads", "GamePreFailLevelKeepPlaying keep_playing", "GameFailLevelEndTimeAfterContinue end_time_after_continue",
        "GameFailLevelKeepPlayingLeave keep_playing_leave", "RetryButtonEndlessLives retry_btn_endless_lives",
        "RetryButtonRestart retry_btn_restart", "RetryButtonOutOfLivesPerCoins retry_btn_out_of_lifes_money",
        "RetryButtonOutOfLivesPerAds retry_btn_out_of_lifes_ads", "GameForceEndingRetryButton retry_btn",
        "GameForceEndingSettingsHomeButton settings_home_btn", "GameLeaveLevelSettingsHomeButtonLeave settings_home_btn_leave",
        "BattlePassReward battlepass_reward", "GoldPassBonus battlepass_gold_bonus", "StoreChainOfferClaim store_chain_offer_claim",
        "StoreChainOfferRewarded store_chain_offer_rewarded", "DAILY_REWARD daily_reward", "LEADERBOARD_WEEKLY_REWARD leaderboard_weekly_reward",
        "LuckySpin lucky_spin", "MetaLocationReward meta_location_reward", "Location location", "PiggyBank piggy_bank",
        "ROULETTE_OFFER roulette_offer", "WinStreakReward winstreak");

    /// <summary>
    /// The member data has to be public and static for xUnit to find it. Each row runs as its own
    /// case, so a failure names the constant concerned.
    /// </summary>
    [Theory]
    [MemberData(nameof(EventKeys))]
    public void Event_names(string member, string text) => Assert.Equal(text, Constant(typeof(AnalyticsEventKey), member));

    [Theory]
    [MemberData(nameof(ParameterKeys))]
    public void Parameter_keys(string member, string text) => Assert.Equal(text, Constant(typeof(AnalyticsParameterKey), member));

    [Theory]
    [MemberData(nameof(ValueKeys))]
    public void Value_texts(string member, string text) => Assert.Equal(text, Constant(typeof(AnalyticsValueKey), member));

    /// <summary>
    /// Only sizes are compared, and the theories do the rest: with each row matching a real member
    /// and no row repeated, equal counts mean that no constant is left out. A repeated row could
    /// hide a missing one.
    /// </summary>
    [Fact]
    public void Every_constant_is_in_a_table()
    {
        // IsLiteral holds for const fields and not for static readonly ones, so only constants
        // need a row.
        static int Count(Type t) => t.GetFields(BindingFlags.Public | BindingFlags.Static).Count(f => f.IsLiteral);
        Assert.Equal(EventKeys.Count, Count(typeof(AnalyticsEventKey)));
        Assert.Equal(ParameterKeys.Count, Count(typeof(AnalyticsParameterKey)));
        Assert.Equal(ValueKeys.Count, Count(typeof(AnalyticsValueKey)));
    }

    /// <summary>
    /// An unknown member does not throw here: the lookup gives null, no text comes back and the
    /// comparison fails with the expected text in view. The invariant culture keeps numeric
    /// constants from depending on the machine's settings.
    /// </summary>
    private static string? Constant(Type type, string member) =>
        Convert.ToString(type.GetField(member, BindingFlags.Public | BindingFlags.Static)?.GetRawConstantValue(), System.Globalization.CultureInfo.InvariantCulture);

    /// <summary>
    /// The properties call this on each access, so each caller gets its own TheoryData.
    /// </summary>
    private static TheoryData<string, string> Table(params string[] rows)
    {
        var data = new TheoryData<string, string>();
        foreach (var row in rows)
        {
            // The split is at the first space, so the member name ends there and the text may
            // itself hold spaces. A row without a space gives -1, and the slice below then throws.
            var space = row.IndexOf(' ');
            data.Add(row[..space], row[(space + 1)..]);
        }
        return data;
    }
}
