/*
 * Checks that paying for a reward with a skip ticket takes the ticket and grants the reward in one
 * saved commit, for the lucky spin and the daily reward. Each branch prepares its feature, sets
 * one ticket, records the values at each commit, then claims.
 */
using Common.ServiceLocator;
using Game.Tests.Reliability;
using Modules.UI;
using VazezeZezureduv.Skipits;

namespace Game.Tests.Features;

/// <summary>A skip ticket standing in for the advert of a live feature is spent in the commit of what it pays.</summary>
public sealed class SkipitsSpendCommitTests
{
    [Theory]
    [InlineData("lucky spin")]
    [InlineData("daily reward")]
    public void The_ticket_and_the_reward_reach_the_disk_together(string feature)
    {
        var config = LiveFeaturesRig.Config();
        config.SkipitsConfig.IsEnabled = true;
        using var rig = new LiveFeaturesRig(14, config: config);
        var adverts = 0;
        rig.Scope.Meta.RewardedAdvertStandIn = _ => Task.FromResult(++adverts > 0);
        var skipits = ServiceLocator.Resolve<SkipitsService>();
        if (feature == "lucky spin")
        {
            rig.Ui.OpenScreen(UIPanelIds.MainScreen);
            _ = rig.Scope.Meta.AsyncHandleLuckySpin(true);
            rig.Step(0.05f);
            skipits.SetSkipits(1);
            var coins = rig.Coins;
            using var disk = new CommitRecorder<(int, int)>(() => (skipits.Skipits, rig.Coins));
            rig.Await(rig.SpinPopup.AsyncSpin(false));
            Assert.True(rig.Coins > coins);
            disk.AssertOnlyBeforeOrAfter((1, coins), (0, rig.Coins));
        }
        else
        {
            rig.Daily.IsNeedShowPopup();
            // This first claim uses up the plain reward, so the claim under test is the one passed
            // true.
            rig.Await(rig.Daily.AsyncClaimReward(false));
            skipits.SetSkipits(1);
            var before = (1, rig.Coins, rig.DailyData.TotalDays.Value);
            using var disk = new CommitRecorder<(int, int, int)>(() => (skipits.Skipits, rig.Coins, rig.DailyData.TotalDays.Value));
            Assert.True(rig.Await(rig.Daily.AsyncClaimReward(true)));
            // A commit holding the ticket gone but the old coins, or the reverse, would fail here.
            disk.AssertOnlyBeforeOrAfter(before, (0, rig.Coins, before.Item3 + 1));
        }
        Assert.Equal(0, adverts);
    }
}
