using Common;

namespace VazezeZezureduv.MetaLocations;

/// <summary>Meta currency paid per finished level: one value per level from level 1, the last one repeating past the end.</summary>
public sealed class MetaCurrencyRewardTable : ValueByLevelNumberConfigInt
{
    public int[] Values = [];

    public override int GetValueByLevelNumber(int levelNumber)
    {
        if (Values.Length == 0) return 0;
        return Values[Math.Clamp(levelNumber - 1, 0, Values.Length - 1)];
    }
}
