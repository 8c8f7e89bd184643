using VantorixSDK.Module.Advertising;

namespace Sdk.Tests.Analytics;

internal sealed record TestAdParams : IMediationAdActionParams, ICrossPromoAdActionParams
{
    public AdType AdType { get; init; } = AdType.Interstitial;
    public AdActionResultType ActionResultType { get; init; } = AdActionResultType.Success;
    public int ErrorCode { get; init; }
    public string ErrorMessage { get; init; } = "";
    public string Placement { get; init; } = "level_end";
    public string CreativeId { get; init; } = "c1";
    public string AdTypeName => AdType.ToString();
    public string MediationName { get; init; } = "Mediator";
    public string AdFormatName { get; init; } = "";
    public string AdNetworkName { get; init; } = "NetA";
    public string CountryCode { get; init; } = "";
    public double Revenue { get; init; }
    public Dictionary<string, object> Impression { get; init; } = [];
    public IReadOnlyDictionary<string, object> GetImpressionParameters() => Impression;
    public CrossPromoAdType CrossPromoAdType { get; init; }
    public string CreativeName { get; init; } = "";
    public string AppName { get; init; } = "";
    public string CampaignName { get; init; } = "";
    public string PlatformAppId { get; init; } = "";
    public string SourceType { get; init; } = "local";
    public int Retry { get; init; }
    public int Timeout { get; init; }
}
