using VantorixSDK.Module.Advertising;

namespace VantorixSDK.Module.Analytics.Ads;

/// <summary>One request that the ad network made through a custom ad adapter.</summary>
public interface ICustomAdapterRequestAdData
{
    string Mediation { get; }
    string Adapter { get; }
    AdType AdType { get; }
    float Time { get; }
    int ErrorCode { get; }
    string ErrorMessage { get; }
    Dictionary<string, object>? Data { get; }
}
