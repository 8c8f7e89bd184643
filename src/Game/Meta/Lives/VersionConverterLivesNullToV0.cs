/*
 * Brings a lives save that has no version up to the record version by copying values from the old
 * preferences into the JSON. Each value is copied on its own, so a missing key leaves that
 * property as it was.
 */
using Newtonsoft.Json.Linq;
using VantorixSDK.Module.Utilities.VersionConverter.VersionConverters;
using VazezeZezureduv.SaveLoad;

namespace VazezeZezureduv.Lives;

/// <summary>First version: imports the older lives values.</summary>
public sealed class VersionConverterLivesNullToV0 : VersionConverterReactiveBase
{
    /// <summary>
    /// Null matches data saved without a version.
    /// </summary>
    public override string? FromVersion => null;
    public override string ToVersion => SaveDataVersioned.RecordVersion;

    protected override void UpgradeProperties(JObject jObject)
    {
        if (LegacyPrefs.TryGetInt(SavesOldKey.LivesKey, out var lives))
            ChangeReactiveValue(jObject, SaveDataKey.Lives, lives);
        if (LegacyPrefs.TryGetInt(SavesOldKey.LivesInfinityAppliedDurationInSecKey, out var livesInfinityAppliedDurationInSec))
            ChangeReactiveValue(jObject, SaveDataKey.LivesInfinityAppliedDurationInSec, livesInfinityAppliedDurationInSec);
        // Dates go through ReactiveJson first, unlike the plain integers above.
        if (LegacyPrefs.TryGetJsonDateTime(SavesOldKey.NextLiveRefillCompleteTimeKey, out var refill))
            ChangeReactiveValue(jObject, SaveDataKey.NextLiveRefillCompleteTime, ReactiveJson.DateTime(refill));
        if (LegacyPrefs.TryGetJsonDateTime(SavesOldKey.LivesInfinityEndTimeKey, out var infinity))
            ChangeReactiveValue(jObject, SaveDataKey.LivesInfinityEndTime, ReactiveJson.DateTime(infinity));
    }

    /// <summary>
    /// Going back changes nothing in the JSON.
    /// </summary>
    protected override void DowngradeProperties(JObject jObject) { }
}
