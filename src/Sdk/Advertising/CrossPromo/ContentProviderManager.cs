/*
 * Routes each load to the provider registered for the content's source type, setting up the
 * providers on first use.
 */
using Platform.Video;

namespace VantorixSDK.Module.Advertising.CrossPromo;

/// <summary>Picks the content provider by where the content lives.</summary>
public sealed class ContentProviderManager : IContentProviderManager
{
    private readonly Dictionary<ContentSourceType, IContentProvider> _providers = [];

    public void Initialize()
    {
        _providers[ContentSourceType.Resources] = new ResourcesContentProvider();
        _providers[ContentSourceType.Url] = new WebContentProvider();
        _providers[ContentSourceType.Atlas] = new SpriteAtlasContentProvider();
    }

    /// <summary>
    /// The source type comes from the path itself, whereas LoadVideo is told it by the caller.
    /// </summary>
    public CrossPromoSprite? LoadSprite(string path) =>
        ProviderFor(CrossPromoUtils.GetContentTypeForCurrentPath(path))?.LoadSprite(path);

    public VideoClip? LoadVideo(ContentSourceType type, string path) => ProviderFor(type)?.LoadVideo(path);

    /// <summary>
    /// Gives null for a type without a provider, such as None, and the load methods then return
    /// null as well.
    /// </summary>
    private IContentProvider? ProviderFor(ContentSourceType type)
    {
        if (_providers.Count == 0) Initialize();
        return _providers.GetValueOrDefault(type);
    }
}
