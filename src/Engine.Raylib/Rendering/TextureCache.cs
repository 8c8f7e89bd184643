using Engine.Content;
using Engine.Diagnostics;
using Raylib_cs;
using RL = Raylib_cs.Raylib;

namespace Engine.Raylib.Rendering;

/// <summary>
/// Textures by content key, loaded once. A key that would reach outside the content folder is refused; a
/// missing or unreadable file is drawn untextured, with one warning that names it.
/// </summary>
internal sealed class TextureCache(string? contentRoot) : IDisposable
{
    private readonly Dictionary<string, Texture2D?> _textures = new(StringComparer.Ordinal);
    private readonly ContentStore? _content = contentRoot is null ? null : new ContentStore(contentRoot);

    /// <summary>The texture of <paramref name="key"/>, or none (the drawer then uses plain white).</summary>
    public Texture2D? Get(string? key)
    {
        if (string.IsNullOrEmpty(key) || _content is null) return null;
        if (_textures.TryGetValue(key, out var t)) return t;
        t = Load(key);
        _textures[key] = t;
        return t;
    }

    private Texture2D? Load(string key)
    {
        string path;
        try
        {
            path = _content!.GetFullPath(key);
        }
        catch (ContentException e)
        {
            Log.Warning($"{e.Message} The texture is drawn untextured.");
            return null;
        }
        var file = ContentStore.FolderName + "/" + key;
        if (!File.Exists(path))
        {
            Log.Warning($"{file}: texture not found; drawn untextured.");
            return null;
        }
        // Our warning says it all: Raylib's own line about the same file would only repeat it.
        RL.SetTraceLogLevel(TraceLogLevel.Error);
        Texture2D tex;
        try
        {
            tex = RL.LoadTexture(path);
        }
        finally
        {
            RL.SetTraceLogLevel(RaylibWindow.TraceLevel);
        }
        if (tex.Id == 0)
        {
            Log.Warning($"{file}: not a readable image; drawn untextured.");
            return null;
        }
        RL.GenTextureMipmaps(ref tex);
        RL.SetTextureFilter(tex, TextureFilter.Trilinear);
        return tex;
    }

    public void Dispose()
    {
        foreach (var t in _textures.Values)
            if (t is { } tex) RL.UnloadTexture(tex);
        _textures.Clear();
    }
}
