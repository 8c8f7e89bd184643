using System.Collections.Concurrent;

namespace Engine.UI;

/// <summary>
/// Pictures made at run time, by sprite key: an image whose sprite names one draws it as it would a
/// texture from the content folder. A picture may be registered as a painter, run on the first lookup
/// of its key, so that pictures nobody shows cost nothing. Content built on worker threads registers
/// here, so it is thread-safe; a painter runs once, on the thread that looks its key up first.
/// </summary>
public static class SpritePictures
{
    private static readonly ConcurrentDictionary<string, Lazy<SpritePicture>> Pictures = new(StringComparer.Ordinal);

    /// <summary>Gives <paramref name="key"/> the picture, replacing any it had.</summary>
    public static void Register(string key, SpritePicture picture)
    {
        ArgumentException.ThrowIfNullOrEmpty(key);
        ArgumentNullException.ThrowIfNull(picture);
        Pictures[key] = new Lazy<SpritePicture>(picture);
    }

    /// <summary>Gives <paramref name="key"/> the picture that <paramref name="paint"/> makes when the key is first looked up, replacing any it had.</summary>
    public static void Register(string key, Func<SpritePicture> paint)
    {
        ArgumentException.ThrowIfNullOrEmpty(key);
        ArgumentNullException.ThrowIfNull(paint);
        Pictures[key] = new Lazy<SpritePicture>(paint, LazyThreadSafetyMode.ExecutionAndPublication);
    }

    /// <summary>Whether the key has a picture, painted or not; paints nothing.</summary>
    public static bool Contains(string key) => Pictures.ContainsKey(key);

    /// <summary>The key's picture, painted now if it has not been yet.</summary>
    public static bool TryGet(string key, [System.Diagnostics.CodeAnalysis.NotNullWhen(true)] out SpritePicture? picture)
    {
        if (Pictures.TryGetValue(key, out var lazy))
        {
            picture = lazy.Value;
            return true;
        }
        picture = null;
        return false;
    }

    public static bool Remove(string key) => Pictures.TryRemove(key, out _);
}
