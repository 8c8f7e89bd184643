using Newtonsoft.Json.Linq;
using VantorixSDK.Module.Utilities.VersionConverter.VersionConverters;

namespace VazezeZezureduv.SaveLoad;

/// <summary>First version of a record with nothing to import: only stamps "1.0".</summary>
public sealed class VersionConverterMockNullToV0 : VersionConverterReactiveBase
{
    public override string? FromVersion => null;
    public override string ToVersion => SaveDataVersioned.RecordVersion;
    protected override void UpgradeProperties(JObject jObject) { }
    protected override void DowngradeProperties(JObject jObject) { }
}
