using Engine.Tweening;
using Newtonsoft.Json;

namespace Game.Gameplay.Config;

/// <summary>Timer and rewards of a level.</summary>
public sealed class LevelCompletionConfig
{
    [JsonRequired] public bool levelHasTimer;
    [JsonRequired] public int time;
    [JsonRequired] public int fullReward;
    /// <summary>Share of <see cref="fullReward"/> paid on a loss, by the creature's total progress (level plus fraction).</summary>
    [JsonRequired, JsonConverter(typeof(CurveJsonConverter))] public AnimationCurve rewardProgressMultiplier = new();

    public TimerConfig Timer => new() { LevelHasTimer = levelHasTimer, Time = time };

    public FinishRewardConfig FinishReward => new() { FullReward = fullReward, ProgressMultiplier = rewardProgressMultiplier };
}
