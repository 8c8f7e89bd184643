namespace VantorixSDK.Module.Analytics.Facebook;

public static class FacebookSDKConstants
{
    public const string FacebookIDInfo = "Facebook App ID";
    public const string FacebookClientToken = "Facebook Client Token";
    public const int DataProcessingCountry = 0;
    public const int DataProcessingState = 0;

    /// <summary>A new list at every read, so no caller can change the next one's.</summary>
    public static List<string> DataProcessingStrings => ["LDU"];
}
