using Newtonsoft.Json;

namespace Game.Gameplay.Config;

/// <summary>Art of the menus and the outlines; sprites, materials and shaders are named by key.</summary>
public sealed class ArtConfig
{
    public MainScreenArt mainScreen = new();
    public string[] outlineMat = [];
    public string? defaultShader;
    public string? transparentShader;

    public MainScreenArt MainScreen => mainScreen;
    public string[] OutlineMat => outlineMat;
    public string? DefaultShader => defaultShader;
    public string? TransparentShader => transparentShader;
}

public sealed class MainScreenArt
{
    [JsonRequired] public string[] levelIcons = [];

    /// <summary>The icon of a level index, cycling over the icons; none for a negative index or no icons.</summary>
    public string? GetSpriteForLevelIndex(int index) =>
        index < 0 || levelIcons.Length == 0 ? null : levelIcons[index % levelIcons.Length];
}
