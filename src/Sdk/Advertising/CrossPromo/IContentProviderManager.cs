/*
 * Loads content for the ad sources, which receive it through Configure.
 */
using Platform.Video;

namespace VantorixSDK.Module.Advertising.CrossPromo;

public interface IContentProviderManager
{
    /// <summary>
    /// Called by the service before it makes any source.
    /// </summary>
    void Initialize();
    CrossPromoSprite? LoadSprite(string path);
    VideoClip? LoadVideo(ContentSourceType type, string path);
}
