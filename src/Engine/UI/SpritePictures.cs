using System.Collections.Concurrent;

namespace Engine.UI;

/// <summary>
/// Pictures made at run time, by sprite key: an image whose sprite names one draws it as it would a
/// texture from the content folder. A picture given a painter is painted when its pixels are first asked
/// for, so pictures nobody shows cost nothing. Content built on worker threads registers here, so it is
/// thread-safe.
/// </summary>
public static class SpritePictures
{
    private static readonly ConcurrentDictionary<string, SpritePicture> Pictures = new(StringComparer.Ordinal);

    /// <summary>Gives <paramref name="key"/> the picture, replacing any it had.</summary>
    public static void Register(string key, SpritePicture picture)
    {
        ArgumentException.ThrowIfNullOrEmpty(key);
        ArgumentNullException.ThrowIfNull(picture);
        Pictures[key] = picture;
    }

    /// <summary>Whether the key has a picture, painted or not; paints nothing.</summary>
    public static bool Contains(string key) => Pictures.ContainsKey(key);

    /// <summary>The key's picture, painted or not.</summary>
    public static bool TryGet(string key, [System.Diagnostics.CodeAnalysis.NotNullWhen(true)] out SpritePicture? picture)
        => Pictures.TryGetValue(key, out picture);

    public static bool Remove(string key) => Pictures.TryRemove(key, out _);
}
