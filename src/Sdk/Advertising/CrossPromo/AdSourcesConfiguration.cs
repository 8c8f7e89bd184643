/*
 * Turns the JSON document into one configuration per format. Parse reads the model, Build filters
 * and converts each list, and the result is joined with the settings passed in. A format with
 * nothing usable stays null, which sources take as having no configuration.
 */
using Newtonsoft.Json;

namespace VantorixSDK.Module.Advertising.CrossPromo;

/// <summary>The promotions of the document that this app may show, per format.</summary>
public sealed class AdSourcesConfiguration : IAdSourcesConfigurationContext
{
    /// <summary>
    /// Unknown members are skipped, type names in the document are not followed, and nesting deeper
    /// than 32 levels raises a JsonException, which Parse turns into InvalidDataException.
    /// </summary>
    private static readonly JsonSerializerSettings _json = new()
    {
        MissingMemberHandling = MissingMemberHandling.Ignore,
        TypeNameHandling = TypeNameHandling.None,
        MaxDepth = 32,
    };

    public BannerAdSourceConfiguration? Banner { get; private init; }
    public InGameAdsAdSourceConfiguration? InGameAds { get; private init; }

    /// <summary>
    /// Lists only the formats that are not null, banner first; empty when neither has promotions.
    /// </summary>
    public CrossPromoAdType[] AffectedAdTypes =>
        [.. Banner is null ? Array.Empty<CrossPromoAdType>() : [CrossPromoAdType.Banner], .. InGameAds is null ? Array.Empty<CrossPromoAdType>() : [CrossPromoAdType.InGameAds]];

    /// <summary>Parses the document; an empty or unreadable one throws.</summary>
    public static AdSourcesConfiguration Parse(string? text, CrossPromoSettings settings)
    {
        if (string.IsNullOrWhiteSpace(text)) throw new InvalidDataException("The cross-promotion document is empty.");
        AdSourcesConfigurationModel? model;
        try
        {
            model = JsonConvert.DeserializeObject<AdSourcesConfigurationModel>(text, _json);
        }
        catch (JsonException e)
        {
            throw new InvalidDataException("The cross-promotion document cannot be read: " + e.Message, e);
        }
        // The JSON text "null" is valid and deserializes to null, so this check is needed after
        // the one for blank text.
        if (model is null) throw new InvalidDataException("The cross-promotion document is empty.");
        var banners = Build(model.CrossPromoBanner, BannerAdData.From);
        var videos = Build(model.CrossPromoInGameAds, InGameAdsAdData.From);
        return new AdSourcesConfiguration
        {
            Banner = banners is null ? null : new BannerAdSourceConfiguration(banners, settings.BannerSettings),
            InGameAds = videos is null ? null : new InGameAdsAdSourceConfiguration(videos, settings.InGameAdsSettings),
        };
    }

    /// <summary>
    /// Keeps the document's order. Of three promotions, one without art and one for which the
    /// factory gives null, a single one is left; with none left the result is null rather than an
    /// empty list.
    /// </summary>
    private static List<T>? Build<T>(List<PromotionModel>? promotions, Func<PromotionModel, T?> factory) where T : class
    {
        var list = promotions?.Where(IsUsable).Select(factory).OfType<T>().ToList();
        return list is { Count: > 0 } ? list : null;
    }

    /// <summary>
    /// Leaves out promotions for this very app, those with a blank Android id and those without
    /// art.
    /// </summary>
    private static bool IsUsable(PromotionModel? p) =>
        p is not null && !CrossPromoUtils.IsCreativeForThisApp(p.AndroidAppId, p.IOSAppId)
        && !string.IsNullOrWhiteSpace(p.AndroidAppId) && p.ArtInfoModels is { Count: > 0 };
}
