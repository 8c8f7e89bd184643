/*
 * Owns the feature progress record and announces a change whenever its one hooked field changes.
 */
using VantorixSDK.Module.Utilities.SaveLoad.Abstractions;

namespace VazezeZezureduv.SaveLoad;

public class SaveModelProgressFeatures(IDataManager dataManager) : SaveModelVersioned<SaveDataProgressFeatures>(dataManager)
{
    protected override void DoSubscribeOnDataChanges() => Hook(Data.LastSeenFeatureUnlockOnLevelNumber);

    /// <summary>
    /// Must name the same field as the hook above.
    /// </summary>
    protected override void DoUnSubscribeOnDataChanges() => Unhook(Data.LastSeenFeatureUnlockOnLevelNumber);
}
