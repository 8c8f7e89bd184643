using Newtonsoft.Json.Linq;
using VantorixSDK.Module.Utilities.SaveLoad.Constants;
using VantorixSDK.Module.Utilities.VersionConverter.VersionConverters;

namespace VantorixSDK.Module.Utilities.VersionConverter.Examples;

/// <summary>
/// Moves a save record between Version_1_1 and Version_1_2; upgrading needs the Level1 member that
/// ConverterV0ToV1 leaves behind, because a missing member throws.
/// </summary>
public sealed class ConverterV1ToV2 : VersionConverterReactiveBase
{
    public override string? FromVersion => SaveVersionConstants.Version_1_1;
    public override string ToVersion => SaveVersionConstants.Version_1_2;

    protected override void UpgradeProperties(JObject jObject)
    {
        ChangeKey(jObject, "Level1", "Level2");
        ChangeReactiveValue(jObject, "Level2", 200);
    }

    protected override void DowngradeProperties(JObject jObject)
    {
        // The level held before the upgrade is not recovered: Level1 comes back with the fixed
        // value 100.
        ChangeKey(jObject, "Level2", "Level1");
        ChangeReactiveValue(jObject, "Level1", 100);
    }
}
