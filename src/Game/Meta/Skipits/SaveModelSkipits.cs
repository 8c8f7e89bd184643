/*
 * Hooks the skipits balance for change tracking and unhooks the same value, so the two overrides
 * must stay in step.
 */
using VantorixSDK.Module.Utilities.SaveLoad.Abstractions;
using VazezeZezureduv.SaveLoad;

namespace VazezeZezureduv.Skipits;

public class SaveModelSkipits(IDataManager dataManager) : SaveModelVersioned<SaveDataSkipits>(dataManager)
{
    protected override void DoSubscribeOnDataChanges() => Hook(Data.Skipits);

    protected override void DoUnSubscribeOnDataChanges() => Unhook(Data.Skipits);
}
