/*
 * Scales a full reward by the curve's value at a given progress, without rounding.
 */
using Engine.Tweening;

namespace Game.Gameplay.Config;

public sealed class FinishRewardConfig
{
    public int FullReward;
    public AnimationCurve ProgressMultiplier = new();

    public float GetRewardForProgress(float progress) => ProgressMultiplier.Evaluate(progress) * FullReward;
}
