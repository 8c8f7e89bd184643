/*
 * Brings an unversioned save to the record version by copying the level number from the legacy
 * preferences into its JSON, with nothing undone on downgrade.
 */
using Newtonsoft.Json.Linq;
using VantorixSDK.Module.Utilities.VersionConverter.VersionConverters;
using VazezeZezureduv.SaveLoad;

namespace VazezeZezureduv.Progress;

/// <summary>First version: imports the older level number.</summary>
public sealed class VersionConverterProgressLevelNullToV0 : VersionConverterReactiveBase
{
    public override string? FromVersion => null;
    public override string ToVersion => SaveDataVersioned.RecordVersion;

    protected override void UpgradeProperties(JObject jObject)
    {
        // Without an old value the JSON keeps whatever it already holds.
        if (LegacyPrefs.TryGetInt(SavesOldKey.LevelNumberKey, out var levelNumber))
            ChangeReactiveValue(jObject, SaveDataKey.LevelNumber, levelNumber);
    }

    protected override void DowngradeProperties(JObject jObject) { }
}
