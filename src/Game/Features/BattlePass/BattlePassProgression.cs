using VazezeZezureduv.Progress;

namespace VazezeZezureduv.BattlePass;

/// <summary>Battle-pass stars and the gold pass. Until the battle pass is built no season runs.</summary>
public class BattlePassProgression
{
    public bool IsPremiumActivated => false;

    public void TryAddStars(LevelDifficultyType type) { }

    public void ActivatePremium(bool value) { }
}
