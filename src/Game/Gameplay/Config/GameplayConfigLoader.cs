using Engine.Content;

namespace Game.Gameplay.Config;

/// <summary>
/// Reads the gameplay configuration and applies the content rules: the level list must not be empty,
/// <c>RepeatFromElement</c> is clamped into it, every level key must stay inside the content folder,
/// an enabled booster needs its settings, prices and rewards are not negative, a timed level has time, and
/// the growth tables it names are read and must hold finite sizes and speeds.
/// </summary>
public static class GameplayConfigLoader
{
    public const string DefaultKey = "gameplay";

    /// <summary>Lets <see cref="ContentLoader.LoadAsync{T}(string)"/> give <see cref="GameplayConfig"/> with the rules applied.</summary>
    public static void Register(ContentLoader loader) => loader.RegisterFactory((key, store) => Load(store, key));

    /// <exception cref="ContentException">The file is missing, malformed, or breaks a rule; the message names the file and member.</exception>
    public static GameplayConfig Load(ContentStore store, string key = DefaultKey)
    {
        var config = store.LoadJson<GameplayConfig>(key);
        var file = key + ".json";
        var growth = new Dictionary<string, PlayerSizeConfig>(StringComparer.Ordinal);

        var levels = config.levelsConfig;
        if (levels.levels.Count == 0)
            throw Fail(file, "levelsConfig.levels", "the level list is empty; give at least one level");
        levels.ApplyEditorRules();

        for (var i = 0; i < levels.levels.Count; i++)
        {
            var at = $"levelsConfig.levels[{i}]";
            var pack = levels.levels[i] ?? throw Fail(file, at, "a level must not be null");
            CheckKey(store, file, at + ".level", pack.level.Key);
            // Past the level's last variant is refused when the level file is read (the count is in there).
            if (pack.startPointIndex < 0) throw Fail(file, at + ".startPointIndex", $"{pack.startPointIndex} is not a start point; they count from 0");
            CheckCompletion(file, at + ".completionCondition", pack.completionCondition);
            CheckBoosters(file, at + ".levelBoosterConfig", pack.levelBoosterConfig);
            if (pack.playerSizeConfig.IsSet)
                pack.PlayerSizeConfig = LoadGrowth(store, file, at + ".playerSizeConfig", pack.playerSizeConfig.Key, growth);
        }

        if (config.defaultConfigs.fullReward < 0) throw Fail(file, "defaultConfigs.fullReward", "must not be negative");
        config.defaultConfigs.PlayerSizeConfig =
            LoadGrowth(store, file, "defaultConfigs.playerSizeConfig", config.defaultConfigs.playerSizeConfig.Key, growth);
        return config;
    }

    private static void CheckCompletion(string file, string at, LevelCompletionConfig? completion)
    {
        if (completion is null) return;
        if (completion.levelHasTimer && completion.time <= 0) throw Fail(file, at + ".time", "a timed level needs a time above 0 seconds");
        if (completion.fullReward < 0) throw Fail(file, at + ".fullReward", "must not be negative");
    }

    private static void CheckBoosters(string file, string at, LevelBoosterConfig? boosters)
    {
        if (boosters is null) return;
        CheckPrices(file, at + ".sizeBoosterConfig.sizeUpgradePrice", boosters.sizeBoosterConfig?.sizeUpgradePrice);
        CheckPrices(file, at + ".timeBoosterConfig.timeUpgradePrice", boosters.timeBoosterConfig?.timeUpgradePrice);
        CheckPrices(file, at + ".experienceBoosterConfig.expUpgradePrice", boosters.experienceBoosterConfig?.expUpgradePrice);
        if (boosters.timeBoosterConfig is { timePerUpgrade: < 0 }) throw Fail(file, at + ".timeBoosterConfig.timePerUpgrade", "must not be negative");
        if (boosters.experienceBoosterConfig is { expPerUpgrade: < 0 }) throw Fail(file, at + ".experienceBoosterConfig.expPerUpgrade", "must not be negative");
        if (boosters.speedBoosterConfig is { } speed && !(speed.speedUpgrade > 0 && float.IsFinite(speed.speedUpgrade)))
            throw Fail(file, at + ".speedBoosterConfig.speedUpgrade", "must be a finite number above 0");
        if (boosters.enableSizeBooster && boosters.sizeBoosterConfig is null) throw Fail(file, at + ".sizeBoosterConfig", "missing while enableSizeBooster is on");
        if (boosters.enableTimeBooster && boosters.timeBoosterConfig is null) throw Fail(file, at + ".timeBoosterConfig", "missing while enableTimeBooster is on");
        if (boosters.enableExperienceBooster && boosters.experienceBoosterConfig is null) throw Fail(file, at + ".experienceBoosterConfig", "missing while enableExperienceBooster is on");
        if (boosters.enableSpeedBooster && boosters.speedBoosterConfig is null) throw Fail(file, at + ".speedBoosterConfig", "missing while enableSpeedBooster is on");
    }

    private static PlayerSizeConfig LoadGrowth(ContentStore store, string file, string at, string key, Dictionary<string, PlayerSizeConfig> cache)
    {
        if (cache.TryGetValue(key, out var known)) return known;
        CheckKey(store, file, at, key);
        var table = store.LoadJson<PlayerSizeConfig>(key);
        var growthFile = key + ".json";
        if (table.SizeSettings.Count == 0)
            throw Fail(growthFile, "SizeSettings", "the growth table is empty; give at least one entry");
        for (var i = 0; i < table.SizeSettings.Count; i++)
        {
            var entry = table.SizeSettings[i] ?? throw Fail(growthFile, $"SizeSettings[{i}]", "an entry must not be null");
            // A size of NaN or 0 makes the creature's collider throw at every physics step.
            if (!(entry.Scale > 0 && float.IsFinite(entry.Scale))) throw Fail(growthFile, $"SizeSettings[{i}].Scale", "must be a finite number above 0");
            if (!(entry.Speed >= 0 && float.IsFinite(entry.Speed))) throw Fail(growthFile, $"SizeSettings[{i}].Speed", "must be a finite number, not negative");
            if (entry.ExperienceForNextLevel < 0) throw Fail(growthFile, $"SizeSettings[{i}].ExperienceForNextLevel", "must not be negative");
        }
        if (!float.IsFinite(table.CameraAngle)) throw Fail(growthFile, "CameraAngle", "must be a finite number");
        return cache[key] = table;
    }

    private static void CheckPrices(string file, string at, List<int>? prices)
    {
        if (prices is null) return;
        // A negative price would pay the player for buying.
        for (var i = 0; i < prices.Count; i++)
            if (prices[i] < 0) throw Fail(file, $"{at}[{i}]", $"a price must not be negative, got {prices[i]}");
    }

    private static void CheckKey(ContentStore store, string file, string at, string key)
    {
        if (string.IsNullOrEmpty(key)) throw Fail(file, at, "a content key is needed");
        try { store.GetFullPath(key); }
        catch (ContentException e) { throw new ContentException($"{ContentStore.FolderName}/{file}: {at}: {e.Message}", file, at, e); }
    }

    private static ContentException Fail(string file, string member, string message) =>
        new($"{ContentStore.FolderName}/{file}: {member}: {message}.", file, member);
}
