/*
 * Answers each load request with a logged error and null; InGameAdsSource passes the address of a
 * Url promotion on in its content instead of asking a provider for a clip.
 */
using Platform.Video;

namespace VantorixSDK.Module.Advertising.CrossPromo;

/// <summary>Downloads nothing: remote videos are played by address instead.</summary>
public sealed class WebContentProvider : IContentProvider
{
    public CrossPromoSprite? LoadSprite(string path)
    {
        Vantorix.Logger.LogError("WebContentProvider: NotImplementedMethod: LoadSprite");
        return null;
    }

    public VideoClip? LoadVideo(string path)
    {
        Vantorix.Logger.LogError("WebContentProvider: NotImplementedMethod: LoadVideo");
        return null;
    }
}
