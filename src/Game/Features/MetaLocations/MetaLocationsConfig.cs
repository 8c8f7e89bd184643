/*
 * Holds the tunable numbers of the meta locations and answers questions about rewards and building
 * progress. Questions about locations are passed to the location list, while the currency reward
 * is worked out here from a per-level table or, without one, from a linear formula.
 */
using Common;
using Newtonsoft.Json;

namespace VazezeZezureduv.MetaLocations;

/// <summary>The meta-locations section of the meta configuration.</summary>
public sealed class MetaLocationsConfig
{
    /// <summary>Levels completed below this number pay no meta currency.</summary>
    public int MinCompletedLevelNumberToAddCurrencyAfterWin = 7;
    public int MinCurrencyCountToShowNotificator;

    /// <summary>When set, replaces the first-reward-plus-increment formula.</summary>
    [JsonIgnore] internal ValueByLevelNumberConfigInt? _currencyRewardPerLevel;
    [JsonProperty] internal int _currencyRewardFirstLevel = 1;
    [JsonProperty] internal int _currencyRewardIncrementPerLevel;

    /// <summary>The level number from which the meta locations open.</summary>
    public int MetaUnlocksFromLevelNumber = 8;
    [JsonProperty] internal MetaLocationsListConfig _locationListConfig = new();
    public bool IsShowEnterMetaTutorial;
    public float DelayToAutoCloseRewardPopupSingleInSec = 2.5f;
    public float DelayToAutoCloseRewardPopupMultipleInSec = 4f;

    /// <summary>The content file's per-level table; it fills <see cref="_currencyRewardPerLevel"/>.</summary>
    [JsonProperty]
    private MetaCurrencyRewardTable? CurrencyRewardPerLevel
    {
        // Yields null if the field holds another kind of table, so such a table is not written
        // out.
        get => _currencyRewardPerLevel as MetaCurrencyRewardTable;
        set => _currencyRewardPerLevel = value;
    }

    public MetaLocationsListConfig LocationListConfig => _locationListConfig;

    public void Setup() => _locationListConfig.Setup();

    public MetaLocationEntryConfig? GetLocationConfig(int index) => _locationListConfig.GetLocationConfig(index);

    /// <summary>
    /// With three locations, index 5 becomes 3, past the last location, so isMaxIndex is false;
    /// index 2 stays and isMaxIndex is true.
    /// </summary>
    public void ClampIndex(ref int index, out bool isMaxIndex, out bool isGreaterThanMaxBeforeClamp) =>
        _locationListConfig.ClampIndex(ref index, out isMaxIndex, out isGreaterThanMaxBeforeClamp);

    /// <summary>
    /// With costs 10, 20, 30 and 15 already filled, the second building still needs 15. Currency 30
    /// finishes that one; 45 finishes two, with last index 2.
    /// </summary>
    public bool CanSpendCurrencyToBuild(int currentCurrencyCount, int activeLocationIndex, int activeFilledCost,
        out int buildingsCount, out int lastBuildingIndexThatCanBeCompleted, out bool hasReward) =>
        _locationListConfig.CanSpendCurrencyToBuild(currentCurrencyCount, activeLocationIndex, activeFilledCost,
            out buildingsCount, out lastBuildingIndexThatCanBeCompleted, out hasReward);

    /// <summary>
    /// The table wins when present. Otherwise, with first reward 1, increment 2 and minimum level
    /// 7, level 10 pays 1 + 2 * 3 = 7. The minimum is not checked here.
    /// </summary>
    public int GetCurrencyReward(int completedLevelNumber) =>
        _currencyRewardPerLevel is { } table
            ? table.GetValueByLevelNumber(completedLevelNumber)
            : _currencyRewardFirstLevel + _currencyRewardIncrementPerLevel * (completedLevelNumber - MinCompletedLevelNumberToAddCurrencyAfterWin);
}
