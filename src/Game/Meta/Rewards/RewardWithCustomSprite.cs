namespace VazezeZezureduv.Rewards;

/// <summary>A prize with the picture it is shown with.</summary>
public class RewardWithCustomSprite
{
    /// <summary>A sprite key; none shows the reward kind's own picture.</summary>
    public string? Icon;
    public RewardConfig Reward = new();

    /// <summary>The configured picture, or the drawn picture of the reward's first item.</summary>
    public string IconOrDefault() => string.IsNullOrEmpty(Icon) ? DefaultIcon(Reward) : Icon;

    public static string DefaultIcon(RewardConfig reward)
    {
        RewardIcons.EnsureRegistered();
        if (reward.IsMultiple()) return RewardIcons.Chest;
        if (reward.TryGetCoins(out _)) return RewardIcons.Coins;
        if (reward.TryGetInfinityLives(out _)) return RewardIcons.Lives;
        if (reward.TryGetSkipits(out _)) return RewardIcons.Skipits;
        if (reward.TryGetFirstBooster(out var booster) && booster is not null) return UIRewardsUtility.GetBoosterIcon(booster, false) ?? RewardIcons.Booster;
        return RewardIcons.Coins;
    }
}
