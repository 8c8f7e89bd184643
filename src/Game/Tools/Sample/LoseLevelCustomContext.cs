namespace PuzzleSampleProject;

/// <summary>The custom context of a loss by time: the seconds that keeping on playing adds.</summary>
public sealed class LoseLevelCustomContext
{
    public int AdditionalTimeInSec;
}
