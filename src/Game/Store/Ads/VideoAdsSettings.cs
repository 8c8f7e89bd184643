namespace VazezeZezureduv.Ads;

/// <summary>Developer switches of the adverts; only a development build may turn them on.</summary>
public static class VideoAdsSettings
{
    private static bool _isSkipAds;

    /// <summary>Counts every advert as shown or earned without one; ignored outside development builds.</summary>
    public static bool IsSkipAds
    {
        get => _isSkipAds && Engine.Diagnostics.Log.IsDevelopmentBuild;
        set => _isSkipAds = value;
    }
}
