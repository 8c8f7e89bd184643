/*
 * Turns a promotion model into the fixed data of one ad, for banners and for in-game ads. Each
 * From picks one piece of art by its content type, replaces missing texts with empty ones and
 * returns null if no art fits. SourceType is worked out from the content path on each read, so it
 * cannot disagree with the path.
 */
using System.Globalization;
using System.Numerics;

namespace VantorixSDK.Module.Advertising.CrossPromo;

public sealed record BannerAdData(
    string CreativeName, string CreativeId, string AppName, string CampaignName, string AndroidAppId, string IOSAppId, string StoreId,
    string ContentPath, string BackgroundPath, string DownloadButtonPath, Vector4 BackgroundColor) : IBannerAdData
{
    public ContentSourceType SourceType => CrossPromoUtils.GetContentTypeForCurrentPath(ContentPath);

    /// <summary>Takes the first picture, else the first video; null for a promotion with neither.</summary>
    public static BannerAdData? From(PromotionModel p)
    {
        // A picture wins even when a video stands before it in the list. Null entries and a null
        // list are tolerated.
        var art = p.ArtInfoModels?.FirstOrDefault(a => a?.ContentType == "IMAGE") ?? p.ArtInfoModels?.FirstOrDefault(a => a?.ContentType == "VIDEO");
        if (art is null) return null;
        return new BannerAdData(p.CreativeName ?? "", p.CreativeId ?? "", p.AppName ?? "", p.CampaignName ?? "", p.AndroidAppId ?? "", p.IOSAppId ?? "",
            p.StoreId ?? "", art.ContentPath ?? "", art.BackgroundPath ?? "", art.DownloadButtonPath ?? "", ParseColour(art.BackgroundColor));
    }

    /// <summary>HTML hex digits without "#": RGB, RGBA, RRGGBB or RRGGBBAA; anything else is transparent black.</summary>
    public static Vector4 ParseColour(string? hex)
    {
        // Eight hex digits are the most that a uint can hold, so the longest accepted form still
        // parses.
        if (string.IsNullOrEmpty(hex) || hex.Length is not (3 or 4 or 6 or 8) || !uint.TryParse(hex, NumberStyles.HexNumber, CultureInfo.InvariantCulture, out _))
            return Vector4.Zero;
        // Short forms double each digit and a missing alpha becomes FF: "F80" turns into "FF8800",
        // then "FF8800FF", which gives about (1, 0.53, 0, 1).
        if (hex.Length <= 4) hex = string.Concat(hex.Select(c => new string(c, 2)));
        if (hex.Length == 6) hex += "FF";
        float Byte(int i) => Convert.ToInt32(hex.Substring(i * 2, 2), 16) / 255f;
        return new Vector4(Byte(0), Byte(1), Byte(2), Byte(3));
    }
}

public sealed record InGameAdsAdData(
    string CreativeName, string CreativeId, string AppName, string CampaignName, string AndroidAppId, string IOSAppId, string StoreId,
    string ContentPath) : IInGameAdsAdData
{
    public ContentSourceType SourceType => CrossPromoUtils.GetContentTypeForCurrentPath(ContentPath);

    /// <summary>Takes the first video; null for a promotion without one.</summary>
    public static InGameAdsAdData? From(PromotionModel p)
    {
        // Only a video will do here; unlike the banner there is no fallback to another kind of
        // art.
        var art = p.ArtInfoModels?.FirstOrDefault(a => a?.ContentType == "VIDEO");
        if (art is null) return null;
        return new InGameAdsAdData(p.CreativeName ?? "", p.CreativeId ?? "", p.AppName ?? "", p.CampaignName ?? "", p.AndroidAppId ?? "", p.IOSAppId ?? "",
            p.StoreId ?? "", art.ContentPath ?? "");
    }
}
