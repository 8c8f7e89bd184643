/*
 * Owns the Skipits record and passes on changes of its one hooked field.
 */
using VantorixSDK.Module.Utilities.SaveLoad.Abstractions;

namespace VazezeZezureduv.SaveLoad;

public class SaveModelSkipits(IDataManager dataManager) : SaveModelVersioned<SaveDataSkipits>(dataManager)
{
    protected override void DoSubscribeOnDataChanges() => Hook(Data.Skipits);

    /// <summary>
    /// Detaches what the hook above attached, on dispose.
    /// </summary>
    protected override void DoUnSubscribeOnDataChanges() => Unhook(Data.Skipits);
}
