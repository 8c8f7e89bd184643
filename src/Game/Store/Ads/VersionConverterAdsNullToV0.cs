/*
 * Copies two advert values from the old preference store into the save's JSON when a save with no
 * version is upgraded. UpgradeProperties handles each value on its own, and going back down
 * changes nothing.
 */
using Newtonsoft.Json.Linq;
using VantorixSDK.Module.Utilities.VersionConverter.VersionConverters;
using VazezeZezureduv.SaveLoad;

namespace VazezeZezureduv.Ads;

/// <summary>First version: imports the older advert values.</summary>
public sealed class VersionConverterAdsNullToV0 : VersionConverterReactiveBase
{
    public override string? FromVersion => null;
    public override string ToVersion => SaveDataVersioned.RecordVersion;

    protected override void UpgradeProperties(JObject jObject)
    {
        // A missing key leaves the JSON untouched; a stored 1 becomes true, 0 or less false.
        if (LegacyPrefs.TryGetInt(SavesOldKey.IsNoAdsActivatedKey, out var noAds))
            ChangeReactiveValue(jObject, SaveDataKey.IsNoAdsActivated, noAds > 0);
        if (LegacyPrefs.TryGetInt(SavesOldKey.AdsPassedDelayInSecKey, out var adsPassedDelayInSec))
            ChangeReactiveValue(jObject, SaveDataKey.AdsPassedDelayInSec, adsPassedDelayInSec);
    }

    protected override void DowngradeProperties(JObject jObject) { }
}
