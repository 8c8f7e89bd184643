namespace VazezeZezureduv.Leaderboard;

/// <summary>A pair of floats: the minimum and the maximum.</summary>
public struct FloatRange(float min, float max)
{
    public float Min = min;
    public float Max = max;
}
