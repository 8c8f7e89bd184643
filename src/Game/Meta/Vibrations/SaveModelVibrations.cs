/*
 * Ties the vibration switch to the versioned save model; another reactive field in the save data
 * would need its own Hook and Unhook pair here.
 */
using VantorixSDK.Module.Utilities.SaveLoad.Abstractions;
using VazezeZezureduv.SaveLoad;

namespace VazezeZezureduv.Vibrations;

public class SaveModelVibrations(IDataManager dataManager) : SaveModelVersioned<SaveDataVibrations>(dataManager)
{
    protected override void DoSubscribeOnDataChanges() => Hook(Data.VibrationsIsOn);

    protected override void DoUnSubscribeOnDataChanges() => Unhook(Data.VibrationsIsOn);
}
