namespace VantorixSDK.Module.Advertising;

/// <summary>The side of an ad event record that the ad manager fills in.</summary>
public interface IAdActionParamsWriter
{
    void SetAdType(AdType adType);
    void SetActionResultType(AdActionResultType actionResultType);
    void SetError(int code, string message);
    void SetPlacement(string placement);
    void SetCreativeId(string creativeId);
}
