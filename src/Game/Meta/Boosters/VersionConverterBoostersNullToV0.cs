/*
 * Upgrades a boosters record that has no version yet by copying older per-booster integers into a
 * JSON map from booster id to count. The configured list decides which ids are looked up.
 */
using Newtonsoft.Json.Linq;
using VantorixSDK.Module.Utilities.VersionConverter.VersionConverters;
using VazezeZezureduv.SaveLoad;

namespace VazezeZezureduv.Boosters;

/// <summary>First version: imports one older integer key per configured booster id into the count map.</summary>
public sealed class VersionConverterBoostersNullToV0(VazezeZezureduv.Boosters.BoostersConfig? boosters) : VersionConverterReactiveBase
{
    public override string? FromVersion => null;
    public override string ToVersion => SaveDataVersioned.RecordVersion;

    protected override void UpgradeProperties(JObject jObject)
    {
        if (boosters is null) return;
        // A missing value, or one that is not an object, is replaced by an empty map; an existing
        // map keeps its other entries.
        if (jObject[SaveDataKey.Boosters] is not JObject map)
        {
            map = new JObject();
            jObject[SaveDataKey.Boosters] = map;
        }
        // An older count overwrites the entry of the same id; an id without one stays untouched.
        foreach (var entry in boosters.BoostersList)
            if (!string.IsNullOrEmpty(entry.BoosterId) && LegacyPrefs.TryGetInt(entry.BoosterId, out var count))
                map[entry.BoosterId] = count;
    }

    protected override void DowngradeProperties(JObject jObject) { }
}
