namespace VazezeZezureduv.Leaderboard;

/// <summary>One phase of a bot's behaviour: how long it lasts and the points it adds, [min, max).</summary>
public struct BotBehaviorPhaseConfig(int phaseDurationHours, int addPointsMinInclusive, int addPointsMaxExclusive)
{
    public int PhaseDurationHours = phaseDurationHours;
    public int AddPointsMinInclusive = addPointsMinInclusive;
    public int AddPointsMaxExclusive = addPointsMaxExclusive;
}
