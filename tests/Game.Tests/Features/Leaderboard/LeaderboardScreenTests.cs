using Common.ServiceLocator;
using Engine.Content;
using Engine.Core;
using Engine.UI;
using Game.Tests.Meta;
using Modules.UI;
using VazezeZezureduv.App;
using VazezeZezureduv.Coins;
using VazezeZezureduv.Leaderboard;
using VazezeZezureduv.MainScreen;
using VazezeZezureduv.PlayerProfile;
using VazezeZezureduv.Progress;

namespace Game.Tests.Features.Leaderboard;

/// <summary>The leaderboard as the shipped meta game opens it from the main screen's Ranks tab.</summary>
public sealed class LeaderboardScreenTests
{
    // A Wednesday: the first contest runs until the next Monday.
    private static readonly DateTime Wednesday = new(2026, 12, 30, 10, 0, 0, DateTimeKind.Utc);

    private sealed class Rig : IDisposable
    {
        public readonly MetaAppScope Scope;
        public Modules.UI.UI Ui = null!;

        public Rig(int level = 30)
        {
            Scope = new MetaAppScope(config: EconomicsConfigLoader.Load(new ContentStore()));
            Start(level);
        }

        public void Start(int level = 30)
        {
            ((ManualClock)Scope.Runtime.Clock).SetUtc(Clock);
            Scope.Meta.Setup();
            Ui = MetaUIBuilder.Create();
            Scope.Step();
            var progress = ServiceLocator.Resolve<ProgressLevelService>();
            if (progress.LevelNumber < level) progress.DebugForceSetLevel(level);
            _ = Scope.Meta.AsyncEnterMainScreen(isPlayMusicMainMenu: false, isSkipMainOffer: true, funcBeforeActivities: null, isSkipAllActivities: true);
            Scope.Step(5);
        }

        public DateTime Clock = Wednesday;

        public void SetClock(DateTime utc)
        {
            Clock = utc;
            ((ManualClock)Scope.Runtime.Clock).SetUtc(utc);
        }

        public void Restart()
        {
            Scope.Restart();
            Start();
        }

        public LeaderboardService Service => ServiceLocator.Resolve<LeaderboardService>();
        public UILeaderboardScreen Screen => Ui.GetComponentsInChildren<UILeaderboardScreen>(includeInactive: true).Single();
        public int Coins => ServiceLocator.Resolve<CoinsService>().Coins;

        public void PressRanks()
        {
            var panel = Ui.GetComponentsInChildren<UIMainBottomPanel>(includeInactive: true).Single();
            panel._buttonsGroup[UIMainBottomPanel.IndexLeaderboardScreen].m_button!.Press();
            Scope.Step(90);
        }

        public void Dispose() => Scope.Dispose();
    }

    [Fact]
    public void The_ranks_tab_opens_the_leaderboard_with_the_tutorial_and_starts_contest_one()
    {
        using var rig = new Rig();
        rig.PressRanks();
        Assert.Equal(UIPanelIds.LeaderboardScreen, rig.Ui.CurrentScreenId);
        Assert.True(rig.Ui.IsPopupOpen(UIPanelIds.LeaderboardInfoPopup));
        var data = rig.Service.SaveModel.Data;
        Assert.Equal(1, data.WeeklyContestTimesStarted.Value);
        Assert.Equal(1, data.LeaderboardEnterThisWeek.Value);
        Assert.Equal(new DateTime(2027, 1, 4, 0, 0, 0, DateTimeKind.Utc), data.WeeklyContestEndTime.Value);
        Assert.True(rig.Screen.Context!.IsShowTutorial);
        Assert.Equal(0, rig.Screen.TabSelector!.CurrentActiveTab);
    }
}
