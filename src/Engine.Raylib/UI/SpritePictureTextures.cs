using Engine.Diagnostics;
using Engine.UI;
using Raylib_cs;
using RL = Raylib_cs.Raylib;
using RlImage = Raylib_cs.Image;

namespace Engine.Raylib.UI;

/// <summary>
/// GPU copies of the run-time pictures of <see cref="SpritePictures"/>, made on first draw and again when a
/// key gets a new picture. A picture not painted yet is painted on a worker thread first, so that a screen
/// showing many of them for the first time does not stall a frame; until then it is not drawn.
/// </summary>
internal sealed unsafe class SpritePictureTextures
{
    private readonly Dictionary<string, (SpritePicture Picture, Texture2D Texture)> _uploaded = new(StringComparer.Ordinal);
    private readonly HashSet<SpritePicture> _painting = [];

    /// <summary>True while the picture of <paramref name="key"/> is being painted; its image waits for it.</summary>
    public bool IsPending(string key)
    {
        if (!SpritePictures.TryGet(key, out var picture)) return false;
        if (picture.IsPainted)
        {
            if (_painting.Count > 0) _painting.Remove(picture);
            return false;
        }
        if (_painting.Add(picture))
            Task.Run(() =>
            {
                try { _ = picture.Rgba; }
                catch (Exception e) { Log.Exception(e); } // the picture then stays undrawn
            });
        return true;
    }

    public Texture2D? Get(string key)
    {
        if (!SpritePictures.TryGet(key, out var picture))
        {
            if (_uploaded.Remove(key, out var gone)) RL.UnloadTexture(gone.Texture);
            return null;
        }
        if (_uploaded.TryGetValue(key, out var held) && ReferenceEquals(held.Picture, picture)) return held.Texture;
        if (held.Texture.Id > 0) RL.UnloadTexture(held.Texture);
        Texture2D texture;
        fixed (byte* data = picture.Rgba)
        {
            var image = new RlImage { Data = data, Width = picture.Width, Height = picture.Height, Mipmaps = 1, Format = PixelFormat.UncompressedR8G8B8A8 };
            texture = RL.LoadTextureFromImage(image);
        }
        RL.SetTextureFilter(texture, TextureFilter.Bilinear);
        _uploaded[key] = (picture, texture);
        return texture;
    }
}
