/*
 * Hooks the meta location properties listed below for change reporting. The subscribe and
 * unsubscribe lists must name the same properties, or one would stay hooked after unsubscribing.
 */
using VantorixSDK.Module.Utilities.SaveLoad.Abstractions;

namespace VazezeZezureduv.SaveLoad;

public class SaveModelMetaLocations(IDataManager dataManager) : SaveModelVersioned<SaveDataMetaLocations>(dataManager)
{
    protected override void DoSubscribeOnDataChanges() => Hook(Data.MetaCurrency, Data.ActiveLocationIndex, Data.ActiveFilledCost, Data.HasSpentCurrencyInMeta, Data.LastSeenBuildingIndexToComplete);

    protected override void DoUnSubscribeOnDataChanges() => Unhook(Data.MetaCurrency, Data.ActiveLocationIndex, Data.ActiveFilledCost, Data.HasSpentCurrencyInMeta, Data.LastSeenBuildingIndexToComplete);
}
