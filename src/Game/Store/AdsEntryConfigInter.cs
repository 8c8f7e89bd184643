using VazezeZezureduv.Rewards;

namespace VazezeZezureduv.Ads;

/// <summary>One interstitial place: whether it shows, and the rewards one of which may follow it.</summary>
public sealed class AdsEntryConfigInter
{
    public bool IsEnabled = true;
    public List<RewardConfig> _rewardsPool = [];
}
