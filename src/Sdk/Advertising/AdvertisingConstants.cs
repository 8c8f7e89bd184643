/*
 * Names advert lock reasons as constants, so locking and unlocking texts match.
 */
namespace VantorixSDK.Module.Advertising;

public static class AdvertisingConstants
{
    public const string WebViewLockReason = "DisplayWebView";
    public const string ConcentFormLockReason = "DisplayCMP";
}
