using VantorixSDK.Core.Config;

namespace VantorixSDK.Module.Advertising.CrossPromo;

public static class CrossPromoUtils
{
    public const string ResourcesPrefix = "file://";
    public const string UrlPrefix = "https://";
    public const string AtlasPrefix = "atlas://";

    public static ContentSourceType GetContentTypeForCurrentPath(string? path)
    {
        if (string.IsNullOrEmpty(path)) return ContentSourceType.None;
        if (path.StartsWith(ResourcesPrefix, StringComparison.Ordinal)) return ContentSourceType.Resources;
        if (path.StartsWith(UrlPrefix, StringComparison.Ordinal)) return ContentSourceType.Url;
        if (path.StartsWith(AtlasPrefix, StringComparison.Ordinal)) return ContentSourceType.Atlas;
        return ContentSourceType.None;
    }

    /// <summary>A promotion of the running app itself, which is never shown.</summary>
    public static bool IsCreativeForThisApp(string? androidAppId, string? iosAppId)
    {
        if (string.IsNullOrEmpty(androidAppId) && string.IsNullOrEmpty(iosAppId)) return false;
        return string.Equals(SdkEnvironment.ApplicationIdentifier, androidAppId, StringComparison.Ordinal);
    }

    /// <summary>
    /// Whether an address may reach the player: an absolute https address once its escapes are
    /// decoded, so that an encoded "file:" or other scheme cannot slip through.
    /// </summary>
    public static bool IsSafeRemoteAddress(string? address, out string decoded)
    {
        decoded = "";
        if (string.IsNullOrWhiteSpace(address)) return false;
        try
        {
            decoded = Uri.UnescapeDataString(address.Trim());
        }
        catch (UriFormatException)
        {
            return false;
        }
        return Uri.TryCreate(decoded, UriKind.Absolute, out var uri) && uri.Scheme == Uri.UriSchemeHttps && !string.IsNullOrEmpty(uri.Host);
    }
}
