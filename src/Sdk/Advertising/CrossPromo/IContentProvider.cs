/*
 * Loads pictures and videos by path, with null for no result.
 */
using Platform.Video;

namespace VantorixSDK.Module.Advertising.CrossPromo;

public interface IContentProvider
{
    CrossPromoSprite? LoadSprite(string path);
    VideoClip? LoadVideo(string path);
}
