namespace VazezeZezureduv.Features;

/// <summary>The configuration section of a timed feature.</summary>
public interface IActivationConfig
{
    bool GetIsFeatureEnabled();

    int GetEnableFromLevelNumber();

    /// <summary>Length of the active phase in seconds; -1 when it has no time limit.</summary>
    int GetActiveStateDurationInSec();

    int GetInactiveStateDurationInSec();
}
