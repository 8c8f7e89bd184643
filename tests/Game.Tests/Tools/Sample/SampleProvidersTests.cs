/*
 * Checks what SampleSceneBuilder.Configure writes into a fresh EconomicsConfig: level difficulty,
 * an analytics property, the pool of lose offers and the interstitial timeout. Another test looks
 * the sample's offer ids up in the shipped store, which needs the content folder on disk. The last
 * one covers the label that shows the bonus seconds after a loss.
 */
using Engine.Core;
using Engine.UI;
using PuzzleSampleProject;
using VazezeZezureduv.App;
using VazezeZezureduv.Progress;
using VazezeZezureduv.Store;

namespace Game.Tests.Tools.Sample;

/// <summary>The sample's settings plugged into the meta app's configuration.</summary>
public class SampleProvidersTests
{
    /// <summary>
    /// 5 gives Hard, 7 VeryHard and 9 SuperHard, so 27 is VeryHard; the endings 0 and 1 stay
    /// Regular.
    /// </summary>
    [Theory]
    [InlineData(15, LevelDifficultyType.Hard)]
    [InlineData(27, LevelDifficultyType.VeryHard)]
    [InlineData(19, LevelDifficultyType.SuperHard)]
    [InlineData(20, LevelDifficultyType.Regular)]
    [InlineData(1, LevelDifficultyType.Regular)]
    public void The_difficulty_follows_the_last_digit_of_the_level_number(int level, LevelDifficultyType expected)
    {
        var config = new EconomicsConfig();
        SampleSceneBuilder.Configure(config, null);
        Assert.Equal(expected, config.ProgressLevelConfig.GetLevelDifficultyType(level));
    }

    [Fact]
    public void Every_event_carries_the_project_name_and_the_lose_offers_come_from_the_sample_pool()
    {
        var config = new EconomicsConfig();
        SampleSceneBuilder.Configure(config, null);

        var properties = new Dictionary<string, object> { ["level_number"] = 3 };
        // The properties are added to the dictionary passed in, so the result is read from that
        // same instance.
        config.AnalyticsWrapperConfig.FillWithCustomProperties("level_start", properties);
        Assert.Equal("Sample Project", properties["project_name"]);

        var pool = config.StoreConfig.OffersConfigLoseHasLives._offersPool;
        Assert.Equal(["app.offer.lose_haslives_1", "app.store.coins_1", "app.store.bundle_1"], pool.GetCurrentOffersIdPool());
        // Asked again, the list is filled afresh rather than growing.
        Assert.Equal(3, pool.GetCurrentOffersIdPool().Count);
        Assert.Equal(OffersIdPoolWrapper.PoolPickOrderType.Random, pool.GetCurrentPoolPickOrder());
        Assert.Equal(SampleSceneBuilder.InterstitialTimeoutInSec, config.AdsConfig.InterstitialTimeoutInSecConfig.GetValue());
    }

    [Fact]
    public void The_sample_lose_offers_are_products_of_the_shipped_store()
    {
        // Loads the real content, so an offer id that is renamed or removed in the store makes
        // this test fail.
        var config = EconomicsConfigLoader.Load(new Engine.Content.ContentStore(ContentRoot()));
        config.StoreConfig.Setup();
        // The ids are kept in one string with '/' between them.
        foreach (var id in SampleSceneBuilder.LoseHasLivesProductIds.Split('/'))
            Assert.NotNull(config.StoreConfig.GetProductConfig(id));
    }

    /// <summary>
    /// A loss by time shows the seconds, another reason clears the label, and a missing context
    /// leaves the old text "before" as it was.
    /// </summary>
    [Theory]
    [InlineData("OutOfTime", true, "+10 sec")]
    [InlineData("TappedLoseCube", true, "")]
    [InlineData("OutOfTime", false, "before")]
    public void The_lose_offer_bonus_shows_the_added_seconds_of_a_loss_by_time(string reason, bool withContext, string shown)
    {
        // Made before the scene objects, which live in it, and disposed when the test ends.
        using var runtime = new Runtime();
        var obj = new SceneObject("Bonus");
        var label = obj.AddComponent<Label>();
        label.Text = "before";
        var bonus = obj.AddComponent<UIWidgetOfferLoseBonusSample>();
        bonus.SetUp(label);
        bonus.UpdateView(reason, withContext ? new LoseLevelCustomContext { AdditionalTimeInSec = 10 } : null);
        Assert.Equal(shown, label.Text);
    }

    private static string ContentRoot()
    {
        // Climbs from the test's output folder to the one holding the solution file, so it works
        // at any build depth; reaching the root without finding it throws.
        for (var dir = new DirectoryInfo(AppContext.BaseDirectory); dir is not null; dir = dir.Parent)
            if (File.Exists(Path.Combine(dir.FullName, "Yomzi.sln"))) return Path.Combine(dir.FullName, "content");
        throw new DirectoryNotFoundException("No Yomzi.sln above " + AppContext.BaseDirectory);
    }
}
