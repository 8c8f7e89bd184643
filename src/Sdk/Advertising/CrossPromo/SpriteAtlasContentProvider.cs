/*
 * Finds a picture by its name in a JSON atlas. LoadSprite splits the path at its last slash, loads
 * the atlas on first use and passes the key stored under the name to ResourcesContentProvider.
 * Failures are not cached, so a missing atlas or sprite is tried again, and logged again, on the
 * next call.
 */
using Newtonsoft.Json.Linq;
using Platform.Video;
using VantorixSDK.Core.Config;

namespace VantorixSDK.Module.Advertising.CrossPromo;

/// <summary>
/// Pictures from an atlas: "atlas://" + the atlas's content key + "/" + the sprite's name. An atlas
/// is a JSON file mapping sprite names to picture keys; atlases and sprites are cached once loaded.
/// </summary>
public sealed class SpriteAtlasContentProvider : IContentProvider
{
    private readonly Dictionary<string, Dictionary<string, CrossPromoSprite?>> _atlases = new(StringComparer.Ordinal);
    private readonly Dictionary<string, JObject> _atlasData = new(StringComparer.Ordinal);
    private readonly ResourcesContentProvider _resources = new();

    public CrossPromoSprite? LoadSprite(string path)
    {
        var cut = path.LastIndexOf('/');
        if (cut < 0) return null;
        var atlasPath = path[..cut].Replace(CrossPromoUtils.AtlasPrefix, "", StringComparison.Ordinal);
        var name = path[(cut + 1)..];
        if (!_atlasData.TryGetValue(atlasPath, out var atlas))
        {
            try
            {
                atlas = SdkResources.Store.LoadJson<JObject>(atlasPath);
            }
            catch (Exception e) when (e is Engine.Content.ContentException or ArgumentException)
            {
                Vantorix.Logger.LogError("[CrossPromo] Failed to load Atlas " + atlasPath);
                return null;
            }
            _atlasData[atlasPath] = atlas;
            // Both dictionaries gain their entry together; the lookup below indexes _atlases
            // without a check and depends on it.
            _atlases[atlasPath] = new(StringComparer.Ordinal);
        }
        var sprites = _atlases[atlasPath];
        if (!sprites.TryGetValue(name, out var sprite))
        {
            // A name that is absent or maps to an empty key gives null without asking the resource
            // provider.
            sprite = atlas.Value<string>(name) is { Length: > 0 } key ? _resources.LoadSprite(key) : null;
            if (sprite is not null) sprites[name] = sprite;
        }
        if (sprite is null) Vantorix.Logger.LogError("[CrossPromo] Failed to load Sprite " + name + " from Atlas " + atlasPath);
        return sprite;
    }

    public VideoClip? LoadVideo(string path)
    {
        Vantorix.Logger.LogError("[CrossPromo] Atlas cannot contain video!");
        return null;
    }
}
