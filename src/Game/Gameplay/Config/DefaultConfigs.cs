using Engine.Content;
using Engine.Tweening;
using Newtonsoft.Json;

namespace Game.Gameplay.Config;

/// <summary>Fallbacks for levels that name no growth table or completion configuration.</summary>
public sealed class DefaultConfigs
{
    [JsonRequired] public AssetReference<PlayerSizeConfig> playerSizeConfig;
    [JsonRequired] public int fullReward;
    [JsonRequired, JsonConverter(typeof(CurveJsonConverter))] public AnimationCurve rewardProgressMultiplier = new();

    /// <summary>The growth table named by <see cref="playerSizeConfig"/>, read when the configuration is loaded.</summary>
    public PlayerSizeConfig? PlayerSizeConfig { get; set; }

    public int FullCompletionReward => fullReward;

    public float GetRewardForProgress(float progress) => rewardProgressMultiplier.Evaluate(progress) * fullReward;
}
