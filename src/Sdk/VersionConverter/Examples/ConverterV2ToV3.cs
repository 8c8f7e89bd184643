/*
 * Moves a save record between Version_1_2 and Version_1_3, the last step of the level chain.
 */
using Newtonsoft.Json.Linq;
using VantorixSDK.Module.Utilities.SaveLoad.Constants;
using VantorixSDK.Module.Utilities.VersionConverter.VersionConverters;

namespace VantorixSDK.Module.Utilities.VersionConverter.Examples;

public sealed class ConverterV2ToV3 : VersionConverterReactiveBase
{
    public override string? FromVersion => SaveVersionConstants.Version_1_2;
    public override string ToVersion => SaveVersionConstants.Version_1_3;

    protected override void UpgradeProperties(JObject jObject)
    {
        ChangeKey(jObject, "Level2", "Level3");
        // Only "Value" inside the member is replaced: {"Value": 200} becomes {"Value": 300}, and
        // other members of that object stay.
        ChangeReactiveValue(jObject, "Level3", 300);
    }

    protected override void DowngradeProperties(JObject jObject)
    {
        ChangeKey(jObject, "Level3", "Level2");
        ChangeReactiveValue(jObject, "Level2", 200);
    }
}
