namespace VazezeZezureduv.Rewards;

/// <summary>How a reward in a sequence stands for the player.</summary>
public enum UIRewardState
{
    Default = 0,
    Locked = 1,
    CanBeAcquired = 2,
    Acquired = 3,
}
