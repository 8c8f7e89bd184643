using Engine.Mathematics;
using VazezeZezureduv.Rewards;

namespace VazezeZezureduv.Roulette;

/// <summary>The roulette section of the meta configuration: the runners, their laps and stop, the free spins and the sixteen prizes.</summary>
public sealed class RouletteConfig
{
    public bool IsRouletteEnabled;
    public int EnableFromLevelNumber;
    public int RunnersCount = 1;
    public int MinStepBetweenRunners = 2;
    public int MaxStepBetweenRunners = 5;
    public int MaxLapCount = 3;
    public int StepsToStop = 5;
    public int FreeUseCount = 1;
    public UIRewardSegmentsConfig SegmentsConfig = new();

    /// <summary>The gap from one runner to the next, both bounds included.</summary>
    public int GetStepBetweenItems => GetStepBetweenItemsFrom(RangeInclusive);

    /// <summary>The first runner's cell, from 0 to the greatest gap, both included.</summary>
    public int GetFirstSelectedItem => GetFirstSelectedItemFrom(RangeInclusive);

    internal int GetStepBetweenItemsFrom(Func<int, int, int> rangeInclusive) => rangeInclusive(MinStepBetweenRunners, MaxStepBetweenRunners);

    internal int GetFirstSelectedItemFrom(Func<int, int, int> rangeInclusive) => rangeInclusive(0, MaxStepBetweenRunners);

    internal static int RangeInclusive(int min, int max) => RandomSource.Shared.Range(min, max + 1);
}
