/*
 * Hooks the free spin counter to the save model's change tracking; each Hook here needs its
 * matching Unhook.
 */
using VantorixSDK.Module.Utilities.SaveLoad.Abstractions;
using VazezeZezureduv.SaveLoad;

namespace VazezeZezureduv.Roulette;

public class SaveModelRoulette(IDataManager dataManager) : SaveModelVersioned<SaveDataRoulette>(dataManager)
{
    protected override void DoSubscribeOnDataChanges() => Hook(Data.FreeUseCount);

    protected override void DoUnSubscribeOnDataChanges() => Unhook(Data.FreeUseCount);
}
