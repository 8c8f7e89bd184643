/*
 * Tests the lookup of feature flows by id and the default way a flow takes over when the win
 * screen is left. A small Flow with a fixed id and condition serves both tests.
 */
using Modules.UI;
using VazezeZezureduv.App;
using VazezeZezureduv.Features;

namespace Game.Tests.Meta.Features;

public class FeatureFlowTests
{
    private sealed class Flow(string id, bool isMet = false) : FeatureFlow
    {
        public override string FeatureFlowId => id;
        /// <summary>
        /// Ignores both arguments, so the level number 7 passed below has no influence on the
        /// result.
        /// </summary>
        public override bool IsMetExitWinScreenCondition(EconomicsConfig economicsConfig, int completedLevelNumber) => isMet;
    }

    [Fact]
    public void A_lookup_takes_the_first_flow_with_the_id_by_ordinal_comparison()
    {
        var first = new Flow("PiggyBank");
        var list = new FeatureFlowListConfig();
        list.Add(first);
        list.Add(new Flow("PiggyBank"));
        list.Add(new Flow("LuckySpin"));
        // Two flows share this id, and Same proves that the one added first is returned.
        Assert.Same(first, list.GetFeatureFlow("PiggyBank"));
        Assert.Null(list.GetFeatureFlow("piggybank"));
        Assert.Null(list.GetFeatureFlow("DailyReward"));
    }

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void The_base_exit_takes_over_by_opening_the_main_screen_only_when_its_condition_is_met(bool isMet)
    {
        using var scope = new MetaAppScope();
        scope.Meta.Setup();
        var ui = MetaUIBuilder.Create();
        ui.OpenScreen(UIPanelIds.WinScreen);

        // The return value tells whether the flow took over; if not, the win screen must still be
        // current after a frame.
        Assert.Equal(isMet, new Flow("WinStreak", isMet).TryExitWinScreen(scope.Meta, 7));
        scope.Step();
        Assert.Equal(isMet ? UIPanelIds.MainScreen : UIPanelIds.WinScreen, ui.CurrentScreenId);
    }
}
