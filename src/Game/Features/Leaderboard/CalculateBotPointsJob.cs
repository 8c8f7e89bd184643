namespace VazezeZezureduv.Leaderboard;

/// <summary>
/// All-time points of every bot: each walks its own seeded timeline of phases from the origin date.
/// Runs in parallel over batches of bots; a run reads only the inputs and writes only its bot's slot.
/// </summary>
public sealed class CalculateBotPointsJob
{
    public const int BatchSize = 64;

    public int SeedAddition;
    public double TotalHoursSpan;
    public BotBehaviorPhaseConfig[] PhasesInfo = [];
    public int[] PhasesWeights = [];
    public int[] InitialPoints = [];
    public (int First, int Last)[] PhasesIndexes = [];
    public float[] PointGainMultipliers = [];
    public int[] CurrentPoints = [];

    public void Execute(int index)
    {
        var random = new XorShift32(unchecked((uint)(index + SeedAddition)));
        var (first, last) = PhasesIndexes[index];
        var sum = 0f;
        var remaining = TotalHoursSpan;
        while (remaining > 0)
        {
            var phase = PhasesInfo[PickPhase(ref random, PhasesWeights, first, last)];
            // A phase that does not fit ends the walk; so does one of no length, which would never end it.
            if (remaining < phase.PhaseDurationHours || phase.PhaseDurationHours <= 0) break;
            remaining -= phase.PhaseDurationHours;
            sum += random.NextInt(phase.AddPointsMinInclusive, phase.AddPointsMaxExclusive);
        }
        CurrentPoints[index] = (int)MathF.Floor(sum * PointGainMultipliers[index] + InitialPoints[index]);
    }

    /// <summary>Every bot, in batches of <see cref="BatchSize"/> on worker threads; returns when all are done.</summary>
    public void Run(int count) => Run(count, BatchSize);

    public void Run(int count, int batchSize)
    {
        CurrentPoints = new int[count];
        var batches = (count + batchSize - 1) / batchSize;
        Parallel.For(0, batches, b =>
        {
            var end = Math.Min(count, (b + 1) * batchSize);
            for (var k = b * batchSize; k < end; k++) Execute(k);
        });
    }

    /// <summary>A phase of one behaviour by its running weight sums in <paramref name="weights"/>[first..last].</summary>
    internal static int PickPhase(ref XorShift32 random, int[] weights, int first, int last)
    {
        var r = random.NextInt(1, weights[last] + 1);
        for (var i = first; i < last; i++)
            if (weights[i] >= r) return i;
        return last;
    }
}
