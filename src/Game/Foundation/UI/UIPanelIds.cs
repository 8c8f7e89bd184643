/*
 * Names each screen and popup by a string id, groups the ids into two ordered lists, and turns an
 * id into a readable title. UI compares these ids with panel ids ordinally, so case matters and a
 * panel must carry exactly the same string. The lists are written by hand: a new constant joins
 * Screens or Popups only when it is added there too. Title relies on the Popup or Screen ending
 * and on the capitals inside the id.
 */
namespace Modules.UI;

/// <summary>The ids of the game's screens and popups.</summary>
public static class UIPanelIds
{
    public const string MainScreen = "MainScreen";
    public const string LoadingScreen = "LoadingScreen";
    public const string GameScreen = "GameScreen";
    public const string WinScreen = "WinScreen";
    public const string StoreScreen = "StoreScreen";
    public const string LeaderboardScreen = "LeaderboardScreen";
    public const string MetaLocationsScreen = "MetaLocationsScreen";
    public const string WinStreakScreen = "WinStreakScreen";
    public const string BattlePassScreen = "BattlePassScreen";

    /// <summary>
    /// Declared first among the popups but placed last in the Popups list, which is what puts it
    /// over the others; the order of these constants has no effect.
    /// </summary>
    public const string LoadingPopup = "LoadingPopup";
    public const string MessagePopup = "MessagePopup";
    public const string StorePopup = "StorePopup";
    public const string SettingsPopup = "SettingsPopup";
    public const string LosePopup = "LosePopup";
    public const string LoseLivePopup = "LoseLivePopup";
    public const string OutOfLivesPopup = "OutOfLivesPopup";
    public const string AcquireBoosterPopup = "AcquireBoosterPopup";
    public const string BoosterUnlockedPopup = "BoosterUnlockedPopup";
    public const string DifficultLevelPopup = "DifficultLevelPopup";
    public const string EnterLevelOfferPopup = "EnterLevelOfferPopup";
    public const string MainDailyOfferPopup = "MainDailyOfferPopup";
    public const string MainPermanentOfferPopup = "MainPermanentOfferPopup";
    public const string ProgressFeatureUnlockedPopup = "ProgressFeatureUnlockedPopup";
    public const string LoseWinStreakProgressPopup = "LoseWinStreakProgressPopup";
    public const string AcquireSingleRewardPopup = "AcquireSingleRewardPopup";
    public const string AcquireMultipleRewardPopup = "AcquireMultipleRewardPopup";
    public const string BattlePassStartPopup = "BattlePassStartPopup";
    public const string BattlePassNotAcquiredRewardsPopup = "BattlePassNotAcquiredRewardsPopup";
    public const string BattlePassInfoPopup = "BattlePassInfoPopup";
    public const string GoldPassPopup = "GoldPassPopup";
    public const string DailyRewardPopup = "DailyRewardPopup";
    public const string LuckySpinPopup = "LuckySpinPopup";
    public const string RoulettePopup = "RoulettePopup";
    public const string PiggyBankPopup = "PiggyBankPopup";
    public const string LeaderboardInfoPopup = "LeaderboardInfoPopup";
    public const string WinStreakInfoPopup = "WinStreakInfoPopup";
    public const string EditProfilePopup = "EditProfilePopup";

    public static IReadOnlyList<string> Screens { get; } =
    [
        MainScreen, LoadingScreen, GameScreen, WinScreen, StoreScreen, LeaderboardScreen,
        MetaLocationsScreen, WinStreakScreen, BattlePassScreen,
    ];

    /// <summary>In covering order: a later popup is drawn over an earlier one.</summary>
    public static IReadOnlyList<string> Popups { get; } =
    [
        MessagePopup, StorePopup, SettingsPopup, LosePopup, LoseLivePopup, OutOfLivesPopup,
        AcquireBoosterPopup, BoosterUnlockedPopup, DifficultLevelPopup, EnterLevelOfferPopup,
        MainDailyOfferPopup, MainPermanentOfferPopup, ProgressFeatureUnlockedPopup, LoseWinStreakProgressPopup,
        AcquireSingleRewardPopup, AcquireMultipleRewardPopup, BattlePassStartPopup, BattlePassNotAcquiredRewardsPopup,
        BattlePassInfoPopup, GoldPassPopup, DailyRewardPopup, LuckySpinPopup, RoulettePopup, PiggyBankPopup,
        LeaderboardInfoPopup, WinStreakInfoPopup, EditProfilePopup, LoadingPopup,
    ];

    /// <summary>A readable title from an id: "LoseLivePopup" gives "Lose Live".</summary>
    public static string Title(string id)
    {
        // Cuts at most one ending, 5 characters for "Popup" or 6 for "Screen", matching case
        // exactly. An id with neither ending is kept whole, and an id that is only the ending
        // gives an empty title.
        var name = id.EndsWith("Popup", StringComparison.Ordinal) ? id[..^5]
            : id.EndsWith("Screen", StringComparison.Ordinal) ? id[..^6] : id;
        // The 8 extra characters leave room for the inserted spaces; the builder grows if more are
        // needed.
        var sb = new System.Text.StringBuilder(name.Length + 8);
        for (var i = 0; i < name.Length; i++)
        {
            // A space goes in only where a capital follows a character that is not a capital, so a
            // run of capitals stays together: "BattlePassInfo" becomes "Battle Pass Info", while
            // "UIPanel" would stay as it is. The i > 0 test comes first because it guards the read
            // of name[i - 1] and keeps a space from leading the title.
            if (i > 0 && char.IsUpper(name[i]) && !char.IsUpper(name[i - 1])) sb.Append(' ');
            sb.Append(name[i]);
        }
        return sb.ToString();
    }
}
