/*
 * Holds the saved progress as reactive values, which SaveModelMetaLocations watches to know when
 * to write.
 */
using VazezeZezureduv.SaveLoad;

namespace VazezeZezureduv.MetaLocations;

public sealed class SaveDataMetaLocations : SaveDataVersioned
{
    public ReactivePropertyInt MetaCurrency = new();
    public ReactivePropertyInt ActiveLocationIndex = new();
    public ReactivePropertyInt ActiveFilledCost = new();
    public ReactivePropertyBool HasSpentCurrencyInMeta = new();
    /// <summary>
    /// Starts below index 0, so building 0 still counts as unseen.
    /// </summary>
    public ReactivePropertyInt LastSeenBuildingIndexToComplete = new(-1);

    public override string SaveKey => SaveDataKey.SaveDataMetaLocations;
}
