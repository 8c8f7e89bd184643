using Newtonsoft.Json;

namespace Game.Gameplay.Config;

/// <summary>The gameplay's content file: levels, fallbacks, skins, art and scene settings.</summary>
public sealed class GameplayConfig
{
    [JsonRequired] public LevelsConfig levelsConfig = new();
    [JsonRequired] public DefaultConfigs defaultConfigs = new();
    public PlayerConfig playerConfig = new();
    public ArtConfig artConfig = new();
    public GameplaySceneSettings scene = new();
}
