using Engine.Diagnostics;
using Raylib_cs;
using RL = Raylib_cs.Raylib;

namespace Engine.Raylib.Rendering;

/// <summary>Textures by content key, loaded once. A key that would reach outside the content folder is refused.</summary>
internal sealed class TextureCache(string? contentRoot) : IDisposable
{
    private readonly Dictionary<string, Texture2D?> _textures = new(StringComparer.Ordinal);
    private readonly string? _root = contentRoot is null ? null : Path.GetFullPath(contentRoot);

    /// <summary>The texture of <paramref name="key"/>, or none (the drawer then uses plain white).</summary>
    public Texture2D? Get(string? key)
    {
        if (string.IsNullOrEmpty(key) || _root is null) return null;
        if (_textures.TryGetValue(key, out var t)) return t;
        t = Load(key);
        _textures[key] = t;
        return t;
    }

    private Texture2D? Load(string key)
    {
        var root = _root!;
        var path = Path.GetFullPath(Path.Combine(root, key));
        if (Path.IsPathRooted(key) || !path.StartsWith(root.TrimEnd(Path.DirectorySeparatorChar) + Path.DirectorySeparatorChar, StringComparison.Ordinal))
        {
            Log.Warning($"Texture key '{key}' points outside the content folder; drawn untextured.");
            return null;
        }
        if (!File.Exists(path))
        {
            Log.Warning($"Texture '{key}' not found; drawn untextured.");
            return null;
        }
        var tex = RL.LoadTexture(path);
        if (tex.Id == 0)
        {
            Log.Warning($"Texture '{key}' could not be loaded; drawn untextured.");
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
