/*
 * Guards the authored economics file against mistakes in the reward calendar and the wheel. One
 * test loads the shipped content and checks its shape and unlock levels; another damages one
 * member at a time, writes the result to a temporary folder and expects the loader to name that
 * member. The last test uses the rig's small configuration instead, and follows a won level
 * through the win screen to the main screen, where the newly unlocked popup must be open.
 */
using Engine.Content;
using VazezeZezureduv.App;
using VazezeZezureduv.DailyReward;
using VazezeZezureduv.LuckySpin;
using VazezeZezureduv.Rewards;

namespace Game.Tests.Features;

/// <summary>The authored calendar and wheel, and the rules that keep a broken one from loading.</summary>
public sealed class LiveFeaturesConfigTests
{
    [Fact]
    public void The_authored_calendar_and_wheel_load_whole_and_unlock_where_the_progress_ladder_announces_them()
    {
        var config = EconomicsConfigLoader.Load(new ContentStore(ContentStore.FindDefaultRoot()));
        var daily = config.DailyRewardConfig;
        Assert.Null(daily.SegmentsConfig.FindError());
        // The month's chests fall on the last day of each of the four weeks, in rising order.
        Assert.Equal([7, 14, 21, 28], daily.SegmentsConfig.MonthPrizeConfig.RewardList.Select(c => c.DayNumber));
        Assert.All(daily.SegmentsConfig.WeekPrizeConfigs, w => Assert.Equal(7, w.RewardList.Count));
        Assert.All(daily.SegmentsConfig.WeekPrizeConfigs.SelectMany(w => w.RewardList), d => Assert.InRange(d.Rewards.Count, 1, 3));
        var spin = config.LuckySpinConfig;
        Assert.Null(spin.FindError());
        Assert.Equal(8, spin.SegmentsConfig.Rewards.Count);
        // A wheel segment shows a single prize, so a reward that combines two items would fail
        // here.
        Assert.All(spin.SegmentsConfig.Rewards, s => Assert.True(s.Reward.GetItemsInRewardCount() == 1));
        // "Available after level N" on the ladder: the feature is on from level N + 1.
        var ladder = config.ProgressFeaturesConfig.ProgressFeatureList.ToDictionary(f => f.FeatureId, f => f.AvailableAfterLevelNumber);
        Assert.Equal(ladder["daily_reward"] + 1, daily.EnableFromLevelNumber);
        Assert.Equal(ladder["lucky_spin"] + 1, spin.EnableFromLevelNumber);
        // The unlock alone opens nothing: each feature must also be listed in the order of the
        // moment it belongs to, the calendar on entering the main screen and the wheel on leaving
        // the win screen.
        Assert.Contains(FeatureFlowDailyReward.FlowId, config.FeaturesOrderConfig.FeatureOrderListOnEnterMainScreen.Select(e => e.FeatureId));
        Assert.Contains(FeatureFlowLuckySpin.FlowId, config.FeaturesOrderConfig.FeatureOrderListTryExitWinScreen.Select(e => e.FeatureId));
    }

    /// <summary>
    /// Each row pairs the member path the error must name with the edit that breaks it. With eight
    /// segments the valid forced indexes are 0 to 7, so 8 is the first one past the end; a third
    /// chest on day 14 repeats the day of the second.
    /// </summary>
    public static TheoryData<string, Action<EconomicsConfig>> Breaks => new()
    {
        { "dailyRewardConfig.segmentsConfig.weekPrizeConfigs", c => c.DailyRewardConfig.SegmentsConfig.WeekPrizeConfigs.RemoveAt(0) },
        { "dailyRewardConfig.segmentsConfig.weekPrizeConfigs[2].rewardList", c => c.DailyRewardConfig.SegmentsConfig.WeekPrizeConfigs[2].RewardList.Clear() },
        { "dailyRewardConfig.segmentsConfig.monthPrizeConfig.rewardList[2].dayNumber", c => c.DailyRewardConfig.SegmentsConfig.MonthPrizeConfig.RewardList[2].DayNumber = 14 },
        { "luckySpinConfig.forceRewardSegmentsIndexes[0]", c => c.LuckySpinConfig.ForceRewardSegmentsIndexes = [8] },
        { "luckySpinConfig.segmentsConfig.rewards[1]", c => c.LuckySpinConfig.SegmentsConfig.Rewards[1].Weight = -1 },
    };

    [Theory]
    [MemberData(nameof(Breaks))]
    public void A_calendar_or_wheel_that_would_index_past_itself_does_not_load(string member, Action<EconomicsConfig> breakIt)
    {
        var dir = Directory.CreateTempSubdirectory("yomzi-live-config-").FullName;
        try
        {
            var root = ContentStore.FindDefaultRoot();
            var json = Newtonsoft.Json.Linq.JObject.Parse(File.ReadAllText(Path.Combine(root, "economics.json")));
            var config = EconomicsConfigLoader.Load(new ContentStore(root));
            breakIt(config);
            // Only these two sections are replaced, so the rest of the shipped file stays valid
            // and the error can come only from the edit.
            json["dailyRewardConfig"] = Newtonsoft.Json.Linq.JToken.FromObject(config.DailyRewardConfig, Serializer);
            json["luckySpinConfig"] = Newtonsoft.Json.Linq.JToken.FromObject(config.LuckySpinConfig, Serializer);
            File.WriteAllText(Path.Combine(dir, "economics.json"), json.ToString());
            var error = Assert.Throws<ContentException>(() => EconomicsConfigLoader.Load(new ContentStore(dir)));
            // The colon ends the path, so an error about weekPrizeConfigs[2] cannot pass for one
            // about weekPrizeConfigs itself.
            Assert.Contains(member + ":", error.Message);
        }
        finally
        {
            Directory.Delete(dir, true);
        }
    }

    /// <summary>
    /// Camel case gives the written members the same style of names as the file's own keys, such as
    /// dailyRewardConfig.
    /// </summary>
    private static readonly Newtonsoft.Json.JsonSerializer Serializer = Newtonsoft.Json.JsonSerializer.Create(new Newtonsoft.Json.JsonSerializerSettings
    {
        ContractResolver = new Newtonsoft.Json.Serialization.CamelCasePropertyNamesContractResolver(),
    });

    /// <summary>
    /// The rig unlocks the calendar from level 11 and the wheel from level 14, so winning level 10
    /// or 13 is the step that reaches each unlock.
    /// </summary>
    [Theory]
    [InlineData(10, "DailyRewardPopup")]
    [InlineData(13, "LuckySpinPopup")]
    public void Winning_the_level_before_the_unlock_leads_to_the_main_screen_where_the_feature_opens(int level, string popup)
    {
        var config = LiveFeaturesRig.Config();
        // The calendar would open first on this new day.
        config.DailyRewardConfig.IsDailyRewardEnabled = popup == Modules.UI.UIPanelIds.DailyRewardPopup;
        using var rig = new LiveFeaturesRig(level, config: config);
        rig.Scope.Meta.EndLevel(true, 10, "");
        rig.Scope.Meta.ExitWinScreenRegularReward(level, null, null);
        // Three seconds of frames let the screen change and the popup's opening run to their end.
        rig.Step(3f);
        Assert.Equal(Modules.UI.UIPanelIds.MainScreen, rig.Ui.CurrentScreenId);
        Assert.True(rig.Ui.IsPopupOpen(popup));
    }
}
