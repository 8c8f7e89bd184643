using VazezeZezureduv.Rewards;

namespace VazezeZezureduv.Leaderboard;

public sealed partial class UILeaderboardScreen
{
    /// <summary>What the screen is opened with.</summary>
    public sealed class UIContext
    {
        public bool IsShowTutorial;
        public bool IsShowWeeklyComplete;
        public Func<int, RewardConfig> FuncGetWeeklyRewards = _ => new RewardConfig();
        public Action ActionRestartWeeklyContest = () => { };
    }
}
