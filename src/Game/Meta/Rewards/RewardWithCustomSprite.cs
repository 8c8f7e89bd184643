namespace VazezeZezureduv.Rewards;

/// <summary>A prize with the picture it is shown with.</summary>
public class RewardWithCustomSprite
{
    public string? Icon;
    public RewardConfig Reward = new();
}
