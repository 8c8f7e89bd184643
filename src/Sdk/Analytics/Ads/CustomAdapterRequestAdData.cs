/*
 * Carries the details of one custom-adapter request: the creator fills it through the setters, and
 * adapters read it through the get-only interface.
 */
using VantorixSDK.Module.Advertising;

namespace VantorixSDK.Module.Analytics.Ads;

public sealed class CustomAdapterRequestAdData : ICustomAdapterRequestAdData
{
    public string Mediation { get; set; } = "";
    public string Adapter { get; set; } = "";
    public AdType AdType { get; set; }
    public float Time { get; set; }
    public int ErrorCode { get; set; }
    public string ErrorMessage { get; set; } = "";
    public Dictionary<string, object>? Data { get; set; }
}
