/*
 * Checks that the gameplay configuration loader maps valid files, refuses bad ones with a message
 * naming the faulty member, and that the loaded types answer lookups at and beyond their bounds.
 * Loader tests build JSON text with Config, and Load writes it with a growth table to a temporary
 * content root and reads both through a ContentStore. Lookup tests build the configuration objects
 * in code instead. The difficulty test also needs a running GameHarness, because the table it
 * reads finds the level list through the game.
 */
using Engine.Content;
using Engine.Core;
using Game.Gameplay.Config;
using Game.Gameplay.Level;
using Support;
using VazezeZezureduv.Progress;

namespace Game.Tests.Gameplay;

public class GameplayConfigTests : IDisposable
{
    /// <summary>
    /// The GUID gives each test case its own directory, so cases can't read or delete each other's
    /// files.
    /// </summary>
    private readonly string _root = Path.Combine(Path.GetTempPath(), "yomzi-config-" + Guid.NewGuid().ToString("N"));

    public GameplayConfigTests() => Directory.CreateDirectory(Path.Combine(_root, "growth"));

    public void Dispose() => Directory.Delete(_root, recursive: true);

    /// <summary>
    /// A small valid table that other tests alter by text replacement, so its spacing matters: a
    /// pattern that no longer matches changes nothing. The field of view runs from 45 at level 1 to
    /// 55 at level 9.
    /// </summary>
    private const string Growth = """
        { "SizeSettings": [ { "Scale": 1, "Speed": 5, "ExperienceForNextLevel": 0 }, { "Scale": 1, "Speed": 5, "ExperienceForNextLevel": 8 } ],
          "DefaultCameraOffset": [0, 9, -7], "NormalizedCameraPosition": { "const": 1 }, "Fov": { "linear": [[1, 45], [9, 55]] },
          "OutlineRadius": { "keys": [[1, 3, 0, 0], [9, 12, 0, 0]] } }
        """;

    /// <summary>
    /// In a raw string with two dollar signs only double braces are filled in, so single ones stay
    /// literal JSON. The levels argument is pasted between the brackets as it is, and an empty
    /// string gives a valid empty array.
    /// </summary>
    private static string Config(string levels, int repeatFrom = 1, string defaultsGrowth = "growth/default") => $$"""
        { "levelsConfig": { "RepeatFromElement": {{repeatFrom}}, "levels": [ {{levels}} ] },
          "defaultConfigs": { "playerSizeConfig": "{{defaultsGrowth}}", "fullReward": 50, "rewardProgressMultiplier": { "linear": [[1, 0], [9, 0.5]] } } }
        """;

    private const string Pack = """{ "difficulty": "Hard", "level": "levels/a" }""";

    /// <summary>
    /// Overwrites both files on each call and reads them through a new store, so a test may load
    /// several variants in turn.
    /// </summary>
    private GameplayConfig Load(string json, string growth = Growth)
    {
        File.WriteAllText(Path.Combine(_root, "gameplay.json"), json);
        File.WriteAllText(Path.Combine(_root, "growth", "default.json"), growth);
        return GameplayConfigLoader.Load(new ContentStore(_root));
    }

    /// <summary>
    /// Asserts only lower bounds and presence, so the shipped content can change without breaking
    /// this test.
    /// </summary>
    [Fact]
    public void The_shipped_gameplay_configuration_loads()
    {
        var config = GameplayConfigLoader.Load(new ContentStore(ContentStore.FindDefaultRoot()));
        Assert.True(config.levelsConfig.LevelCount >= 2);
        Assert.True(config.scene.preloadFlow);
        Assert.NotEmpty(config.defaultConfigs.PlayerSizeConfig!.SizeSettings);
    }

    /// <summary>
    /// The tail start of 30 exceeds the two levels and becomes 1, the last index.
    /// </summary>
    [Fact]
    public void A_valid_file_maps_its_fields_resolves_growth_tables_and_clamps_the_tail_start()
    {
        var config = Load(Config($"{Pack}, {{ \"difficulty\": \"Regular\", \"level\": \"levels/b\", \"startPointIndex\": 2, \"playerSizeConfig\": \"growth/default\" }}", repeatFrom: 30));

        var levels = config.levelsConfig;
        Assert.Equal(1, levels.RepeatFromElement);
        Assert.Equal(LevelDifficultyType.Hard, levels.levels[0].difficulty);
        Assert.Equal("levels/b", levels.GetLevelRef(1).Key);
        Assert.Equal(2, levels.levels[1].startPointIndex);
        Assert.Null(levels.levels[0].completionCondition);
        // Both places name "growth/default" and must get the same instance, not two equal copies.
        Assert.Same(config.defaultConfigs.PlayerSizeConfig, levels.levels[1].PlayerSizeConfig);
        var growth = config.defaultConfigs.PlayerSizeConfig!;
        Assert.Equal(new System.Numerics.Vector3(0, 9, -7), growth.DefaultCameraOffset);
        // Level 5 is halfway between 1 and 9, so the field of view is 45 + 10 x 4/8 = 50.
        Assert.Equal(50f, growth.GetCameraSettingsForLevel(5).fov, 3);
        Assert.Equal(1f, growth.GetCameraSettingsForLevel(5).normalizedPosition);
        // Halfway along the reward curve the multiplier is 0.25, so the reward is 0.25 x 50 =
        // 12.5.
        Assert.Equal(0.25f * 50, config.defaultConfigs.GetRewardForProgress(5), 3);
    }

    /// <summary>
    /// Each row has one fault and the text the error must contain. Faults are unknown or missing
    /// members, level keys that are absolute or climb out of the root, an enabled booster without
    /// settings, a missing growth table and values out of range. Booster prices are checked even
    /// where the booster is not enabled. NaN and Infinity are not standard JSON literals, but the
    /// error still has to name the member.
    /// </summary>
    [Theory]
    [InlineData("""{ "difficulty": "Hard", "level": "levels/a", "colour": 1 }""", "colour")]
    [InlineData("""{ "difficulty": "Hard" }""", "level")]
    [InlineData("""{ "level": "levels/a" }""", "difficulty")]
    [InlineData("""{ "difficulty": "Hard", "level": "../outside" }""", "levels[0].level")]
    [InlineData("""{ "difficulty": "Hard", "level": "/etc/passwd" }""", "levels[0].level")]
    [InlineData("""{ "difficulty": "Hard", "level": "levels/a", "completionCondition": { "levelHasTimer": true, "time": 9, "fullReward": 1 } }""", "rewardProgressMultiplier")]
    [InlineData("""{ "difficulty": "Hard", "level": "levels/a", "completionCondition": { "levelHasTimer": true, "time": 9, "fullReward": 1, "rewardProgressMultiplier": { "spline": [] } } }""", "spline")]
    [InlineData("""{ "difficulty": "Hard", "level": "levels/a", "levelBoosterConfig": { "enableTimeBooster": true } }""", "timeBoosterConfig")]
    [InlineData("""{ "difficulty": "Hard", "level": "levels/a", "playerSizeConfig": "growth/missing" }""", "growth/missing")]
    [InlineData("""{ "difficulty": "Hard", "level": "levels/a", "startPointIndex": -1 }""", "levels[0].startPointIndex")]
    [InlineData("""{ "difficulty": "Hard", "level": "levels/a", "completionCondition": { "levelHasTimer": true, "time": 0, "fullReward": 1, "rewardProgressMultiplier": { "const": 1 } } }""", "completionCondition.time")]
    [InlineData("""{ "difficulty": "Hard", "level": "levels/a", "completionCondition": { "levelHasTimer": true, "time": 9, "fullReward": -5, "rewardProgressMultiplier": { "const": 1 } } }""", "completionCondition.fullReward")]
    [InlineData("""{ "difficulty": "Hard", "level": "levels/a", "completionCondition": { "levelHasTimer": true, "time": 9, "fullReward": 1, "rewardProgressMultiplier": { "const": NaN } } }""", "rewardProgressMultiplier")]
    [InlineData("""{ "difficulty": "Hard", "level": "levels/a", "levelBoosterConfig": { "enableSizeBooster": true, "sizeBoosterConfig": { "sizeUpgradePrice": [100, -250] } } }""", "sizeUpgradePrice[1]")]
    [InlineData("""{ "difficulty": "Hard", "level": "levels/a", "levelBoosterConfig": { "timeBoosterConfig": { "timeUpgradePrice": [-1], "timePerUpgrade": 10 } } }""", "timeUpgradePrice[0]")]
    [InlineData("""{ "difficulty": "Hard", "level": "levels/a", "levelBoosterConfig": { "experienceBoosterConfig": { "expUpgradePrice": [-8], "expPerUpgrade": 10 } } }""", "expUpgradePrice[0]")]
    [InlineData("""{ "difficulty": "Hard", "level": "levels/a", "levelBoosterConfig": { "speedBoosterConfig": { "speedUpgrade": Infinity } } }""", "speedUpgrade")]
    public void A_bad_file_is_refused_with_the_member_named(string level, string named)
    {
        // Assert.Throws accepts the exact type only, so a raw parser or file exception escaping
        // the loader fails the test.
        var e = Assert.Throws<ContentException>(() => Load(Config(level)));
        Assert.Contains(named, e.Message);
    }

    /// <summary>
    /// The JSON is well formed here, so the refusal comes from the check for an empty list and not
    /// from parsing.
    /// </summary>
    [Theory]
    [InlineData("", "levels")]
    public void An_empty_level_list_is_refused(string levels, string named)
    {
        var e = Assert.Throws<ContentException>(() => Load(Config(levels)));
        Assert.Contains(named, e.Message);
        Assert.Contains("empty", e.Message);
    }

    [Fact]
    public void A_timeless_level_may_give_no_time_and_a_negative_default_reward_is_refused()
    {
        // Passes by not throwing: a time of 0 is allowed because levelHasTimer is false, while the
        // same time on a timed level is refused.
        Load(Config("""{ "difficulty": "Hard", "level": "levels/a", "completionCondition": { "levelHasTimer": false, "time": 0, "fullReward": 0, "rewardProgressMultiplier": { "const": 1 } } }"""));
        // The pack has no fullReward of its own, so the replacement reaches only the default one.
        var e = Assert.Throws<ContentException>(() => Load(Config(Pack).Replace("\"fullReward\": 50", "\"fullReward\": -50")));
        Assert.Contains("defaultConfigs.fullReward", e.Message);
    }

    /// <summary>
    /// Each row swaps one value in the growth table. 1e39 is finite as a double but beyond the
    /// range of a float, so it has to be refused like Infinity.
    /// </summary>
    [Theory]
    [InlineData("\"Scale\": 1.3", "\"Scale\": NaN", "SizeSettings[1].Scale")]
    [InlineData("\"Scale\": 1.3", "\"Scale\": -1", "SizeSettings[1].Scale")]
    [InlineData("\"Speed\": 6", "\"Speed\": Infinity", "SizeSettings[1].Speed")]
    [InlineData("\"Speed\": 6", "\"Speed\": -6", "SizeSettings[1].Speed")]
    [InlineData("\"ExperienceForNextLevel\": 8", "\"ExperienceForNextLevel\": -8", "SizeSettings[1].ExperienceForNextLevel")]
    [InlineData("[0, 9, -7]", "[0, 1e39, -7]", "DefaultCameraOffset")]
    [InlineData("[9, 55]", "[9, -Infinity]", "Fov")]
    public void A_growth_table_with_a_value_that_is_not_finite_or_is_negative_is_refused(string find, string replace, string named)
    {
        // Gives the second entry its own scale and speed, so a pattern for either matches that
        // entry alone and the error index must be 1.
        var growth = Growth.Replace("{ \"Scale\": 1, \"Speed\": 5, \"ExperienceForNextLevel\": 8 }", "{ \"Scale\": 1.3, \"Speed\": 6, \"ExperienceForNextLevel\": 8 }");
        // Replace returns the text unchanged when nothing matches, so a stale pattern fails here
        // with a clear cause.
        Assert.Contains(find, growth);
        var e = Assert.Throws<ContentException>(() => Load(Config(Pack), growth.Replace(find, replace)));
        Assert.Contains("growth/default.json", e.Message);
        Assert.Contains(named, e.Message);
    }

    /// <summary>
    /// The long search text must match the list in Growth exactly, or the table stays valid and
    /// nothing is thrown.
    /// </summary>
    [Fact]
    public void An_empty_growth_table_is_refused()
    {
        var e = Assert.Throws<ContentException>(() => Load(Config(Pack), Growth.Replace("[ { \"Scale\": 1, \"Speed\": 5, \"ExperienceForNextLevel\": 0 }, { \"Scale\": 1, \"Speed\": 5, \"ExperienceForNextLevel\": 8 } ]", "[]")));
        Assert.Contains("SizeSettings", e.Message);
    }

    /// <summary>
    /// With 50 levels repeating from 30 the tail has 20 entries, so index 69 gives 30 + (69 - 50) =
    /// 49 and index 70 starts again at 30. In the last row the tail shrinks to entry 4 alone, so
    /// index 12 gives 4.
    /// </summary>
    [Theory]
    // 50 levels repeating from 30
    [InlineData(50, 30, 0, 0)]
    [InlineData(50, 30, 30, 30)]
    [InlineData(50, 30, 49, 49)]
    [InlineData(50, 30, 50, 30)]
    [InlineData(50, 30, 51, 31)]
    [InlineData(50, 30, 69, 49)]
    [InlineData(50, 30, 70, 30)]
    // the whole list cycles from 0
    [InlineData(5, 0, 7, 2)]
    // a tail start past the end is taken as the last entry
    [InlineData(5, 9, 12, 4)]
    public void Level_indexes_past_the_end_cycle_over_the_tail(int count, int repeatFrom, int index, int entry)
    {
        var levels = GameHarness.Packs(repeatFrom, Enumerable.Range(0, count).Select(i => $"l{i}").ToArray());
        Assert.Equal($"l{entry}", levels.GetLevelPack(index).level.Key);
    }

    [Fact]
    public void Lookups_clamp_and_an_empty_list_or_negative_index_is_an_error()
    {
        var levels = GameHarness.Packs(0, "a", "b");
        // With two entries, -1 wraps and 7 is clamped, both to index 1. GetLevelPack refuses a
        // negative index instead of wrapping it.
        Assert.Equal(1, levels.GetLevelNumberRepeated(-1));
        Assert.Equal(1, levels.GetLevelNumberClamped(7));
        // ThrowsAny also accepts subclasses such as ArgumentOutOfRangeException; the two checks
        // below demand ArgumentException itself.
        Assert.ThrowsAny<ArgumentException>(() => levels.GetLevelPack(-1));
        Assert.Throws<ArgumentException>(() => new LevelsConfig().GetLevelNumberClamped(0));
        Assert.Throws<ArgumentException>(() => new PlayerSizeConfig().ExperiencePerLevel(1));

        // Entry i holds i x 10, so 99 must give the last entry's 90 and -1 the first entry's 0.
        var growth = new PlayerSizeConfig { SizeSettings = Enumerable.Range(0, 10).Select(i => new SizeEntry { ExperienceForNextLevel = i * 10 }).ToList() };
        Assert.Equal(90, growth.ExperiencePerLevel(99));
        Assert.Equal(0, growth.ExperiencePerLevel(-1));

        // Icons repeat: 7 modulo 3 is 1. A negative index or an empty list gives null instead of
        // an exception.
        var art = new MainScreenArt { levelIcons = ["i0", "i1", "i2"] };
        Assert.Equal("i1", art.GetSpriteForLevelIndex(7));
        Assert.Null(art.GetSpriteForLevelIndex(-1));
        Assert.Null(new MainScreenArt().GetSpriteForLevelIndex(0));
    }

    /// <summary>
    /// Two entries share attempt 3 and only the first shows the finger, so picking the later one
    /// fails. Attempt 2 has no entry and gives null, not the nearest one.
    /// </summary>
    [Fact]
    public void The_first_tutorial_entry_of_an_attempt_applies()
    {
        var tutorial = new LevelTutorialConfig
        {
            tutorialForAttempts = [new() { attempt = 1 }, new() { attempt = 3, showFinger = true }, new() { attempt = 3 }],
        };
        Assert.True(tutorial.GetTutorialForAttempt(3)!.showFinger);
        Assert.Null(tutorial.GetTutorialForAttempt(2));
    }

    /// <summary>
    /// -1 stands for "no target", both for no targets at all and for targets left at their
    /// defaults.
    /// </summary>
    [Fact]
    public void The_lowest_target_level_ignores_unset_targets()
    {
        Assert.Equal(-1, new LevelConfig().GetMinCollectableTargetLevel());
        Assert.Equal(-1, new LevelConfig { targets = [new LevelTarget(), new LevelTarget()] }.GetMinCollectableTargetLevel());
    }

    [Fact]
    public void A_level_template_without_variants_is_refused()
    {
        // The descriptor is present but has no variants, so the refusal is about the missing
        // variants and not a missing component.
        var root = SceneObject.CreateTemplate("Empty");
        root.AddComponent<LevelDescriptor>();
        var e = Assert.Throws<ArgumentException>(() => new LevelTemplate(root));
        Assert.Contains("No configs", e.Message);
    }

    [Fact]
    public void Difficulty_comes_from_the_level_list_and_is_regular_without_levels_or_for_a_bad_number()
    {
        var table = new LevelDifficultyConfigYomzi();
        var templates = new CodeLevelTemplates().AddSimple("a").AddSimple("b");
        var levels = GameHarness.Packs(0, "a", "b");
        levels.levels[0].difficulty = LevelDifficultyType.SuperHard;
        // The table is given no level list, so it depends on the running harness for one.
        using (var h = new GameHarness(levels, templates))
        {
            Assert.Equal(LevelDifficultyType.SuperHard, table.GetValueByLevelNumber(1));
            // Level numbers start at 1 and past the end they repeat: number 3 is index 2, which
            // wraps to the first of the two levels.
            Assert.Equal(LevelDifficultyType.SuperHard, table.GetValueByLevelNumber(3));
            Assert.Equal(LevelDifficultyType.Regular, table.GetValueByLevelNumber(0));
            Assert.Equal(LevelDifficultyType.Regular, table.GetValueByLevelNumber(-4));
            // The list is swapped while the game runs, so the last check also shows that the table
            // looks it up at call time.
            h.LevelManager.levelsConfig = new LevelsConfig();
            Assert.Equal(LevelDifficultyType.Regular, table.GetValueByLevelNumber(1));
        }
    }
}
