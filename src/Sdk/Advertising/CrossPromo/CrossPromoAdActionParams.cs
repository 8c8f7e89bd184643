/*
 * Carries the details of one ad event from the code that fills it to the listeners that read it.
 * Values change only through the Set methods, which belong to the writer's side. Text starts empty
 * and a null passed to a setter becomes empty, so readers need no null checks.
 */
namespace VantorixSDK.Module.Advertising.CrossPromo;

public sealed class CrossPromoAdActionParams : ICrossPromoAdActionParams, ICrossPromoAdActionParamsWriter
{
    public AdType AdType { get; private set; }
    public AdActionResultType ActionResultType { get; private set; }
    public int ErrorCode { get; private set; }
    public string ErrorMessage { get; private set; } = "";
    public string Placement { get; private set; } = "";
    public string AdTypeName { get; private set; } = "";
    public CrossPromoAdType CrossPromoAdType { get; private set; }
    public string CreativeName { get; private set; } = "";
    public string CreativeId { get; private set; } = "";
    public string AppName { get; private set; } = "";
    public string CampaignName { get; private set; } = "";
    public string PlatformAppId { get; private set; } = "";
    public string SourceType { get; private set; } = "";
    public int Retry { get; private set; }
    public int Timeout { get; private set; }
    public string MediationName => "CrossPromo";

    public void SetAdType(AdType adType) => AdType = adType;
    public void SetActionResultType(AdActionResultType actionResultType) => ActionResultType = actionResultType;

    /// <summary>
    /// Code and message are set together, so a message is not left beside the code of another
    /// error. The action result is separate and has to be set by its own method.
    /// </summary>
    public void SetError(int code, string message)
    {
        ErrorCode = code;
        ErrorMessage = message ?? "";
    }

    public void SetPlacement(string placement) => Placement = placement ?? "";
    public void SetCreativeId(string creativeId) => CreativeId = creativeId ?? "";

    /// <summary>
    /// Also derives AdTypeName: InGameAds gives "InGameAds" and Banner gives "BannerAds". Another
    /// type leaves the name as it was, which is empty on a new object.
    /// </summary>
    public void SetCrossPromoAdType(CrossPromoAdType crossPromoAdType)
    {
        CrossPromoAdType = crossPromoAdType;
        if (crossPromoAdType == CrossPromoAdType.InGameAds) AdTypeName = "InGameAds";
        else if (crossPromoAdType == CrossPromoAdType.Banner) AdTypeName = "BannerAds";
    }

    public void SetCreativeName(string creativeName) => CreativeName = creativeName ?? "";
    public void SetAppName(string appName) => AppName = appName ?? "";
    public void SetCampaignName(string campaignName) => CampaignName = campaignName ?? "";
    public void SetPlatformAppId(string platformAppId) => PlatformAppId = platformAppId ?? "";
    public void SetSourceType(string sourceType) => SourceType = sourceType ?? "";

    /// <summary>
    /// Both numbers stay zero unless a loading timeout is being reported through this method.
    /// </summary>
    public void SetTimeoutData(int retry, int timeout)
    {
        Retry = retry;
        Timeout = timeout;
    }
}
