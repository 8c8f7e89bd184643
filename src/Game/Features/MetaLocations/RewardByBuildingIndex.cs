using VazezeZezureduv.Rewards;

namespace VazezeZezureduv.MetaLocations;

/// <summary>A progress reward granted when the building at <see cref="BuildingIndex"/> is finished.</summary>
public sealed class RewardByBuildingIndex
{
    public int BuildingIndex;
    public RewardConfig RewardConfig = new();
}
