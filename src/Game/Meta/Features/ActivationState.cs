namespace VazezeZezureduv.Features;

/// <summary>The phase of a timed feature.</summary>
public enum ActivationState
{
    None = 0,
    Active = 1,
    Inactive = 2,
}
