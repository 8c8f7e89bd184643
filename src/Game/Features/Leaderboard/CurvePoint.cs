namespace VazezeZezureduv.Leaderboard;

/// <summary>One key of the start-points curve: a percent of the population and the points there.</summary>
public struct CurvePoint(float time, float value)
{
    public float Time = time;
    public float Value = value;
}
