namespace Platform.Ads;

/// <summary>How the test advert network behaves.</summary>
public enum RewardedAdMode
{
    /// <summary>Adverts load and show; watching to the end earns the reward.</summary>
    Succeed,
    /// <summary>Adverts load but fail when shown.</summary>
    Fail,
    /// <summary>No advert ever loads.</summary>
    Unavailable,
}
