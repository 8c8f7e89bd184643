using Engine.Content;

namespace Game.Gameplay.Config;

/// <summary>
/// Reads the gameplay configuration and applies the content rules: the level list must not be empty,
/// <c>RepeatFromElement</c> is clamped into it, every level key must stay inside the content folder,
/// an enabled booster needs its settings, and the growth tables it names are read and must not be empty.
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
            CheckBoosters(file, at + ".levelBoosterConfig", pack.levelBoosterConfig);
            if (pack.playerSizeConfig.IsSet)
                pack.PlayerSizeConfig = LoadGrowth(store, file, at + ".playerSizeConfig", pack.playerSizeConfig.Key, growth);
        }

        config.defaultConfigs.PlayerSizeConfig =
            LoadGrowth(store, file, "defaultConfigs.playerSizeConfig", config.defaultConfigs.playerSizeConfig.Key, growth);
        return config;
    }

    private static void CheckBoosters(string file, string at, LevelBoosterConfig? boosters)
    {
        if (boosters is null) return;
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
        if (table.SizeSettings.Count == 0)
            throw Fail(key + ".json", "SizeSettings", "the growth table is empty; give at least one entry");
        return cache[key] = table;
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
