namespace VazezeZezureduv.Leaderboard;

/// <summary>
/// Weekly points of one bot: what its timeline adds between the contest's start and a later moment.
/// Both ends walk the same seeded timeline, so a phase under way counts pro rata.
/// </summary>
public sealed class CalculateWeeklyPointsJob
{
    public uint Seed;
    public double WeeklyStartTimeSpan;
    public double WeeklyEndTimeSpan;
    public BotBehaviorPhaseConfig[] PhasesInfo = [];
    public int[] PhasesWeights = [];
    public float PointsGainMultiplier;
    public int[] WeeklyPointsScore = new int[1];

    public void Execute()
    {
        var end = CalculateScoreAt(WeeklyEndTimeSpan);
        var start = CalculateScoreAt(WeeklyStartTimeSpan);
        WeeklyPointsScore[0] = (int)MathF.Floor(end - start);
    }

    public void Run() => Task.Run(Execute).Wait();

    internal float CalculateScoreAt(double t)
    {
        if (PhasesInfo.Length == 0) return 0f;
        var random = new XorShift32(Seed);
        var sum = 0f;
        while (t > 0)
        {
            var phase = PhasesInfo[CalculateBotPointsJob.PickPhase(ref random, PhasesWeights, 0, PhasesInfo.Length - 1)];
            var points = random.NextInt(phase.AddPointsMinInclusive, phase.AddPointsMaxExclusive);
            // A phase of no length would never move the walk on.
            if (phase.PhaseDurationHours <= 0) break;
            if (t < phase.PhaseDurationHours)
            {
                sum += (float)(t / phase.PhaseDurationHours * points);
                break;
            }
            t -= phase.PhaseDurationHours;
            sum += points;
        }
        return sum * PointsGainMultiplier;
    }
}
