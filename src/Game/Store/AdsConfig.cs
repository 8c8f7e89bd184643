namespace VazezeZezureduv.Ads;

/// <summary>The advert section of the meta configuration; its settings arrive with the feature.</summary>
public sealed class AdsConfig
{
}
