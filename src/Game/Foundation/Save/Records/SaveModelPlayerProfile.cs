/*
 * Hooks two profile properties for change reporting; a property added to one list must be added to
 * the other as well.
 */
using VantorixSDK.Module.Utilities.SaveLoad.Abstractions;

namespace VazezeZezureduv.SaveLoad;

public class SaveModelPlayerProfile(IDataManager dataManager) : SaveModelVersioned<SaveDataPlayerProfile>(dataManager)
{
    protected override void DoSubscribeOnDataChanges() => Hook(Data.HasOpenedEditProfilePopupBefore, Data.EditProfileSavesCount);

    protected override void DoUnSubscribeOnDataChanges() => Unhook(Data.HasOpenedEditProfilePopupBefore, Data.EditProfileSavesCount);
}
