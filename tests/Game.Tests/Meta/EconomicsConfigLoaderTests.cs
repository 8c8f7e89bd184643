/*
 * Checks how economics.json becomes an EconomicsConfig: the shipped file loads in full, a bad one
 * is refused with the file and member named, and omitted sections fall back to defaults. The
 * failure and default tests write their own economics.json into a temporary folder and point a
 * ContentStore at it.
 */
using Engine.Content;
using VazezeZezureduv.App;

namespace Game.Tests.Meta;

public class EconomicsConfigLoaderTests : IDisposable
{
    /// <summary>
    /// xUnit creates a new instance per test case, so the Guid gives each case a folder of its own
    /// and parallel runs do not collide.
    /// </summary>
    private readonly string _root = Path.Combine(Path.GetTempPath(), "yomzi-economics-" + Guid.NewGuid().ToString("N"));

    public EconomicsConfigLoaderTests() => Directory.CreateDirectory(_root);

    public void Dispose() => Directory.Delete(_root, recursive: true);

    [Fact]
    public void The_shipped_file_gives_every_section_with_the_designers_thresholds()
    {
        var config = EconomicsConfigLoader.Load(new ContentStore(ContentStore.FindDefaultRoot()));
        Assert.Equal(3, config.ProgressLevelConfig.ShowMainScreenOnAppStartFromLeveNumber);
        Assert.Equal(5, config.ProgressLevelConfig.ShowMainScreenAfterWinFromCompletedLeveNumber);
        // Reflection takes in the public fields, so a newly added section is checked too; the
        // count below then fails until it is updated on purpose.
        Assert.All(typeof(EconomicsConfig).GetFields(), f => Assert.NotNull(f.GetValue(config)));
        Assert.Equal(23, typeof(EconomicsConfig).GetFields().Length);
    }

    /// <summary>
    /// Values out of range are named in camel case even where the JSON uses Pascal case, while
    /// unknown or wrongly typed members keep the JSON's spelling. For duplicates the later entry is
    /// named: two boosters with id "a" give boostersList[1].
    /// </summary>
    [Theory]
    [InlineData("""{"ProgressLevelConfig": {"ShowMainScreenOnAppStartFromLeveNumber": 0}}""", "progressLevelConfig.showMainScreenOnAppStartFromLeveNumber")]
    [InlineData("""{"ProgressLevelConfig": {"ShowMainScreenOnAppStartFromLeveNumer": 3}}""", "ProgressLevelConfig.ShowMainScreenOnAppStartFromLeveNumer")]
    [InlineData("""{"MetaLocationsConfig": {"MinCompletedLevelNumberToAddCurrencyAfterWin": -1}}""", "metaLocationsConfig.minCompletedLevelNumberToAddCurrencyAfterWin")]
    [InlineData("""{"BoostersConfig": {"BoostersList": [{"BoosterId": "a"}, {"BoosterId": "a"}]}}""", "boostersConfig.boostersList[1].boosterId")]
    [InlineData("""{"CoinsConfig": 4}""", "CoinsConfig")]
    [InlineData("""{"notificationsConfig": {"repeatDailyNotificationsBlockCount": 0}}""", "notificationsConfig.repeatDailyNotificationsBlockCount")]
    [InlineData("""{"battlePassConfig": {"isBattlePassFlowEnabled": true}}""", "battlePassConfig.progressionConfig.steps")]
    [InlineData("""{"battlePassConfig": {"isBattlePassFlowEnabled": true, "progressionConfig": {"steps": [{"starsRequiredCount": 0}, {"starsRequiredCount": 0}]}}}""", "battlePassConfig.progressionConfig.steps[1].starsRequiredCount")]
    public void A_bad_file_is_refused_naming_the_file_and_the_member(string json, string member)
    {
        File.WriteAllText(Path.Combine(_root, "economics.json"), json);
        var e = Assert.Throws<ContentException>(() => EconomicsConfigLoader.Load(new ContentStore(_root)));
        // The exception carries the name relative to the store, not the full temporary path.
        Assert.Equal("economics.json", e.File);
        Assert.Contains(member, e.Message);
    }

    [Fact]
    public void Sections_left_out_keep_their_defaults()
    {
        File.WriteAllText(Path.Combine(_root, "economics.json"), "{}");
        var config = EconomicsConfigLoader.Load(new ContentStore(_root));
        // The 3 comes from the default in code, since this store holds nothing but an empty
        // object.
        Assert.Equal(3, config.ProgressLevelConfig.ShowMainScreenOnAppStartFromLeveNumber);
    }
}
