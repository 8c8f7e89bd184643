namespace Platform.Ads;

/// <summary>
/// One callback of the network. Show events carry the id of the show they belong to (0 for loads
/// and banners), so each outcome reaches only the request that waits for it.
/// </summary>
public sealed record AdNetworkEvent(AdNetworkEventKind Kind, string AdUnitId, int RequestId, AdInfo? Info, int ErrorCode = 0, string ErrorMessage = "");
