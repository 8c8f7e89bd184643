/*
 * Hooks the sound and music switches for change tracking; a switch added to the record belongs in
 * both calls.
 */
using VantorixSDK.Module.Utilities.SaveLoad.Abstractions;
using VazezeZezureduv.SaveLoad;

namespace VazezeZezureduv.Audio;

public class SaveModelAudio(IDataManager dataManager) : SaveModelVersioned<SaveDataAudio>(dataManager)
{
    protected override void DoSubscribeOnDataChanges() => Hook(Data.SoundIsOn, Data.MusicIsOn);

    protected override void DoUnSubscribeOnDataChanges() => Unhook(Data.SoundIsOn, Data.MusicIsOn);
}
