namespace VazezeZezureduv.Leaderboard;

/// <summary>A pair of ints: the minimum (inclusive) and the maximum (exclusive).</summary>
public struct IntRange(int min, int max)
{
    public int Min = min;
    public int Max = max;
}
