using Newtonsoft.Json;

namespace Game.Gameplay.Config;

/// <summary>The in-level boosters a level offers; each switch is followed by its settings.</summary>
public sealed class LevelBoosterConfig
{
    public bool enableSizeBooster;
    public SizeBoosterConfig? sizeBoosterConfig;
    public bool enableTimeBooster;
    public TimeBoosterConfig? timeBoosterConfig;
    public bool enableExperienceBooster;
    public ExperienceBoosterConfig? experienceBoosterConfig;
    public bool enableSpeedBooster;
    public SpeedBoosterConfig? speedBoosterConfig;
}

/// <summary>Coin price of each size upgrade; the length is the number of upgrades.</summary>
public sealed class SizeBoosterConfig
{
    [JsonRequired] public List<int> sizeUpgradePrice = [];
}

public sealed class TimeBoosterConfig
{
    [JsonRequired] public List<int> timeUpgradePrice = [];
    /// <summary>Seconds added per upgrade level.</summary>
    [JsonRequired] public int timePerUpgrade;
}

public sealed class ExperienceBoosterConfig
{
    [JsonRequired] public List<int> expUpgradePrice = [];
    /// <summary>Percent of extra experience per upgrade level.</summary>
    [JsonRequired] public int expPerUpgrade;
}

public sealed class SpeedBoosterConfig
{
    /// <summary>Speed factor of the single-use speed booster.</summary>
    [JsonRequired] public float speedUpgrade;
}
