/*
 * Keeps the no-ads flag and whole play seconds as observable values for SaveModelAds.
 */
using VazezeZezureduv.SaveLoad;

namespace VazezeZezureduv.Ads;

public sealed class SaveDataAds : SaveDataVersioned
{
    public ReactivePropertyBool IsNoAdsActivated = new();
    public ReactivePropertyInt AdsPassedDelayInSec = new();

    public override string SaveKey => SaveDataKey.SaveDataAds;
}
