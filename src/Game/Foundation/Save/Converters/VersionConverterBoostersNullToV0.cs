/*
 * Upgrades a boosters record that has no version by copying older integer keys, read through
 * LegacyPrefs, into the record's JSON map.
 */
using Newtonsoft.Json.Linq;
using VantorixSDK.Module.Utilities.VersionConverter.VersionConverters;

namespace VazezeZezureduv.SaveLoad;

/// <summary>First version: imports one older integer key per configured booster id into the count map.</summary>
public sealed class VersionConverterBoostersNullToV0(IBoosterIdList? boosters) : VersionConverterReactiveBase
{
    public override string? FromVersion => null;
    public override string ToVersion => SaveDataVersioned.RecordVersion;

    protected override void UpgradeProperties(JObject jObject)
    {
        if (boosters is null) return;
        // An existing map is kept: ids with a legacy key are overwritten, the other entries stay.
        if (jObject[SaveDataKey.Boosters] is not JObject map)
        {
            map = new JObject();
            jObject[SaveDataKey.Boosters] = map;
        }
        foreach (var id in boosters.BoosterIds)
            if (LegacyPrefs.TryGetInt(id, out var count))
                map[id] = count;
    }

    /// <summary>
    /// Going back changes nothing; the upgrade left the legacy keys in place.
    /// </summary>
    protected override void DowngradeProperties(JObject jObject) { }
}
