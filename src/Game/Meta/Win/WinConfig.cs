namespace VazezeZezureduv.Win;

/// <summary>The end screen's rewards: when the roulette shows, when its multiply is free, and the sector multipliers.</summary>
public sealed class WinConfig
{
    public int MinCompletedLevelNumberToShowRoulette = 2;
    public int MinCompletedLevelNumberToMultiplyPerAds = 3;
    public bool IsHideRegularRewardWhenMultiplyIsFree;
    public List<float> RouletteSectorMultipliers = [3f, 4f, 5f, 2f];

    // The coins of the level that ended last; not content.
    private int _currentRewardCoins;

    public int CurrentRewardCoins => _currentRewardCoins;

    public void SetupCurrentRewardCoins(int value) => _currentRewardCoins = value;

    public int GetCoinsRegularReward(int completedLevelNumber) => _currentRewardCoins;

    /// <summary>
    /// The level's coins times the sector's multiplier, rounded to a multiple of five (halves to even
    /// at both steps). An index outside the sectors is clamped, so a multiply always pays.
    /// </summary>
    public int GetRouletteSectorValueInCoins(int sectorIndex, int completedLevelNumber)
    {
        if (RouletteSectorMultipliers.Count == 0) return _currentRewardCoins;
        var index = Math.Clamp(sectorIndex, 0, RouletteSectorMultipliers.Count - 1);
        var product = RouletteSectorMultipliers[index] * _currentRewardCoins;
        var rounded = MathF.Round(product, MidpointRounding.ToEven);
        return 5 * (int)MathF.Round(rounded * 2f / 10f, MidpointRounding.ToEven);
    }
}
