namespace Game.Gameplay.Saves;

/// <summary>The in-level boosters bought for one level. Compared by identity, so storing any instance writes it.</summary>
[Serializable]
public sealed class BoostSettings
{
    /// <summary>The one-use size upgrade was used.</summary>
    public bool SizeSingle;
    /// <summary>The one-use speed booster was used.</summary>
    public bool SpeedSingle;
    /// <summary>Size upgrades bought (generic and one-use buttons together).</summary>
    public int SizeBoostLevel;
    public int TimeBoostLevel;
    public int ExpBoostLevel;
}
