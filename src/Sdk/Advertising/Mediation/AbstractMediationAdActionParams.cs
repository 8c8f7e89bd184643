/*
 * Stores the data of one mediation ad event behind two interfaces, one to fill it in and one to
 * read it. A producer calls the setters before the event is raised, as AdvertisingController does
 * for a show that timed out. The text setters turn null into an empty string, so readers need no
 * null checks there. Impression data sits apart in a dictionary under keys the caller chooses.
 */
using VantorixSDK.Logging;

namespace VantorixSDK.Module.Advertising.Mediation;

/// <summary>The record that travels with one mediation ad event; each service derives its own.</summary>
public abstract class AbstractMediationAdActionParams : IMediationAdActionParamsWriter, IMediationAdActionParams
{
    /// <summary>
    /// ImpressionParameters and GetImpressionParameters both hand out this dictionary itself, not a
    /// copy, so later changes show through to readers.
    /// </summary>
    private readonly Dictionary<string, object> _impressionParameters = [];

    public IReadOnlyDictionary<string, object> ImpressionParameters => _impressionParameters;
    public string MediationName { get; private set; } = "";
    public AdType AdType { get; private set; }
    public AdActionResultType ActionResultType { get; private set; } = AdActionResultType.Unknown;
    public int ErrorCode { get; private set; }
    public string ErrorMessage { get; private set; } = "";
    public string AdNetworkName { get; private set; } = "";
    public string AdFormatName { get; private set; } = "";
    public string CountryCode { get; private set; } = "";
    public double Revenue { get; private set; }
    public string Placement { get; private set; } = "";
    public string CreativeId { get; private set; } = "";
    /// <summary>
    /// Replaces the default 0 of IAdActionParams. SetRequestId is on neither writer interface, so
    /// setting the id needs the class type.
    /// </summary>
    public int RequestId { get; private set; }

    public string AdTypeName => AdType switch
    {
        AdType.RewardedVideo => "video",
        AdType.Interstitial => "interstitial",
        AdType.Banner => "banner",
        AdType.None => "",
        _ => Unsupported(),
    };

    public IReadOnlyDictionary<string, object> GetImpressionParameters() => _impressionParameters;

    public void SetMediationName(string mediationName) => MediationName = mediationName ?? "";
    public void SetAdType(AdType adType) => AdType = adType;
    public void SetActionResultType(AdActionResultType actionResultType) => ActionResultType = actionResultType;

    public void SetError(int code, string message)
    {
        ErrorCode = code;
        ErrorMessage = message ?? "";
    }

    public void SetAdNetworkName(string adNetworkName) => AdNetworkName = adNetworkName ?? "";
    public void SetAdFormatName(string adFormatName) => AdFormatName = adFormatName ?? "";
    public void SetCountryCode(string countryCode) => CountryCode = countryCode ?? "";
    /// <summary>
    /// Negative amounts become 0: -0.5 is stored as 0, while 0.02 stays 0.02.
    /// </summary>
    public void SetRevenue(double revenue) => Revenue = Math.Max(revenue, 0);
    public void SetPlacement(string placement) => Placement = placement ?? "";
    public void SetCreativeId(string creativeId) => CreativeId = creativeId ?? "";
    public void SetRequestId(int requestId) => RequestId = requestId;
    /// <summary>
    /// Setting a key again replaces its value; a null key throws.
    /// </summary>
    public void SetImpressionParameter(string key, object value) => _impressionParameters[key] = value;

    public override string ToString() => $"{MediationName} {AdType} {ActionResultType} '{Placement}'";

    /// <summary>
    /// Keeps AdTypeName from throwing on a type without a fixed name: the error is logged and the
    /// enum's own text is returned in lower case.
    /// </summary>
    private string Unsupported()
    {
        Vantorix.Logger.LogError(string.Format("Unsupported AdType: {0}", AdType));
        return AdType.ToString().ToLowerInvariant();
    }
}
