/*
 * Connects the seen mark to the base save model's change handling; a field added to the record
 * needs both a Hook and a matching Unhook.
 */
using VantorixSDK.Module.Utilities.SaveLoad.Abstractions;
using VazezeZezureduv.SaveLoad;

namespace VazezeZezureduv.Progress;

public class SaveModelProgressFeatures(IDataManager dataManager) : SaveModelVersioned<SaveDataProgressFeatures>(dataManager)
{
    protected override void DoSubscribeOnDataChanges() => Hook(Data.LastSeenFeatureUnlockOnLevelNumber);

    protected override void DoUnSubscribeOnDataChanges() => Unhook(Data.LastSeenFeatureUnlockOnLevelNumber);
}
