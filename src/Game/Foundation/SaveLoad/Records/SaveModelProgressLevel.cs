/*
 * Owns the level progress record, announcing a change when the level number changes.
 */
using VantorixSDK.Module.Utilities.SaveLoad.Abstractions;

namespace VazezeZezureduv.SaveLoad;

public class SaveModelProgressLevel(IDataManager dataManager) : SaveModelVersioned<SaveDataProgressLevel>(dataManager)
{
    protected override void DoSubscribeOnDataChanges() => Hook(Data.LevelNumber);

    /// <summary>
    /// Runs on dispose and mirrors the hook above.
    /// </summary>
    protected override void DoUnSubscribeOnDataChanges() => Unhook(Data.LevelNumber);
}
