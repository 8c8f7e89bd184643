using System.Text.RegularExpressions;
using Engine.Content;

namespace VazezeZezureduv.App;

/// <summary>
/// Reads the meta configuration from the content folder and applies its rules: the level thresholds
/// count from level 1, and every configured booster has an id of its own.
/// </summary>
public static class EconomicsConfigLoader
{
    public const string DefaultKey = "economics";

    /// <exception cref="ContentException">The file is missing, malformed, or breaks a rule; the message names the file and member.</exception>
    public static EconomicsConfig Load(ContentStore store, string key = DefaultKey)
    {
        ArgumentNullException.ThrowIfNull(store);
        var config = store.LoadJson<EconomicsConfig>(key);
        var file = key + ".json";

        AtLeast(file, "ProgressLevelConfig.ShowMainScreenOnAppStartFromLeveNumber", config.ProgressLevelConfig.ShowMainScreenOnAppStartFromLeveNumber, 1);
        AtLeast(file, "MetaLocationsConfig.MetaUnlocksFromLevelNumber", config.MetaLocationsConfig.MetaUnlocksFromLevelNumber, 1);
        AtLeast(file, "MetaLocationsConfig.MinCompletedLevelNumberToAddCurrencyAfterWin", config.MetaLocationsConfig.MinCompletedLevelNumberToAddCurrencyAfterWin, 0);

        // The last, repeating daily reminder draws its text from the last block.
        AtLeast(file, "NotificationsConfig._repeatDailyNotificationsBlockCount", config.NotificationsConfig._repeatDailyNotificationsBlockCount, 1);
        AtLeast(file, "NotificationsConfig._dailyNotifications", config.NotificationsConfig._dailyNotifications?.Count ?? 0, 1);

        var seen = new HashSet<string>(StringComparer.Ordinal);
        var boosters = config.BoostersConfig.BoostersList;
        for (var i = 0; i < boosters.Count; i++)
        {
            var at = $"BoostersConfig.BoostersList[{i}].BoosterId";
            var id = boosters[i]?.BoosterId;
            if (string.IsNullOrEmpty(id)) throw Fail(file, at, "a booster needs an id");
            if (!seen.Add(id)) throw Fail(file, at, $"the id \"{id}\" is used twice");
        }
        if (config.StoreConfig.FindError() is { } storeError) throw Fail(file, storeError.Member, storeError.Message);
        if (config.DailyRewardConfig.IsDailyRewardEnabled && config.DailyRewardConfig.SegmentsConfig.FindError() is { } dailyError)
            throw Fail(file, "DailyRewardConfig.SegmentsConfig." + dailyError.Member, dailyError.Message);
        if (config.LuckySpinConfig.IsLuckySpinEnabled && config.LuckySpinConfig.FindError() is { } spinError)
            throw Fail(file, "LuckySpinConfig." + spinError.Member, spinError.Message);
        if (config.WinStreakConfig.FindError() is { } winStreakError) throw Fail(file, winStreakError.Member, winStreakError.Message);
        // The bots' names are a text of their own, one a line.
        var bots = config.LeaderboardConfig.BotsGenerateConfig;
        if (bots.NamesSourceConfig.Length > 0) bots.NamesText = store.LoadText(bots.NamesSourceConfig);
        // A season divides by its steps' stars and indexes them by claims: a running battle pass needs a sound track.
        if (config.BattlePassConfig.IsBattlePassFlowEnabled)
        {
            if (config.BattlePassConfig.ProgressionConfig is not { Steps.Count: > 0 } track)
                throw Fail(file, "BattlePassConfig.ProgressionConfig.Steps", "a battle pass that is on needs its steps");
            if (track.FindError() is { } trackError) throw Fail(file, "BattlePassConfig.ProgressionConfig." + trackError.Member, trackError.Message);
        }
        return config;
    }

    private static void AtLeast(string file, string member, int value, int min)
    {
        if (value < min) throw Fail(file, member, $"{value} is below {min}");
    }

    private static ContentException Fail(string file, string member, string message)
    {
        var spelt = Spelt(member);
        return new($"{ContentStore.FolderName}/{file}: {spelt}: {message}.", file, spelt);
    }

    // A member path as the file spells it: each name in camelCase, without the code's leading underscore.
    private static string Spelt(string path) =>
        Regex.Replace(path, @"(^|\.)_?([A-Z]?)", m => m.Groups[1].Value + m.Groups[2].Value.ToLowerInvariant());
}
