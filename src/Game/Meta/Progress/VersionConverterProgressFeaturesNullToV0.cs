/*
 * Upgrades a save that has no version to the record version by carrying one integer over from the
 * legacy preferences into the save's JSON; downgrading leaves the JSON untouched.
 */
using Newtonsoft.Json.Linq;
using VantorixSDK.Module.Utilities.VersionConverter.VersionConverters;
using VazezeZezureduv.SaveLoad;

namespace VazezeZezureduv.Progress;

/// <summary>First version: imports the older last seen feature unlock.</summary>
public sealed class VersionConverterProgressFeaturesNullToV0 : VersionConverterReactiveBase
{
    public override string? FromVersion => null;
    public override string ToVersion => SaveDataVersioned.RecordVersion;

    protected override void UpgradeProperties(JObject jObject)
    {
        // When the old key yields no value, the property is not written at all.
        if (LegacyPrefs.TryGetInt(SavesOldKey.LastSeenFeatureUnlockOnLevelNumberKey, out var lastSeenFeatureUnlockOnLevelNumber))
            ChangeReactiveValue(jObject, SaveDataKey.LastSeenFeatureUnlockOnLevelNumber, lastSeenFeatureUnlockOnLevelNumber);
    }

    protected override void DowngradeProperties(JObject jObject) { }
}
