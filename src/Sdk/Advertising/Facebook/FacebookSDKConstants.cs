/*
 * Holds the arguments that FacebookAdsAdapter passes to the audience network for limited data use.
 */
namespace VantorixSDK.Module.Advertising.Facebook;

public static class FacebookSDKConstants
{
    /// <summary>Limited data use.</summary>
    public static readonly IReadOnlyList<string> DataProcessingStrings = ["LDU"];
    public const int DataProcessingCountry = 0;
    public const int DataProcessingState = 0;
}
