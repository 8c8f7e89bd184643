namespace VantorixSDK.Module.Advertising;

/// <summary>Kinds of advert; a set of flags, so settings can name several at once.</summary>
[Flags]
public enum AdType
{
    None = 0,
    RewardedVideo = 1,
    Interstitial = 2,
    Banner = 4,
    InGameAds = 8,
}
