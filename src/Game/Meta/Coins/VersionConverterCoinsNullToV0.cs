/*
 * Fills a coins record that has no version yet from the balance stored under an older key.
 */
using Newtonsoft.Json.Linq;
using VantorixSDK.Module.Utilities.VersionConverter.VersionConverters;
using VazezeZezureduv.SaveLoad;

namespace VazezeZezureduv.Coins;

/// <summary>First version: imports the older coin balance.</summary>
public sealed class VersionConverterCoinsNullToV0 : VersionConverterReactiveBase
{
    public override string? FromVersion => null;
    public override string ToVersion => SaveDataVersioned.RecordVersion;

    protected override void UpgradeProperties(JObject jObject)
    {
        // An imported 0 counts as a set balance, whereas one left at -1 gets the first-start
        // amount in CoinsService.Load.
        if (LegacyPrefs.TryGetInt(SavesOldKey.CoinsKey, out var coins))
            ChangeReactiveValue(jObject, SaveDataKey.Coins, coins);
    }

    protected override void DowngradeProperties(JObject jObject) { }
}
