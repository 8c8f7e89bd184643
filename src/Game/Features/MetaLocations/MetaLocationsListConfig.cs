using Newtonsoft.Json;
namespace VazezeZezureduv.MetaLocations;

/// <summary>The locations in the order the player builds them.</summary>
public sealed class MetaLocationsListConfig
{
    [JsonProperty] public List<MetaLocationEntryConfig> _locationList = [];

    public int Count => _locationList.Count;

    public void Setup()
    {
        foreach (var entry in _locationList) entry.Setup();
    }

    public MetaLocationEntryConfig? GetLocationConfig(int index) =>
        index >= 0 && index < _locationList.Count ? _locationList[index] : null;

    /// <summary>
    /// Clamps into 0..count: the index <c>count</c> is the locked slot past the last location.
    /// <paramref name="isMaxIndex"/> says the result is the last real location.
    /// </summary>
    public void ClampIndex(ref int index, out bool isMaxIndex, out bool isGreaterThanMaxBeforeClamp)
    {
        var count = _locationList.Count;
        isGreaterThanMaxBeforeClamp = index >= count;
        index = Math.Clamp(index, 0, count);
        isMaxIndex = index == count - 1;
    }

    /// <summary>How many buildings of the location <paramref name="currentCurrencyCount"/> could finish from <paramref name="activeFilledCost"/>.</summary>
    public bool CanSpendCurrencyToBuild(int currentCurrencyCount, int activeLocationIndex, int activeFilledCost,
        out int buildingsCount, out int lastBuildingIndexThatCanBeCompleted, out bool hasReward)
    {
        buildingsCount = 0;
        lastBuildingIndexThatCanBeCompleted = -1;
        hasReward = false;
        var entry = GetLocationConfig(activeLocationIndex);
        if (entry is null || entry.BuildingsCosts.Length == 0) return false;
        var costs = entry.BuildingsCosts;

        var current = -1;
        var need = 0;
        var rest = activeFilledCost;
        for (var i = 0; i < costs.Length; i++)
        {
            var d = rest - costs[i];
            if (d < 0) { current = i; need = -d; break; }
            if (i == costs.Length - 1 && d == 0) { current = i; need = 0; break; }
            rest = d;
        }
        // Past the total (or a last cost below 0): nothing is left to build.
        if (current < 0 || (need == 0 && current == costs.Length - 1)) return false;

        var money = currentCurrencyCount - need;
        if (money >= 0)
        {
            buildingsCount = 1;
            lastBuildingIndexThatCanBeCompleted = current;
            hasReward = entry.TryGetProgressReward(current, out _);
            for (var i = current + 1; i < costs.Length; i++)
            {
                money -= costs[i];
                if (money < 0) break;
                buildingsCount++;
                lastBuildingIndexThatCanBeCompleted = i;
                if (!hasReward) hasReward = entry.TryGetProgressReward(i, out _);
            }
        }
        return buildingsCount > 0;
    }
}
