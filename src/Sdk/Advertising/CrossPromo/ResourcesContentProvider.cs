/*
 * Resolves packaged promotion media through the content store. Both loaders strip the prefix with
 * KeyOf, map the key to a file with FullPath and check that it exists. A picture is described by
 * its PNG header, a video by a JSON file with its frames, rate and duration. A missing file or
 * unusable data is logged by NotFound and comes back as null.
 */
using Engine.Content;
using Newtonsoft.Json.Linq;
using Platform.Video;
using VantorixSDK.Core.Config;

namespace VantorixSDK.Module.Advertising.CrossPromo;

/// <summary>
/// Pictures and videos packaged with the game: a path after "file://" is a content key, a picture
/// with its extension ("crosspromo/orchard/back.png"), a video without it, naming the JSON file that
/// lists its frames. A key can never leave the content folder.
/// </summary>
public sealed class ResourcesContentProvider : IContentProvider
{
    public CrossPromoSprite? LoadSprite(string path)
    {
        var key = KeyOf(path);
        // The tuple pattern does not match null, so a file whose header PngSize cannot read is
        // reported as not found too.
        if (FullPath(key) is { } file && File.Exists(file) && PngSize.Read(file) is var (w, h) && w > 0)
            return new CrossPromoSprite(key, w, h);
        return NotFound(path);
    }

    public VideoClip? LoadVideo(string path)
    {
        var key = KeyOf(path);
        if (FullPath(key + ".json") is not { } file || !File.Exists(file)) return NotFound<VideoClip>(path);
        try
        {
            var json = JObject.Parse(File.ReadAllText(file));
            var frames = json["frames"]?.Values<string>().Where(f => !string.IsNullOrEmpty(f)).Select(f => f!).ToArray() ?? [];
            var fps = json.Value<float?>("fps") ?? 0f;
            var duration = json.Value<float?>("durationSec") ?? 0f;
            // The form !(x > 0) refuses NaN as well as zero and negative values. A single missing
            // frame rejects the whole clip.
            if (frames.Length == 0 || !(fps > 0) || !(duration > 0) || frames.Any(f => FullPath(f) is not { } p || !File.Exists(p)))
                return NotFound<VideoClip>(path);
            // Only the first frame is measured; if its header cannot be read, the clip is still
            // returned, with size 0 by 0.
            var size = PngSize.Read(FullPath(frames[0])!) ?? (0, 0);
            return new VideoClip(key, fps, duration, frames, size.Width, size.Height);
        }
        catch (Exception e) when (e is Newtonsoft.Json.JsonException or IOException or FormatException or InvalidCastException)
        {
            return NotFound<VideoClip>(path);
        }
    }

    private static string KeyOf(string path) =>
        path.StartsWith(CrossPromoUtils.ResourcesPrefix, StringComparison.Ordinal) ? path[CrossPromoUtils.ResourcesPrefix.Length..] : path;

    /// <summary>
    /// A key the store refuses with one of these exceptions becomes null, which callers treat like
    /// a missing file.
    /// </summary>
    private static string? FullPath(string key)
    {
        try
        {
            return SdkResources.Store.GetFullPath(key);
        }
        catch (Exception e) when (e is ContentException or ArgumentException)
        {
            return null;
        }
    }

    private static CrossPromoSprite? NotFound(string path) => NotFound<CrossPromoSprite>(path);

    private static T? NotFound<T>(string path) where T : class
    {
        Vantorix.Logger.LogError("[CrossPromo] ResourcesContentProvider: Resource not found at path: " + path);
        return null;
    }
}
