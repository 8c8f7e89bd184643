/*
 * Connects the level number to the base save model, which writes the record when it changes; keep
 * Hook and Unhook paired.
 */
using VantorixSDK.Module.Utilities.SaveLoad.Abstractions;
using VazezeZezureduv.SaveLoad;

namespace VazezeZezureduv.Progress;

public class SaveModelProgressLevel(IDataManager dataManager) : SaveModelVersioned<SaveDataProgressLevel>(dataManager)
{
    protected override void DoSubscribeOnDataChanges() => Hook(Data.LevelNumber);

    protected override void DoUnSubscribeOnDataChanges() => Unhook(Data.LevelNumber);
}
