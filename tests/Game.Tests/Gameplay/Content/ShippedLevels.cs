/*
 * Loads the gameplay configuration from the default content root and builds a template for each
 * level key it names, all on the first read of a member, which then serves the same instances to
 * later readers.
 */
using Engine.Content;
using Game.Gameplay.Config;
using Game.Gameplay.Content;
using Game.Gameplay.Level;

namespace Game.Tests.Gameplay.Content;

/// <summary>The shipped gameplay configuration and every level template it names, built once for the tests that read them.</summary>
internal static class ShippedLevels
{
    private static readonly Lazy<(GameplayConfig Config, Dictionary<string, LevelTemplate> Templates, ObjectKit Kit)> Loaded = new(() =>
    {
        var store = new ContentStore(ContentStore.FindDefaultRoot());
        var config = GameplayConfigLoader.Load(store);
        var builder = new CityLevelBuilder();
        // Packs may share a level key, so Distinct must come first: ToDictionary throws on a
        // repeated key.
        var templates = config.levelsConfig.levels.Select(p => p.level.Key).Distinct()
            .ToDictionary(k => k, k => builder.Build(k, store));
        return (config, templates, builder.GetKit(store));
    });

    public static GameplayConfig Config => Loaded.Value.Config;

    public static ObjectKit Kit => Loaded.Value.Kit;

    public static LevelTemplate Template(LevelPack pack) => Loaded.Value.Templates[pack.level.Key];

    public static IReadOnlyDictionary<string, LevelTemplate> Templates => Loaded.Value.Templates;
}
