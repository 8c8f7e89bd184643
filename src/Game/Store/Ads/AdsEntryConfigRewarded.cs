namespace VazezeZezureduv.Ads;

/// <summary>One place that offers a rewarded video.</summary>
public sealed class AdsEntryConfigRewarded
{
    public bool IsEnabled = true;
}
