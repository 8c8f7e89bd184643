/*
 * Moves a save record one step between Version_1_0 and Version_1_1 by renaming its level member
 * and overwriting the value inside it.
 */
using Newtonsoft.Json.Linq;
using VantorixSDK.Module.Utilities.SaveLoad.Constants;
using VantorixSDK.Module.Utilities.VersionConverter.VersionConverters;

namespace VantorixSDK.Module.Utilities.VersionConverter.Examples;

public sealed class ConverterV0ToV1 : VersionConverterReactiveBase
{
    public override string? FromVersion => SaveVersionConstants.Version_1_0;
    public override string ToVersion => SaveVersionConstants.Version_1_1;

    protected override void UpgradeProperties(JObject jObject)
    {
        // Rename first: setting the value first would create Level1, and the rename would then
        // throw on the duplicate name.
        ChangeKey(jObject, "Level", "Level1");
        ChangeReactiveValue(jObject, "Level1", 100);
    }

    protected override void DowngradeProperties(JObject jObject)
    {
        ChangeKey(jObject, "Level1", "Level");
        ChangeReactiveValue(jObject, "Level", 0);
    }
}
