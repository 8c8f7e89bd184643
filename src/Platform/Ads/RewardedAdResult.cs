namespace Platform.Ads;

/// <summary>How one show of a rewarded advert ended.</summary>
public enum RewardedAdResult
{
    /// <summary>Watched to the end and closed: the reward is earned.</summary>
    Rewarded,
    /// <summary>Closed before the countdown ended: no reward.</summary>
    Closed,
    /// <summary>The advert failed to show.</summary>
    Failed,
    /// <summary>No advert was ready.</summary>
    Unavailable,
}
